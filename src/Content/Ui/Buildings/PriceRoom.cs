namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On the part of a building's sheet that holds its foot, at the side of a wide window: keeps it as high as the longest
/// price of the shown building's kind needs, from the start, so that a level or a stock whose price takes a row more or
/// less moves neither the sheet's top nor its button. On the lower edge the foot keeps its own height.
/// </summary>
internal sealed class PriceRoom(Node holder, Func<float> mostHeight) : Component
{
    protected override void OnEnable() => Keep();

    protected override void OnAfterFrame() => Keep();

    private void Keep()
    {
        var height = SheetPlace.AtSide ? mostHeight() : 0;
        if (holder.Rect.MinSize.Y != height)
            holder.Rect.MinSize = holder.Rect.MinSize with { Y = height };
    }
}
