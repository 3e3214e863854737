namespace Beaconshore.Tutorial;

/// <summary>One half of the overlay: a sheet that takes every tap, speech boxes, a hand and a line of advice.</summary>
public sealed class GuideLayer : Component
{
    private const float RaisedTipsHeight = 1160;
    private const float TipsShareOfHeight = 950f / 1280;

    /// <summary>Canvas units between the line of advice and what it keeps clear of.</summary>
    private const float TipsGap = 12;

    /// <summary>Earlier lines of a conversation stay to be read again, but give way to the one being spoken.</summary>
    private const float SpokenAlpha = 0.62f;

    public Button Bg_btn = null!;
    public Node DialogBG_obj = null!;
    public Text Click_Text = null!;
    public DialogBoxItem[] Boxes = [];

    /// <summary>The boxes' fades, one for each.</summary>
    public CanvasGroup[] BoxLooks = [];
    public GuidePointer Hand = null!;
    public Button Hand_btn = null!;
    public Node Tips_obj = null!;
    public Text Tips_Text = null!;

    /// <summary>The half of the forced steps, whose lines click twice as they move on.</summary>
    public bool IsForced;

    /// <summary>What else goes whenever this half is cleared.</summary>
    public Node[] Passing = [];

    /// <summary>The sheet has a listener, so a tap on it moves the guide on.</summary>
    public bool AwaitsTap { get; private set; }

    private bool _tipsRaised;

    /// <summary>Shows the sheet and hides what was on it.</summary>
    public void Clear()
    {
        DialogBG_obj.Hide();
        Hand.Hide();
        foreach (var part in Passing)
            part.Hide();
        RemoveAllBgBtnClickEvent();
        Node.Show();
    }

    /// <summary>Types a line. The first box starts a new conversation. A tap completes the line, the next goes on.</summary>
    public void SetGuideText(string text, Action? then, int speaker, int box)
    {
        DialogBG_obj.Show();
        for (var i = 0; i < Boxes.Length; i++)
        {
            Boxes[i].Show(i <= box);
            if (i < BoxLooks.Length)
                BoxLooks[i].Alpha = i < box ? SpokenAlpha : 1;
        }
        Boxes[box].BeginSetTextDec(text, speaker);
        RemoveAllBgBtnClickEvent();
        Listen(() =>
        {
            if (IsForced)
                MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            MusicMgr.Ins.PlayMusicEff(SoundType.Guide_Click);
            if (Boxes[box].StopPrintText())
                then?.Invoke();
        });
    }

    public void SetBgBtnClickEvent(Action action) =>
        Listen(() =>
        {
            MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            action();
        });

    public void RemoveAllBgBtnClickEvent()
    {
        Bg_btn.Clicked.Clear();
        AwaitsTap = false;
    }

    /// <summary>Shows the hand, which answers one press.</summary>
    public void SetHandPos(Node target, bool isInWorld, Action onPress, bool fromSide = false)
    {
        Hand.PointAt(target, isInWorld, fromSide);
        Hand_btn.Clicked.Clear();
        Hand_btn.Clicked.Add(Hand_btn.Clicked.Clear + onPress);
    }

    public void SetTipsText(string text)
    {
        Tips_Text.Value = text;
        SetTipsActive(shown: true, buildPlace: false);
    }

    /// <param name="buildPlace">The line rises out of the way of the build menu.</param>
    public void SetTipsActive(bool shown, bool buildPlace)
    {
        Tips_obj.Show(shown);
        _tipsRaised = shown && buildPlace;
        PlaceTips();
    }

    protected override void OnAfterFrame() => PlaceTips();

    /// <summary>
    /// Puts the line of advice at its height, or as near it above or below as keeps it clear of the hand, of what the
    /// hand points at, of the display's clock and counters, and of the sheet or menu that is open; and of the building
    /// that the sheet shows and the lighthouse, where there is room.
    /// </summary>
    private void PlaceTips()
    {
        if (!Tips_obj.IsActive)
            return;
        var (frame, scale) = (Tips_obj.Rect, Canvas.PixelsPerUnit);
        var home = _tipsRaised ? RaisedTipsHeight : Canvas.Size.Y * TipsShareOfHeight;
        var centre = new Vector2(Canvas.Size.X / 2, home) * scale;
        var wanted = Area.Around(centre, frame.Size * scale);
        frame.AnchoredPosition = new(
            0,
            home
                + TipsRoom.Rise(
                    wanted,
                    TipsObstacles(),
                    Screen.Size.Y,
                    TipsGap * scale,
                    [.. Chosen(), .. Fire(), .. DisplayCaptions(centre), .. Lighthouse()]
                ) / scale
        );
    }

    /// <summary>
    /// The display's round buttons with the captions that hang under them, nearest the line's own height first: words
    /// that the line should not lie on where there is room, after the chosen building and the fire's button, and before
    /// the lighthouse.
    /// </summary>
    private static IEnumerable<Area> DisplayCaptions(Vector2 home)
    {
        if (GlobalFunction.g_UIMain is not { Node.IsActive: true } hud)
            return [];
        List<Area> found = [];
        foreach (var button in hud.Node.GetComponentsInChildren<Button>())
        {
            if (!button.Node.IsActive || Caption(button.Node) is not { } caption)
                continue;
            var (round, words) = (button.Node.Rect.ScreenArea, caption.Node.Rect.ScreenArea);
            found.Add(new Area(Vector2.Min(round.Min, words.Min), Vector2.Max(round.Max, words.Max)));
        }
        found.RemoveAll(area => area.IsEmpty);
        return found.OrderBy(area => MathF.Abs(area.Centre.Y - home.Y));

        static Text? Caption(Node button)
        {
            foreach (var child in button.Children)
                if (child.IsActive && child.GetComponent<Text>() is { Enabled: true } words && words.Value.Trim() != "")
                    return words;
            return null;
        }
    }

    /// <summary>
    /// What the line leaves in sight where the view has room, the most wanted first: the building whose sheet is open,
    /// then the fire's button and its name, then the display's other captions, then the lighthouse, the landmark that
    /// the guide's flame speaks from.
    /// </summary>
    private static IEnumerable<Area> Chosen() => SheetPlace.Chosen is (_, var pixels) ? [pixels] : [];

    /// <inheritdoc cref="Chosen"/>
    private static IEnumerable<Area> Fire() =>
        // On an upright window the line spans the width, and would cover the fire's button and its name.
        GlobalFunction.g_UIMain?.m_FireBtn.Node
            is { IsActive: true } fire
            ? FireButtonParts(fire)
            : [];

    /// <inheritdoc cref="Chosen"/>
    private static IEnumerable<Area> Lighthouse() =>
        BuildingMgr.Ins.m_LightHouseBuild is { } lighthouse && lighthouse.Node.IsAlive() && Camera.Main is not null
            ? [GuidePointer.OutlineOf(lighthouse.Node)]
            : [];

    private List<Area> TipsObstacles()
    {
        List<Area> found = [];
        if (Hand.Node.IsActive)
        {
            found.Add(Hand.Covers);
            if (Hand.Pointed is { } pointed)
                found.Add(pointed);
        }
        if (GlobalFunction.g_UIMain?.m_TopBar is { IsActive: true } bar)
        {
            found.Add(bar.Rect.ScreenArea);
            foreach (var part in bar.Children)
                if (part.IsActive)
                    found.Add(part.Rect.ScreenArea);
        }
        if (SheetPlace.Open is { } open)
            found.Add(open);
        foreach (var panel in UIMgr.Ins.ShowingPanels)
            if (panel is SheetPanel { Node.IsActive: true } sheet)
                found.AddRange([sheet.m_WindowTran.Rect.ScreenArea, sheet.m_CloseBtn.Node.Rect.ScreenArea]);
        found.RemoveAll(area => area.IsEmpty);
        return found;
    }

    /// <summary>The fire's button and the name under it, which reaches below the button's round.</summary>
    public static IEnumerable<Area> FireButtonParts(Node fire) =>
        [fire.Rect.ScreenArea, .. from part in fire.Children where part.IsActive select part.Rect.ScreenArea];

    private void Listen(Action listener)
    {
        Bg_btn.Clicked.Add(listener);
        AwaitsTap = true;
    }
}

/// <summary>Finds the height for a line that spans the window, where it covers none of the obstacles.</summary>
public static class TipsRoom
{
    /// <summary>
    /// The smallest move up (above nought) or down that keeps the area on the screen and off every obstacle that it
    /// spans across, and off as many of those it would rather not cover, the first the most, as there is room for;
    /// nought when it is clear where it is, or when there is no such place.
    /// </summary>
    public static float Rise(
        Area wanted,
        IReadOnlyList<Area> obstacles,
        float screenHeight,
        float gap,
        IReadOnlyList<Area>? rather = null
    )
    {
        for (var kept = rather?.Count ?? 0; kept > 0; kept--)
            if (Find(wanted, [.. obstacles, .. rather!.Take(kept)], screenHeight, gap) is { } move)
                return move;
        return Find(wanted, obstacles, screenHeight, gap) ?? 0;
    }

    private static float? Find(Area wanted, IReadOnlyList<Area> obstacles, float screenHeight, float gap)
    {
        List<float> moves = [0, -wanted.Min.Y, screenHeight - wanted.Max.Y];
        foreach (var obstacle in obstacles)
            moves.AddRange([obstacle.Min.Y - gap - wanted.Max.Y, obstacle.Max.Y + gap - wanted.Min.Y]);
        foreach (var move in moves.OrderBy(MathF.Abs))
            if (IsClear(new(wanted.Min with { Y = wanted.Min.Y + move }, wanted.Max with { Y = wanted.Max.Y + move })))
                return move;
        return null;

        bool IsClear(Area at) =>
            at.Min.Y >= 0 && at.Max.Y <= screenHeight && obstacles.All(obstacle => obstacle.Intersect(at).IsEmpty);
    }
}
