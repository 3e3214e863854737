using Beaconshore.Content.Buildings;
using Beaconshore.Content.Combat;
using Beaconshore.Content.Scenes;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

/// <summary>The hit-point bars of fighters who stand together, and the critical numbers struck among them.</summary>
public sealed class FightBarsTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public FightBarsTests() => Colony.Raise(StaticValue.m_WoodBuildID);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A bar that leaves the fight, put away as its fighter goes, takes its leader back under it: left among the fight's
    /// widgets, the leaders of bars gone kept some 10 MiB more alive through the journey after a raid.
    /// </summary>
    [Fact]
    public void ABarThatLeavesTheFightTakesItsLeaderWithIt()
    {
        var (held, bars) = Melee(new(720, 1280), 4);
        Node LeaderOf(MonsterHpUI bar) => bar.Node.GetComponent<BarsApart>()!.LeaderLine.Node.Parent!;
        Assert.Contains(bars, bar => LeaderOf(bar).Parent != bar.Node);

        foreach (var bar in bars)
            bar.Node.SetActive(false);
        _game.StepHeld(2, held);

        Assert.All(bars, bar => Assert.Equal(bar.Node, LeaderOf(bar).Parent));
    }

    /// <summary>
    /// Raiders standing together as in a melee, each struck so that its bar shows, which lay across one another with
    /// every figure but one hidden: once the blows' numbers have gone, every figure shows and lies on no other bar or
    /// figure, each bar stands over its own fighter or runs a leader down to it, which crosses no other leader and no
    /// other bar and passes near no other fighter's head, and with the fighters still no bar moves from picture to
    /// picture, wide and upright. Upright, the bars that stepped aside ran their leaders across one another and over the
    /// bars between, each to another's fighter, and then past the other fighters' heads, so that the leaders met at
    /// one spot among them.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 3)]
    [InlineData(1600, 900, 4)]
    [InlineData(720, 1280, 4)]
    [InlineData(900, 1600, 4)]
    public void BarsOfFightersStandingTogetherStepApart(int width, int height, int raiders)
    {
        var (held, bars) = Melee(new(width, height), raiders);

        var camera = Camera.Main!;
        var before = new Dictionary<MonsterHpUI, Area>();
        for (var frame = 0; frame < 20; frame++)
        {
            _game.StepHeld(1, held);
            var leaders = new List<(MonsterHpUI Bar, Vector2 From, Vector2 To)>();
            foreach (var bar in bars)
            {
                var figure = Seen.PieceOf(bar.text)?.Area;
                Assert.True(figure is not null, $"frame {frame}: \"{bar.text.Value}\" hides");
                var plate = bar.Node.Rect.ScreenArea;
                foreach (var other in bars.Where(other => other != bar))
                {
                    Assert.True(
                        figure.Value.Intersect(other.Node.Rect.ScreenArea).IsEmpty,
                        $"frame {frame}: \"{bar.text.Value}\" on the bar of \"{other.text.Value}\""
                    );
                    Assert.True(
                        figure.Value.Intersect(other.text.Node.Rect.ScreenArea).IsEmpty,
                        $"frame {frame}: \"{bar.text.Value}\" on \"{other.text.Value}\""
                    );
                }
                // Where it would stand over its fighter, and where it stands.
                var home = camera.WorldToScreen(bar.Followed!.Value).XY;
                if (Vector2.Distance(home, plate.Centre) > 2 * plate.Height)
                {
                    var leader = Seen.PieceOf(bar.Node.GetComponent<BarsApart>()!.LeaderLine)?.Area;
                    Assert.True(
                        leader is not null,
                        $"frame {frame}: \"{bar.text.Value}\" stands off its fighter alone"
                    );
                    // It runs corner to corner, from the bar's lower edge to the fighter: over its head, or down its
                    // figure where another bar lies over the head.
                    var (to, area) = (new Vector2(plate.Centre.X, plate.Min.Y), leader.Value);
                    var from = area.Min + area.Max - to;
                    var feet = camera.WorldToScreen(bar.monster!.Node.Position).XY;
                    Assert.True(
                        area.Grown(plate.Height / 2).Contains(to)
                            && DistanceToSegment(from, home, feet) < plate.Height / 2,
                        $"frame {frame}: the leader at {leader} runs not from \"{bar.text.Value}\" at {plate} down to {home} or below"
                    );
                    leaders.Add((bar, from, to));
                }
                if (before.TryGetValue(bar, out var last))
                    Assert.True(
                        Vector2.Distance(last.Centre, plate.Centre) < 1,
                        $"frame {frame}: \"{bar.text.Value}\" moved from {last.Centre} to {plate.Centre}"
                    );
                before[bar] = plate;
            }
            foreach (var (bar, from, to) in leaders)
            {
                foreach (var (other, otherFrom, otherTo) in leaders)
                    Assert.False(
                        other != bar && LeaderWays.Crosses(from, to, (otherFrom, otherTo)),
                        $"frame {frame}: the leader from {from} to {to} crosses that from {otherFrom} to {otherTo}"
                    );
                foreach (var other in bars.Where(other => other != bar))
                {
                    Assert.False(
                        LeaderWays.Crosses(from, to, Seen.Whole(other.Node)),
                        $"frame {frame}: the leader from {from} to {to} crosses the bar at {Seen.Whole(other.Node)}"
                    );
                    // Beyond a plate's height of its own fighter's head, it keeps about as far from the others'.
                    var (apart, head) = (
                        0.7f * bar.Node.Rect.ScreenArea.Height,
                        camera.WorldToScreen(other.Followed!.Value).XY
                    );
                    var beyond = from + Vector2.Normalize(to - from) * apart;
                    Assert.False(
                        LeaderWays.Near(head, beyond, to, apart),
                        $"frame {frame}: the leader from {from} to {to} passes the head of \"{other.text.Value}\"'s fighter at {head}"
                    );
                }
            }
        }
    }

    /// <summary>
    /// A melee of raiders held close together, each struck, their figures from "49/50" to as wide as the second chapter's
    /// leader's: once settled, every figure shows and every bar stands within a fifth of the window's shorter side of its
    /// place over its fighter's head, in the smallest window, the low wide one and the usual one. Set as large as a
    /// 1600 x 900 window sets it, "242/290" with the room that it keeps was wider than a fifth of a 540 x 960 window and
    /// about a fifth of a 720 high one, so that a bar stepped beside the bar over a neighbour's head stood further than
    /// that from its own fighter, at the end of a leader that read as running to another. Set smaller, a bar beside
    /// another still stood beyond the fifth in every window, kept from it by a share of its figure's width, and upright
    /// at 900 x 1600, where the figure kept its full size, by as much as at 1600 x 900. In a melee of five or six, in two
    /// rows, the bars of the fighters behind took the nearest place whose leader crossed no earlier bar, two fifths of the
    /// window out; and no bar hangs under its fighter's feet, where it reads as the bar of whoever stands in front.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2, 1)]
    [InlineData(540, 960, 3, 1)]
    [InlineData(540, 960, 2, 2)]
    [InlineData(540, 960, 3, 2)]
    [InlineData(540, 960, 2, 4)]
    [InlineData(540, 960, 3, 6)]
    [InlineData(720, 1280, 3, 6)]
    [InlineData(720, 1280, 4, 2)]
    [InlineData(900, 1600, 2, 25)]
    [InlineData(1280, 720, 4, 2)]
    [InlineData(1280, 720, 4, 6)]
    [InlineData(1280, 720, 3, 25)]
    [InlineData(1600, 900, 4, 6)]
    [InlineData(1600, 900, 3, 25)]
    [InlineData(540, 960, 5, 1)]
    [InlineData(540, 960, 6, 1)]
    [InlineData(540, 960, 6, 6)]
    [InlineData(720, 1280, 5, 2)]
    [InlineData(720, 1280, 6, 6)]
    [InlineData(900, 1600, 6, 2)]
    [InlineData(1280, 720, 6, 2)]
    [InlineData(1600, 900, 5, 6)]
    [InlineData(1600, 900, 6, 2)]
    public void BarsOfAMeleeStandWithinAFifthOfTheWindowOfTheirFighters(
        int width,
        int height,
        int raiders,
        float toughness
    )
    {
        MonsterInvasion_DataGetter.GetDataByID(1).HPRote = toughness;
        var (held, bars) = Melee(new(width, height), raiders);
        var (camera, shorter) = (Camera.Main!, MathF.Min(width, height));
        for (var frame = 0; frame < 10; frame++)
        {
            _game.StepHeld(1, held);
            foreach (var bar in bars)
            {
                Assert.True(Seen.PieceOf(bar.text) is not null, $"frame {frame}: \"{bar.text.Value}\" hides");
                var home = camera.WorldToScreen(bar.Followed!.Value).XY;
                var far = Vector2.Distance(home, bar.Node.Rect.ScreenArea.Centre) / shorter;
                Assert.True(
                    far <= FightBars.FarShare,
                    $"frame {frame}: \"{bar.text.Value}\" stands {far:0.00} of the window's shorter side from its fighter"
                );
                var feet = camera.WorldToScreen(bar.monster!.Node.Position).Y;
                Assert.True(
                    bar.Node.Rect.ScreenArea.Max.Y >= feet,
                    $"frame {frame}: \"{bar.text.Value}\" hangs under its fighter's feet"
                );
            }
        }
    }

    /// <summary>
    /// A raider's bar in a view wheeled nearer than the one with which the chapter opens in the window's shape, three
    /// notches in as in `snow-raid`, keeps the size on screen that it has there, plate and figure, while the raider
    /// grows with the world; and no view drawn further back shrinks it beyond the world's own share. Grown with the
    /// world, a melee's bars stood each a third of an upright window wide, stacked over their fighters up to the
    /// display's band or hung below them at the end of leaders longer than a fifth of the window.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.7f)]
    [InlineData(540, 960, 0.7f)]
    [InlineData(720, 1280, 0.7f)]
    [InlineData(900, 1600, 0.7f)]
    [InlineData(900, 1600, 0.85f)]
    [InlineData(720, 1280, 1.15f)]
    public void ABarKeepsItsFirstZoomsSizeInAViewWheeledNearer(int width, int height, float share)
    {
        Screen.Size = new(width, height);
        var view = Camera.Main!.Node.GetComponentInParent<CameraController>()!;
        var first = GameScenes.FirstZoomIn(Screen.Size);
        view.Zoom = first;
        var (held, bars) = Melee(Screen.Size, 1);
        var bar = bars[0];
        (Area Plate, Area Figure) Drawn() => (Seen.Whole(bar.Node), Seen.PieceOf(bar.text)!.Value.Area);
        var (plate, figure) = Drawn();

        view.Zoom = share * first;
        _game.StepHeld(2, held);

        var (nearerPlate, nearerFigure) = Drawn();
        // Drawn further back, it shrinks with the world.
        var kept = MathF.Min(1, 1 / share);
        Assert.InRange(nearerFigure.Height, kept * figure.Height - 0.5f, kept * figure.Height + 0.5f);
        Assert.InRange(nearerPlate.Width, kept * plate.Width - 0.5f, kept * plate.Width + 0.5f);
    }

    /// <summary>
    /// Raiders in a melee by the column of the display's buttons at the window's right, each struck: once the blows'
    /// numbers have gone, every bar stands whole with its figure shown, plate and figure clear of the display's
    /// buttons, captions and pills, wide and upright. Upright, the bars that stepped out of a melee by the column stood
    /// beside "Heroes" and "Map", their figures given way there.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 2)]
    [InlineData(720, 1280, 3)]
    [InlineData(900, 1600, 2)]
    [InlineData(900, 1600, 3)]
    [InlineData(1600, 900, 3)]
    public void BarsOfAMeleeByTheDisplaysButtonsStandClearOfThem(int width, int height, int raiders)
    {
        var (held, bars) = Melee(new(width, height), raiders, new Vector2(0.78f, 0.5f));
        EveryFigureShowsClearOfTheDisplay(bars, () => _game.StepHeld(1, held));
    }

    /// <summary>
    /// A worker beside a struck raider cries out where its bubble's own place lies on the raider's bar, just under the
    /// bar's figure, wide and upright: the bubble is read near its speaker with its box on neither the bar nor its
    /// figure. Kept off the figure alone, "Pirates! Run for home!" lay over a pirate's red bar under its "50/65".
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void ACryBesideAFighterKeepsOffItsBarAndFigure(int width, int height)
    {
        // Where a cry stands over its speaker with nothing about, measured before the fight.
        Screen.Size = new(width, height);
        var away = Screen.Size * new Vector2(0.5f, 0.4f);
        var trial = MapCWMgr.Ins.ParabolComplete(Speaker(away), "Pirates! Run for home!");
        _game.StepHeld(20);
        var trialBox = Seen.Whole(trial.Bubble!.Child(0));
        Assert.False(trialBox.IsEmpty, "the trial cry was not read");
        var rise = trialBox.Centre - away;
        var offAlone = OffThePoint(away, trialBox);
        _game.StepHeld(5 * Time.FramesPerSecond);
        Assert.Null(Seen.PieceOf(trial.msgLabel));
        var (held, bars) = Melee(Screen.Size, 1);
        var bar = bars[0];
        var camera = Camera.Main!;

        // A speaker whose bubble's own place has its top just under the figure and across the bar's plate.
        var (plate, figure) = (Seen.Whole(bar.Node), Seen.PieceOf(bar.text)!.Value.Area);
        var top = MathF.Min(figure.Min.Y, plate.Max.Y) - 1;
        var point = new Vector2(plate.Centre.X, top - trialBox.Height / 2) - rise;
        var own = Area.Around(point + rise, trialBox.Size);
        Assert.True(
            own.Overlaps(plate) && !own.Overlaps(figure),
            $"the cry's own place {own} lies not on {plate} alone"
        );
        var speaker = Speaker(point);
        var cry = MapCWMgr.Ins.ParabolComplete(speaker, "Pirates! Run for home!");

        var (read, faults) = (0, new List<string>());
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            _game.StepHeld(1, held);
            if (Seen.PieceOf(cry.msgLabel) is null || Seen.Whole(cry.Bubble!.Child(0)) is not { IsEmpty: false } box)
                continue;
            read++;
            (plate, figure) = (Seen.Whole(bar.Node), Seen.PieceOf(bar.text)?.Area ?? default);
            if (box.Overlaps(plate) || box.Overlaps(figure))
                faults.Add(
                    $"frame {frame}: the cry at {box} on the bar at {plate} or \"{bar.text.Value}\" at {figure}"
                );
            var at = camera.WorldToScreen(speaker.Position).XY;
            if (OffThePoint(at, box) > offAlone + 1.5f * trialBox.Height)
                faults.Add($"frame {frame}: the cry at {box} far off its speaker at {at}");
        }
        Assert.True(read > 0, "the cry was never read");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static float OffThePoint(Vector2 point, Area box) =>
        Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max));

    /// <summary>A speaker standing on the ground under a point of the window.</summary>
    private static Node Speaker(Vector2 point)
    {
        Assert.True(Camera.Main!.ScreenToGround(point, out var at), $"no ground under {point}");
        return new Node("speaker") { Position = at }.Enter();
    }

    /// <summary>Over ten pictures, each bar's figure shows and none stands by the display's buttons.</summary>
    private static void EveryFigureShowsClearOfTheDisplay(IReadOnlyList<MonsterHpUI> bars, Action step)
    {
        for (var frame = 0; frame < 10; frame++)
        {
            step();
            foreach (var bar in bars)
                Assert.True(Seen.PieceOf(bar.text) is not null, $"frame {frame}: \"{bar.text.Value}\" hides");
            Assert.Equal(0, FightBars.ByTheDisplayNow());
        }
    }

    /// <summary>
    /// Four raiders with wide figures in a file up the middle of an upright window, close up, each struck after the one
    /// behind it: between the display's columns there is no room for two bars side by side, nor within four of a bar's
    /// heights for the last bar over the three before it, and every figure still shows, clear of the display. Kept off
    /// the columns, the last bar stayed over its fighter with its figure given way under the bar before it, as upright
    /// `snow-raid` counted in hundreds of pictures at 540x960.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 10, 0.5f)]
    [InlineData(540, 960, 10, 0.45f)]
    [InlineData(540, 960, 100, 0.5f)]
    [InlineData(720, 1280, 10, 0.5f)]
    [InlineData(720, 1280, 100, 0.5f)]
    public void BarsOfAFileOfRaidersBetweenTheColumnsStandHigherWhereNothingNearIsClear(
        int width,
        int height,
        float toughness,
        float across
    )
    {
        Screen.Size = new(width, height);
        MonsterInvasion_DataGetter.GetDataByID(1).HPRote = toughness;
        LandedBelowTheMiddle(4);
        var camera = Camera.Main!;
        camera.Node.GetComponentInParent<CameraController>()!.Zoom = 0.8f * GameScenes.FirstZoom;
        _game.StepHeld(2);
        // One behind another up the window, a little to either side by turns.
        float[] aside = [0, 0.01f, -0.01f, 0.01f];
        var held = Raiders
            .Select((raider, i) => (raider, Screen.Size * new Vector2(across + aside[i], 0.4f - 0.02f * i)))
            .Select(place =>
            {
                Assert.True(camera.ScreenToGround(place.Item2, out var at));
                return ((Component)place.raider, at);
            })
            .ToArray();
        _game.StepHeld(1, held);
        foreach (var (raider, _) in held)
            ((MonsterBase)raider).Wounded(null, 1, false);
        var bars = held.Select(fighter => ((MonsterBase)fighter.Item1).monsterHpUI!).ToList();
        _game.StepHeld(45, held);
        EveryFigureShowsClearOfTheDisplay(bars, () => _game.StepHeld(1, held));
    }

    /// <summary>
    /// A critical blow struck at a raider among others: its number stands beside them, clear of their bars and figures,
    /// and so do its rays, which stand behind its own words. Left at the middle of the number, over the raider, they lay
    /// on the bars and figures there.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACriticalNumbersRaysStandBehindItsWords(int width, int height)
    {
        var (held, bars) = Melee(new(width, height), 3);

        var earlier = Struck.Numbers();
        MonsterController.Ins.CreateWoundNum(held[1].Fighter.Node, AiStype.monster, 88, isCrit: true);
        var number = Assert.Single(Struck.Numbers().Except(earlier));
        for (var frame = 0; frame < 20; frame++)
        {
            _game.StepHeld(1, held);
            if (
                Seen.PieceOf(number.hitText) is not { } words
                || Seen.PieceOf(number.critIcon.GetComponent<Image>()!) is not { } rays
            )
                continue;
            Assert.True(
                Vector2.Distance(number.hitText.Node.Rect.ScreenArea.Centre, rays.Area.Centre) < 1,
                $"frame {frame}: the rays at {rays.Area} off the words at {words.Area}"
            );
            if (number.Node.LocalScale.X < 0.99f)
                continue;
            foreach (var bar in bars)
                if (Seen.PieceOf(bar.text) is { } figure)
                    Assert.True(
                        figure.Area.Intersect(rays.Area).IsEmpty,
                        $"frame {frame}: the rays at {rays.Area} on \"{bar.text.Value}\" at {figure.Area}"
                    );
        }
    }

    /// <summary>
    /// A raider struck first, whose bar stays over it, and one struck after it that stands just behind it, so that the
    /// first one's figure lies over the place of the second one's bar, over its head, and over its head a little to
    /// either side, wide, upright and in a tall window: the second bar steps aside, its figure shows, and its leader runs
    /// down to its own fighter without ending on the first bar. In the picture book's upright raid the leader ran to the
    /// point over the fighter's head, under the first bar's figure, and the two bars read as one led to the other.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0f)]
    [InlineData(720, 1280, 0f)]
    [InlineData(720, 1280, 0.3f)]
    [InlineData(900, 1600, -0.3f)]
    public void ABarWhoseFightersHeadLiesUnderAnotherBarLeadsClearOfIt(int width, int height, float aside)
    {
        Screen.Size = new(width, height);
        var middle = LandedBelowTheMiddle(2);
        var camera = Camera.Main!;
        var (first, second) = ((MonsterBase)Raiders[0], (MonsterBase)Raiders[1]);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.1f, 0.3f), out var away));
        _game.StepHeld(1, (first, middle), (second, away));
        first.Wounded(null, 1, false);
        _game.StepHeld(45, (first, middle), (second, away));
        var (firstBar, secondBar) = (first.monsterHpUI!, second.monsterHpUI!);
        var figure = Seen.PieceOf(firstBar.text)!.Value.Area;
        // Where the second raider stands for its bar's place to fall on the first one's figure.
        var lift = camera.WorldToScreen(middle + secondBar.addPos).XY - camera.WorldToScreen(middle).XY;
        var under = figure.Centre + new Vector2(aside * figure.Width, 0) - lift;
        Assert.True(camera.ScreenToGround(under, out var behind));
        _game.StepHeld(1, (first, middle), (second, behind));
        first.Wounded(null, 1, false);
        second.Wounded(null, 1, false);
        _game.StepHeld(45, (first, middle), (second, behind));
        var home = camera.WorldToScreen(secondBar.Followed!.Value).XY;
        Assert.True(
            Seen.Whole(firstBar.Node).Contains(home),
            $"the second bar's place at {home} is not under the first"
        );
        for (var frame = 0; frame < 10; frame++)
        {
            _game.StepHeld(1, (first, middle), (second, behind));
            Assert.True(Seen.PieceOf(secondBar.text) is not null, $"frame {frame}: \"{secondBar.text.Value}\" hides");
            Assert.True(
                Seen.PieceOf(secondBar.Node.GetComponent<BarsApart>()!.LeaderLine) is not null,
                $"frame {frame}: the second bar runs no leader to its fighter"
            );
            var (crossing, _) = Leaders.InThePicture();
            Assert.True(crossing == 0, $"frame {frame}: {crossing} leaders end on or cross another bar");
        }
    }

    /// <summary>
    /// A raider struck first, whose bar stays over it, and two struck after it that stand side by side just behind it,
    /// both with the places of their bars under the first one's figure, one of them a little higher or lower, wide,
    /// upright and in a tall window: each later bar's figure shows, and no leader ends on another bar or crosses another leader
    /// or bar. In the picture book's tall raid two soldiers stood so behind a raider: the first soldier's leader ended at
    /// the first point down its figure clear of the raider's bar, and the second's, beginning just beside it, crossed it,
    /// or ran from over the head, out of the raider's figure; and where the raider's figure is as wide as a tough one's,
    /// the first soldier's bar took the way out beside it, and the second's, with the display's column across the rest,
    /// still ran up out of the raider's figure.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.4f, 0.55f, -0.2f)]
    [InlineData(720, 1280, 0.1f, 0.25f, 0.2f)]
    [InlineData(720, 1280, 0.4f, 0.55f, -0.4f)]
    [InlineData(900, 1600, 0.1f, 0.25f, -0.2f)]
    [InlineData(900, 1600, 0.25f, 0.3f, -0.2f)]
    [InlineData(900, 1600, 0.4f, 0.55f, -0.2f)]
    [InlineData(900, 1600, 0.25f, 0.36f, -0.6f, 0.47f, 0.5f, 100)]
    [InlineData(900, 1600, 0.25f, 0.36f, -0.5f, 0.5f, 0.5f, 100)]
    public void BarsOfTwoFightersBehindAnotherLeadClearOfEachOther(
        int width,
        int height,
        float oneAside,
        float otherAside,
        float otherHigher,
        float across = 0.5f,
        float up = 0.3f,
        float toughness = 1
    )
    {
        MonsterInvasion_DataGetter.GetDataByID(1).HPRote = toughness;
        var (middle, first, one, other) = ThreeLandedBelowTheMiddle(width, height, new Vector2(across, up));
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.1f, 0.3f), out var away));
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.1f, 0.6f), out var farther));
        _game.StepHeld(1, (first, middle), (one, away), (other, farther));
        first.Wounded(null, 1, false);
        _game.StepHeld(45, (first, middle), (one, away), (other, farther));
        Vector3 Behind(float aside, float higher) => BehindTheFigureOf(first, one, middle, aside, higher);
        var held = new (Component, Vector3)[]
        {
            (first, middle),
            (one, Behind(oneAside, 0)),
            (other, Behind(otherAside, otherHigher)),
        };
        _game.StepHeld(1, held);
        first.Wounded(null, 1, false);
        one.Wounded(null, 1, false);
        other.Wounded(null, 1, false);
        _game.StepHeld(45, held);
        for (var frame = 0; frame < 10; frame++)
        {
            _game.StepHeld(1, held);
            foreach (var later in new[] { one, other })
                Assert.True(
                    Seen.PieceOf(later.monsterHpUI!.text) is not null,
                    $"frame {frame}: \"{later.monsterHpUI.text.Value}\" hides"
                );
            var (crossing, _) = Leaders.InThePicture();
            Assert.True(crossing == 0, $"frame {frame}: {crossing} leaders end on or cross another bar or leader");
        }
    }

    /// <summary>
    /// A raider struck first and two struck after it just behind it, as in the picture book's raid, laid out in one
    /// window and then, after frames that drew no picture, in the first picture of another shape: each later bar's
    /// figure shows and no leader ends on another bar or crosses another leader or bar. Kept from the picture in the old
    /// shape, a later bar's place lay over an earlier fighter's whole figure in the new one, and that fighter's leader
    /// found no point down it clear and ran out of the raider's bar.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 900, 1600, 0.25f, 0.3f, -0.2f)]
    [InlineData(720, 1280, 900, 1600, 0.4f, 0.55f, -0.2f)]
    [InlineData(1600, 900, 720, 1280, 0.1f, 0.25f, 0.2f)]
    [InlineData(1600, 900, 720, 1280, 0.4f, 0.55f, -0.4f)]
    [InlineData(1600, 900, 900, 1600, 0.25f, 0.3f, -0.2f)]
    public void BarsAreLaidOutAfreshWhereThePicturesDoNotFollow(
        int width,
        int height,
        int newWidth,
        int newHeight,
        float oneAside,
        float otherAside,
        float otherHigher
    )
    {
        var (middle, first, one, other) = ThreeLandedBelowTheMiddle(width, height);
        Vector3 Behind(float aside, float higher) => BehindTheFigureOf(first, one, middle, aside, higher);
        (Component, Vector3)[] Held() =>
            [(first, middle), (one, Behind(oneAside, 0)), (other, Behind(otherAside, otherHigher))];
        first.Wounded(null, 1, false);
        _game.StepHeld(
            45,
            (first, middle),
            (one, middle + new Vector3(9, 0, 9)),
            (other, middle - new Vector3(9, 0, 9))
        );
        var held = Held();
        one.Wounded(null, 1, false);
        other.Wounded(null, 1, false);
        _game.StepHeld(45, held);

        Screen.Size = new(newWidth, newHeight);
        for (var frame = 0; frame < 12; frame++)
        {
            foreach (var (fighter, at) in held)
                fighter.Node.Position = at;
            _game.Host.Step();
        }
        _game.StepHeld(1, held);

        foreach (var later in new[] { one, other })
            Assert.True(Seen.PieceOf(later.monsterHpUI!.text) is not null, $"\"{later.monsterHpUI.text.Value}\" hides");
        var (crossing, _) = Leaders.InThePicture();
        Assert.True(crossing == 0, $"{crossing} leaders end on or cross another bar or leader");
    }

    /// <summary>
    /// Two tough raiders upright, their figures as wide as a raid's in the picture book: the first struck with its bar
    /// just under the raid's countdown, the second with the place of its bar over its head on the countdown's lower
    /// part. The drawing steps a bar off the countdown as off any button, and the second bar stands where no plate or
    /// figure lies on another and both figures show. About a robbed camp the second bar took its place on the countdown,
    /// was drawn a height lower, and "4219/5000" lay over the start of "3902/5000".
    /// </summary>
    [Theory]
    [InlineData(900, 1600)]
    [InlineData(720, 1280)]
    public void ABarPlacedByTheRaidsCountdownLiesOnNoOtherBar(int width, int height)
    {
        Screen.Size = new(width, height);
        MonsterInvasion_DataGetter.GetDataByID(1).HPRote = 100;
        var middle = LandedBelowTheMiddle(2);
        var (first, second) = ((MonsterBase)Raiders[0], (MonsterBase)Raiders[1]);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.1f, 0.3f), out var away));
        _game.StepHeld(1, (first, middle), (second, away));
        first.Wounded(null, 1, false);
        _game.StepHeld(45, (first, middle), (second, away));
        var countdown = Assert.IsType<MonsterInbreakPanel>(MonsterInbreakPanel.Loaded).TimeBG_obj;
        Assert.True(countdown.IsActive, "the raid's countdown shows");
        var clock = countdown.Rect.ScreenArea;
        var (firstBar, secondBar) = (first.monsterHpUI!, second.monsterHpUI!);
        // The bar's height with its figure, over the middle of its plate and under it.
        var (plate, figure) = (firstBar.Node.Rect.ScreenArea, Seen.PieceOf(firstBar.text)!.Value.Area);
        var (over, under, high) = (
            figure.Max.Y - plate.Centre.Y,
            plate.Centre.Y - plate.Min.Y,
            figure.Max.Y - plate.Min.Y
        );
        // So far over the countdown that a step aside of half the bar's width leaves it on the countdown: the drawing
        // can only step it down.
        var x = clock.Min.X + 0.1f * figure.Width;
        Vector3 GroundUnder(MonsterBase raider, Vector2 bar)
        {
            var lift = camera.WorldToScreen(middle + raider.monsterHpUI!.addPos).XY - camera.WorldToScreen(middle).XY;
            Assert.True(camera.ScreenToGround(bar - lift, out var at));
            return at;
        }
        var held = new (Component, Vector3)[]
        {
            (first, GroundUnder(first, new Vector2(x, clock.Min.Y - 0.3f * high - 0.3f * high - over))),
            (second, GroundUnder(second, new Vector2(x, clock.Min.Y - 0.3f * high + under))),
        };
        _game.StepHeld(1, held);
        first.Wounded(null, 1, false);
        second.Wounded(null, 1, false);
        _game.StepHeld(45, held);
        var home = camera.WorldToScreen(secondBar.Followed!.Value).XY;
        var homeBlock = new Area(
            home - new Vector2(figure.Width / 2, under),
            home + new Vector2(figure.Width / 2, over)
        );
        Assert.True(
            homeBlock.Overlaps(clock),
            $"the second bar's place at {homeBlock} is not on the countdown at {clock}"
        );
        for (var frame = 0; frame < 10; frame++)
        {
            _game.StepHeld(1, held);
            foreach (var bar in (MonsterHpUI[])[firstBar, secondBar])
                Assert.True(Seen.PieceOf(bar.text) is not null, $"frame {frame}: \"{bar.text.Value}\" hides");
            var (one, other) = (Seen.Whole(firstBar.Node), Seen.Whole(secondBar.Node));
            Assert.True(
                one.Intersect(other).IsEmpty,
                $"frame {frame}: \"{firstBar.text.Value}\" at {one} and \"{secondBar.text.Value}\" at {other} lie on each other"
            );
        }
    }

    /// <summary>
    /// The ground where a fighter stands whose bar, lifted as the other's is over the middle, comes under the first
    /// fighter's figure, so far aside and higher in the figure's widths and heights.
    /// </summary>
    private static Vector3 BehindTheFigureOf(
        MonsterBase first,
        MonsterBase other,
        Vector3 middle,
        float aside,
        float higher
    )
    {
        var camera = Camera.Main!;
        var figure = Seen.PieceOf(first.monsterHpUI!.text)!.Value.Area;
        var lift = camera.WorldToScreen(middle + other.monsterHpUI!.addPos).XY - camera.WorldToScreen(middle).XY;
        var under = figure.Centre + new Vector2(aside * figure.Width, higher * figure.Height) - lift;
        Assert.True(camera.ScreenToGround(under, out var at));
        return at;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        var along =
            way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, from + along * way);
    }

    /// <summary>In a window of that size, three raiders landed below the middle of the view, and the ground there.</summary>
    private (Vector3 Middle, MonsterBase First, MonsterBase One, MonsterBase Other) ThreeLandedBelowTheMiddle(
        int width,
        int height,
        Vector2? at = null
    )
    {
        Screen.Size = new(width, height);
        var middle = LandedBelowTheMiddle(3, at);
        return (middle, (MonsterBase)Raiders[0], (MonsterBase)Raiders[1], (MonsterBase)Raiders[2]);
    }

    /// <summary>
    /// So many raiders landed: the ground under the view's middle, a little below it, where tests hold them, or under
    /// another point of the window, as a share of its size.
    /// </summary>
    private Vector3 LandedBelowTheMiddle(int count, Vector2? at = null)
    {
        FirstWaveOf(count);
        Announce(1);
        _game.RunUntil(() => Phase == beginInvade);
        _game.RunUntil(() => Raiders.Count == count);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * (at ?? new Vector2(0.5f, 0.3f)), out var middle));
        return middle;
    }

    /// <summary>
    /// In a window of this size, raiders fighting together, each struck once and held there until their bars have settled.
    /// </summary>
    private ((Component Fighter, Vector3 At)[] Held, List<MonsterHpUI> Bars) Melee(
        Vector2 window,
        int count,
        Vector2? at = null
    )
    {
        Screen.Size = window;
        var held = Together(count, at);
        var bars = held.Select(fighter => ((MonsterBase)fighter.Fighter).monsterHpUI!).ToList();
        // Until the blows' numbers have gone, and a bar that stepped off them has come back nearer its fighter half a
        // second later, as it does once the nearer place has stayed clear that long.
        _game.StepHeld(75, held);
        return (held, bars);
    }

    private (Component Fighter, Vector3 At)[] Together(int count, Vector2? at = null)
    {
        var middle = LandedBelowTheMiddle(count, at);
        var held = Raiders
            .Select((raider, i) => ((Component)raider, middle + new Vector3(0.35f * (i % 3), 0, 0.3f * (i / 3))))
            .ToArray();
        _game.StepHeld(1, held);
        foreach (var (raider, _) in held)
            ((MonsterBase)raider).Wounded(null, 1, false);
        return held;
    }
}
