using Beaconshore.Content.Combat;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the column of the features' buttons. In an upright window the raid's countdown stands under the display's top at
/// the right, where the harbour in the views of the first raid lies neither under it nor under the column, so the column
/// begins lower and leaves it that place from the day that raiders first come to the chapter, whether a raid is on or
/// not, as the offer's place is kept under the blessing: no button moves as a countdown comes or goes, as they once
/// glided down from under a pointer that was reaching for one of them. Before raiders come, as in a new colony's
/// lessons, its first button stands under the top and the column has no hole at its head; the one day that raids open
/// the buttons glide down once, so that none jumps from under the pointer. In a new window, or in a display that comes
/// up with raids open, they take their place at once.
/// </summary>
internal sealed class RoomForTheCountdown : Component
{
    /// <summary>How long the buttons take to glide the whole way down or up.</summary>
    public const float GlideSeconds = 0.3f;

    /// <summary>The room made over the column, in canvas units, which glides towards what the countdown asks.</summary>
    private float _room;

    /// <summary>The window that the room was last made in; in another one it is made at once.</summary>
    private Vector2? _screen;

    /// <summary>
    /// The share of the countdown's room that the column has made, in an upright window: the countdown fades in once
    /// it is whole, so that it never lies on a button that has yet to make way. In a wide window it is 1.
    /// </summary>
    public static float Made { get; private set; } = 1;

    protected override void OnEnable() => _screen = null;

    protected override void OnAfterFrame()
    {
        var upright = CountdownPlace.IsUpright(Screen.Size);
        // Raiders once come stay: the building that draws them keeps its level, and the tower's lesson stays learnt.
        var panel = MonsterInbreakPanel.Loaded;
        if (panel is not null)
            CountdownPlace.FitTheWords(panel);
        var raided = panel is { } raids && (raids.TimeBG_obj.ActiveSelf || UIMain.AreRaidsUnlocked);
        float wanted = upright && raided ? CountdownPlace.RoomAtTheRight : 0;
        _room =
            _screen == Screen.Size
                ? MoveTowards(_room, wanted, CountdownPlace.RoomAtTheRight * Time.UnscaledDelta / GlideSeconds)
                : wanted;
        _screen = Screen.Size;
        Made = upright ? _room / CountdownPlace.RoomAtTheRight : 1;
        var layout = Node.Require<Layout>();
        var top = (int)MathF.Round(_room);
        if (layout.Padding.Top != top)
            layout.Padding = layout.Padding with { Top = top };
    }

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);
}
