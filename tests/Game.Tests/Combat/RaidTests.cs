using Beaconshore.Content.Scenes;
using Beaconshore.Playtest;
using Beaconshore.Tests.Rewards;
using Beaconshore.Tests.Sheets;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

public sealed class RaidTests : IDisposable
{
    private const int Deadly = 100000;

    private readonly TestGame _game = TestGame.InChapter();
    private readonly BuildInfoBase _camp = Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;

    private static InputQueue Input => Host.Get<InputQueue>();

    private static List<MonsterBoxAwardSave> Boxes => PlayerDataMgr.Ins.GetMonsterAwardBox();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SummonsOfAKindInTheWaveNeitherCountNorDropBoxes()
    {
        Land(RaiderKind.Summoner, 1, 3, 2);
        _game.RunUntil(() => Raiders.Count == 3);
        Raiders[0].Wounded(null, 1, false);
        Raiders[0].Wounded(null, 1, false);
        _game.Run(2);
        Assert.Equal(3, MonsterController.Ins.cummonAiList.Count);

        foreach (var summoned in MonsterController.Ins.cummonAiList.ToArray())
            summoned.Wounded(null, Deadly, false);
        Assert.Equal(2, Ship.enemyCount[3]);
        StrikeAll(Deadly);
        Assert.Single(Boxes);
    }

    /// <summary>
    /// The countdown's bar stays full once a raid is over, in the colour of the attack while the raiders have won, and
    /// in the colour of a thing done once they are beaten, as a full red bar under "beaten" once read as a raid to come.
    /// The next raid's countdown is red again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRaidsBarReadsAsDoneOnceTheRaidersAreBeaten(bool raidersWin)
    {
        Land(1, 1);
        _game.RunUntil(() => Raiders.Count == 1);
        var panel = MonsterInbreakPanel.Loaded!;
        var bar = panel.TimeFild_img;
        _game.Run(0.5);
        Assert.Equal(panel.runningFill, bar.Color);
        Assert.NotEqual(panel.runningFill, panel.beatenFill);

        if (raidersWin)
            MonsterController.Ins.InvadeOver(monsterWin: true);
        else
            StrikeAll(Deadly);
        _game.Run(0.5);
        Assert.True(Phase is waitMReturn or InvadeOver_outPort, $"{Phase}");
        var caption = raidersWin ? Texts.Raids.RaidersLeaving : Texts.Raids.RaidersBeaten;
        Assert.Equal(LanguageMgr.GetNewTranstion(caption, RaidRules.EnemyWord), panel.DownTimeDes_text.Value);
        Assert.Equal((1f, raidersWin ? panel.runningFill : panel.beatenFill), (bar.FillAmount, bar.Color));

        Announce(1);
        _game.RunUntil(() => Phase == InvadeDownTime);
        _game.Run(0.5);
        Assert.Equal(panel.runningFill, bar.Color);
    }

    [Fact]
    public void ALeaderWhoIsNeverHitCallsForHelpAsHeLeavesTheBeach()
    {
        Land(RaiderKind.Summoner, 1);
        _game.RunUntil(() => MonsterController.Ins.cummonAiList.Count > 0);
        var leader = Raiders[0];
        Assert.Equal(
            (RaiderKind.Summoner, leader.AiInfo.MaxHp, true),
            (leader.AiInfo.ID, leader.AiInfo.curHp, leader.summonCo)
        );
    }

    [Fact]
    public void ADaybreakThatBringsTheDaysToNoneEndsARunningRaidAndArmsANewCountdown()
    {
        Land(1, 2);
        Ship.intervalDay = 1;
        Panel.ToDay();
        Assert.Equal((toDay, 0), (Phase, Ship.intervalDay));

        _game.Host.Step();
        var wave = MonsterInvasion_DataGetter.GetDataByID(1);
        Assert.Equal((InvadeDownTime, 0, wave.IntervalTime), (Phase, Ship.curCreateCount, Ship.downTime_max));
    }

    [Fact]
    public void NightfallRecallsThoseAshoreAndALeaderInMidSummonsWhileTheLandingGoesOn()
    {
        Colony.Upgrade(BuildingMgr.Ins.GetBuilds(BuildFunType.BaseBoat)[0], 3);
        Land(RaiderKind.Summoner, 1, 1, 5);
        _game.RunUntil(() => Raiders.Count == 2);
        var ashore = Raiders.ToList();
        Raiders[0].Summon();
        Panel.ToNight();
        Assert.Equal((night, true), (Phase, Ship.isWin));

        _game.RunUntil(() => !ashore.Exists(Raiders.Contains) && Ship.curCreateCount > 2);
        Assert.Empty(MonsterController.Ins.cummonAiList);
    }

    [Fact]
    public void ALastKillAsTimeRunsOutWinsAndTheNextVoyageWaitsAsLongAsTheBeatenWave()
    {
        var (beaten, next) = (MonsterInvasion_DataGetter.GetDataByID(1), MonsterInvasion_DataGetter.GetDataByID(2));
        (beaten.InvadeReadinessTime, next.InvadeReadinessTime) = (66, 77);
        Land(1, 1);
        _game.RunUntil(() => Raiders.Count == 1);
        Ship.downTime = 0;
        StrikeAll(Deadly);
        _game.RunUntil(() => Phase == stopInvade);
        Assert.Equal(2, Ship.InvadeBoNum);

        Announce(2);
        _game.RunUntil(() => Phase == gotoPort);
        Assert.Equal(66, Ship.downTime_max);
    }

    [Fact]
    public void ANewRaidListsItsTargetsKindByKind()
    {
        var quarry = Colony.Raise(StaticValue.m_StoneBuildID);
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        MonsterController.Ins.BeginInvade_init(PlayerDataMgr.Ins.GetCurMonsterInvasion());

        int[] ours = [_camp.g_BuildingBase.g_OnlyID, camp.g_OnlyID, quarry.g_OnlyID];
        Assert.Equal(ours, MonsterController.Ins.MonsterTargetList.Select(t => t.buildId).Where(ours.Contains));
    }

    [Fact]
    public void ARaidWithNothingToRobIsCalledOff()
    {
        _camp.g_BuildingBase.DestroyBuild();
        Announce(1);
        _game.RunUntil(() => Phase == stopInvade);
        Assert.Equal((0, 1), (Ship.curCreateCount, Ship.InvadeBoNum));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(RaiderKind.Shooter)]
    [InlineData(5)]
    public void ARaiderAtABuildingKeepsHittingIt(int kind)
    {
        Land(kind, 1);
        _game.RunUntil(() => _camp.g_CurrHP < _camp.g_MaxHP);
        var (before, row) = (_camp.g_CurrHP, Raiders[0].monsters_Proper);
        _game.Run(2 * (row.attackCD + 1) + .5);
        Assert.Equal(before - 2 * row.buildHit, _camp.g_CurrHP);
    }

    [Fact]
    public void ARaiderStrikingABuildingKeepsItsPlaceAtTheWall()
    {
        Land(1, 1);
        _game.RunUntil(() => Raiders is [{ AiState: EAiState.Ai_Attack_Begin or EAiState.Ai_Attack_end }]);
        var raider = Raiders[0];

        var ways = Enumerable
            .Range(0, 20)
            .Select(_ =>
            {
                raider.CheckTargetDis();
                return raider._Target.distance_ToPathDes;
            })
            .ToArray();

        Assert.All(ways, way => Assert.InRange(way, 0, MonsterBase.ArrivalDistance));
    }

    [Fact]
    public void AChaserStrikesOnlyOnceItIsNearerThanItsReach()
    {
        Land(1, 1);
        _game.RunUntil(() => Raiders is [{ AiState: EAiState.Ai_Chase, _Target.target: not null }]);
        var raider = Raiders[0];
        void ChaseAt(float distance)
        {
            (raider._Target.distance_ToTarget, raider._Target.distance_ToPathDes) = (distance, 10);
            (raider.chaseTime, raider.tree) = (0, null);
            AiStateMgr.Ins.Execute(raider, EAiState.Ai_Chase);
        }

        ChaseAt(raider.AiInfo.beginAttackRange);
        Assert.Equal(EAiState.Ai_Chase, raider.AiState);
        ChaseAt(raider.AiInfo.beginAttackRange - .01f);
        Assert.Equal(EAiState.Ai_Attack_Begin, raider.AiState);
    }

    [Fact]
    public void AHomingShotTurnsTowardItsTargetSaveInAFrameThatWantsItFacingTheWorldsForward()
    {
        var musketeer = Monsters_DataGetter.GetDataByID(RaiderKind.Shooter);
        var mark = new Node { Position = new(0, 0, 20) };
        var shot = MonsterController.Ins.PlayEffect(musketeer.bulletName, Vector3.Zero)!;
        var east = Quaternion.LookRotation(Vector3.UnitX);
        shot.Rotation = east;
        shot.Require<MonsterBullet>().OnInit(musketeer, new MonsterTarget { target = mark }, 1, 8);

        var frame = 1.0 / Time.FramesPerSecond;
        _game.Run(frame);
        Assert.True(Quaternion.Angle(east, shot.Rotation) < .001f, "the shot turned toward the world's forward");
        mark.Position = new(-20, 0, 20);
        _game.Run(frame);
        Assert.True(Quaternion.Angle(east, shot.Rotation) > 1, "the shot did not turn toward its target");
    }

    [Fact]
    public void AShieldPassesOnWhatItCannotStopAndSlowDownsDoNotAddUp()
    {
        Land(RaiderKind.Shielded, 1);
        _game.RunUntil(() => Raiders.Count == 1);
        var raider = Raiders[0];
        raider.Wounded(null, raider.AiInfo.MT + 20, false);
        Assert.Equal((raider.AiInfo.MaxHp - 20, EAiState.Ai_Wounded), (raider.monsterSave.curHp, raider.AiState));

        raider.Wounded(new Node(), 0, buffType.slowDown, [30, 9], false);
        raider.Wounded(new Node(), -5, buffType.slowDown, [50, 2], false);
        _game.Run(1);
        Assert.Equal(raider.AiInfo.runSpeed * .5f, raider.navMeshAgent.Speed, .001f);
        _game.Run(1.5);
        Assert.Equal(raider.AiInfo.runSpeed * .7f, raider.navMeshAgent.Speed, .001f);
    }

    [Fact]
    public void ADevelopersTrialEndsWithItsLastRaiderAndLeavesNoBox()
    {
        Panel.test_InputField.Value = "1";
        Panel.OpenTestInvade();
        _game.RunUntil(() => Raiders.Count == 2);
        StrikeAll(Deadly);
        _game.Run(3);
        Assert.Equal((stopInvade, 0, 0), (Phase, Raiders.Count, Boxes.Count));
    }

    [Fact]
    public void AClaimKeepsTheFragmentsThatAnExpiredBoxReturned()
    {
        var kept = Box(seconds: 60, fragments: 2);
        Box(seconds: .5f, fragments: 3).OnClick();
        _game.Run(1);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>());

        kept.ReceiveAward(isPlayAds: true);
        Assert.Equal((4, 3, 0), (PlayerDataMgr.Ins.data.MapFrag, Ship.mapPieceCount, Boxes.Count));
    }

    /// <summary>A raid's box writes the goods that it holds as every count of the game: "2,500" gold, not "2500".</summary>
    [Fact]
    public void TheBoxWritesItsCountsWithTheirThousandsApart()
    {
        Box(seconds: 60, fragments: 2, gold: 2500).OnClick();
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>()!;
        Assert.Equal(
            ["2,500", "2"],
            panel
                .Node.GetComponentsInChildren<AwardItem>()
                .Where(row => row.Node.IsActive)
                .Select(row => row.count.Value)
        );
    }

    [Fact]
    public void TheClaimButtonShowsTheFactorThatIsPaid()
    {
        Const_DataGetter.Data.monsterBoxCoe = 3;
        Box(seconds: 60, fragments: 1).OnClick();
        Assert.Equal("Claim x3", UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>()!.AdsDoule_text.Value);
    }

    /// <summary>
    /// The wave's window, opened by a tap on the countdown, says the time in its last line: the countdown gives way
    /// while it is open, where its figure and its bar showed the same time twice more through the dimming, and comes
    /// back when it closes, wide and upright.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheCountdownGivesWayToTheWavesWindowThatSaysItsTime(int width, int height)
    {
        CountingDownIn(new(width, height));
        var panel = MonsterInbreakPanel.Loaded!;
        _game.Run(1);
        Assert.Equal(1, Seen());

        panel.invade_btn.Clicked.Raise();
        _game.Run(1);
        var time = GlobalFunction.Ins.TimeToString(Ship.downTime);
        Assert.Contains(time, panel.PanelDownTimeDes_text.Value);
        Assert.Equal(0, Seen());

        panel.Close_btn.Clicked.Raise();
        _game.Run(1);
        Assert.Equal(1, Seen());

        float Seen() => panel.TimeBG_obj.IsActive ? panel.TimeBG_obj.GetComponent<CanvasGroup>()?.Alpha ?? 1 : 0;
    }

    [Fact]
    public void TheDetailsShowOneRowForEachKindOfThisWaveOnly()
    {
        Ship.InvadeBoNum = 13;
        Panel.ShowDetailPanel();
        Ship.InvadeBoNum = 1;
        MonsterInvasion_DataGetter.GetDataByID(1).monsterType = [1, 2, 0, 4, 1, 3];
        Panel.ShowDetailPanel();
        Assert.Equal("5", Assert.Single(Panel.Node.GetComponentsInChildren<EnemyItem>()).count.Value);
    }

    [Fact]
    public void NumbersStruckTogetherFanOutAndALaterOneStandsInTheFirstPlace()
    {
        Land(1, 1);
        _game.RunUntil(() => Raiders.Count == 1);
        var raider = Raiders[0].Node;
        for (var i = 0; i < 3; i++)
            MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 10, isCrit: false);
        var sides = Struck.Numbers().Select(number => number.hitText.Node.LocalPosition.X).Order().ToArray();
        Assert.Equal(3, sides.Length);
        Assert.All(sides.Zip(sides.Skip(1)), pair => Assert.True(pair.Second - pair.First > 40, $"{pair}"));

        _game.Run(3);
        MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 10, isCrit: false);
        // Once grown, as its words stand at their place in the number's own units only then.
        _game.Run(0.3);
        // The first place of the fan is beside the raider, to its right; the number reads as the blow took.
        var later = Assert.Single(Struck.Numbers());
        Assert.InRange(later.hitText.Node.LocalPosition.X, 104 - 15, 104 + 15);
        Assert.Equal("-10", later.hitText.Value);
    }

    [Fact]
    public void ADamageNumberRisesUnderTheHitPointBarsAndNeverOverThem()
    {
        Land(1, 2);
        _game.RunUntil(() => Raiders.Count == 2);
        var (struck, beside) = (Raiders[0], Raiders[1]);
        beside.Node.Position = struck.Node.Position + new Vector3(0.3f, 0, 0);
        struck.Wounded(null, 1, false);
        beside.Wounded(null, 1, false);
        _game.Run(0.1);

        var bars = new[] { struck, beside }.Select(raider => raider.monsterHpUI!).ToList();
        var earlier = Struck.Numbers();
        for (var i = 0; i < 4; i++)
            MonsterController.Ins.CreateWoundNum(struck.Node, AiStype.monster, 8888, isCrit: false);
        var numbers = Struck.Numbers().Except(earlier).ToList();
        Assert.Equal(4, numbers.Count);
        for (var frame = 0; frame < 30; frame++)
        {
            _game.Host.Step();
            foreach (var number in numbers)
            foreach (var bar in bars)
            foreach (var part in (Node[])[bar.Node, bar.text.Node])
                Assert.True(
                    number.hitText.Node.Rect.ScreenArea.Intersect(part.Rect.ScreenArea).IsEmpty,
                    $"frame {frame}: a number over {part}"
                );
        }
    }

    /// <summary>
    /// A raider struck beside another whose figure stands where the struck one's number would come to rest, as a hunter's
    /// "10/30" beside the animal it struck: the number takes another place of its fan rather than muddle the figure
    /// ("-10" over "10/30"), and keeps off the bars and bubbles over a building in the same way, wide and upright.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1600, 900, true)]
    public void ANumberKeepsOffWhatElseIsReadWhereItComes(int width, int height, bool atASite)
    {
        Screen.Size = new(width, height);
        Land(1, 2);
        _game.RunUntil(() => Raiders.Count == 2);
        var (struck, beside) = (Raiders[0], Raiders[1]);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.4f, 0.3f), out var at));
        struck.Node.Position = at;
        // Where its number comes to rest with nothing beside it.
        MonsterController.Ins.CreateWoundNum(struck.Node, AiStype.monster, 88, isCrit: false);
        Hold(0.3);
        var alone = Struck.Numbers().Single().hitText.Node.Rect.ScreenArea;
        Hold(1);
        Area words;
        if (atASite)
        {
            // A site's bar, which is drawn over every figure and number of the fight, where the number would come.
            var site = Colony.Site(StaticValue.m_WoodBuildID);
            foreach (var (itemId, amount) in site.m_CreatBuildMinorMats)
                site.FillMats(itemId, amount);
            site.AddEdurance(1);
            _game.Run(0.1);
            words = Scene.FindComponents<WUI_CreatBuildBar>().Single(bar => bar.Node.IsActive).Node.Rect.ScreenArea;
            var feet = Camera.Main.WorldToScreen(struck.Node.Position).AsVector2();
            Assert.True(Camera.Main.ScreenToGround(feet + words.Centre - alone.Centre, out var there));
            struck.Node.Position = there;
            Hold(0.1);
            alone = new Area(alone.Min + words.Centre - alone.Centre, alone.Max + words.Centre - alone.Centre);
        }
        else
        {
            // The other raider's figure at that place.
            beside.Wounded(null, 1, false);
            Hold(0.1);
            var figure = beside.monsterHpUI!.text.Node.Rect.ScreenArea;
            var feet = Camera.Main.WorldToScreen(beside.Node.Position).AsVector2();
            Assert.True(Camera.Main.ScreenToGround(feet + alone.Centre - figure.Centre, out var there));
            beside.Node.Position = there;
            beside.Wounded(null, 1, false);
            Hold(0.1);
            words = beside.monsterHpUI.text.Node.Rect.ScreenArea;
        }
        Assert.False(words.Intersect(alone).IsEmpty, $"what is read at {words} stands where the number came, {alone}");

        var number = Struck.Strike(struck.Node, 88);
        for (var frame = 0; frame < 30; frame++)
        {
            Hold(1 / 60.0);
            if (number.Node.LocalScale.X < 0.99f || number.alpha.Alpha < 0.5f)
                continue;
            var area = number.hitText.Node.Rect.ScreenArea;
            Assert.True(words.Intersect(area).IsEmpty, $"frame {frame}: the number at {area} on {words}");
        }

        void Hold(double seconds) =>
            _game.StepHeld(
                (int)Math.Ceiling(seconds * Time.FramesPerSecond),
                (struck, struck.Node.Position),
                (beside, beside.Node.Position)
            );
    }

    /// <summary>
    /// A raider struck over and over just under a full store's bubble, in the pictures of a window that draws only now
    /// and then, each posing the bounce anew, at its top and at its bottom in turn: its hit-point figure never shows on
    /// the bubble's face, whatever height of its bounce the picture finds it at, and it shows where the whole bounce
    /// stays clear of it, wide and upright. Hidden or shown by where the picture before had left the bubble, the figure
    /// stood under the bubble once the bounce brought it down.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AHitPointFigureNeverShowsUnderABouncingBubble(int width, int height)
    {
        var (raider, camera) = (OneLandedIn(width, height), Camera.Main!);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.3f, 0.3f), out var pinned));
        // Once the landing's banner has gone: the bubble makes way for it, and would be found at rest where it had moved.
        _game.RunUntil(() => MonsterInbreakPanel.Loaded?.Tips_obj.IsActive != true);
        raider.Wounded(null, 1, false);
        Draw(20);
        var bar = raider.monsterHpUI!;
        var figure = bar.text.Node.Rect.ScreenArea;
        var offset = figure.Centre - camera.WorldToScreen(pinned).XY;
        var (face, rest) = Struck.FullStoreBubbleAt(new(0.6f, 0.5f), Draw);

        var (shown, hidden) = (0, 0);
        // The figure's top so many of its heights under the bubble's foot at rest: well clear, and within the bounce.
        foreach (var under in (float[])[0.6f, 0.1f, 0.05f])
        {
            var wanted = new Vector2(rest.Centre.X, rest.Min.Y - figure.Height * (under + 0.5f)) - offset;
            Assert.True(camera.ScreenToGround(wanted, out pinned));
            // Up to the top of the bounce, as the pictures pose it.
            for (var top = float.MinValue; Seen.Whole(face).Max.Y > top; Draw(1))
                top = Seen.Whole(face).Max.Y;
            // A picture at every half of the bounce's 1.3 seconds, and a blow some frames before each.
            const int Half = 39;
            for (var picture = 0; picture < 6; picture++)
            {
                for (var frame = 0; frame < Half - 1; frame++)
                {
                    if (frame == Half - 12)
                        raider.Wounded(null, 1, false);
                    _game.Host.Step();
                    raider.Node.Position = pinned;
                }
                Draw(1);
                var (bubble, words) = (Seen.Whole(face), bar.text.Node.Rect.ScreenArea);
                if (bar.alpha.Alpha < 0.5f || !bar.text.Node.IsActive)
                {
                    hidden++;
                    continue;
                }
                shown++;
                // Stepped off the bubble, tail and all, rather than hidden under it.
                if (Vector2.Distance(words.Centre, camera.WorldToScreen(pinned).XY + offset) > words.Height / 2)
                    hidden++;
                Assert.False(
                    words.Overlaps(bubble),
                    $"\"{bar.text.Value}\" at {words.Min:0} to {words.Max:0} shows on the bubble at {bubble.Min:0} to {bubble.Max:0}, {under} of its height under it at rest"
                );
            }
        }
        Assert.True(
            shown >= 6 && hidden >= 1,
            $"the figure showed in {shown} pictures and hid or stepped aside in {hidden}"
        );

        void Draw(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                _game.Host.Step(() => { });
                raider.Node.Position = pinned;
            }
        }
    }

    /// <summary>
    /// A raider whose bar had faded walks beside another, and one volley strikes both, it first: the other's number keeps
    /// off the figure of the bar that the volley shows, where it shows over its raider, wide and upright. A hidden bar
    /// follows no one, and the number kept off where the bar had been left, under the figure that came up over the
    /// raider, which then hid under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ANumberKeepsOffABarThatTheSameVolleyShows(int width, int height)
    {
        Screen.Size = new(width, height);
        var (struck, struckAt, walker, walkerAt) = TwoRaidersHeld(new(0.4f, 0.4f), new(0.7f, 0.7f), firstStruck: false);
        var camera = Camera.Main!;
        // Where the struck raider's number comes to rest, and where the walker's figure stands over it.
        var alone = WhereANumberRestsAlone(struck, Draw);
        walker.Wounded(null, 1, false);
        Draw(20);
        var bar = walker.monsterHpUI!;
        var offset = bar.text.Node.Rect.ScreenArea.Centre - camera.WorldToScreen(walkerAt).XY;
        for (var second = 0; second < 6 && bar.alpha.Alpha > 0; second++)
            Draw(60);
        Assert.Equal(0, bar.alpha.Alpha);
        Assert.True(camera.ScreenToGround(alone.Centre - offset, out walkerAt));
        Draw(5);

        walker.Wounded(null, 1, false);
        var number = Struck.Strike(struck.Node);
        var read = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            Draw(1);
            // Where the figure stands, shown or not: a figure that hides under the number is lost to the player too.
            if (number.alpha.Alpha < 0.5f || number.Node.LocalScale.X < 0.99f || bar.alpha.Alpha < 0.5f)
                continue;
            var (words, figure) = (number.hitText.Node.Rect.ScreenArea, bar.text.Node.Rect.ScreenArea);
            read++;
            Assert.True(
                words.Intersect(figure).IsEmpty,
                $"frame {frame}: \"{number.hitText.Value}\" at {words.Min:0} to {words.Max:0} under \"{bar.text.Value}\" at {figure.Min:0} to {figure.Max:0}"
            );
        }
        Assert.True(read >= 5, $"the number was read in {read} pictures beside the figure");

        void Draw(int frames) => _game.StepHeld(frames, (struck, struckAt), (walker, walkerAt));
    }

    /// <summary>
    /// A number struck at one raider, and the bar of another, which had faded, shown just after it with its figure where
    /// the number's words pass as they grow, just under where they come to rest: the bar steps off the words on the
    /// whole of their way up, and from the first picture its figure is read beside them. Kept off only where the words
    /// would rest, the bar stayed over its raider, and in the picture book "-26" grew on "2972/5000" until the bar
    /// stepped off. (Upright, a bar whose figure stands there has its plate on the words' place at rest, and steps off
    /// anyway.)
    /// </summary>
    [Fact]
    public void ABarThatShowsUnderAGrowingNumberStepsOffItsWayUp()
    {
        Screen.Size = new(1600, 900);
        var (struck, struckAt, walker, walkerAt) = TwoRaidersHeld(new(0.4f, 0.4f), new(0.7f, 0.7f), firstStruck: false);
        var camera = Camera.Main!;
        // Once the raid's banner has gone from the middle, where the walker's figure stands over it.
        Draw(4 * Time.FramesPerSecond);
        walker.Wounded(null, 1, false);
        Draw(20);
        var bar = walker.monsterHpUI!;
        var figureAt = Seen.PieceOf(bar.text)!.Value.Area;
        var offset = figureAt.Centre - camera.WorldToScreen(walkerAt).XY;
        for (var second = 0; second < 6 && bar.alpha.Alpha > 0; second++)
            Draw(60);
        Assert.Equal(0, bar.alpha.Alpha);

        var number = Struck.Strike(struck.Node);
        var under = new Vector2(number.WordsAtRest.Centre.X, number.WordsAtRest.Min.Y - 0.9f * figureAt.Height);
        Assert.True(camera.ScreenToGround(under - offset, out walkerAt));
        walker.Node.Position = walkerAt;
        bar.OnShow(walker.AiInfo.curHp, walker.AiInfo.MaxHp, monsterId: 0);
        var (drawn, figureRead) = (0, 0);
        for (var frame = 0; frame < 20; frame++)
        {
            Draw(1);
            if (Seen.PieceOf(number.hitText) is not { } words)
                continue;
            drawn++;
            if (Seen.PieceOf(bar.text) is not { } figure)
                continue;
            figureRead++;
            Assert.True(
                figure.Area.Intersect(words.Area).IsEmpty,
                $"frame {frame}: \"{number.hitText.Value}\" at {words.Area.Min:0} to {words.Area.Max:0}, {number.Node.LocalScale.X:0.00} grown, on \"{bar.text.Value}\" at {figure.Area.Min:0} to {figure.Area.Max:0}"
            );
        }
        Assert.True(
            drawn >= 15 && figureRead == drawn,
            $"the number was drawn in {drawn} pictures, the figure beside it in {figureRead}"
        );

        void Draw(int frames) => _game.StepHeld(frames, (struck, struckAt), (walker, walkerAt));
    }

    /// <summary>
    /// A raider held at a camp whose store is full, wide and upright: its bar, come up where the camp's bubble stands,
    /// steps off the bubble's face, under whose crate half its plate and its figure hid, and off a gift's bubble as well,
    /// as the box that a raid leaves beside it, and off either's tail: "194/224" stood against the tip of a robbed camp's
    /// tail, kept off its face alone; and the "-3" of what it took,
    /// come up on the plate, keeps off it, as the plate of a bar whose figure had given way to the crowd hid all of the
    /// line but its minus.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ARaidersBarAndWhatItTookStandOffTheCampsBubbleAndEachOther(int width, int height)
    {
        var raider = OneLandedIn(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.45f), out var at));
        raider.Wounded(null, 1, false);
        Draw(20);
        var bar = raider.monsterHpUI!;
        Area Plate() => Seen.PieceOf(bar.Node.FindDeep("Plate")!.Require<Image>())?.Area ?? default;
        var home = Plate();
        Assert.False(home.IsEmpty);

        // The camp's bubble with its face where the plate stands, and a gift's, as the box that a raid leaves; and each
        // with the tip of its tail where the figure stands, which a figure kept off the face alone stood against.
        foreach (
            var (kind, tailOnTheFigure) in (ReadOnlySpan<(string, bool)>)
                [
                    ("WUI_WareHouseFullTip", false),
                    ("WUI_BoxBtn", false),
                    ("WUI_WareHouseFullTip", true),
                    ("WUI_BoxBtn", true),
                ]
        )
        {
            raider.Wounded(null, 1, false);
            Draw(10);
            var figure = bar.text.Node.Rect.ScreenArea;
            var bubble = WorldUIMgr.Ins.CreatWordUI<SlidingBubble>(kind);
            var faceOf = bubble is WarningBubble warning ? warning.m_MySelfBtn.Node : ((WUIBox)bubble).getBox.Node;
            bubble.SetTarget(at);
            Draw(10);
            var (face, whole) = (faceOf.Rect.ScreenArea, Seen.Whole(bubble.Node));
            var (part, onto) = tailOnTheFigure
                ? (new Vector2(whole.Centre.X, whole.Min.Y), new Vector2(figure.Centre.X, figure.Max.Y))
                : (face.Centre, home.Centre);
            Assert.True(
                camera.ScreenToGround(camera.WorldToScreen(at).XY + onto - part, out var under),
                "the bubble's point"
            );
            bubble.SetTarget(under);
            for (var frame = 0; frame < 60; frame++)
            {
                Draw(1);
                if (frame < 10)
                    continue;
                var (plate, shown) = (Plate(), Seen.Whole(bubble.Node));
                var words = Seen.PieceOf(bar.text)?.Area ?? default;
                Assert.True(
                    plate.IsEmpty || plate.Intersect(shown).IsEmpty,
                    $"{kind}, frame {frame}: the bar at {plate.Min:0} to {plate.Max:0} on the bubble at {shown.Min:0} to {shown.Max:0}"
                );
                Assert.True(
                    words.IsEmpty || words.Intersect(shown).IsEmpty,
                    $"{kind}, frame {frame}: \"{bar.text.Value}\" at {words.Min:0} to {words.Max:0} on the bubble at {shown.Min:0} to {shown.Max:0}"
                );
            }
            WorldUIMgr.Ins.DesWordUI(bubble);
            Draw(30);
        }

        // What it took, its line come up on the plate, the figure given way.
        var place = new Node("robbed") { Position = at }.Enter();
        var probe = GainLines.Spawn(place, StaticValue.WoodPropID, "-3", 0);
        Draw(30);
        var row = probe.Node.Parent!.Rect.ScreenArea;
        var perUnit = row.Height / MathF.Max(probe.Node.Parent.Rect.Height, 1);
        Draw(120);
        var shy = bar.Node.Components.Single(part => part.GetType().Name == "CrowdShyFigure");
        shy.Enabled = false;
        raider.Wounded(null, 1, false);
        Draw(10);
        bar.text.Show(false);
        Draw(2);
        home = Plate();
        var line = GainLines.Spawn(place, StaticValue.WoodPropID, "-3", (home.Centre.Y - row.Centre.Y) / perUnit);
        var read = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            Draw(1);
            if (Seen.PieceOf(line) is not { } words || Plate() is not { IsEmpty: false } plate)
                continue;
            read++;
            Assert.True(
                plate.Intersect(words.Area).IsEmpty,
                $"frame {frame}: \"-3\" at {words.Area.Min:0} to {words.Area.Max:0} under the bar at {plate.Min:0} to {plate.Max:0}"
            );
        }
        Assert.True(read >= 10, $"the line was read beside the bar in {read} pictures");

        void Draw(int frames) => _game.StepHeld(frames, (raider, at));
    }

    /// <summary>
    /// What raiders take from a camp, line after line of "-1" come up on a raider's figure, the last where the lines
    /// before it leave room only beside the figure, stands a space off the figure, wide and upright: kept off the
    /// figure's box alone, a "-1" stood against it, and by "18/33" read as "-118/33".
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0.2f)]
    [InlineData(720, 1280, 0.25f)]
    [InlineData(1600, 900, 0.25f)]
    public void WhatARaiderTookStandsASpaceOffItsFigure(int width, int height, float high)
    {
        var raider = OneLandedIn(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.5f, high), out var at));
        void Draw(int frames) => _game.StepHeld(frames, (raider, at));
        var bar = raider.monsterHpUI!;
        // The figure stays in sight: here it is what the line keeps off, and not what gives way.
        bar.Node.Components.Single(part => part.GetType().Name == "CrowdShyFigure").Enabled = false;
        var place = new Node("robbed") { Position = at }.Enter();
        var probe = GainLines.Spawn(place, StaticValue.WoodPropID, "-1", 0);
        Draw(30);
        var row = probe.Node.Parent!.Rect.ScreenArea;
        var perUnit = row.Height / MathF.Max(probe.Node.Parent.Rect.Height, 1);
        Draw(120);
        raider.Wounded(null, 1, false);
        Draw(10);
        var figure = Seen.PieceOf(bar.text)!.Value.Area;
        var lines = new List<Text>();
        var read = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame % 6 == 0 && lines.Count < 5)
                lines.Add(
                    GainLines.Spawn(place, StaticValue.WoodPropID, "-1", (figure.Centre.Y - row.Centre.Y) / perUnit)
                );
            Draw(1);
            foreach (var line in lines)
            {
                if (Seen.PieceOf(line) is not { } words || Seen.PieceOf(bar.text) is not { } shown)
                    continue;
                read++;
                // Beside each other on a line, a space of half the letters' height; over and under, any gap.
                var space = words.Area.Height / 2;
                var (across, up) = (
                    MathF.Max(shown.Area.Min.X - words.Area.Max.X, words.Area.Min.X - shown.Area.Max.X),
                    MathF.Max(shown.Area.Min.Y - words.Area.Max.Y, words.Area.Min.Y - shown.Area.Max.Y)
                );
                Assert.True(
                    up > 0 || across >= space,
                    $"frame {frame}: \"-1\" at {words.Area.Min:0} to {words.Area.Max:0} by \"{bar.text.Value}\" at {shown.Area.Min:0} to {shown.Area.Max:0}"
                );
            }
        }
        Assert.True(read >= 10, $"the line was read beside the figure in {read} pictures");
    }

    /// <summary>
    /// A raider walks on over the number struck at the raider beside it, as a band does along the path from the jetty:
    /// while the number can be read, the walker's figure never stands on it, wide and upright, and once the number has
    /// gone the figure shows again. The figure kept its place over the number and read with it, "-30" under "50/80" as
    /// "-350/80".
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AWalkersFigureGivesWayToANumberThatItComesOver(int width, int height)
    {
        Screen.Size = new(width, height);
        var (bar, number, words, Draw) = AWalkerComingOntoANumber(afterTheBanner: false);
        var (read, after) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            Draw(1);
            var figure = bar.text.Node.Rect.ScreenArea;
            if (number.IsRead && Seen.PieceOf(number.hitText) is { } shown)
            {
                read++;
                Assert.True(
                    !bar.text.Node.IsActive || figure.Intersect(shown.Area).IsEmpty,
                    $"frame {frame}: \"{bar.text.Value}\" at {figure.Min:0} to {figure.Max:0} on \"{number.hitText.Value}\" at {shown.Area.Min:0} to {shown.Area.Max:0}"
                );
            }
            else if (!number.IsRead && bar.text.Node.IsActive && !figure.Intersect(words).IsEmpty)
                after++;
        }
        Assert.True(
            read >= 5 && after >= 5,
            $"the number was read in {read} pictures, the figure over its place after in {after}"
        );
    }

    /// <summary>
    /// A raider walks on until its figure would lie on the number struck at the raider beside it, wide and upright: its
    /// bar steps off the number, with its leader, and its figure is read beside it for all but the picture or two of
    /// the step while the number shows. Where the figure gave way instead, a raider that walked past the numbers struck
    /// about it was unread for most of every volley, most of what the fights' count of crowded bars held.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AWalkersBarStepsOffANumberThatItComesOver(int width, int height)
    {
        Screen.Size = new(width, height);
        var (bar, number, _, Draw) = AWalkerComingOntoANumber(afterTheBanner: true);
        var (read, figureRead) = (0, 0);
        for (var frame = 0; frame < 40; frame++)
        {
            Draw(1);
            if (!number.IsRead || Seen.PieceOf(number.hitText) is not { } shown)
                continue;
            read++;
            if (bar.text.Node.IsActive && Seen.PieceOf(bar.text) is { } figure)
            {
                figureRead++;
                Assert.True(
                    figure.Area.Intersect(shown.Area).IsEmpty,
                    $"frame {frame}: \"{bar.text.Value}\" at {figure.Area.Min:0} to {figure.Area.Max:0} on \"{number.hitText.Value}\" at {shown.Area.Min:0} to {shown.Area.Max:0}"
                );
            }
        }
        Assert.True(
            read >= 10 && figureRead >= read - 2,
            $"the number was read in {read} pictures, the walker's figure beside it in {figureRead}"
        );
    }

    /// <summary>
    /// Two raiders held in the window, the walker wounded so that its bar shows, then a number struck at the other and
    /// the walker sent on to stand with its figure where the number is: the walker's bar, the number, where its words
    /// stood, and a step of the game that holds both.
    /// </summary>
    /// <param name="afterTheBanner">
    /// Whether it waits first for the raid's banner to go from the middle of the window, under which a figure gives way
    /// too.
    /// </param>
    private (MonsterHpUI Bar, WoundedText Number, Area Words, Action<int> Draw) AWalkerComingOntoANumber(
        bool afterTheBanner
    )
    {
        var (struck, struckAt, walker, walkerAt) = TwoRaidersHeld(new(0.4f, 0.4f), new(0.6f, 0.6f));
        var camera = Camera.Main!;
        void Draw(int frames) => _game.StepHeld(frames, (struck, struckAt), (walker, walkerAt));
        if (afterTheBanner)
            Draw(4 * Time.FramesPerSecond);
        walker.Wounded(null, 1, false);
        Draw(20);
        var bar = walker.monsterHpUI!;
        var offset = bar.text.Node.Rect.ScreenArea.Centre - camera.WorldToScreen(walkerAt).XY;
        var number = Struck.Strike(struck.Node);
        Draw(15);
        var words = number.hitText.Node.Rect.ScreenArea;
        Assert.True(camera.ScreenToGround(words.Centre - offset, out walkerAt));
        return (bar, number, words, Draw);
    }

    /// <summary>
    /// A raider nearer the eye walks on until its bar lies across the number struck at the raider beside it, as in a
    /// melee on the jetty: while the number can be read it is drawn over the bar, wide and upright. Drawn by their
    /// distance from the eye, the nearer raider's bar lay over the lower half of "-18".
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ANumberIsDrawnOverTheBarOfARaiderNearerTheEyeThatComesOntoIt(int width, int height)
    {
        Screen.Size = new(width, height);
        var (struck, struckAt, walker, walkerAt) = TwoRaidersHeld(new(0.4f, 0.6f), new(0.6f, 0.3f));
        var camera = Camera.Main!;
        walker.Wounded(null, 1, false);
        Draw(20);
        var bar = walker.monsterHpUI!;
        // Held over its raider, as where no place near is clear of the number: a bar steps off a number where it can.
        bar.Node.Components.Single(part => part.GetType().Name == "BarsApart").Enabled = false;
        var offset = bar.Node.Rect.ScreenArea.Centre - camera.WorldToScreen(walkerAt).XY;
        var number = Struck.Strike(struck.Node);
        Draw(15);
        var words = number.hitText.Node.Rect.ScreenArea;
        // The walker comes to stand with its bar across the middle of the number's words.
        Assert.True(camera.ScreenToGround(words.Centre - offset, out walkerAt));
        Assert.True(
            camera.WorldToScreen(walkerAt).Z < camera.WorldToScreen(struckAt).Z,
            "the walker stands nearer the eye"
        );
        var read = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            Draw(1);
            var pieces = Canvas.DrawnPieces().ToList();
            var at = pieces.FindIndex(piece => piece.Drawer == number.hitText && piece.Alpha >= 0.5f);
            if (!number.IsRead || at < 0)
                continue;
            var over = pieces.FindLastIndex(piece =>
                piece.Drawer.Node.IsUnder(bar.Node) && piece.Area.Overlaps(pieces[at].Area)
            );
            if (over < 0)
                continue;
            read++;
            Assert.True(
                over < at,
                $"frame {frame}: \"{number.hitText.Value}\" at {pieces[at].Area.Min:0} to {pieces[at].Area.Max:0} under {pieces[over].Drawer.Node} at {pieces[over].Area.Min:0} to {pieces[over].Area.Max:0}"
            );
        }
        Assert.True(read >= 5, $"the number was read across the bar in {read} pictures");

        void Draw(int frames) => _game.StepHeld(frames, (struck, struckAt), (walker, walkerAt));
    }

    /// <summary>
    /// A raider's figure stands beside the place where another's number comes to rest, a few pixels off its end on
    /// either side; then, the other way round, the raider comes to stand with its figure a few pixels off a number that
    /// has come to rest, wide and upright; last, a volley strikes the other first and brings the raider's faded figure
    /// up beside the number as it grows. Whenever both are drawn side by side, a clear gap of half the number's height
    /// stands between their words, or the figure gives way. "-30" just behind "50/80" read as the one figure
    /// "-3050/80"; and the figure gave way only once the number had grown.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ADamageNumberKeepsAGapFromAFigure(int width, int height)
    {
        Screen.Size = new(width, height);
        var (struck, struckAt, walker, walkerAt) = TwoRaidersHeld(new(0.3f, 0.6f), new(0.6f, 0.4f));
        var camera = Camera.Main!;
        // Where a number comes to rest beside its raider with nothing near, and where the walker's figure stands.
        var alone = WhereANumberRestsAlone(struck, Draw);
        var numberOffset = alone.Centre - camera.WorldToScreen(struckAt).XY;
        walker.Wounded(null, 1, false);
        Draw(20);
        var bar = walker.monsterHpUI!;
        var figure = bar.text.Node.Rect.ScreenArea;
        var figureOffset = figure.Centre - camera.WorldToScreen(walkerAt).XY;
        Draw(90);
        var (read, nearest) = (0, float.MaxValue);
        foreach (var side in (int[])[-1, 1])
        foreach (var off in (float[])[2, 8])
        {
            // The number would come to rest so many pixels off the figure's end, on one side.
            var beside = new Vector2(side * ((figure.Width + alone.Width) / 2 + off), 0);
            Assert.True(camera.ScreenToGround(figure.Centre + beside - numberOffset, out struckAt));
            Draw(2);
            walker.Wounded(null, 1, false);
            var number = Struck.Strike(struck.Node);
            Watch($"struck {off} px to the {(side < 0 ? "left" : "right")}", 15, struck: number);
            // The walker comes to stand with its figure so many pixels off the end of the number, at rest.
            var rest = number.hitText.Node.Rect.ScreenArea;
            var onto = new Vector2(-side * ((figure.Width + rest.Width) / 2 + off), 0);
            Assert.True(camera.ScreenToGround(rest.Centre + onto - figureOffset, out walkerAt));
            Watch($"walked up {off} px to its {(side < 0 ? "right" : "left")}", 25);
            Draw(120);
            // Back where the figure stood.
            Assert.True(camera.ScreenToGround(figure.Centre - figureOffset, out walkerAt));
            Draw(2);
        }
        // A volley strikes both, the other first, once the walker's bar has faded: its figure comes up just beside
        // where the other's number comes to rest, as the number grows.
        for (var second = 0; second < 6 && bar.alpha.Alpha > 0; second++)
            Draw(60);
        Assert.Equal(0, bar.alpha.Alpha);
        var comes = camera.WorldToScreen(struckAt).XY + numberOffset;
        Assert.True(
            camera.ScreenToGround(
                comes + new Vector2((figure.Width + alone.Width) / 2 + 2, 0) - figureOffset,
                out walkerAt
            )
        );
        Draw(2);
        MonsterController.Ins.CreateWoundNum(struck.Node, AiStype.monster, 30, isCrit: false);
        walker.Wounded(null, 1, false);
        Watch("a volley", 25);
        Assert.True(
            read >= 40 && nearest < 60,
            $"both were read in {read} pictures, the nearest {nearest:0} pixels apart"
        );

        // Struck beside a figure that shows, a number finds its own place off it, and the figure need not give way.
        void Watch(string how, int frames, WoundedText? struck = null)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Draw(1);
                Assert.False(
                    struck is { IsRead: true } && bar.alpha.Alpha >= 0.5f && !bar.text.Node.IsActive,
                    $"{how}, frame {frame}: \"{bar.text.Value}\" gave way while the number struck beside it showed at {struck?.hitText.Node.Rect.ScreenArea.Min:0}"
                );
                if (!bar.text.Node.IsActive || Seen.PieceOf(bar.text) is not { } shown)
                    continue;
                foreach (var number in Struck.Numbers())
                {
                    // A number is read from half its size on.
                    if (
                        !number.IsRead
                        || number.Node.LocalScale.X < 0.5f
                        || Seen.PieceOf(number.hitText) is not { } words
                    )
                        continue;
                    var (one, other) = (words.Area, shown.Area);
                    var across = MathF.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X);
                    var gap = MathF.Max(across, MathF.Max(one.Min.Y - other.Max.Y, other.Min.Y - one.Max.Y));
                    (read, nearest) = (read + 1, MathF.Min(nearest, gap));
                    // One under the other, their capitals not level, they read as two lines.
                    var level =
                        MathF.Abs(one.Centre.Y - other.Centre.Y)
                        < Capitals(number.hitText, one) + Capitals(bar.text, other);
                    Assert.True(
                        !level && gap > 0 || across >= one.Height / 2,
                        $"{how}, frame {frame}: \"{number.hitText.Value}\" at {one.Min:0} to {one.Max:0}, {gap:0} pixels from \"{bar.text.Value}\" at {other.Min:0} to {other.Max:0}"
                    );
                }
            }
        }

        void Draw(int frames) => _game.StepHeld(frames, (struck, struckAt), (walker, walkerAt));

        // Half the height of a text's capitals and figures as drawn.
        static float Capitals(Text text, Area line) =>
            Typeface.CapHeight * text.FontSize * line.Height / text.Node.Rect.Height / 2;
    }

    /// <summary>
    /// A raider is struck where its number would come to rest a little off either end of a building's hit points, level
    /// with them, wide and upright: whenever the two are drawn side by side, half the number's height stands clear
    /// between its words and the bar, as between a number and a fighter's figure. Kept off the bar by a quarter of its
    /// height, "-15" stood against the end of a camp's hit points as if it were a part of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ADamageNumberKeepsAsMuchGapFromABuildingsHitPointsAsFromAFigure(int width, int height)
    {
        var raider = OneLandedIn(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.35f, 0.4f), out var at));
        Draw(2);
        var first = Struck.Strike(raider.Node, 15);
        Draw(20);
        var alone = Seen.PieceOf(first.hitText)!.Value.Area;
        Draw(90);
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        bar.SetData(880, 900, true);
        bar.SetTarget(at);
        Draw(3);
        var plate = Seen.Whole(bar.Node);
        var lift = plate.Centre - camera.WorldToScreen(at).XY;
        var (read, nearest) = (0, float.MaxValue);
        foreach (var side in (int[])[-1, 1])
        foreach (var share in (float[])[0.4f, 0.55f])
        {
            // The bar's end so many of the number's heights off its words where they would rest, level with them,
            // where the bar stands in the open part of the window there.
            var beside = new Vector2(side * ((plate.Width + alone.Width) / 2 + share * alone.Height), 0);
            if (
                alone.Centre.X + beside.X - plate.Width / 2 < 0.05f * width
                || alone.Centre.X + beside.X + plate.Width / 2 > 0.85f * width
            )
                continue;
            Assert.True(camera.ScreenToGround(alone.Centre + beside - lift, out var there));
            bar.SetTarget(there);
            Draw(3);
            var number = Struck.Strike(raider.Node, 15);
            for (var frame = 0; frame < 20; frame++)
            {
                Draw(1);
                if (number.Node.LocalScale.X < 0.5f || Seen.PieceOf(number.hitText) is not { } words)
                    continue;
                var (one, other) = (words.Area, Seen.Whole(bar.Node));
                var across = MathF.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X);
                if (one.Min.Y >= other.Max.Y || other.Min.Y >= one.Max.Y)
                    continue;
                (read, nearest) = (read + 1, MathF.Min(nearest, across));
                Assert.True(
                    across >= one.Height / 2,
                    $"{share} of its height to the {(side < 0 ? "left" : "right")}, frame {frame}: \"{number.hitText.Value}\" at {one.Min:0} to {one.Max:0}, {across:0} pixels from the bar at {other.Min:0} to {other.Max:0}"
                );
            }
            Draw(90);
        }
        Assert.True(
            read >= 20 && nearest < 4 * alone.Height,
            $"{read} pictures level, the nearest {nearest:0} pixels off"
        );

        void Draw(int frames) => _game.StepHeld(frames, (raider, at));
    }

    /// <summary>
    /// Numbers struck one after another, at one raider or at two that stand close, never stand on one another while
    /// they show at their size, though each lives longer than the moment in which numbers count as struck together;
    /// nor in a burst of the many towers of a grown colony, more than a fighter's own fan holds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3, 8)]
    [InlineData(1.6f, 0.1, 8)]
    [InlineData(0.8f, 0.03, 16)]
    [InlineData(0f, 0.0166, 32)]
    public void NumbersThatShowAtOnceNeverStandOnOneAnother(float apart, double every, int blows)
    {
        Land(1, 2);
        _game.RunUntil(() => Raiders.Count == 2);
        var (struck, beside) = (Raiders[0].Node, Raiders[1].Node);
        beside.Position = struck.Position + new Vector3(apart, 0, 0);
        for (var blow = 0; blow < blows; blow++)
        {
            MonsterController.Ins.CreateWoundNum(blow % 2 == 0 ? struck : beside, AiStype.monster, 88, isCrit: false);
            for (var frame = 0; frame < every * Time.FramesPerSecond; frame++)
            {
                _game.Host.Step();
                var shown = MapCWMgr
                    .Ins.Animal_Hp_Tran!.Children.Where(widget => widget.ActiveSelf)
                    .Select(widget => widget.GetComponent<WoundedText>())
                    .OfType<WoundedText>()
                    .Where(number => number.alpha.Alpha >= 0.5f && number.Node.LocalScale.X > 0.99f)
                    .Select(number => number.hitText.Node.Rect.ScreenArea)
                    .ToList();
                foreach (
                    var (one, other) in shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other)))
                )
                    Assert.True(one.Intersect(other).IsEmpty, $"blow {blow}, frame {frame}: {one} on {other}");
            }
        }
    }

    /// <summary>
    /// The towers of a grown colony strike a raider thirty times a second, more numbers than the fan's first rows hold
    /// beside the display's buttons, wide and upright: every number that shows at its size stands within two rows and
    /// two steps of its raider, the oldest making way for the newest. Sent on down the fan, a volley's numbers lay five lines under their raider,
    /// over the ship and the sea.
    /// </summary>
    [Theory]
    [InlineData(900, 1600)]
    [InlineData(1600, 900)]
    public void AGrownColonysVolleyKeepsItsNumbersAboutTheRaider(int width, int height)
    {
        Screen.Size = new(width, height);
        var (raider, at) = ARaiderHeldBelowTheMiddle();
        // The fan's first two places, to the right and to the left: two steps apart on the screen.
        MonsterController.Ins.CreateWoundNum(raider.Node, AiStype.monster, 26, isCrit: false);
        MonsterController.Ins.CreateWoundNum(raider.Node, AiStype.monster, 26, isCrit: false);
        _game.StepHeld(20, (raider, at));
        var (right, left) = (Struck.Numbers()[0], Struck.Numbers()[1]);
        var (first, second) = (right.hitText.Node.Rect.ScreenArea, left.hitText.Node.Rect.ScreenArea);
        var unit = MathF.Abs(first.Centre.X - second.Centre.X) / 208;
        // Where the first row's middle stands from the raider, who is held while the view may move.
        var middle = (first.Centre + second.Centre) / 2 - Camera.Main!.WorldToScreen(at).XY;
        _game.StepHeld(90, (raider, at));

        var most = 0;
        for (var blow = 0; blow < 40; blow++)
        {
            MonsterController.Ins.CreateWoundNum(raider.Node, AiStype.monster, 26, isCrit: false);
            for (var frame = 0; frame < 2; frame++)
            {
                _game.StepHeld(1, (raider, at));
                var shown = Struck.Numbers().Where(number => number.IsRead && number.Node.LocalScale.X >= 0.99f);
                most = Math.Max(most, shown.Count());
                foreach (var number in shown)
                {
                    if (Seen.PieceOf(number.hitText) is not { } words)
                        continue;
                    var off = words.Area.Centre - Camera.Main.WorldToScreen(at).XY - middle;
                    // Two steps of 104 units and two rows of 84 at most, with the scatter of 15 about each place and the first two.
                    Assert.True(
                        MathF.Abs(off.X) <= (2 * 104 + 30) * unit
                            && off.Y <= 30 * unit
                            && -off.Y <= (2 * 84 + 30) * unit,
                        $"blow {blow}: a number {off.X / unit:0} units across and {off.Y / unit:0} up from the first row's middle"
                    );
                }
            }
        }
        Assert.True(most >= 5, $"only {most} numbers showed at once");
    }

    /// <summary>
    /// A volley of thirty blows a second at one raider, more numbers than room near it holds, upright: a number that makes
    /// way for a later one on its place is gone, or all but, by the picture in which the later one's words come there, so
    /// that no two numbers are seen one on the other. Faded to half its strength, the remains of "-4" read on under
    /// "-18" as "-184" for the tenth of a second they took to go.
    /// </summary>
    [Theory]
    [InlineData(900, 1600)]
    [InlineData(540, 960)]
    public void ANumberThatMakesWayIsGoneUnderTheNext(int width, int height)
    {
        Screen.Size = new(width, height);
        var (raider, at) = ARaiderHeldBelowTheMiddle();
        var (madeWay, seenTogether) = (0, 0);
        for (var blow = 0; blow < 40; blow++)
        {
            MonsterController.Ins.CreateWoundNum(raider.Node, AiStype.monster, 18 + blow % 2 * 70, isCrit: false);
            for (var frame = 0; frame < 2; frame++)
            {
                _game.StepHeld(1, (raider, at));
                var seen = Canvas
                    .DrawnPieces()
                    .Where(piece =>
                        piece.Alpha >= 0.25f
                        && !piece.Area.IsEmpty
                        && Struck.Numbers().Any(number => number.hitText == piece.Drawer)
                    )
                    .Select(piece => piece.Area)
                    .ToList();
                madeWay += Struck.Numbers().Count(number => number.alpha.Alpha is > 0 and < 0.5f);
                seenTogether += seen.SelectMany((one, i) => seen.Skip(i + 1).Where(other => one.Overlaps(other)))
                    .Count();
            }
        }
        Assert.True(madeWay > 0, "no number made way");
        Assert.True(seenTogether == 0, $"numbers were seen one on another {seenTogether} times");
    }

    /// <summary>
    /// A worker cries out where a raider's number would come to rest, wide and upright: the number shows at once at
    /// another place near the raider, clear of the cry on the whole of its way up, and the cry stands where it stood. Taken by the number, the cry's place held its words under "-26",
    /// or sent the cry off to wherever it found room.
    /// </summary>
    [Theory]
    [InlineData(900, 1600)]
    [InlineData(1600, 900)]
    public void ANumberKeepsOffACrysWordsAndLeavesItWhereItStands(int width, int height)
    {
        var (raider, camera) = (OneLandedIn(width, height), Camera.Main!);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.35f, 0.5f), out var at));
        var alone = WhereANumberRestsAlone(raider, Draw);
        Draw(90);
        // Where a cry's bubble stands over its speaker, and then the speaker placed so that it stands on that rest.
        var speaker = new Node("speaker") { Position = at + new Vector3(0, 0, 4) }.Enter();
        var cry = MapCWMgr.Ins.ParabolComplete(speaker, "Pirates! Run for home!");
        Draw(30);
        var offset = Seen.Whole(cry.Bubble!).Centre - camera.WorldToScreen(speaker.Position).XY;
        Draw(3 * Time.FramesPerSecond);
        Assert.True(camera.ScreenToGround(alone.Centre - offset, out var there));
        speaker.Position = there;
        cry = MapCWMgr.Ins.ParabolComplete(speaker, "Pirates! Run for home!");
        Draw(30);
        var stood = Seen.Whole(cry.Bubble!);
        Assert.False(stood.Intersect(alone).IsEmpty, $"the cry at {stood} stands where the number came, {alone}");

        var (number, read) = (Struck.Strike(raider.Node, 26), 0);
        for (var frame = 0; frame < 30; frame++)
        {
            Draw(1);
            read += number.IsRead ? 1 : 0;
            var bubble = Seen.Whole(cry.Bubble!);
            Assert.True(
                Vector2.Distance(bubble.Centre, stood.Centre) < 2,
                $"frame {frame}: the cry moved from {stood.Min:0} to {bubble.Min:0}"
            );
            if (number.IsRead && Seen.PieceOf(number.hitText) is { } words)
                Assert.True(
                    words.Area.Intersect(bubble).IsEmpty,
                    $"frame {frame}: \"-26\" at {words.Area.Min:0} to {words.Area.Max:0} on the cry at {bubble.Min:0} to {bubble.Max:0}"
                );
        }
        // The blow's number shows from its first picture: where the cry lay along its whole fan, it once waited unseen
        // for room and was dropped.
        Assert.Equal(30, read);

        void Draw(int frames) => _game.StepHeld(frames, (raider, at));
    }

    /// <summary>
    /// Blows at a raider, some of them critical, one after another: a number is read from three quarters of its size
    /// on, while it still grows and rises from the raider to its place, so from then on its words never pass over those
    /// of a number that shows. Grown about the raider, a critical number's words swept out across the nearer number on
    /// their way to the fan's outer place.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.1, 6)]
    [InlineData(720, 1280, 0.25, 8)]
    [InlineData(1600, 900, 0.0166, 16)]
    public void ANumberNeverPassesOverAnotherAsItGrows(int width, int height, double every, int blows)
    {
        var raider = OneLandedIn(width, height).Node;
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size / 2, out var middle));
        raider.Position = middle;
        for (var blow = 0; blow < blows; blow++)
        {
            MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 71, isCrit: blow % 3 != 0);
            for (var frame = 0; frame < Math.Max(1, every * Time.FramesPerSecond); frame++)
            {
                _game.Host.Step();
                var shown = Struck
                    .Numbers()
                    .Where(number => number.alpha.Alpha >= 0.5f && number.Node.LocalScale.X >= 0.5f)
                    .Select(number => (number.Node.LocalScale.X, Area: number.hitText.Node.Rect.ScreenArea))
                    .ToList();
                foreach (
                    var (one, other) in shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other)))
                )
                    Assert.True(
                        one.Area.Intersect(other.Area).IsEmpty,
                        $"blow {blow}, frame {frame}: {one} on {other}"
                    );
            }
        }
    }

    /// <summary>
    /// Two raiders struck in turn, so far apart across the screen that the right of one's fan meets the left of the
    /// other's, or at one spot, where a row of the fan meets the next: the numbers that show at their size stand apart by
    /// half their letters' height at least, wide and upright. Kept only a few units apart, "-26" beside "-71" read as the
    /// one number "-26-71".
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 2.6f)]
    [InlineData(1600, 900, 3.2f)]
    [InlineData(720, 1280, 2.9f)]
    [InlineData(900, 1600, 0f)]
    [InlineData(900, 1600, 1f)]
    public void NumbersOfFightersSideBySideNeverReadAsOne(int width, int height, float apart)
    {
        Screen.Size = new(width, height);
        Land(1, 2);
        _game.RunUntil(() => Raiders.Count == 2);
        var (left, right, camera) = (Raiders[0], Raiders[1], Camera.Main!);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.3f, 0.5f), out var leftAt));
        // Across the screen by so many of the fan's steps, as the number's words stand on it.
        _game.StepHeld(1, (left, leftAt));
        MonsterController.Ins.CreateWoundNum(left.Node, AiStype.monster, 26, isCrit: false);
        _game.StepHeld(20, (left, leftAt));
        var first = Struck.Numbers().Single();
        var step = Seen.PieceOf(first.hitText)!.Value.Area.Height / first.hitText.FontSize * 92;
        _game.StepHeld(60, (left, leftAt));
        Assert.True(
            camera.ScreenToGround(camera.WorldToScreen(leftAt).XY + new Vector2(apart * step, 0), out var rightAt)
        );
        _game.StepHeld(1, (left, leftAt), (right, rightAt));
        var read = 0;
        for (var blow = 0; blow < 12; blow++)
        {
            MonsterController.Ins.CreateWoundNum(
                (blow % 2 == 0 ? left : right).Node,
                AiStype.monster,
                26 + 45 * (blow % 2),
                false
            );
            for (var frame = 0; frame < 6; frame++)
            {
                _game.StepHeld(1, (left, leftAt), (right, rightAt));
                var shown = Struck
                    .Numbers()
                    .Where(number => number.IsRead && number.Node.LocalScale.X >= 0.99f)
                    .Select(number => Seen.PieceOf(number.hitText))
                    .OfType<DrawnPiece>()
                    .Select(piece => piece.Area)
                    .ToList();
                for (var i = 0; i < shown.Count; i++)
                for (var j = i + 1; j < shown.Count; j++)
                {
                    read++;
                    var (one, other) = (shown[i], shown[j]);
                    var gap = Seen.Gap(one, other);
                    Assert.True(
                        gap >= one.Height / 2,
                        $"blow {blow}, frame {frame}: numbers at {one.Min:0} to {one.Max:0} and {other.Min:0} to {other.Max:0} stand {gap:0.0} px apart"
                    );
                }
            }
        }
        Assert.True(read >= 20, $"only {read} pairs of numbers showed together");
    }

    /// <summary>
    /// Two raiders struck one after the other, the later standing so that its figure lies on the earlier's bar, or its bar
    /// on the earlier's figure: no figure shows on another raider's bar, where it read as that bar's ("5/50" over the
    /// bar of "22/400"), and the figure that nothing lies on shows, wide and upright.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(1600, 900, false)]
    [InlineData(720, 1280, true)]
    [InlineData(720, 1280, false)]
    public void AFigureNeverShowsOnAnotherFightersBar(int width, int height, bool laterBelow)
    {
        Screen.Size = new(width, height);
        Land(1, 2);
        _game.RunUntil(() => Raiders.Count == 2);
        var (earlier, later, camera) = (Raiders[0], Raiders[1], Camera.Main!);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.4f, 0.45f), out var earlierAt));
        var laterAt = earlierAt + new Vector3(5, 0, 5);
        _game.StepHeld(1, (earlier, earlierAt), (later, laterAt));
        earlier.Wounded(null, 1, false);
        later.Wounded(null, 1, false);
        _game.StepHeld(2, (earlier, earlierAt), (later, laterAt));
        var (first, second) = (earlier.monsterHpUI!, later.monsterHpUI!);
        // The later's figure on the earlier's bar, or the later's bar on the earlier's figure.
        var (mine, onto) = laterBelow
            ? (second.text.Node.Rect.ScreenArea.Centre, first.Node.Rect.ScreenArea.Centre)
            : (second.Node.Rect.ScreenArea.Centre, first.text.Node.Rect.ScreenArea.Centre);
        var feet = camera.WorldToScreen(laterAt).XY;
        Assert.True(camera.ScreenToGround(feet + onto - mine, out laterAt));

        var (top, under) = laterBelow ? (first, second) : (second, first);
        // Once the blows' numbers have gone, while the bars linger.
        _game.StepHeld(45, (earlier, earlierAt), (later, laterAt));
        for (var frame = 0; frame < 20; frame++)
        {
            _game.StepHeld(1, (earlier, earlierAt), (later, laterAt));
            Assert.True(top.text.Node.IsActive, $"frame {frame}: \"{top.text.Value}\" hides with nothing on it");
            foreach (var (bar, other) in new[] { (first, second), (second, first) })
                if (Seen.PieceOf(bar.text) is { } figure && PlateOf(other) is var plate)
                    Assert.True(
                        figure.Area.Intersect(plate).IsEmpty,
                        $"frame {frame}: \"{bar.text.Value}\" at {figure.Area.Min:0} to {figure.Area.Max:0} on the bar at {plate.Min:0} to {plate.Max:0}"
                    );
        }

        // What the picture drew of a bar, its figure left out.
        static Area PlateOf(MonsterHpUI bar) =>
            Canvas
                .DrawnPieces()
                .Where(piece =>
                    piece.Alpha >= 0.5f
                    && !piece.Area.IsEmpty
                    && piece.Drawer.Node.IsUnder(bar.Node)
                    && piece.Drawer != bar.text
                )
                .Select(piece => piece.Area)
                .Aggregate((one, other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
    }

    /// <summary>
    /// At the first zoom a number is as tall as the raider it hit and comes to rest level with it: a lone blow's number
    /// and a burst's stand beside the raider, wide and upright, so that the raider can be seen, and apart from one
    /// another. Upright, the raid's banner lies over the whole fan of a raider in the window's middle: there the fourth
    /// blow's number put out the first's, though a place beside the raider was clear, and a number moved off the banner
    /// came to rest on the raider's head. The window draws a picture at every frame, which fits the words over the world
    /// to its size; at the size that the chapter opened in, a quarter larger, the numbers had found room for four.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1)]
    [InlineData(1600, 900, 6)]
    [InlineData(1600, 900, 8)]
    [InlineData(720, 1280, 4)]
    [InlineData(720, 1280, 6)]
    [InlineData(540, 960, 4)]
    [InlineData(540, 960, 6)]
    [InlineData(900, 1600, 4)]
    [InlineData(900, 1600, 6)]
    public void DamageNumbersStandBesideTheRaiderTheyHit(int width, int height, int blows)
    {
        var raider = OneLandedIn(width, height).Node;
        GlobalFunction.Ins.SetCameraMove(raider);
        _game.Run(1);
        // A picture, as the window draws one at every frame.
        Canvas.DrawnPieces();
        for (var blow = 0; blow < blows; blow++)
            MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 26, isCrit: false);
        _game.Run(0.3);

        var camera = Camera.Main!;
        var (feet, head) = (
            camera.WorldToScreen(raider.Position).XY,
            camera.WorldToScreen(raider.Position + new Vector3(0, RaiderHeight, 0)).XY
        );
        var body = new Area(new(feet.X - (head.Y - feet.Y) / 3, feet.Y), new(feet.X + (head.Y - feet.Y) / 3, head.Y));
        var numbers = MapCWMgr
            .Ins.Animal_Hp_Tran!.Children.Where(widget => widget.ActiveSelf)
            .Select(widget => widget.GetComponent<WoundedText>())
            .OfType<WoundedText>()
            .Where(number => number.IsRead)
            .Select(number => number.hitText.Node.Rect.ScreenArea)
            .ToList();
        // Every blow's number shows, even under the raid's banner, which lies over the raider's fan upright.
        Assert.Equal(blows, numbers.Count);
        Assert.All(numbers, number => Assert.True(number.Intersect(body).IsEmpty, $"{number} on the raider at {body}"));
        for (var one = 0; one < numbers.Count; one++)
        for (var other = one + 1; other < numbers.Count; other++)
        {
            var (a, b) = (numbers[one], numbers[other]);
            var gap = Seen.Gap(a, b);
            Assert.True(
                gap >= a.Height / 2,
                $"numbers at {a.Min:0} to {a.Max:0} and {b.Min:0} to {b.Max:0} stand {gap:0.0} px apart"
            );
        }
    }

    /// <summary>
    /// Upright, the raid's banner lies over the first rows of the fan of a blow struck at the window's middle: every one
    /// of a volley of six shows its number, over the banner too, and apart from the others. Where a row of the fan was
    /// clear under the banner, the last three numbers put out the three before them, with the ground over it bare.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 1600)]
    public void EveryNumberOfAVolleyUnderTheUprightBannerShows(int width, int height)
    {
        _game.InWindow(width, height);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        panel.InvadeBegin2();
        _game.RunDrawn(0.6);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size / 2, out var ground));
        var struck = new Node("struck") { Position = ground }.Enter();
        Canvas.DrawnPieces();
        for (var blow = 0; blow < 6; blow++)
            MonsterController.Ins.CreateWoundNum(struck, AiStype.monster, 26, isCrit: false);
        _game.RunDrawn(0.25);

        Assert.True(panel.Tips_obj.IsActive, "the banner shows");
        var numbers = Struck.Numbers().Where(number => number.IsRead).Select(number => number.WordsAtRest).ToList();
        Assert.Equal(6, numbers.Count);
        foreach (var (one, other) in numbers.SelectMany((one, i) => numbers.Skip(i + 1).Select(other => (one, other))))
            Assert.True(one.Intersect(other).IsEmpty, $"{one} on {other}");
    }

    /// <summary>
    /// While a dialog dims the window the fight goes on dimmed behind it, and a blow there shows no number, behind the
    /// dialog's window or beside it; once it closes, a blow shows its number again. Behind the store, "-26" had stood on
    /// the dimmed ground at the window's edge, six of its sizes from its fighter, as nobody's.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void ABlowShowsNoNumberWhileADialogDimsTheWindow(int width, int height)
    {
        Screen.Size = new(width, height);
        var raider = StruckRaider();
        var store = UIMgr.Ins.ShowUI<StorePanel>()!;
        _game.Run(0.6);
        var window = store
            .Node.GetComponentsInChildren<Image>()
            .Where(image => image.Node.IsActive && !image.Node.Rect.ScreenArea.IsEmpty)
            .Select(image => image.Node.Rect.ScreenArea)
            .Where(box => box.Width * box.Height < 0.8f * Screen.Size.X * Screen.Size.Y)
            .MaxBy(box => box.Width * box.Height);
        // Behind the store's window, and beside it, over the dimmed ground by the window's lower edge.
        foreach (var point in new[] { window.Centre, new Vector2(window.Centre.X, window.Min.Y / 2) })
        {
            Assert.True(Camera.Main!.ScreenToGround(point, out var ground));
            raider.Node.Position = ground;
            var earlier = Struck.Numbers();
            MonsterController.Ins.CreateWoundNum(raider.Node, AiStype.monster, 26, isCrit: false);
            _game.Run(0.2);
            Assert.Empty(Struck.Numbers().Except(earlier));
        }

        UIMgr.Ins.HideUI<StorePanel>();
        _game.Run(0.6);
        Assert.True(Struck.Strike(raider.Node, 26).IsRead);
    }

    /// <summary>
    /// The raiders land, or are beaten, while the store stands open in an upright window, which leaves the banner no room
    /// but at the foot, over the display's buttons that the store's dimming takes out of play: it lies there between the
    /// store's lower rim and the buttons' captions, off the store's words and frame and off the captions, which had shown
    /// faintly through its glass and at its edges. Laid low, the victory's banner leaves out the rays about its star,
    /// which had spread over the store's rim and the captions both.
    /// </summary>
    [Theory]
    [InlineData(540, 960, PhoneLanguage.FallbackID, false)]
    [InlineData(720, 1280, PhoneLanguage.ChineseID, false)]
    [InlineData(900, 1600, PhoneLanguage.FallbackID, false)]
    [InlineData(540, 960, PhoneLanguage.ChineseID, true)]
    [InlineData(900, 1600, PhoneLanguage.FallbackID, true)]
    public void ARaidsBannerOverTheStoreKeepsOffTheDimmedCaptions(int width, int height, int language, bool won)
    {
        _game.InWindow(width, height, language);
        // With its chests the store stands as tall as the window leaves it.
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        var store = UIMgr.Ins.ShowUI<StorePanel>()!;
        _game.RunDrawn(0.6);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        if (won)
        {
            // The victory's banner as the raid's end shows it, without the prize that the end pays.
            foreach (var other in (Node[])[panel.goAshore_obj, panel.begin_obj, panel.fail_obj, panel.fail2_obj])
                other.Hide();
            panel.Win_obj.Show();
            panel.Tips_obj.Show();
            panel.anim.Replay("monsterTip_win");
        }
        else
            panel.InvadeBegin2();
        _game.RunDrawn(0.8);

        Assert.True(panel.Tips_obj.IsActive, "the banner shows");
        var under = Framing.UnderBanner([store]);
        Assert.True(under.Count == 0, $"the banner lies on {string.Join("; ", under)}");
    }

    /// <summary>
    /// The ship sets out while a dialog stands open, technology or the settings: "Pirates close in" stands clear of the
    /// dialog's words and frame and of the display's words, and of the display's buttons too, which show under the
    /// dimming, wherever the window leaves it room beside the dialog, wide and upright. Beside technology in a wide
    /// window it had gone off the dialog's title by the shortest way and lay over the X1.5 and Gift buttons.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, PhoneLanguage.FallbackID, false)]
    [InlineData(1280, 720, PhoneLanguage.ChineseID, false)]
    [InlineData(1920, 1080, PhoneLanguage.ChineseID, false)]
    [InlineData(540, 960, PhoneLanguage.ChineseID, true)]
    public void ARaidsWarningBesideADialogKeepsOffTheDisplaysButtons(int width, int height, int language, bool settings)
    {
        _game.InWindow(width, height, language);
        // The offer under the blessing, held there, whose Gift button the banner lay on.
        (AdvControl.Ins.adv_show_id, AdvControl.Ins.isStop) = (1, true);
        GlobalFunction.g_UIMain!.SetAdLoop(1);
        UIBase dialog = settings ? UIMgr.Ins.ShowUI<UISetting>()! : UIMgr.Ins.ShowUI<UIUpAtt>()!;
        _game.RunDrawn(0.6);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        panel.ShowWaitInvadeTips();
        _game.RunDrawn(0.8);

        Assert.True(panel.Tips_obj.IsActive, "the banner shows");
        var under = Framing.UnderBanner([dialog]);
        Assert.True(under.Count == 0, $"the banner lies on {string.Join("; ", under)}");
        var banner = Framing.Drawn(panel.Tips_obj);
        var buttons = Canvas
            .DrawnPieces()
            .Where(piece =>
                piece.Alpha >= 0.5f
                && !piece.Area.IsEmpty
                && piece.Drawer.Node.GetComponentInParent<UIBase>() is UIMain
                && piece.Drawer.Node.GetComponentInParent<Button>() is not null
                && piece.Area.Intersect(banner) is { IsEmpty: false } shared
                && shared.Width >= 3
                && shared.Height >= 3
            )
            .Select(piece => $"{piece.Drawer.Node.Parent?.Name}/{piece.Drawer.Node.Name}");
        Assert.True(!buttons.Any(), $"the banner at {banner} lies on {string.Join(", ", buttons)}");
    }

    /// <summary>
    /// The ship sets out while the boat's sheet stands open and frames the boat in the open part of the view: "Pirates
    /// close in" keeps off the boat, where that part leaves it room, as it keeps off the sheet and the display, wide and
    /// upright. Upright in Chinese "海盗将至" lay right across the boat that the sheet framed.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, PhoneLanguage.ChineseID)]
    [InlineData(720, 1280, PhoneLanguage.FallbackID)]
    [InlineData(1600, 900, PhoneLanguage.ChineseID)]
    [InlineData(1280, 720, PhoneLanguage.FallbackID)]
    public void ARaidsWarningOverASheetKeepsOffTheFramedBuilding(int width, int height, int language)
    {
        _game.InWindow(width, height, language);
        _game.Choose(BuildingMgr.Ins.m_BoatBuild);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<SheetPanel>().Single(panel => panel.Node.IsActive);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        panel.ShowWaitInvadeTips();
        _game.RunDrawn(0.8);

        Assert.True(panel.Tips_obj.IsActive, "the banner shows");
        var (banner, boat) = (Framing.Drawn(panel.Tips_obj), SheetPlace.Seen!.Value);
        Assert.True(banner.Intersect(boat).IsEmpty, $"the banner at {banner} on the boat at {boat}");
        var under = Framing.UnderBanner([sheet, GlobalFunction.g_UIMain!]);
        Assert.True(under.Count == 0, $"the banner lies on {string.Join("; ", under)}");
        // And it stays there, as the boat does.
        _game.RunDrawn(1);
        Assert.Equal(banner, Framing.Drawn(panel.Tips_obj));
        Assert.Equal(boat, SheetPlace.Seen!.Value);
    }

    /// <summary>About how tall a raider stands, in world units.</summary>
    private const float RaiderHeight = 1.25f;

    /// <summary>
    /// The raid's box lies where the fight ended, with a gift's bubble over it, and both may stand just where a banner
    /// of the raid comes, as "The shore is ours!" over the jetty: the banner keeps off the bubble and the box, on
    /// screen, wide and upright.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.5f, 0.68f)]
    [InlineData(1600, 900, 0.42f, 0.62f)]
    [InlineData(720, 1280, 0.5f, 0.45f)]
    public void ARaidsBannerKeepsOffTheBoxAndTheGiftOverIt(int width, int height, float across, float up)
    {
        _game.InWindow(width, height);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(across, up), out var ground));
        var box = Box(600, 1);
        box.Node.Position = ground;
        var gift = WorldUIMgr.Ins.CreatWordUI<WUIBox>("WUI_BoxBtn");
        gift.SetTarget(ground + new Vector3(0, 3, 0));

        panel.ShowWaitInvadeTips();
        _game.Run(0.6);

        var (banner, bubble) = (panel.Tips_obj.Rect.ScreenArea, gift.Node.Child(0).Rect.ScreenArea);
        Assert.True(panel.Tips_obj.IsActive && banner.Width > 0);
        Assert.True(banner.Intersect(bubble).IsEmpty, $"the banner at {banner} on the gift at {bubble}");
        Assert.False(PickUps.AnyWithin(banner), $"the banner at {banner} on the box");
        Assert.True(new Area(Vector2.Zero, Screen.Size).Intersect(banner) == banner, $"the banner at {banner}");
    }

    /// <summary>
    /// A struck raider's bar and figure stand where a raid's banner comes, as a soldier's under "The shore is ours!": the
    /// banner keeps off them as it comes, and then keeps its place while it shows, though the raider walks under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ARaidsBannerKeepsOffAFightersBarAndDoesNotFollowIt(int width, int height)
    {
        Screen.Size = new(width, height);
        var raider = StruckRaider();
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        var bar = raider.monsterHpUI!;
        var at = raider.Node.Position;
        void Step() => _game.Host.Step(() => raider.Node.Position = at);
        // Where the banner stands with nothing under it, and the raider set so that its bar stands in the middle there.
        panel.ShowWaitInvadeTips();
        _game.Run(0.6);
        var home = panel.Tips_obj.Rect.ScreenArea;
        panel.Tips_obj.Hide();
        Area Bar() => Union(bar.Node.Rect.ScreenArea, bar.text.Node.Rect.ScreenArea);
        void Under(Vector2 point)
        {
            for (var round = 0; round < 3; round++)
            {
                Assert.True(Camera.Main!.ScreenToGround(point - (Bar().Centre - FeetOnScreen()), out at));
                for (var frame = 0; frame < 3; frame++)
                    Step();
            }
        }
        Vector2 FeetOnScreen() => Camera.Main!.WorldToScreen(raider.Node.Position).XY;
        Under(home.Centre);
        raider.Wounded(null, 1, false);
        Assert.True(Bar().Overlaps(home), $"the bar at {Bar()} away from the banner's place at {home}");

        panel.ShowWaitInvadeTips();
        for (var frame = 0; frame < 30; frame++)
            Step();
        var banner = panel.Tips_obj.Rect.ScreenArea;
        Assert.True(banner.Intersect(Bar()).IsEmpty, $"the banner at {banner} on the bar at {Bar()}");
        Assert.True(new Area(Vector2.Zero, Screen.Size).Intersect(banner) == banner, $"the banner at {banner}");

        Under(banner.Centre);
        raider.Wounded(null, 1, false);
        for (var frame = 0; frame < 20; frame++)
        {
            Step();
            var now = panel.Tips_obj.Rect.ScreenArea;
            Assert.True(Vector2.Distance(now.Centre, banner.Centre) < 1, $"frame {frame}: from {banner} to {now}");
        }

        static Area Union(Area one, Area other) =>
            new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
    }

    /// <summary>
    /// Each of a raid's banners says its words on one line, in either language and in the shapes of window that a
    /// player uses, or, where a line cannot hold them even a little smaller, breaks them leaving no scrap of a line:
    /// upright, "我们守住了" stood over a lone "海岸！", and "The shore is" over "ours!".
    /// </summary>
    [Theory]
    [InlineData(540, 960, "zh", true)]
    [InlineData(720, 1280, "zh", true)]
    [InlineData(1600, 900, "zh", true)]
    [InlineData(720, 1280, "zh", false)]
    [InlineData(720, 1280, "en", true)]
    [InlineData(1600, 900, "en", false)]
    public void ARaidsBannersWordsKeepToOneLineOrToEvenLines(int width, int height, string language, bool pirates)
    {
        _game.InWindow(width, height);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        // The later chapters' raiders have the longer name; the banners name them anew as the language is set.
        if (!pirates)
        {
            var chapter = StaticValue.FirstChapter + 1;
            PlayerDataMgr.Ins.data.moduleRequest.curChapterID = chapter;
            PlayerDataMgr.Ins.data.ChapterData_Lz.TryAdd(chapter, new ChapterData(chapter));
        }
        if (language == "zh")
            TestGame.Speak(1);
        else if (!pirates)
            // The banners name the raiders anew as the language is set.
            LanguageMgr.ChangeLanguage();
        foreach (
            var (show, words) in (List<(Action, Text)>)
                [
                    (panel.ShowWaitInvadeTips, panel.goAshoreTips_text),
                    (panel.InvadeBegin2, panel.beginTips_text),
                    (panel.ShowTips_Victort, panel.winTips_text),
                    (panel.ShowTips_Fail, panel.failTips_text),
                    (panel.InvadeOver2, panel.fail2Tips_text),
                ]
        )
        {
            show();
            _game.Run(0.6);
            Assert.True(words.Node.IsActive, $"\"{words.Value}\" shows");
            var lines = words.Lines();
            var said =
                $"\"{words.Value}\" on {lines.Count} lines: {string.Join(" / ", lines.Select(line => line.Words))}";
            // At four fifths of their size the words fit on one line, or else they are too long for one.
            var fitsOnOne = words.PreferredWidth * words.DrawnSize / words.FontSize * 0.8f <= words.Node.Rect.Width;
            // Nor does a last line hold a lone word of two characters, as "物资！".
            var last = lines[^1].Words.Trim().TrimEnd('！', '。', '!', '.');
            Assert.True(fitsOnOne ? lines.Count == 1 : !EvenLines.LeaveAScrap(words) && last.Length > 2, said);
            Assert.Empty(words.CutWords().Words);
        }
    }

    /// <summary>
    /// The chest's scene fills the window with its own backdrop, and a raid's banner that comes while it plays, or
    /// shows as it opens, waits unseen until it ends, and then plays whole: "Under attack!" had stood beside a revealed
    /// card, and long after the clip that it would have played meanwhile, it still comes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, false)]
    public void ARaidsBannerWaitsForTheChestsSceneToEnd(int width, int height, bool shownBefore)
    {
        _game.InWindow(width, height);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        if (shownBefore)
        {
            panel.InvadeBegin2();
            _game.Run(0.3);
            Assert.True(panel.begin_obj.IsActive, "the banner shows before the chest opens");
        }
        ShowRewardData card = new(RewardAddType.New, RewardType.Res, StaticValue.GlobPropID, 10, 0);
        UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([card], BoxRewardType.Normal));
        _game.Run(0.1);
        if (!shownBefore)
            panel.InvadeBegin2();
        for (var second = 0; second < 6; second++)
        {
            _game.Run(1);
            Assert.False(panel.Tips_obj.IsActive, $"the banner shows over the chest's scene after {second + 1} s");
        }
        UIMgr.Ins.HideUI<UIBoxReward>();
        _game.Run(0.6);
        Assert.True(panel.begin_obj.IsActive, "the banner shows once the chest's scene has ended");
        _game.Run(8);
        Assert.False(panel.Tips_obj.IsActive, "the banner goes once it has played");
    }

    /// <summary>
    /// The raid's countdown while the blessing and an offer run, wide and upright: it lies on neither's time; with the
    /// build menu open it stands clear of the menu, on the screen; and once the menu is shut it comes back where it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ARaidsCountdownKeepsOffTheBoostsTimesAndTheOpenMenu(int width, int height)
    {
        CountingDownIn(new(width, height));
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);
        AdvControl.Ins.OnClickBtnCom(OfferIds.Speed, AdvType.loop);
        _game.Run(0.5);
        var (panel, hud) = (MonsterInbreakPanel.Loaded!, GlobalFunction.g_UIMain!);
        Area Countdown() => panel.TimeBG_obj.Rect.ScreenArea;
        var screen = new Area(Vector2.Zero, Screen.Size);
        Assert.True(panel.TimeBG_obj.IsActive);
        var times = new[] { hud.regularAdv2_obj, hud.ad_Time3_obj }.Where(time => time.IsActive).ToList();
        Assert.Equal(2, times.Count);
        foreach (var time in times)
            Assert.True(
                Countdown().Intersect(time.Rect.ScreenArea).IsEmpty,
                $"{Countdown()} on {time.Rect.ScreenArea}"
            );
        var rest = Countdown();

        var menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        _game.Run(0.5);
        var box = menu.m_WindowTran.Rect.ScreenArea;
        Assert.True(Countdown().Intersect(box).IsEmpty, $"the countdown at {Countdown()} on the menu at {box}");
        Assert.True(screen.Intersect(Countdown()) == Countdown(), $"the countdown at {Countdown()}");

        UIMgr.Ins.HideUI<UIBuCreat>();
        _game.Run(0.5);
        Assert.True(Vector2.Distance(rest.Centre, Countdown().Centre) < 1, $"from {rest} to {Countdown()}");
    }

    /// <summary>
    /// The countdown looks for its place every few pictures for as long as a raid is coming or under way: the search,
    /// with the display, a boost and the build menu open, wide and upright, makes nothing for the collector.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ARaidsCountdownLooksForItsPlaceWithoutAllocating(int width, int height)
    {
        CountingDownIn(new(width, height));
        AdvControl.Ins.OnClickBtnCom(OfferIds.Speed, AdvType.loop);
        UIMgr.Ins.ShowUI<UIBuCreat>();
        _game.Run(0.5);
        var countdown = MonsterInbreakPanel.Loaded!.TimeBG_obj;
        var wanted = countdown.Rect.ScreenArea;
        Func<Node, bool> counts = _ => true;
        // With no place kept, and with one that it stood at before, which it tries first.
        foreach (var kept in new List<Vector2>[] { [], [new(0, 40)] })
        {
            ClearSpot.ShiftOffPanels(wanted, countdown, kept, counts);
            var rounds = AllocatedInRounds(() =>
            {
                for (var i = 0; i < 10; i++)
                    ClearSpot.ShiftOffPanels(wanted, countdown, kept, counts);
            });
            Assert.True(rounds.Min() == 0, $"{string.Join(", ", rounds)} bytes in rounds of ten searches");
        }
    }

    /// <summary>
    /// The bytes that each of a few rounds of the same calls allocated on this thread, until one allocated none. The
    /// calls are the same in every round, so what they allocate comes in each; what comes on the thread once while they
    /// run, as the runtime's own work may, comes in one round.
    /// </summary>
    private static List<long> AllocatedInRounds(Action calls)
    {
        List<long> rounds = [];
        while (rounds.Count < 3 && (rounds.Count == 0 || rounds[^1] != 0))
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            calls();
            rounds.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        return rounds;
    }

    /// <summary>
    /// The raid's countdown while the view looks at the chapter's first view, at the ship in port, whose landing then
    /// lies at the foot of the window, and out over the sea, wide and upright: it stands in the same place in each, as
    /// it once slid along the foot off the landing and stood elsewhere in every view. Upright, where it stands over the
    /// homes at the colony's right end, its glass is the lighter one.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ARaidsCountdownStandsInOnePlaceWhereverTheViewLooks(int width, int height)
    {
        CountingDownIn(new(width, height));
        var view = Camera.Main!.Node.Require<CameraController>();
        var places = new List<Area>();
        foreach (
            var point in new[]
            {
                Places.FirstView,
                Places.Port + new Vector3(0, 0, 4),
                Places.Port + new Vector3(-8, 0, -6),
            }
        )
        {
            view.LookAtPoint = point;
            _game.Run(0.5);
            places.Add(MonsterInbreakPanel.Loaded!.TimeBG_obj.Rect.ScreenArea);
        }

        Assert.All(places, place => Assert.True(place == places[0], $"{string.Join(", ", places)}"));
        var glass = height > width ? Content.Kits.Frames.GlassLight : Content.Kits.Frames.Glass;
        Assert.Same(glass, MonsterInbreakPanel.Loaded!.TimeBG_obj.Require<Image>().Sprite);
    }

    /// <summary>
    /// Upright the countdown at home is as wide and as high as the chapter's words need in the game's language, and the
    /// buttons down the right keep the room of two lines and a gap under it in every language: in the first chapter the
    /// words keep to one line in both, and it is one line high, where it stood two lines high with a blank line beside
    /// its bar in Chinese, and two lines high in English ("Pirates / set sail in"); in Chinese it is narrower than its
    /// widest too. Each thing that it may say fits it there, on the lines that it has.
    /// </summary>
    [Theory]
    [InlineData("en", 1, 300)]
    [InlineData("zh", 1, 280)]
    public void UprightARaidsCountdownIsAsLargeAsItsWordsNeed(string language, int lines, float widest)
    {
        if (language == "zh")
            TestGame.Speak(1);
        // The narrowest window that players meet, where the words grow past the interface's least size to read.
        CountingDownIn(new(540, 960));
        _game.Run(0.5);
        var (panel, unit) = (MonsterInbreakPanel.Loaded!, Canvas.PixelsPerUnit);
        var home = panel.TimeBG_obj.Rect.ScreenArea;
        var size = home.Size / unit;
        Assert.Equal(lines == 1 ? 90 : 120, size.Y, 0.5f);
        Assert.True(size.X <= widest, $"the countdown {size.X:0} wide");
        var store = GlobalFunction.g_UIMain!.Store_btn.Node.Rect.ScreenArea;
        // The buttons under it stand where they stand in every language, a line lower where its words take one.
        Assert.InRange((home.Min.Y - store.Max.Y) / unit, lines == 1 ? 40 : 0, lines == 1 ? 60 : 30);

        var words = panel.DownTimeDes_text;
        var line = words.PreferredHeight(float.MaxValue);
        // An em of 22 pixels stands capitals 16 high: at the interface's least size they stood 14 high here.
        Assert.True(words.FontSize * unit >= 22, $"the words' em {words.FontSize * unit:0.0} pixels");
        foreach (var said in CountdownSays.EachCaption(words, () => _game.Host.Step()))
        {
            Assert.False(words.Overflows, $"\"{said}\" overflows");
            Assert.True(words.Node.Rect.Height <= lines * line + 0.5f, $"\"{said}\" takes more than {lines} lines");
            Assert.Equal(home, panel.TimeBG_obj.Rect.ScreenArea);
        }
    }

    /// <summary>
    /// The raid's countdown, wide and upright, as the blessing, every boost and an offer come to the display's column at
    /// the left: it stands where it stood before they came and lies on none of them, as it once climbed above them into
    /// the middle of an upright window and stayed there, over the fight.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ARaidsCountdownStandsInOnePlaceWhateverTheBoostsShow(int width, int height)
    {
        CountingDownIn(new(width, height));
        _game.Run(0.5);
        var (panel, hud) = (MonsterInbreakPanel.Loaded!, GlobalFunction.g_UIMain!);
        var before = panel.TimeBG_obj.Rect.ScreenArea;

        for (var offer = OfferIds.Food; offer <= OfferIds.Wood; offer++)
            CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(offer, AdvType.loop), 600);
        CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(1, AdvType.regular), 900);
        AdvControl.Ins.isStop = true;
        hud.SetAdLoop(OfferIds.Harvest);
        _game.Run(0.5);

        var after = panel.TimeBG_obj.Rect.ScreenArea;
        Assert.True(after == before, $"from {before} to {after}");
        Node[] column =
        [
            hud.loopAdv_btn.Node,
            hud.regularAdv_Btn.Node,
            hud.regularAdv2_obj,
            hud.ad_Time1_obj,
            hud.ad_Time2_obj,
            hud.ad_Time3_obj,
            hud.ad_Time4_obj,
        ];
        Assert.All(column, boost => Assert.True(boost.IsActive, $"{boost} shows"));
        foreach (var boost in column)
            Assert.True(
                after.Intersect(boost.Rect.ScreenArea).IsEmpty,
                $"the countdown at {after} on {boost} at {boost.Rect.ScreenArea}"
            );
    }

    /// <summary>
    /// The buttons down the right once raiders come to the chapter, on a day without a raid, as one is announced and as
    /// it ends with the night: not one of them moves, as they once glided down under a pointer that was reaching for
    /// one as the countdown came. Upright the column keeps the countdown's place at its head all the while, and the
    /// countdown, from its first picture where it stays, lies on none of the buttons: a press on it as it shows opens
    /// the wave's window. In a wide window it stands elsewhere and the column under the top.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, true)]
    [InlineData(540, 960, true)]
    [InlineData(1600, 900, false)]
    public void TheButtonsDownTheRightStandStillAsARaidsCountdownComesAndGoes(int width, int height, bool upright)
    {
        Colony.EndTheLessons();
        Screen.Size = new(width, height);
        _game.Run(0.5);
        var hud = GlobalFunction.g_UIMain!;
        Node[] column = [hud.Store_btn.Node, hud.AddPop_btn.Node, hud.Btn01_btn.Node, hud.Chapter_btn.Node];
        Assert.False(Panel.TimeBG_obj.IsActive);
        var quiet = column.Select(button => button.Rect.ScreenArea).ToList();
        var moved = new List<string>();
        var seen = new List<Area>();
        void Follow(double seconds)
        {
            for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            {
                _game.Host.Step();
                for (var i = 0; i < column.Length; i++)
                    if (column[i].Rect.ScreenArea != quiet[i])
                        moved.Add($"{column[i]} from {quiet[i]} to {column[i].Rect.ScreenArea}");
                var shown = Panel.TimeBG_obj;
                if (!shown.IsActive || shown.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f })
                    continue;
                seen.Add(shown.Rect.ScreenArea);
                foreach (var button in column)
                    Assert.True(
                        seen[^1].Intersect(button.Rect.ScreenArea).IsEmpty,
                        $"the countdown at {seen[^1]} on {button} at {button.Rect.ScreenArea}"
                    );
                // A press as it first shows, let go a few pictures later, as a hand's click takes.
                if (seen.Count == 1)
                    Input.Press(seen[0].Centre);
                else if (seen.Count == 4)
                    Input.Release(seen[0].Centre);
            }
        }

        Announce(1);
        Follow(1);
        Assert.True(Panel.InvesDesPanel_obj.IsActive, "a press on the countdown as it shows opens the wave's window");
        Assert.Single(seen.Distinct());
        Canvas.Click(Panel.Close_btn.Node);
        Panel.ToNight();
        Follow(1);

        Assert.True(moved.Count == 0, string.Join("\n", moved.Distinct().Take(4)));
        var (unit, home, first) = (Canvas.PixelsPerUnit, seen[0], quiet[0]);
        var top = Screen.Size.Y - SheetPlace.TopHeight * unit;
        if (upright)
        {
            Assert.InRange((top - home.Max.Y) / unit, 0, 20);
            // The room of two lines of words, and a line more under the first chapter's, which keep to one.
            Assert.InRange((home.Min.Y - first.Max.Y) / unit, 0, 60);
        }
        else
            Assert.InRange((top - first.Max.Y) / unit, 0, 20);
    }

    /// <summary>
    /// Upright, the day that raiders first come to the chapter, the buttons down the right make the countdown's place
    /// at their head once, gliding: a player who rests on one of them finds the button above glide down under the
    /// pointer, and a click there opens nothing until the pointer moves, rather than the store in place of what stood
    /// there. Before that day the first of them stands under the display's top, and the column has no hole at its head.
    /// </summary>
    [Fact]
    public void TheButtonsGlideDownOnceAsRaidsOpenAndTakeNoClickUnderARestingPointerUntilSeen()
    {
        PlayerDataMgr.Ins.GetGuideRateDic()[(int)GuideStep.Build_Tower] = false;
        Screen.Size = new(720, 1280);
        _game.Run(0.5);
        var store = GlobalFunction.g_UIMain!.Store_btn.Node;
        var unit = Canvas.PixelsPerUnit;
        var top = Screen.Size.Y - SheetPlace.TopHeight * unit;
        Assert.InRange((top - store.Rect.ScreenArea.Max.Y) / unit, 0, 20);
        var spot = store.Rect.ScreenArea.Centre - new Vector2(0, Content.Combat.CountdownPlace.RoomAtTheRight * unit);
        Input.MoveTo(spot);
        _game.Run(0.5);
        Assert.False(store.Rect.ScreenArea.Contains(spot));

        Colony.EndTheLessons();
        _game.Run(1);
        Assert.True(store.Rect.ScreenArea.Contains(spot));
        Input.Click(spot);
        _game.Run(0.2);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<StorePanel>());

        var aimed = Hand.MovedFrom(spot);
        Input.MoveTo(aimed);
        _game.Run(0.05);
        Input.Click(aimed);
        _game.Run(0.5);
        Assert.NotNull(UIMgr.Ins.GetUIByShowingUIDic<StorePanel>());
    }

    /// <summary>
    /// The raid's countdown in an upright window that turns wide: it finds its place in the new window once the display
    /// has followed, at the right just above the build button, and does not first keep off where the display's buttons
    /// stood before, as a click aimed at it as it came would miss.
    /// </summary>
    [Fact]
    public void ARaidsCountdownFindsItsPlaceAnewInAWindowOfAnotherShape()
    {
        CountingDownIn(new(900, 1600));
        _game.Run(0.5);

        Screen.Size = new(1600, 900);
        var places = new List<Area>();
        for (var frame = 0; frame < 20; frame++)
        {
            _game.Host.Step();
            places.Add(MonsterInbreakPanel.Loaded!.TimeBG_obj.Rect.ScreenArea);
        }

        var (home, build) = (places[^1], GlobalFunction.g_UIMain!.build_Btn.Rect.ScreenArea);
        Assert.InRange(home.Min.Y - build.Max.Y, 0, 40 * Canvas.PixelsPerUnit);
        Assert.InRange(Screen.Size.X - home.Max.X, 0, 20 * Canvas.PixelsPerUnit);
        Assert.All(
            places.Skip(2),
            place => Assert.True(Vector2.Distance(home.Centre, place.Centre) < 1, $"{string.Join(", ", places)}")
        );
    }

    /// <summary>
    /// The raid's countdown in a wide window with the ship in port, in the view with which the chapter opens and in the
    /// one that the tower's sheet leaves once closed, the tower where the tower's lesson puts it framed left of the
    /// window's middle: the box in which the ship and the jetty are drawn lies clear of it, as the ship's hull and the
    /// jetty's end lay under it beside the tasks' button in the second view.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1440, 960)]
    public void ARaidsCountdownKeepsOffTheShipInPortAndTheJettyWide(int width, int height)
    {
        CountingDownIn(new(width, height));
        _game.RunUntil(() => Phase == waitInvade);
        var (camera, jetty) = (Camera.Main!, Scene.FindComponents<NavWalkway>().Single().Node);
        var view = camera.Node.Require<CameraController>();
        var lessonsTower = new Vector3(6, 0, -8);
        foreach (
            var (point, share) in new[] { (Places.FirstView, new Vector2(0.5f)), (lessonsTower, new(0.35f, 0.39f)) }
        )
        {
            view.LookAtPoint = point;
            _game.Run(0.1);
            Assert.True(camera.ScreenToGround(share * Screen.Size, out var there));
            view.LookAtPoint = point + (point - there);
            _game.Run(0.5);
            var countdown = MonsterInbreakPanel.Loaded!.TimeBG_obj.Rect.ScreenArea;
            foreach (var thing in new[] { SeaRover.Ins.Node, jetty })
            {
                var drawn = camera.ScreenBounds(
                    from piece in ModelPiece.Of(thing)
                    from face in piece.Mesh.Geometry.Faces
                    from corner in face.Corners
                    select Vector3.Transform(corner.Position, piece.Place)
                );
                Assert.True(countdown.Intersect(drawn).IsEmpty, $"the countdown at {countdown} on {thing} at {drawn}");
            }
        }
    }

    /// <summary>
    /// A struck raider by the screen's edge, its bar half off the screen: the figure over the bar, which the edge would
    /// cut ("/180"), hides until the raider walks in, as it does where another figure crowds it.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(900, 1600)]
    public void ARaidersFigureThatTheScreensEdgeWouldCutHides(int width, int height)
    {
        Screen.Size = new(width, height);
        var raider = StruckRaider();
        var figure = raider.monsterHpUI!.text;
        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var (edge, shown) in new[] { (4f, false), (width / 2f, true) })
        {
            Assert.True(Camera.Main!.ScreenToGround(new Vector2(edge, height * 0.3f), out var at));
            raider.Node.Position = at;
            raider.Wounded(null, 1, false);
            for (var frame = 0; frame < 5; frame++)
                _game.Host.Step(() => raider.Node.Position = at);
            var area = figure.Node.Rect.ScreenArea;
            Assert.Equal(shown, figure.Node.IsActive);
            Assert.True(!figure.Node.IsActive || screen.Intersect(area) == area, $"the figure at {area}");
        }
    }

    /// <summary>
    /// A raider struck by the window's top edge, its foot, or a side, with a burst of numbers more than its fan holds
    /// clear of the display, and an animal's number beside it: every number is drawn whole within the window while it
    /// grows and at rest, and so is the raider's figure while it shows, wide and upright. By the top edge every place of
    /// the fan rising from a raider there crossed the edge, and the last resort took the first anyway: "-15" unfolded
    /// across it.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.5f, 0)]
    [InlineData(1600, 900, 0.5f, 1)]
    [InlineData(1600, 900, 0, 0.5f)]
    [InlineData(720, 1280, 0.5f, 0)]
    [InlineData(720, 1280, 0.5f, 1)]
    [InlineData(720, 1280, 1, 0.5f)]
    public void ANumberByTheWindowsEdgeIsDrawnWholeWithinIt(int width, int height, float across, float down)
    {
        Screen.Size = new(width, height);
        var raider = StruckRaider();
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(across, down), out var at));
        _game.StepHeld(90, (raider, at));
        var screen = new Area(Vector2.Zero, Screen.Size);
        var (earlier, seen) = (Struck.Numbers(), 0);
        for (var blow = 0; blow < 8; blow++)
        {
            MonsterController.Ins.CreateWoundNum(raider.Node, AiStype.monster, 15, isCrit: blow == 3);
            if (blow % 4 == 0)
                raider.Wounded(null, 1, false);
            if (blow == 5)
                PoolMgr.Ins.Spawn<WoundedText>(nameof(WoundedText), MapCWMgr.Ins.Animal_Hp_Tran, at).SetText("15");
            for (var frame = 0; frame < 5; frame++)
            {
                _game.StepHeld(1, (raider, at));
                foreach (var text in Struck.Numbers().Except(earlier).Select(number => number.hitText))
                    if (Seen.PieceOf(text) is { } piece)
                    {
                        var words = piece.Whole.IsEmpty ? piece.Area : piece.Whole;
                        seen++;
                        Assert.True(
                            screen.Intersect(words) == words,
                            $"blow {blow}, frame {frame}: \"{text.Value}\" at {words.Min:0} to {words.Max:0}"
                        );
                    }
                if (raider.monsterHpUI!.text is { Node.IsActive: true } figure && Seen.PieceOf(figure) is { } shown)
                    Assert.True(
                        screen.Intersect(shown.Area) == shown.Area,
                        $"the figure \"{figure.Value}\" at {shown.Area.Min:0} to {shown.Area.Max:0}"
                    );
            }
        }
        // Every blow's number shows, even by the top edge, under the counters, where the display lies near the raider.
        Assert.True(seen >= 40, $"the numbers were drawn {seen} times");
    }

    /// <summary>
    /// Two fighters' bars at one spot: the later steps aside off the earlier, and both figures show, neither on the
    /// other's bar, where the one under the other's bar once hid; apart, both show.
    /// </summary>
    [Fact]
    public void OfTwoFiguresAtOneSpotBothShow()
    {
        var raider = StruckRaider();
        // The raider's own bar walks on with it, and its figure gives way to the bar wherever the raider takes it; and
        // the number of the blow goes first, as a figure gives way to a number just beside it.
        raider.monsterHpUI!.Death();
        _game.Run(1);
        var (under, over) = (Animal.CreateHpBar(raider.Node, 90), Animal.CreateHpBar(raider.Node, 144));
        under.OnShow(46, 90, anchor: null);
        over.OnShow(144, 144, anchor: null);

        (bool, bool) Shown()
        {
            for (var frame = 0; frame < 3; frame++)
                _game.Host.Step(() => { });
            return (under.text.Node.ActiveSelf, over.text.Node.ActiveSelf);
        }

        Assert.True(under.Node.SiblingIndex < over.Node.SiblingIndex);
        Assert.Equal((true, true), Shown());
        foreach (var (bar, other) in new[] { (under, over), (over, under) })
            Assert.True(Seen.PieceOf(bar.text)!.Value.Area.Intersect(other.Node.Rect.ScreenArea).IsEmpty);
        var apart = new Node("apart") { Position = raider.Node.Position + new Vector3(6, 0, 0) }.Enter();
        under.OnShow(46, 90, apart);
        Assert.Equal((true, true), Shown());
    }

    /// <summary>
    /// A building's bar or a site's bar stands on the interface, over the world; a raider's figure under it hides until it
    /// moves away, as "21/45" under a site's "85%", and so does one a few pixels under a bar, which reads as its second
    /// line, as upright "18/33" under a wood camp's "396/500". A site's bubble, its hammer, is kept off by the raider's
    /// bar, tail and all, and the figure shows beside it.
    /// </summary>
    [Theory]
    [InlineData(nameof(WUI_BuildHPBar))]
    [InlineData(nameof(WUI_CreatBuildBar))]
    [InlineData(nameof(WUI_NotHaveBuildTip))]
    public void ARaidersFigureHidesUnderABuildingsWidget(string template)
    {
        var raider = StruckRaider();
        var figure = raider.monsterHpUI!.text.Node;
        var widget = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
        if (widget is WUI_BuildHPBar bar)
            bar.SetData(880, 900, true);
        else if (widget is WUI_CreatBuildBar work)
            work.SetData(85, 100);

        bool ShownWith(Vector3 widgetAt)
        {
            widget.SetTarget(widgetAt);
            for (var frame = 0; frame < 3; frame++)
                _game.Host.Step(() => { });
            return figure.ActiveSelf;
        }

        _game.Host.Step(() => { });
        Assert.True(Camera.Main!.ScreenToGround(figure.Rect.ScreenArea.Centre, out var under));
        if (widget is WUI_NotHaveBuildTip)
        {
            // A bubble's tail points there, and the bar steps off it, tail and all, as off its face: the figure shows
            // beside it, and not under it.
            Assert.True(ShownWith(under));
            Assert.True(
                figure.Rect.ScreenArea.Intersect(Seen.Whole(widget.Node)).IsEmpty,
                $"the figure at {figure.Rect.ScreenArea} under the bubble at {Seen.Whole(widget.Node)}"
            );
            return;
        }
        Assert.False(ShownWith(under));
        Assert.True(ShownWith(under + new Vector3(30, 0, 0)));
        // A bar's foot, its parts and all, a few pixels over the figure, off it.
        Area Drawn() =>
            widget
                .Node.Children.Where(part => part.IsActive)
                .Select(part => part.Rect.ScreenArea)
                .Where(area => !area.IsEmpty)
                .Aggregate(
                    widget.Node.Rect.ScreenArea,
                    (one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max))
                );
        ShownWith(under);
        var point =
            Camera.Main.WorldToScreen(under).XY + new Vector2(0, figure.Rect.ScreenArea.Max.Y + 4 - Drawn().Min.Y);
        Assert.True(Camera.Main.ScreenToGround(point, out var over));
        Assert.False(ShownWith(over));
        Assert.True(Drawn().Intersect(figure.Rect.ScreenArea).IsEmpty);
    }

    /// <summary>
    /// A raider who has walked out at the window's foot, or its side upright, where the display leaves the edge free, its
    /// bar across the edge, is drawn without its bar, not with a sliver of its plate along the edge; walked back in, its
    /// bar is drawn whole; and one wholly out of view draws none.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.5f, 0, 0, 1)]
    [InlineData(540, 960, 0, 0.35f, 1, 0)]
    public void AFightersBarIsDrawnWholeInsideTheWindowOrNotAtAll(
        int width,
        int height,
        float alongX,
        float alongY,
        float inX,
        float inY
    )
    {
        Screen.Size = new(width, height);
        var raider = StruckRaider();
        var bar = raider.monsterHpUI!;
        _game.Host.Step(() => { });
        var size = bar.Node.Rect.ScreenArea.Size;
        var (edge, inwards) = (Screen.Size * new Vector2(alongX, alongY), new Vector2(inX, inY));

        List<Area> DrawnWithItsMiddleIn(float shares)
        {
            // The bar stands over the raider, so the raider goes as far from the place as its bar stands from it.
            var feet = Camera.Main!.WorldToScreen(raider.Node.Position).AsVector2();
            var middle = bar.Node.Rect.ScreenArea.Centre;
            var place = edge + shares * inwards * size;
            Assert.True(Camera.Main.ScreenToGround(feet + place - middle, out var at));
            raider.Node.Position = at;
            raider.Wounded(null, 1, false);
            for (var frame = 0; frame < 5; frame++)
                _game.Host.Step(() => raider.Node.Position = at);
            return
            [
                .. Canvas
                    .DrawnPieces()
                    .Where(piece =>
                        piece.Drawer is Image
                        && piece.Drawer.Node.IsUnder(bar.Node)
                        && piece is { Alpha: >= 0.5f, Area.IsEmpty: false }
                    )
                    .Select(piece => piece.Whole),
            ];
        }

        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var shares in (ReadOnlySpan<float>)[0, 0.25f, -0.25f])
            Assert.Empty(DrawnWithItsMiddleIn(shares));
        var inside = DrawnWithItsMiddleIn(2);
        Assert.NotEmpty(inside);
        Assert.All(inside, whole => Assert.Equal(whole, screen.Intersect(whole)));
        Assert.Empty(DrawnWithItsMiddleIn(-2));
    }

    /// <summary>
    /// A raider's figure under the raid's banner, wide and upright, hides until the raider walks away; one just under
    /// the display's fire button, where it would read on with the caption ("Fire 10/30"), steps off the caption with its
    /// bar and shows clear of it. (Upright, the figure under the fire button is cut by the screen's edge, which hides it
    /// anyway.)
    /// </summary>
    [Theory]
    [InlineData(1600, 900, false)]
    [InlineData(1600, 900, true)]
    [InlineData(720, 1280, true)]
    public void ARaidersFigureStepsOffTheDisplayAndHidesUnderTheRaidsBanner(int width, int height, bool banner)
    {
        Screen.Size = new(width, height);
        var raider = StruckRaider();
        var figure = raider.monsterHpUI!.text.Node;
        _game.Host.Step(() => { });
        Area cover,
            caption = GlobalFunction.g_UIMain!.m_FireBtn.Node.GetComponentInChildren<Text>()!.Node.Rect.ScreenArea;
        if (banner)
        {
            Assert.True(Panel.Tips_obj.IsActive);
            cover = Panel.Tips_obj.Rect.ScreenArea;
        }
        else
            cover = caption.Moved(new Vector2(0, -caption.Height));

        bool ShownAt(Vector2 pixel)
        {
            var feet = Camera.Main!.WorldToScreen(raider.Node.Position).AsVector2();
            Assert.True(Camera.Main.ScreenToGround(feet + pixel - figure.Rect.ScreenArea.Centre, out var at));
            raider.Node.Position = at;
            raider.Wounded(null, 1, false);
            for (var frame = 0; frame < 5; frame++)
                _game.Host.Step(() => raider.Node.Position = at);
            return figure.ActiveSelf;
        }

        if (banner)
            Assert.False(ShownAt(cover.Centre));
        else
        {
            Assert.True(ShownAt(cover.Centre), "the figure under the fire button's caption hides");
            Assert.True(
                figure.Rect.ScreenArea.Intersect(caption).IsEmpty,
                $"the figure at {figure.Rect.ScreenArea} on the caption at {caption}"
            );
        }
        // The number struck there has gone before the raider walks away, as its figure gives way to one just beside it.
        _game.Run(1);
        Assert.True(ShownAt(Screen.Size * new Vector2(0.5f, 0.3f)));
    }

    /// <summary>
    /// A raider struck where its number would come to rest a few pixels under the fire button's caption, wide and
    /// upright: the number stands a line's height or more clear of the button, where against it "-10" read as one more
    /// caption of the column.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ADamageNumberStandsALineClearOfTheDisplaysButtons(int width, int height)
    {
        var struck = OneLandedIn(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.3f), out var at));
        struck.Node.Position = at;
        // Where its number comes to rest with nothing near.
        var alone = Struck.Strike(struck.Node, 88);
        Hold(0.3);
        var rest = alone.hitText.Node.Rect.ScreenArea;
        Hold(1.5);
        var fire = GlobalFunction.g_UIMain!.m_FireBtn.Node;
        var caption = fire.GetComponentInChildren<Text>()!.Node.Rect.ScreenArea;
        var button = fire.Rect.ScreenArea;
        button = new Area(Vector2.Min(button.Min, caption.Min), Vector2.Max(button.Max, caption.Max));
        var wanted = new Vector2(button.Centre.X + rest.Width / 2, caption.Min.Y - rest.Height / 2 - 4);
        var feet = Camera.Main.WorldToScreen(struck.Node.Position).AsVector2();
        Assert.True(Camera.Main.ScreenToGround(feet + wanted - rest.Centre, out var there));
        struck.Node.Position = there;
        Hold(0.1);

        var number = Struck.Strike(struck.Node, 88);
        var seen = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            Hold(1 / 60.0);
            if (number.Node.LocalScale.X < 0.99f || number.alpha.Alpha < 0.5f)
                continue;
            var words = number.hitText.Node.Rect.ScreenArea;
            seen++;
            Assert.True(
                words.Grown(words.Height * 0.9f).Intersect(button).IsEmpty,
                $"frame {frame}: the number at {words} within a line of the fire button at {button}"
            );
        }
        Assert.True(seen > 0, "the number was never seen whole");

        void Hold(double seconds) =>
            _game.StepHeld((int)Math.Ceiling(seconds * Time.FramesPerSecond), (struck, struck.Node.Position));
    }

    /// <summary>A raider's hit points read in the bare digits of their own form, as a building's do.</summary>
    [Fact]
    public void ARaidersHitPointsAreWrittenInBareDigits()
    {
        var raider = StruckRaider();
        var bar = raider.monsterHpUI!;

        bar.OnShow(13744, 16000, anchor: null);

        Assert.Equal("13744/16000", bar.text.Value);
    }

    /// <summary>A gain that lands where a raider is being struck keeps off its numbers and its bar's figure.</summary>
    [Fact]
    public void AGainAmidAFightKeepsOffItsFigures()
    {
        var raider = StruckRaider();
        for (var blow = 0; blow < 6; blow++)
        {
            MonsterController.Ins.CreateWoundNum(raider.Node, AiStype.monster, 88, isCrit: false);
            if (blow == 1)
                MapCWMgr.Ins.ComIconMoveY(raider.Node, StaticValue.WoodPropID, "Wood+5", 50);
            for (var frame = 0; frame < 12; frame++)
            {
                _game.Host.Step(() => { });
                var figures = MapCWMgr
                    .Ins.Animal_Hp_Tran!.GetComponentsInChildren<Text>()
                    .Where(text => text.Node.IsActive && text.Alpha * Alpha(text.Node) >= 0.5f)
                    .Select(text => text.Node.Rect.ScreenArea)
                    .ToList();
                foreach (var line in Scene.FindComponents<FlutterText>().Where(line => line.Node.IsActive))
                {
                    var (words, unfolded) = (line.msgLabel.Node.Rect.ScreenArea, line.Node.LocalScale.X > 0.99f);
                    if (!unfolded || line.msgLabel.Alpha < 0.5f)
                        continue;
                    Assert.All(
                        figures,
                        figure =>
                            Assert.True(
                                figure.Intersect(words).IsEmpty,
                                $"blow {blow}, frame {frame}: {words} on {figure}"
                            )
                    );
                }
            }
        }

        static float Alpha(Node node)
        {
            var alpha = 1f;
            for (Node? at = node; at is not null; at = at.Parent)
                alpha *= at.GetComponent<CanvasGroup>()?.Alpha ?? 1;
            return alpha;
        }
    }

    /// <summary>
    /// A worker's mark of need is drawn over a figure beside it: the figure hides while a need shows there, and not for an
    /// empty bubble or one that stands away.
    /// </summary>
    [Fact]
    public void AFigureHidesUnderAWorkersMarkOfNeed()
    {
        var raider = StruckRaider();
        var figure = raider.monsterHpUI!.text.Node;
        var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, Vector3.Zero);
        mark.Tips_Obj.SetActive(true);

        bool ShownWith(RestType need, Vector3 aside)
        {
            mark.SetShow(need, need != RestType.None, default);
            // The mark stands on its point, so one just under the figure's centre is drawn across it.
            mark.Node.Position = figure.Position - Vector3.Up * 0.3f + aside;
            for (var frame = 0; frame < 3; frame++)
                _game.Host.Step(() => mark.Node.Position = figure.Position - Vector3.Up * 0.3f + aside);
            return figure.ActiveSelf;
        }

        _game.Host.Step(() => { });
        Assert.True(ShownWith(RestType.None, Vector3.Zero));
        Assert.False(ShownWith(RestType.anoxia, Vector3.Zero));
        Assert.True(ShownWith(RestType.anoxia, new Vector3(6, 0, 0)));
        Assert.False(ShownWith(RestType.sleep, Vector3.Zero));
    }

    private static MonsterBoxAward Box(float seconds, int fragments, int gold = 0)
    {
        var goods = new OrderedDictionary<int, int>();
        if (gold > 0)
            goods[StaticValue.GlobPropID] = gold;
        goods[StaticValue.MapFragPropID] = fragments;
        Boxes.Add(new(goods) { downTime = seconds });
        var box = PoolMgr.Ins.Spawn<MonsterBoxAward>(MonsterBoxAward.TemplateName, null);
        box.OnInit(Boxes[^1]);
        return box;
    }

    /// <summary>Lands one raider and strikes it once, so that its bar and the bar's figure show.</summary>
    private MonsterBase StruckRaider()
    {
        Land(1, 1);
        _game.RunUntil(() => Raiders.Count == 1);
        var raider = Raiders[0];
        // Below the middle of the view, where its figure is seen whole: the raid's banner stands over the middle, and a
        // figure under it hides.
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.3f), out var middle));
        raider.Node.Position = middle;
        raider.Wounded(null, 1, false);
        return raider;
    }

    /// <summary>In a window of the size, a raid of one raider lands: the raider, once ashore.</summary>
    private MonsterBase OneLandedIn(int width, int height)
    {
        Screen.Size = new(width, height);
        Land(1, 1);
        _game.RunUntil(() => Raiders.Count == 1);
        return Raiders[0];
    }

    private void Land(params int[] kindsAndCounts)
    {
        MonsterInvasion_DataGetter.GetDataByID(1).monsterType = kindsAndCounts;
        Announce(1);
        _game.RunUntil(() => Phase == beginInvade);
    }

    /// <summary>In a window of the size, the first raid is announced and counts down.</summary>
    private void CountingDownIn(Vector2 size)
    {
        Screen.Size = size;
        Announce(1);
        _game.RunUntil(() => Phase == InvadeDownTime);
    }

    /// <summary>Steps the game so many frames with each fighter held at its place at the start of every frame.</summary>
    /// <summary>
    /// One raider landed and held on the ground a little below the window's middle, once the raid's banner has gone from
    /// the middle of the window: the raider and where it is held.
    /// </summary>
    private (MonsterBase Raider, Vector3 At) ARaiderHeldBelowTheMiddle()
    {
        Land(1, 1);
        _game.RunUntil(() => Raiders.Count == 1);
        var raider = Raiders[0];
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.6f), out var at));
        _game.StepHeld(4 * Time.FramesPerSecond, (raider, at));
        return (raider, at);
    }

    /// <summary>
    /// Two raiders landed, and the ground under the shares of the screen where the one to be struck and the one that
    /// walks up beside it are to be held; the first landed is the struck one unless <paramref name="firstStruck"/> is
    /// false.
    /// </summary>
    private (MonsterBase Struck, Vector3 StruckAt, MonsterBase Walker, Vector3 WalkerAt) TwoRaidersHeld(
        Vector2 struckShare,
        Vector2 walkerShare,
        bool firstStruck = true
    )
    {
        Land(1, 2);
        _game.RunUntil(() => Raiders.Count == 2);
        var (struck, walker) = firstStruck ? (Raiders[0], Raiders[1]) : (Raiders[1], Raiders[0]);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * struckShare, out var struckAt));
        Assert.True(Camera.Main.ScreenToGround(Screen.Size * walkerShare, out var walkerAt));
        return (struck, struckAt, walker, walkerAt);
    }

    /// <summary>Where a number of 30 over the raider comes to rest with nothing near, drawn with <paramref name="draw"/>.</summary>
    private static Area WhereANumberRestsAlone(MonsterBase struck, Action<int> draw)
    {
        draw(2);
        var number = Struck.Strike(struck.Node);
        draw(20);
        return number.hitText.Node.Rect.ScreenArea;
    }
}
