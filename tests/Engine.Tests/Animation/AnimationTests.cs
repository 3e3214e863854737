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

    private static readonly Clip Sway = new("sway", 1.3f)
    {
        Loops = true,
        Tracks = [new("arm", Channel.Position, share => new(share * 10, share, 0))],
    };

    /// <summary>The fighter's moves, with an event in each or without: a player of the first is stepped in every frame.</summary>
    private static StateGraph Swaying(bool ticks)
    {
        Clip Kind(string name, float length) =>
            ticks ? Sway.As(name, length).Sending(new ClipEvent(.5f, "tick")) : Sway.As(name, length);
        return new StateGraph(Kind("sway", 1.3f)).While("stride", Kind("stride", .7f)).On("hail", Kind("hail", .9f));
    }

    /// <summary>
    /// A player whose loop sends nothing is not stepped while nothing asks its clock; its frames are run when the clock
    /// is asked, posed or changed. Beside a player of the same moves with an event in each, which is stepped in every
    /// frame, its figure stands at the same place to the bit through a bool, a trigger, a new speed, slower game time
    /// and real time, over more frames than are kept for it, whether it is asked in every frame, in every picture, by
    /// the events of players stepped before and after it within the frame, or only at the end.
    /// </summary>
    [Theory]
    [InlineData("asked in every frame")]
    [InlineData("posed in every picture")]
    [InlineData("asked by the events of others")]
    [InlineData("asked only at the end")]
    public void ACoastingPlayerStandsWhereOneSteppedInEveryFrameWould(string how)
    {
        var (coasting, stepped) = ((StatePlayer)null!, (StatePlayer)null!);
        var apart = new List<string>();
        void Compare(string when)
        {
            coasting.PoseNow();
            stepped.PoseNow();
            var (arm, beside) = (Arm(coasting), Arm(stepped));
            if (arm != beside)
                apart.Add($"{when} in frame {Time.Frame}: {arm} against {beside}");
        }
        StatePlayer Figure(string name, bool ticks, params Component[] others)
        {
            var player = new StatePlayer { Graph = Swaying(ticks) };
            new Node(name).Add(new Node("arm")).With([player, .. others]).Enter();
            return player;
        }
        var asks = how == "asked by the events of others";
        var before = Figure("before", ticks: asks, new Heard(_ => Compare("before")));
        coasting = Figure("coasting", ticks: false);
        stepped = Figure("stepped", ticks: true);
        var after = Figure("after", ticks: asks, new Heard(_ => Compare("after")));
        (before.Speed, after.Speed) = (1.7f, 1.1f);
        var changes = new Dictionary<int, Action<StatePlayer>>
        {
            [90] = player => player.SetBool("stride", true),
            [300] = player => player.Speed = .7f,
            [420] = _ => Time.Scale = .5f,
            [610] = player => player.SetTrigger("hail"),
            [800] = player => player.Unscaled = true,
            [1000] = player => player.SetBool("stride", false),
        };

        var coasted = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            if (changes.TryGetValue(frame, out var change))
            {
                change(coasting);
                change(stepped);
            }
            var pictured = how == "posed in every picture";
            _host.Step(pictured ? () => { } : null);
            coasted += coasting.CoastedFrom >= 0 ? 1 : 0;
            if (how == "asked in every frame" || pictured)
                Compare("after the frame");
        }
        Compare("at the end");

        Assert.True(coasted > 1000, $"it coasted in {coasted} frames");
        Assert.Empty(apart);
        Assert.Equal(stepped.StateName, coasting.StateName);
        Assert.NotEqual(0, Arm(coasting).Y);
    }

    private static Vector3 Arm(AnimationPlayer player) => player.Node.Find("arm")!.LocalPosition;

    /// <summary>
    /// A coasting player's clock reads, when it is asked, as that of a player of the same clip with an event, stepped
    /// in every frame, to the bit: through a new speed of the clip or of the player, a time set, a cross-fade to
    /// another loop and back, slower game time, a clip that stops looping and plays out, and when it is first asked
    /// after more frames than are kept.
    /// </summary>
    [Fact]
    public void ACoastingClockReadsAsOneSteppedInEveryFrame()
    {
        ClipPlayer Figure(bool ticks)
        {
            var clips = new[] { Sway, Sway.As("stride", .7f) };
            var player = new ClipPlayer().Add(
                ticks ? clips.Select(clip => clip.Sending(new ClipEvent(.5f, "tick"))) : clips
            );
            new Node("figure").Add(new Node("arm")).With(player).Enter();
            player.Play("sway");
            return player;
        }
        var (coasting, stepped) = (Figure(ticks: false), Figure(ticks: true));
        // Left alone, it is asked only after more frames than are kept.
        var (alone, besideIt) = (Figure(ticks: false), Figure(ticks: true));
        var changes = new Dictionary<int, Action<ClipPlayer>>
        {
            [200] = player => player["sway"]!.Speed = -1.3f,
            [350] = player => player.Speed = .4f,
            [420] = _ => Time.Scale = .5f,
            [500] = player => player["sway"]!.NormalizedTime = .25f,
            [700] = player => player.CrossFade("stride"),
            [900] = player => player.CrossFade("sway", .1f),
            [1250] = player => player["sway"]!.Loops = false,
        };
        var apart = new List<string>();
        for (var frame = 0; frame < 1500; frame++)
        {
            if (changes.TryGetValue(frame, out var change))
            {
                change(coasting);
                change(stepped);
            }
            _host.Step();
            if (frame % 97 == 0 || changes.ContainsKey(frame))
                foreach (var clip in new[] { "sway", "stride" })
                    if (coasting[clip]!.Time is var time && time != stepped[clip]!.Time)
                        apart.Add($"{clip} in frame {frame}: {time} against {stepped[clip]!.Time}");
        }

        Assert.Empty(apart);
        Assert.Equal(besideIt["sway"]!.Time, alone["sway"]!.Time);
        Assert.False(coasting.IsPlayingAny);
        Assert.Equal(
            BitConverter.SingleToInt32Bits(stepped["sway"]!.NormalizedTime),
            BitConverter.SingleToInt32Bits(coasting["sway"]!.NormalizedTime)
        );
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
