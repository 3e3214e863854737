namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a warning bubble over the map. While a building's sheet is open, the bubbles of other buildings that stand over
/// any of what is seen of the chosen one fade out; a tap beside a sheet closes it, so they would answer nothing meanwhile. A bubble over
/// something to pick up, such as a beaten raid's box behind a full store, fades out too and lets the tap through to it:
/// the warning comes back once the box is taken.
/// </summary>
internal sealed class ClearOfTheChosen : GivesWayToTheChosen
{
    public WorldUIBase Widget = null!;

    // A bubble out of sight takes no tap: the tap goes to the sheet's backdrop, which closes it, or to the box.
    protected override bool LetsTapsThrough => true;

    protected override bool GivesWay()
    {
        var area = (Node.ChildCount > 0 ? Node.Child(0) : Node).Rect.ScreenArea;
        // All that is seen of the building: the front of its yard stands below its foot, where a neighbour's bubble
        // would otherwise stay at the foot of the building that the sheet frames.
        return SheetPlace.Chosen is ({ } building, var pixels)
            ? Widget.Target?.IsUnder(building) != true && (SheetPlace.Seen ?? pixels).Overlaps(area)
            : PickUps.AnyWithin(area);
    }
}
