namespace Beaconshore.Playtest.Scenarios;

/// <summary>The tutorial in an upright window.</summary>
public sealed class TutorialUprightScenario : TutorialScenario
{
    public override void Play(Player player)
    {
        player.Resize(540, 960);
        base.Play(player);
    }
}

/// <summary>Closes the game after one press of a step, then after two, and so on until the step ends first.</summary>
public sealed class TutorialRestartsScenario : TutorialScenario
{
    public override bool IsSlow => true;

    protected override void BeforePress(Player player, GuideLayer layer) { }

    protected override void Follow(Player player, GuideStep step)
    {
        // A triggered guide is cut once, at its first hand: later it would be skipped, or its gift be spent. The
        // tower's too, though it stops the game: it comes back once the workers are, and its press sends one.
        if (step >= GuideStep.ChapterMap)
        {
            player.WaitUntil(
                () => GuideMgr.Overlay?.Blocking is { AwaitsTap: true } or { Hand.Node.IsActive: true },
                10
            );
            player.Reopen();
            Provoke?.Invoke();
            AwaitGuide(player, step);
            base.Follow(player, step);
            return;
        }

        for (var patience = 0; !IsDone(step); patience++)
        {
            for (var press = 0; press < patience && !IsDone(step); press++)
                Answer(player);
            if (!IsDone(step))
                player.Reopen();
        }
    }
}

/// <summary>Dawdles before every press, while the colony lives on.</summary>
public sealed class TutorialIdlingScenario : TutorialScenario
{
    public override bool IsSlow => true;

    // An hour's dawdling through the forced chain leaves the food low enough for the cropland's guide.
    protected override bool MomentsComeUnasked => true;

    // After the forced chain the clock runs, and minutes of neglect would be a test of survival instead.
    protected override void BeforePress(Player player, GuideLayer layer) =>
        player.Wait(
            !PlayerDataMgr.Ins.IsOnGuide() ? 2
            : layer.Hand.Node.IsActive ? 180
            : 20
        );
}

/// <summary>Clicks, drags and scrolls everywhere but on the hand.</summary>
public sealed class TutorialStrayClicksScenario : TutorialScenario
{
    private const int StraysPerPress = 8;

    private readonly Random _random = new(7);

    public override bool IsSlow => true;

    protected override void BeforePress(Player player, GuideLayer layer)
    {
        if (!layer.Hand.Node.IsActive)
            return;
        for (var i = 0; i < StraysPerPress; i++)
        {
            player.Click(Elsewhere());
            player.Drag(Elsewhere(), Elsewhere(), seconds: 0.1, rest: 0);
            player.Wheel(Elsewhere(), notches: 2);
        }

        Vector2 Elsewhere()
        {
            var pixel = Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());
            return layer.Hand_btn.Rect.ScreenArea.Contains(pixel) ? Elsewhere() : pixel;
        }
    }
}
