using Beaconshore.Content.Combat;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the group of the offer, the blessing and the boosts' times. In a wide window it stands in the lower left corner
/// over the tasks' button. In an upright one the ship in port and the jetty lie across the lower half of the window in
/// the views in which a player meets the first raid, and the group would stand on them there: so it stands in the
/// column of warnings, under the fire's button and over the needs' pills, the losses and the notices, which it pushes
/// down as the top pushes the sides. While a building's sheet is open there it steps aside, as the buttons down the right
/// do (<see cref="SheetGiveWay.StepsAside"/>), and leaves its place under the fire's button to the warnings and the
/// notices, which stand in the column kept for notices beside the sheet then; in a wide window the sheet covers the
/// corner.
/// </summary>
internal sealed class BoostsUnderTheFire : Component
{
    /// <summary>The column of warnings at the left, whose first child is the fire's button.</summary>
    public Node Alerts = null!;

    /// <summary>How far the fire's button stands in from the column's edge, for the offer and the blessing to stand under it.</summary>
    private const int FireInset = 2;

    /// <summary>
    /// The gap between the offer and the blessing in the column of warnings, tighter than in the corner: the column
    /// then ends a strip higher, clear of the mast of the ship in port with the view centred on a tower by the jetty,
    /// even with a need's pill under them.
    /// </summary>
    private const float UprightGap = 10;

    private Vector2 _cornerGap;

    private bool? _upright;
    private (Node Parent, int Index, Vector2 Anchor, Vector2 Position)? _corner;

    protected override void OnAfterFrame()
    {
        var upright = CountdownPlace.IsUpright(Screen.Size);
        // Beside an upright sheet, where it has stepped aside, the warnings and notices take its place under the fire.
        // The flag is set only when it changes: setting it asks the column for a layout.
        var besideASheet = SheetPlace.Room is not null;
        if (upright && _upright == true && Node.Rect.IgnoresLayout != besideASheet)
            Node.Rect.IgnoresLayout = besideASheet;
        if (_upright == upright)
            return;
        _upright = upright;
        var frame = Node.Rect;
        if (upright)
        {
            if (_corner is null)
                (_corner, _cornerGap) = (
                    (Node.Parent!, Node.SiblingIndex, frame.AnchorMin, frame.AnchoredPosition),
                    Node.Require<Layout>().Spacing
                );
            Node.SetParent(Alerts, keepWorldPose: false);
            Node.SiblingIndex = 1;
            frame.IgnoresLayout = false;
            Node.Require<Layout>().Padding = Node.Require<Layout>().Padding with { Left = FireInset };
            Node.Require<Layout>().Spacing = new(UprightGap);
        }
        else if (_corner is var (parent, index, anchor, position))
        {
            Node.SetParent(parent, keepWorldPose: false);
            Node.SiblingIndex = index;
            frame.IgnoresLayout = true;
            Node.Require<Layout>().Padding = Node.Require<Layout>().Padding with { Left = 0 };
            Node.Require<Layout>().Spacing = _cornerGap;
            frame.SetAnchors(anchor, anchor, anchor);
            frame.AnchoredPosition = position;
        }
    }
}
