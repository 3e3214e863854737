namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the group of the offer, the blessing and the boosts' times, which stands in the column of warnings, under the
/// fire's button and over the needs' pills, the losses and the notices, which it pushes down as the top pushes the sides.
/// In the views in which a player meets the first raid the ship in port and the jetty lie across the lower half of an
/// upright window and in the lower left of a wide one, where the group would stand on them. While a building's sheet is
/// open in an upright window it steps aside, as the buttons down the right do (<see cref="SheetGiveWay.StepsAside"/>),
/// and leaves its place under the fire's button to the warnings and the notices, which stand in the column kept for
/// notices beside the sheet then; a wide window's sheet stands at the right and leaves it in sight.
/// </summary>
internal sealed class BoostsUnderTheFire : Component
{
    /// <summary>The column of warnings at the left, whose first child is the fire's button.</summary>
    public Node Alerts = null!;

    /// <summary>How far the fire's button stands in from the column's edge, for the offer and the blessing to stand under it.</summary>
    private const int FireInset = 2;

    private bool _placed;

    protected override void OnAfterFrame()
    {
        if (!_placed)
        {
            _placed = true;
            Node.SetParent(Alerts, keepWorldPose: false);
            Node.SiblingIndex = 1;
            Node.Require<Layout>().Padding = Node.Require<Layout>().Padding with { Left = FireInset };
        }
        // Beside an upright sheet, where it has stepped aside, the warnings and notices take its place under the fire.
        // The flag is set only when it changes: setting it asks the column for a layout.
        var besideASheet = SheetPlace.Room is not null;
        if (Node.Rect.IgnoresLayout != besideASheet)
            Node.Rect.IgnoresLayout = besideASheet;
    }
}
