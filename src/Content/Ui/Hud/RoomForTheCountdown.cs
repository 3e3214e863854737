using Beaconshore.Content.Combat;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the column of the features' buttons. In an upright window the raid's countdown stands under the display's top at
/// the right, where the harbour in the views of the first raid lies neither under it nor under the column, so the column
/// begins lower and leaves it that place whether a raid is on or not, as the counters' grid keeps a blank for a store to
/// come: no button moves when a raid is announced.
/// </summary>
internal sealed class RoomForTheCountdown : Component
{
    protected override void OnAfterFrame()
    {
        var layout = Node.Require<Layout>();
        var top = CountdownPlace.IsUpright(Screen.Size) ? CountdownPlace.RoomAtTheRight : 0;
        if (layout.Padding.Top != top)
            layout.Padding = layout.Padding with { Top = top };
    }
}
