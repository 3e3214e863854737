using Beaconshore.Content.Combat;
using Beaconshore.Content.Scenes;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;

namespace Beaconshore.Tests.Workers;

public sealed class AnimalTests : WorkerFixture
{
    [Theory]
    [InlineData(Wilds.Hare, 7.9f, 0, AnFSMType._fleeMove)]
    [InlineData(Wilds.Boar, 7.9f, 1, AnFSMType._counter_attack)]
    [InlineData(Wilds.Boar, 100, 0, AnFSMType._counter_attack)]
    [InlineData(Wilds.Boar, 100, 1, AnFSMType._fleeMove)]
    public void AHitAnimalFleesOrFightsByItsTemperAndItsWounds(
        int id,
        float damage,
        float fleeChance,
        AnFSMType expected
    )
    {
        var animal = Release(id);
        animal.PZBAnimal.fleeProb = fleeChance;

        Assert.False(animal.IsInjured(Dummy.Beside(animal), damage));

        Assert.Equal((expected, animal.PZBAnimal.HP - damage), (animal.animalMove.fSMType, animal.hp));
    }

    /// <summary>
    /// A timid animal runs from a worker within its fleeing distance of 2, measured in the round, and not from one
    /// beyond it, while the other workers stand far off: one due north, in its column, and one due west.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 0, true)]
    [InlineData(-1.8f, 0, true)]
    [InlineData(0, 1.8f, true)]
    [InlineData(1.3f, -1.3f, true)]
    [InlineData(2.3f, 0, false)]
    [InlineData(-2.3f, 0, false)]
    [InlineData(0, -2.3f, false)]
    [InlineData(1.6f, 1.6f, false)]
    public void ATimidAnimalRunsOnlyFromAWorkerWithinItsFleeingDistance(float east, float north, bool runs)
    {
        var hare = Release(Wilds.Hare);
        Until(() => hare.animalMove.fSMType is AnFSMType._idle);
        var at = hare.Node.Position;
        var (near, others) = (Colony.Workers[0], Colony.Workers.Skip(1).ToArray());
        others[0].Node.Position = at + new Vector3(0, 0, 10);
        others[1].Node.Position = at + new Vector3(-10, 0, 0);
        near.Node.Position = at + new Vector3(east, 0, north);

        Game.Host.Step();

        Assert.Equal(2, Const_DataGetter.Data.animalFleeDist);
        Assert.Equal(runs, hare.animalMove.fSMType == AnFSMType._fleeAI_move);
    }

    [Fact]
    public void ADeadAnimalLeavesTheCountsAndComesBackFreeForHunters()
    {
        var hare = Release(Wilds.Hare);
        Assert.Same(hare, GlobalFunction.GetAnimals(default));

        Assert.True(hare.IsInjured(Dummy.Beside(hare), hare.hp));

        Assert.Equal((0, 0), (GlobalFunction.AnimalsList().Count, GMData.Data().animalsID_Num[Wilds.Hare]));
        Assert.Same(hare, Release(Wilds.Hare));
        Assert.Same(hare, GlobalFunction.GetAnimals(default));
    }

    [Fact]
    public void ABoarThatKillsItsAttackerWandersOn()
    {
        var boar = Release(Wilds.Boar);
        var attacker = Dummy.Beside(boar);
        boar.IsInjured(attacker, 1);

        Until(() => attacker.Blows == Dummy.DeadlyBlows, seconds: 5);

        Assert.Null(boar._AIFSMControl);
        Until(() => boar.Node.Position.DistanceTo(attacker.Node.Position) > 1, seconds: 300);
    }

    [Fact]
    public void AWolfKeepsItsPreyToItselfAndRestsAfterTheKill()
    {
        var wolf = Release(Wilds.Wolf);
        AIMgr.Ins._AnimalToAIList.Clear();
        Until(() => wolf.animalMove is { fSMType: AnFSMType._idle, AKpop: <= 0 });
        var prey = Dummy.Beside(wolf);
        AIMgr.Ins._AnimalToAIList.Add(prey);
        wolf.PZBAnimal.detAtt = 20;

        Until(() => prey.isAnimal);
        Assert.Null(AIMgr.Ins.AnimalGetAI(wolf.Node, 20));
        Until(() => prey.Blows == Dummy.DeadlyBlows);

        Assert.Equal((false, Const_DataGetter.Data.akPop), (prey.isAnimal, wolf.animalMove.AKpop));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWolfLetsItsPreyGoWhenRaidersLandAndANonStrikerNeverHunts(bool isRaid)
    {
        var wolf = Release(Wilds.Wolf);
        AIMgr.Ins._AnimalToAIList.Clear();
        Until(() => wolf.animalMove is { fSMType: AnFSMType._idle, AKpop: <= 0 });
        GMData.Data().mDayData.isDayOrNight = true;
        (wolf.PZBAnimal.detAtt, wolf.PZBAnimal.strikeAttack) = (20, isRaid ? 1 : 0);
        var prey = Dummy.Beside(wolf);
        AIMgr.Ins._AnimalToAIList.Add(prey);

        if (isRaid)
        {
            Until(() => prey.isAnimal);
            PlayerDataMgr.Ins.GetSeaRoverSave().invadeState = InvadeState_SeaRover.waitInvade;
            Step();
            Assert.Equal((false, null), (prey.isAnimal, wolf.animalMove._AIFSMControl));
        }
        Game.Run(15);

        Assert.Equal((false, null, 0), (prey.isAnimal, wolf.animalMove._AIFSMControl, prey.Blows));
    }

    [Theory]
    [InlineData(Wilds.Wolf, false, true)]
    [InlineData(Wilds.Wolf, true, false)]
    [InlineData(Wilds.Boar, false, false)]
    public void OnlyAWolfIsSentAtTheNearestWorkerAndOnlyAtNight(int id, bool isDay, bool attacks)
    {
        var animal = Release(id);
        (animal.animalMove.Enabled, animal.PZBAnimal.detNightAtt) = (false, 100);
        foreach (var (index, worker) in Colony.Workers.Index())
        {
            worker._FSMState.Enabled = false;
            worker.PlaceAt(animal.Node.Position + new Vector3(6 - index, 0, 0));
        }
        GMData.Data().mDayData.isDayOrNight = isDay;

        Game.Run(4);

        Assert.Equal(attacks ? Colony.Workers[^1] : null, animal.animalMove._AIFSMControl);
        Assert.Equal(attacks ? 1 : 0, Colony.Workers.Count(worker => worker.isAnimal));
    }

    /// <summary>
    /// A hunter strikes in the frame's last pass, and the bar that its first blow brings up, the hare's or, struck back,
    /// the hunter's own, is a new one whose parts have not started yet: its figure stands 16 pixels high from the
    /// picture of that very frame. It stood at the smaller bar's size there, "20/30" 13 pixels high, before it grew.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHuntsBarsFigureReadsFromItsFirstPicture(bool theAnimals)
    {
        Game.InWindow(1600, 900);
        var hare = Release(Wilds.Hare);
        var hunter = Node.Create("hunter").AddComponent<StrikesLate>();
        hunter.Node.Position = hare.Node.Position + Vector3.Right * 0.3f;
        hunter.Blow = theAnimals ? () => hare.IsInjured(hunter, 10) : () => hunter.DeductHp(20, 30, hunter.Node);
        var least = float.MaxValue;
        for (var frame = 0; frame < 3; frame++)
            Game.Host.Step(() =>
            {
                foreach (var piece in Canvas.DrawnPieces())
                    if (piece.Drawer is Text text && text.Node.GetComponentInParent<MonsterHpUI>()?.text == text)
                        least = MathF.Min(least, piece.PixelSize * Typeface.CapHeight);
            });

        Assert.InRange(least, Legibility.SmallestWorldLetters - 0.5f, 24);
    }

    /// <summary>Strikes once, in the frame's last pass, as a hunter's state does.</summary>
    private sealed class StrikesLate : AnimalToAttack
    {
        public Action? Blow;

        protected override void OnAfterFrame()
        {
            Blow?.Invoke();
            Blow = null;
        }

        public override bool IsInjured(float attack, Animal? animal) => false;

        public override bool IsNotAttack() => false;
    }

    private Animal Release(int id)
    {
        Until(() => !WMMgr.Ins.IsClearing);
        return Wilds.Release(id, MapViewMgr.Ins.m_CenterPos);
    }

    private sealed class Dummy : AnimalToAttack
    {
        public const int DeadlyBlows = 2;

        public int Blows { get; private set; }

        public static Dummy Beside(Animal animal)
        {
            var dummy = Node.Create("dummy").AddComponent<Dummy>();
            dummy.Node.Position = animal.Node.Position + Vector3.Right * 0.3f;
            return dummy;
        }

        public override bool IsInjured(float attack, Animal? animal) => ++Blows == DeadlyBlows;

        public override bool IsNotAttack() => Blows == DeadlyBlows;
    }

    /// <summary>
    /// A hare struck where the bar over its head would stand on the display's Fire button, or by its rim under the band
    /// of the clock and counters, in the smallest wide window, at 16:9 and upright: its bar comes down off the display
    /// beside the hare's head, its figure shows and a leader runs down to the hare, and the blow's number stands off the
    /// display too. With the band above and no room to go lower, the bar stayed on the button with its figure given way;
    /// at 540x960 it was placed against the band's lower edge, drawn a hair into the band, and its figure gave way. Where
    /// the button hides the hare's head upright, at the zoom with which the chapter opens there, the bar stands off the
    /// button by more than a figure's letters, so that its leader shows running in under it: the bar stood against the button's side by the flame on its face, and
    /// "20/30" read as the fire's figure. Wherever it stands, it keeps further from every button of the display than the
    /// column's buttons stand apart: at 1366 x 768 a deer's "10/30", struck by the blessing's boost time, stood a few
    /// pixels beside the Fire button.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f)]
    [InlineData(1280, 720, 1f, 0f)]
    [InlineData(1600, 900, 0.5f, 0f)]
    [InlineData(1600, 900, 1.5f, 0.3f)]
    [InlineData(1366, 768, 1f, 0f)]
    [InlineData(1366, 768, 0.9f, -1.2f)]
    [InlineData(1920, 1080, 0.9f, -1.2f)]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(540, 960, 1f, 0f)]
    [InlineData(720, 1280, 0f, 0f)]
    [InlineData(900, 1600, 0f, 0f)]
    [InlineData(720, 1280, 0f, 0f, true)]
    [InlineData(720, 1280, -0.3f, -0.2f, true)]
    [InlineData(900, 1600, 0f, 0f, true)]
    [InlineData(900, 1600, 0.3f, 0.2f, true)]
    public void AHuntedAnimalsBarByTheFireButtonComesDownOffTheDisplay(
        int width,
        int height,
        float across,
        float up,
        bool headUnderIt = false
    )
    {
        Game.InWindow(width, height);
        var hare = Release(Wilds.Hare);
        hare.animalMove.Enabled = false;
        var fire = GlobalFunction.g_UIMain!.m_FireBtn.Node.Rect.ScreenArea;
        var camera = Camera.Main!;
        var spot = fire.Centre + new Vector2(across, up) * fire.Size;
        Assert.True(camera.ScreenToGround(spot, out var under));
        hare.Node.Position = under;
        Game.RunDrawn(0.1);
        // Or with the point over its head there, at the zoom with which the chapter opens in the window's shape.
        if (headUnderIt)
        {
            camera.Node.GetComponentInParent<CameraController>()!.Zoom = GameScenes.FirstZoomIn(Screen.Size);
            Game.RunDrawn(0.1);
            var lift = camera.WorldToScreen(hare.barAnchor.Position).XY - camera.WorldToScreen(hare.Node.Position).XY;
            Assert.True(camera.ScreenToGround(spot - lift, out under));
            hare.Node.Position = under;
            Game.RunDrawn(0.1);
        }
        var hunter = Dummy.Beside(hare);
        var before = Struck.Numbers();
        hare.IsInjured(hunter, 10);
        var number = Assert.Single(Struck.Numbers().Except(before));
        var bar = MapCWMgr
            .Ins.Animal_Hp_Tran!.GetComponentsInChildren<MonsterHpUI>()
            .Single(bar => bar.alpha.Alpha > 0);
        Game.RunDrawn(0.1);
        var buttons = GlobalFunction
            .g_UIMain!.Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && button.Node.Rect.ScreenArea.Width > 20)
            .Select(button => button.Node.Rect.ScreenArea)
            .ToList();

        for (var frame = 0; frame < 20; frame++)
        {
            Game.RunDrawn(1.0 / Time.FramesPerSecond);
            Assert.True(Seen.PieceOf(bar.text) is not null, $"frame {frame}: \"{bar.text.Value}\" hides");
            Assert.Equal(0, FightBars.ByTheDisplayNow());
            Assert.True(
                Seen.PieceOf(bar.Node.GetComponent<BarsApart>()!.LeaderLine) is not null,
                $"frame {frame}: \"{bar.text.Value}\" stands off the hare with no leader"
            );
            // Further from every button of the display than the column's buttons stand apart: a few pixels off the
            // Fire button, a hare's "10/30" by the blessing below it read as the fire's figure.
            var stands = Seen.Whole(bar.Node);
            foreach (var button in buttons)
                Assert.True(
                    stands.Intersect(button.Grown(ClearSpot.ApartFromTheButtons * Canvas.PixelsPerUnit - 1)).IsEmpty,
                    $"frame {frame}: \"{bar.text.Value}\" at {stands} against a button of the display at {button}"
                );
            if (headUnderIt)
            {
                Assert.True(fire.Contains(camera.WorldToScreen(bar.Followed!.Value).XY), "the button hides the head");
                var (whole, room) = (Seen.Whole(bar.Node), Legibility.SmallestWorldLetters);
                Assert.True(
                    whole.Intersect(fire.Grown(room)).IsEmpty,
                    $"frame {frame}: \"{bar.text.Value}\" at {whole} against the Fire button at {fire}"
                );
            }
            var display = new List<Area>();
            ClearSpot.DisplayInTheWay(new Area(Vector2.Zero, Screen.Size), display);
            var words = number.hitText.Node.Rect.ScreenArea;
            Assert.True(
                display.TrueForAll(part => part.Intersect(words).IsEmpty),
                $"frame {frame}: \"{number.hitText.Value}\" at {words} on the display"
            );
        }
    }

    /// <summary>
    /// The hit points of a hunt, the animal's or its hunter's, over a spot by the Stocks button, where the display steps
    /// them off: they stand apart from the button, and are not read as its badge, wide and upright. Stepped against its
    /// rim, a hunter's "40/60" sat on the Stocks button.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AHuntsBarStandsApartFromTheDisplaysButtons(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        var button = GlobalFunction.g_UIMain!.m_GameDataBtn.Node.Rect.ScreenArea;
        var edge = button.Centre.Y < height / 2f ? button.Max.Y : button.Min.Y;
        var stepped = 0;
        foreach (var across in (float[])[-0.3f, 0, 0.3f])
        {
            Assert.True(
                camera.ScreenToGround(new Vector2(button.Centre.X + across * button.Width, edge), out var ground)
            );
            var spot = new Node("spot") { Position = ground }.Enter();
            var bar = Animal.CreateHpBar(spot, 60);
            bar.OnShow(40, 60, anchor: null);
            Game.Run(0.2);
            var drawn = Canvas
                .DrawnPieces()
                .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(bar.Node))
                .Select(piece => piece.Area)
                .ToList();
            if (drawn.Count > 0)
            {
                stepped++;
                var room = ClearSpot.ApartFromTheButtons * Canvas.PixelsPerUnit - 1;
                foreach (var piece in drawn)
                    Assert.True(
                        piece.Intersect(button.Grown(room)).IsEmpty,
                        $"{across}: a piece of the bar at {piece.Min:0} to {piece.Max:0} against the button at {button.Min:0} to {button.Max:0}"
                    );
            }
            bar.Death();
            spot.Destroy();
        }
        Assert.True(stepped > 0, "no bar was drawn");
    }
}
