namespace Beaconshore.Tests.Buildings;

/// <summary>A press on a ghost's tick, made as a player makes it once the view has come to rest after the drop.</summary>
public sealed class TickUnderTheHandTests : BuildingFixture
{
    /// <summary>How long a click holds the button down, in frames.</summary>
    private const int ClickFrames = 4;

    /// <summary>
    /// A ghost let go at places all over the window, where the view glides it into the open and, where its
    /// buttons still stand where the display's columns grow, on to the middle. The hand waits until the tick stands
    /// still, goes to it and clicks: each such click makes the site. The second glide once set off two frames after
    /// the first came to rest, under a hand already on the tick, and took the tick from under the press, so that the
    /// release met the ground and no site came. Where the tick can be clicked, it stands by the ghost: let go under the
    /// display's top, a wood camp's stood over 200 pixels under it, clear, and the view stayed.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0)]
    [InlineData(720, 1280, 2)]
    [InlineData(720, 1280, 5)]
    [InlineData(1600, 900, 0)]
    public void AClickOnTheTickOnceTheViewRestsMakesTheSite(int width, int height, int late)
    {
        Game.InWindow(width, height);
        var (camera, input) = (Camera.Main!, Host.Get<InputQueue>());
        var (pressed, lost, far, view) = (0, new List<string>(), new List<string>(), camera.Node.Position);
        for (var across = 0.1f; across <= 0.901f; across += 0.1f)
        for (var up = 0.25f; up <= 0.851f; up += 0.15f)
        {
            input.MoveTo(Vector2.Zero);
            camera.Node.Position = view;
            Manager.NormalCreatBuild(WoodCamp);
            Game.Run(0.5);
            var building = Manager.m_CurrOperation!;
            var buttons = building.g_CreatWorldUI!;
            Assert.True(camera.ScreenToGround(new Vector2(width * across, height * up), out var ground));
            building.SetCreatPos(ground);
            Game.Run(0.3);
            buttons.KeepInTheClear(building.Node);
            var tick = buttons.m_AffiremBtn.Node;
            StandsStill(tick);
            var where = $"let go at {across:0.0}, {up:0.00}";
            if (!building.m_CurrPosCanCreat || Canvas.TopmostAt(tick.Rect.ScreenArea.Centre)?.IsUnder(tick) != true)
            {
                Manager.CancelPlacing();
                Game.Run(0.5);
                continue;
            }
            pressed++;
            var pair = buttons.Node.Rect.ScreenArea;
            if (!ByTheGhost(buttons, building.Node, pair))
                far.Add($"{where}: the buttons at {pair} stand far from the ghost at {Ghost(buttons, building.Node)}");
            Game.Run((double)late / Time.FramesPerSecond);
            var aim = tick.Rect.ScreenArea.Centre;
            input.MoveTo(aim);
            Game.Run(1.0 / Time.FramesPerSecond);
            input.Press(aim);
            Game.Run((double)ClickFrames / Time.FramesPerSecond);
            input.Release(aim);
            Game.Run(0.2);
            if (building.g_BuildSave is null)
            {
                lost.Add($"{where}: the click at {aim} made no site; the tick went to {tick.Rect.ScreenArea.Centre}");
                Manager.CancelPlacing();
            }
            else
                building.DestroyBuild();
            Game.Run(0.5);
        }
        // Through the drops the gatherers find no tree left in reach, and log that they carry their loads home or rest.
        Assert.All(Game.TakeErrors(), error => Assert.StartsWith("没有资源=>", error));
        Assert.True(pressed > 10, $"the tick could be clicked at only {pressed} places");
        Assert.True(lost.Count == 0, string.Join("\n", lost));
        Assert.True(far.Count == 0, string.Join("\n", far));
    }

    /// <summary>Where the ghost and its footprint show, in screen pixels.</summary>
    private static Area Ghost(SpotChoiceUI buttons, Node ghost)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var body = SpotChoiceUI.Seen(Camera.Main!, ghost.GetComponent<BoxCollider>(), ghost);
        var (min, max) = (body.Min, body.Max);
        if (buttons.TryFootprintOutline(corners))
            foreach (var corner in corners)
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return new Area(min, max);
    }

    /// <summary>Within half as much again as their own size of the ghost, where they read as its own.</summary>
    private static bool ByTheGhost(SpotChoiceUI buttons, Node ghost, Area pair)
    {
        var whole = Ghost(buttons, ghost);
        return new Area(whole.Min - pair.Size * 1.5f, whole.Max + pair.Size * 1.5f).Intersect(pair) == pair;
    }

    /// <summary>Waits, as a player's eye does, until the tick has moved under half a pixel for three frames.</summary>
    private void StandsStill(Node tick)
    {
        var (last, calm) = (tick.Rect.ScreenArea.Min, 0);
        for (var frame = 0; frame < 3 * Time.FramesPerSecond && calm < 3; frame++)
        {
            Game.Run(1.0 / Time.FramesPerSecond);
            var now = tick.Rect.ScreenArea.Min;
            calm = Vector2.Distance(now, last) < 0.5f ? calm + 1 : 0;
            last = now;
        }
    }
}
