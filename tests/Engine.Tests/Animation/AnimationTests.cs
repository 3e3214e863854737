namespace Beaconshore.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private static readonly Clip Slide = new("slide", 1)
    {
        Tracks = [new("arm", Channel.Position, share => new(share * 10, 0, 0))],
        Events = [new(0, "begin"), new(.5f, "hit"), new(1, "over")],
    };

    private static readonly StateGraph Fighter = new StateGraph(Loop("idle"))
        .While("idle", Loop("idle"))
        .While("run", Loop("run"))
        .On("attack", Slide.As("attack"), heldBy: "attack_bol")
        .On("hail", Loop("hail"))
        .On("death", new Clip("death", 1), stays: true)
        .With(new Clip("summon", 1));

    private readonly Host _host = new();
    private readonly Listener _listener = new();
    private readonly Node _arm = new("arm") { LocalPosition = new(1, 0, 0) };

    public void Dispose() => _host.Dispose();

    private static Clip Loop(string name) => new(name, 1) { Loops = true };

    private T Model<T>(T player)
        where T : AnimationPlayer
    {
        new Node("model").Add(new Node("chest").Add(_arm)).With(player, _listener).Enter();
        return player;
    }

    [Theory]
    [InlineData(1, false, "begin hit over")]
    [InlineData(-1, false, "over hit begin")]
    [InlineData(500, false, "begin hit over")]
    [InlineData(1, true, "begin hit over begin hit over begin")]
    public void EachEventIsSentOncePerPlay(float speed, bool loops, string expected)
    {
        var player = Model(new ClipPlayer().Add(Slide));
        (player["slide"]!.Speed, player["slide"]!.Loops) = (speed, loops);

        player.Play("slide");
        _host.Run(.6);
        if (player.IsPlayingAny)
            player.Play("slide");
        _host.Run(1.6);

        Assert.Equal(expected, string.Join(' ', _listener.Heard));
        Assert.Equal(loops, player.IsPlaying("slide"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 6)]
    public void NodesMoveOnlyForAPictureUnlessLogicDependsOnThem(bool affectsLogic, float undrawn)
    {
        var player = Model(new ClipPlayer().Add(Slide with { AffectsLogic = affectsLogic }));
        player.Play("slide");
        Assert.False(player.Play("missing"));

        _host.Run(.5);
        Assert.Equal(undrawn, _arm.LocalPosition.X, .01f);

        _host.Run(1);
        _host.Step(draw: () => { });
        Assert.Equal(11, _arm.LocalPosition.X, .01f);
    }

    [Fact]
    public void ACloneOfAPosedModelHasItsOwnClockAndTheTrueRestPose()
    {
        var player = Model(new ClipPlayer().Add(Slide, Loop("idle")));
        player.Play("slide");
        _host.Run(.5);
        player.PoseNow();

        var clone = player.Node.Clone(null).Require<ClipPlayer>();
        clone.CrossFade("idle");
        _host.Run(.4);
        _host.Step(draw: () => { });

        Assert.Equal(1, clone.Node.FindDeep("arm")!.LocalPosition.X);
        Assert.True(player["slide"]!.NormalizedTime > .9f);
    }

    [Fact]
    public void AFighterFollowsItsBoolsAndTriggers()
    {
        var player = Model(new StatePlayer { Graph = Fighter });
        void Expect(string state, double seconds, string? flag = null, string? trigger = null)
        {
            foreach (string name in new[] { "idle", "run", "attack_bol" })
                player.SetBool(name, name == flag);
            player.SetTrigger(trigger ?? "unknown");
            _host.Run(seconds);
            Assert.Equal(state, player.StateName);
        }

        Expect("run", .1, "run");
        Expect("attack", .6, "attack_bol", "attack");
        Expect("idle", 1.1, "attack_bol", "attack");
        Expect("attack", .1, "attack_bol", "attack");
        Expect("run", 1, "run");
        Assert.Equal("begin hit begin hit over begin", string.Join(' ', _listener.Heard));

        player.Play("summon");
        Expect("summon", .9, "run");
        Expect("run", .2, "run");
        Expect("hail", 3, trigger: "hail");
        Expect("run", .1, "run");
        Expect("death", 2, "idle", "death");

        player.Node.SetActive(false);
        player.Node.SetActive(true);
        Expect("idle", .1);
    }

    [Fact]
    public void AFigureCanChainClipsFromItsCompletion()
    {
        var figure = new UiFigure { Speed = 2 };
        Model(figure.Add(Slide, new Clip("idle", 1)));
        var raised = new List<string>();
        figure.EventRaised += raised.Add;
        figure.Completed += () => figure.Play("idle", loop: true);

        figure.Play("slide", loop: false);
        _host.Run(.55);

        Assert.Equal(["begin", "hit", "over"], raised);
        Assert.True(figure.IsPlaying("idle"));
    }

    /// <summary>
    /// Players that have played out are not stepped while they wait. One told to play again by another's event steps in
    /// that frame if it stands after the other, and from the next if before, as when every player was stepped; the one
    /// that told it goes on as before.
    /// </summary>
    [Fact]
    public void APlayerThatWaitsStepsAgainInItsPlace()
    {
        var blip = new Clip("blip", .05f) { Events = [new(0, "blip")] };
        var (log, players) = (new List<string>(), new ClipPlayer[3]);
        for (var i = 0; i < players.Length; i++)
        {
            var number = i + 1;
            players[i] = new ClipPlayer().Add(Slide, blip);
            var heard = new Heard(name =>
            {
                log.Add($"{Time.Frame} {number} {name}");
                if ((number, name) != (2, "hit"))
                    return;
                players[0].Play("blip");
                players[2].Play("blip");
            });
            new Node($"figure {number}").With(players[i], heard).Enter();
        }
        foreach (var player in players)
            player.Play("blip");
        _host.Run(.5);
        var start = Time.Frame;
        players[1].Play("slide");
        _host.Run(1.2);

        var frames = log.Skip(players.Length)
            .Select(line => line.Split(' '))
            .Select(words => $"{long.Parse(words[0]) - start} {words[1]} {words[2]}");
        Assert.Equal(["1 2 begin", "30 2 hit", "30 3 blip", "31 1 blip", "60 2 over"], frames);
    }

    /// <summary>
    /// A clock's share of its clip answers for the time it stands at, however that time was reached and whatever was
    /// asked before: moved on, set, set back to a time asked before, or to a zero of the other sign.
    /// </summary>
    [Fact]
    public void AClocksShareIsThatOfTheTimeItStandsAt()
    {
        var clock = new ClipState(Slide with { Length = 3 });
        var times = new (string How, Action Move)[]
        {
            ("at first", () => { }),
            ("moved on", () => clock.Advance(0.7f)),
            ("set", () => clock.Time = 2.5f),
            ("set back", () => clock.Time = 0.7f),
            ("set to nought", () => clock.Time = 0),
            ("set to nought below", () => clock.Time = -0f),
            ("moved on again", () => clock.Advance(1.9f)),
        };
        foreach (var (how, move) in times)
        {
            move();
            Assert.True(
                BitConverter.SingleToInt32Bits((float)((double)clock.Time / 3))
                    == BitConverter.SingleToInt32Bits(clock.NormalizedTime),
                how
            );
        }
    }

    [Fact]
    public void PlayingAndPosingAllocateNothing()
    {
        Model(new StatePlayer { Graph = new(Slide with { Loops = true }) });
        var system = Host.Get<AnimationSystem>();
        _listener.Heard.Capacity = 100;
        _host.Run(2);
        system.Pose();

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Run(2);
        system.Pose();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class Heard(Action<string> hear) : Component, IClipListener
    {
        public void OnClipEvent(string name) => hear(name);
    }

    private sealed class Listener : Component, IClipListener
    {
        public List<string> Heard { get; } = [];

        public void OnClipEvent(string name) => Heard.Add(name);
    }
}
