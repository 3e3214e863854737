namespace Beaconshore.Playtest.Steps;

public static class GuideSteps
{
    /// <summary>The longest that a guide may keep the player watching, as while a building goes up.</summary>
    private const double MostSecondsOfWatching = 90;
    private const int MostPresses = 300;

    /// <summary>
    /// Shows the guide's line of advice on its own, as a triggered guide does: over the build menu it asks to build the
    /// kiln and leaves the menu room for the building's place, over a sheet it asks to staff the kiln.
    /// </summary>
    public static NovicGuidePanel ShowAdvice(bool overTheMenu)
    {
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.Triggered.Clear();
        guide.Triggered.SetTipsText(
            LanguageMgr.GetNewTranstion(overTheMenu ? Texts.Tutorial.BuildKiln : Texts.Tutorial.StaffKiln)
        );
        guide.Triggered.SetTipsActive(shown: true, buildPlace: overTheMenu);
        return guide;
    }

    /// <summary>
    /// Shows the guide's line of advice on its own at its own height, without a step's place: by default the line that
    /// asks to light the lighthouse again.
    /// </summary>
    public static NovicGuidePanel ShowAdviceAlone(TextRef? line = null)
    {
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.Triggered.Clear();
        guide.Triggered.SetTipsText(LanguageMgr.GetNewTranstion(line ?? Texts.Tutorial.RelightLighthouse));
        return guide;
    }

    /// <summary>Takes the advice shown by <see cref="ShowAdvice"/> or <see cref="ShowAdviceAlone"/> away again.</summary>
    public static void HideAdvice(NovicGuidePanel guide)
    {
        guide.Triggered.SetTipsActive(shown: false, buildPlace: false);
        guide.Triggered.Node.Hide();
        UIMgr.Ins.HideUI<NovicGuidePanel>();
    }

    /// <summary>Whether a forced step or a triggered guide keeps the player from the game.</summary>
    public static bool IsGuided(this Player player) => GuideMgr.Overlay?.Blocking is not null;

    /// <summary>
    /// Follows whatever guide is running to its end, pressing only where the hand or the dialog is, and answers whether
    /// there was one. Panels and ghosts that the guide leaves open are the caller's to deal with.
    /// </summary>
    /// <param name="beforePress">Called whenever the guide waits for the player.</param>
    public static bool FollowGuide(this Player player, Action<GuideLayer>? beforePress = null)
    {
        var presses = 0;
        while (player.AnswerGuide(beforePress))
            player.Check(++presses < MostPresses, "the guide comes to an end");
        return presses > 0;
    }

    /// <summary>Waits until the guide asks for a press, and makes it. Answers false when no guide is left.</summary>
    public static bool AnswerGuide(this Player player, Action<GuideLayer>? beforePress = null)
    {
        player.WaitUntil(
            () => GuideMgr.Overlay?.Blocking is null or { AwaitsTap: true } or { Hand.Node.IsActive: true },
            MostSecondsOfWatching,
            "the guide asks for a press"
        );
        if (GuideMgr.Overlay?.Blocking is not { } layer)
            return false;

        beforePress?.Invoke(layer);
        if (layer.Hand.Node.IsActive)
            player.Press(layer.Hand_btn);
        else
            player.Click(Screen.Size * new Vector2(0.5f, 0.15f));
        player.WaitFrames(1);
        return true;
    }
}
