using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

public sealed class LighthouseTests
{
    private static LightHouseBuild Fire => BuildingMgr.Ins.g_LightHouseBuildInfo;

    [Fact]
    public void TheFireBurnsOnWhileFedAndThenSinksLevelByLevel()
    {
        using var game = TestGame.InChapter();
        Colony.Upgrade(Fire.g_BuildingBase, 2);
        List<(FireStateType, int, string)> steps = [];
        Fire.m_OnFireChanage += () => steps.Add((Fire.g_FireStateType, Fire.m_SafetyDistance, Fire.g_CurrShowAreaStr));

        Fire.AddMat(Fire.g_NeedMaxMatNum);
        for (var portion = 0; portion < 2; portion++)
        {
            Fire.g_SaveData.m_CurrFireTime = Fire.m_DataInfo.MaxFireTime;
            game.Run(0.1);
        }
        game.Run(2 * Fire.m_DataInfo.LessFireTime + 1);

        Assert.Equal(
            [
                (FireStateType.BigFire, 37, "0%"),
                (FireStateType.MinFire, 37, "0%"),
                (FireStateType.MinFire, 31, "50%"),
                (FireStateType.HideFire, 0, "100%"),
            ],
            steps
        );
    }

    [Fact]
    public void TheStoreIsCappedAndCountsAsFullUntilTheFireSinks()
    {
        using var game = TestGame.InChapter();
        Fire.AddMat(1000);
        Assert.Equal(Fire.m_MaxStorage, Fire.g_FullMatNumForFire);

        // The store is burnt down lighting by lighting, and counts as full until the fire sinks for want of one.
        while (Fire.g_FullMatNumForFire >= Fire.g_NeedMaxMatNum)
            Fire.StartFire();
        Assert.True(Fire.isFull);
        Fire.EndFire();
        Assert.Equal((FireStateType.MinFire, false), (Fire.g_FireStateType, Fire.isFull));
    }

    /// <summary>
    /// A keeper fetches only once the fire has sunk for want of a lighting, so every store that runs out shows the
    /// fire's warning until the load comes, a keeper at work and fuel in the stores. In each chapter the keeper fills
    /// the first store in the first minutes, and raising the lighthouse does not fill it again: that store must pay
    /// every lighting of the first hour, whenever it is first paid from and at whichever level the lighthouse stands
    /// meanwhile, up to the fifth, which it reaches in that hour. A store of twelve ran out by day on the third day: a
    /// newcomer in the first chapter met "The fire burns low" with a keeper and 265 wood and learned to pass the warning
    /// by, and the second chapter, played from the landing in one sitting, met its warning once in each of ten runs
    /// with a keeper at work and coal in store. Played in one sitting, the first chapter's lighthouse stands at its sixth
    /// level from minutes 46 to 53, and the second chapter's from minute 51 after the landing. While a lighting at the
    /// first chapter's sixth level cost two, the first store ran dry at minutes 60.8 to 68.8 on seven seeds, and at 60.8
    /// its warning came up with a keeper at work and 182 wood in the stores; the second chapter's cost three.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 6)]
    public void TheFirstStoreKeepsTheFireBigThroughTheFirstHour(int chapter, int firstHourLevels)
    {
        using var game = TestGame.InChapter(chapter);
        var first = Fire.m_DataLvInfo;
        var dearest = Enumerable.Range(1, firstHourLevels).Select(level => Level(level)!).MaxBy(row => row.FireCost)!;
        var clock = new FireClock(Fire.m_DataInfo.MaxFireTime);
        for (var firstPaid = 1; firstPaid <= clock.Lighting; firstPaid++)
        {
            var sinks = clock.Sinks(first.FireStorage, firstPaid, _ => dearest);
            Assert.True(
                sinks - firstPaid >= 3600,
                $"A full first store, first paid at {firstPaid} s, sinks at {sinks} s."
            );
        }
    }

    /// <summary>
    /// From the second level on, a keeper fetches only once the fire has sunk for want of a lighting, and whether that
    /// lighting falls in the night is chance. So a full store must be rare to run out: it pays every lighting of an
    /// hour, nights and all, also when the lighthouse is raised at once, for raising it does not fill the store.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AFullStoreKeepsTheFireBigForAnHourFromTheSecondLevelOn(int chapter)
    {
        using var game = TestGame.InChapter(chapter);
        AssertFullStoresLast(fromLevel: 2, seconds: 3600);
    }

    /// <summary>
    /// In either chapter the lighthouse stands at its fifth level or above from about the end of the chapter's first
    /// hour, and a store that runs dry there leaves a small fire until morning one time in five. Wood, and the coal
    /// made of it, are plentiful by then, so those stores pay three hours, and a tended fire runs dry once or twice in
    /// the rest of the chapter.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AfterTheFirstHourAFullStoreKeepsTheFireBigForThreeHours(int chapter)
    {
        using var game = TestGame.InChapter(chapter);
        AssertFullStoresLast(fromLevel: 5, seconds: 3 * 3600);
    }

    /// <summary>A full store, from each level on, pays every lighting for so long, at that level's or the next's price.</summary>
    private static void AssertFullStoresLast(int fromLevel, float seconds)
    {
        var clock = new FireClock(Fire.m_DataInfo.MaxFireTime);
        for (var level = fromLevel; Level(level) is { } row; level++)
        {
            var dearest = Level(level + 1) is { } next && next.FireCost > row.FireCost ? next : row;
            for (var firstPaid = 1; firstPaid <= clock.Lighting; firstPaid++)
            {
                var sinks = clock.Sinks(row.FireStorage, firstPaid, _ => dearest);
                Assert.True(
                    sinks - firstPaid >= seconds,
                    $"A full store at level {level} sinks after {sinks - firstPaid} s."
                );
            }
        }
    }

    private static DBuildingLevelInfo_PropertyBase? Level(int level) =>
        CatcheTable.GetBuildLvData(StaticValue.m_LightBuildID, level);

    /// <summary>The lightings of a fire that burns on without a gap, each paying the fill of the phase it falls in.</summary>
    private sealed class FireClock(float lighting)
    {
        private readonly PZBDayNight_PropertyBase[] _phases = Enum.GetValues<DayTimest>()
            .Select(phase => PZBDayNight_DataGetter.GetDataByID((int)phase))
            .ToArray();

        public float Lighting => lighting;
        private int Day => _phases.Sum(phase => phase.Proportion);

        /// <summary>When the store, first paying at the given second, can no longer pay a lighting.</summary>
        public float Sinks(float store, float firstPaid, Func<int, DBuildingLevelInfo_PropertyBase> levelOfLighting)
        {
            var time = firstPaid;
            for (var paid = 0; ; paid++, time += lighting)
            {
                var cost = levelOfLighting(paid).FireCost * (1 + Bonfire(time));
                if (store < cost)
                    return time;
                store -= cost;
            }
        }

        private float Bonfire(float time)
        {
            var into = time % Day;
            foreach (var phase in _phases)
                if ((into -= phase.Proportion) < 0)
                    return phase.bonfire;
            return 0;
        }
    }

    [Fact]
    public void TheSnowHasTwoColderLevelsAndATemperature()
    {
        using var game = TestGame.InChapter(2);
        var (save, constants) = (Fire.g_SaveData, Const_DataGetter.Data);
        (int Offset, float Steps, string Text, int Cells)[] cases =
        [
            (0, .5f, "6°C", Fire.m_DataLvInfo.SafetyDistance),
            (-1, .5f, "2.5°C", constants.LightHouseLv0Safe),
            (-2, 0, "0°C", constants.LightHouseLvFu1Safe),
            (-3, 99, "-25°C", 0),
        ];
        foreach (var (offset, steps, text, cells) in cases)
        {
            (save.m_LessLevelFire, save.m_CurrFireTime) = (offset, steps * Fire.m_DataInfo.LessFireTime);
            Assert.Equal((text, cells, cells > 0), (Fire.g_CurrShowAreaStr, Fire.m_SafetyDistance, Fire.Isfire));
        }

        Colony.Upgrade(Fire.g_BuildingBase, 3);
        Fire.StartFire();
        Assert.Equal("11°C", Fire.g_CurrShowAreaStr);
    }

    [Fact]
    public void AnimalsArriveUpToTheirCapsAndStayOutOfAnotherChapter()
    {
        using var game = TestGame.InChapter();
        var row = PZBGoHunting_DataGetter.GetDataByID(1);
        Array.Fill(row.canCD, 0.1f);
        Array.Fill(PZBShip_DataGetter.GetDataByID(1).canCD, 0.1f);
        game.Run(8);
        Assert.Equal(Math.Min(row.maxNum, row.canNum.Sum()), AIMgr.Ins._animals[AnimalType.GoHunting].Count);
        Assert.Equal(AIMgr.Ins._animals[AnimalType.GoHunting].Count, GMData.Data().animalsID_Num.Values.Sum());

        GlobalFunction.AnimalsList().ToList().ForEach(GlobalFunction._RemoveAnimal);
        var burnt = Fire.g_SaveData.m_CurrFireTime;
        PlayerDataMgr.Ins.data.ChapterData_Lz[2] = new ChapterData(2);
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = 2;
        game.Run(1);
        Assert.Empty(GMData.Data().animalsID_Num.Concat(GMData.Data().animalsIDShip_Num));
        Assert.Equal(burnt, Fire.g_SaveData.m_CurrFireTime);
    }

    /// <summary>Frames after the flare in which a bar may still glide off or back onto the display's warning.</summary>
    private const int WarningGlideFrames = 20;

    /// <summary>
    /// A bar over the lighthouse stands clear over what shows highest of the tower on the screen, at each of its three
    /// looks with the fire burning in full, low and out, and lit again, at the first zoom of a wide window and an
    /// upright one: by more than half a bar's height over the tip of the flame, or over the crown and the far rim of its
    /// bowl. Over the stump's and the banded tower's tap boxes, which frame them and stand under their flames' tips, the
    /// bars lay on the flames, and the warning's tail over the dead stump nearly met its crown. So it stands in every
    /// frame while the flame flares up or sinks, and glides there, never moving more than a tenth of its height in a
    /// frame: on the banded tower it leapt 49 pixels the moment the fire lit. Upright, with the tower in the middle of
    /// the view, the display's warning that the fire burns low comes beside the Fire button over the bar and pushes it
    /// down, and the bar glides there and back as the warning comes and goes, where it leapt 33 to 83 pixels in a frame;
    /// the tower's own warning, pushed down with it, keeps off the low flame, where it lay on it, and stays over the
    /// tower. The point that the views frame the tower by stays where it was.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void TheBarsStandOverTheTopOfTheTowerAtEachLookAndFire(int width, int height)
    {
        using var game = TestGame.InChapter();
        game.InWindow(width, height);
        var lighthouse = Fire.g_BuildingBase;
        // An upright window's first view has the tower in its middle, under the Fire button's warning.
        if (height > width)
        {
            MainCamera.Ins.Guide_Camera.LookAtPoint = lighthouse.Node.Position;
            game.Run(0.5);
        }
        WUI_BuildHPBar? bar = null;
        lighthouse.ShowOverhead(ref bar, nameof(WUI_BuildHPBar)).SetData(60, 60, false);
        var camera = Camera.Main!;
        var (measures, faults) = (new List<string>(), new List<string>());
        var flareFrames = (int)MathF.Ceiling(LightHouseBuild.FlareSeconds * Time.FramesPerSecond) + 2;
        foreach (var (level, framed) in ((int, float)[])[(1, 7.05f), (4, 9.05f), (7, 9.4f)])
        {
            Colony.Upgrade(lighthouse, level);
            game.Run(0.1);
            foreach (
                var fire in (FireStateType[])
                    [FireStateType.BigFire, FireStateType.MinFire, FireStateType.HideFire, FireStateType.BigFire]
            )
            {
                var (words, drawn) = (Words(), Drawn());
                Light(fire);
                var (least, leap) = (float.MaxValue, 0f);
                for (var frame = 0; frame < flareFrames + WarningGlideFrames; frame++)
                {
                    game.Run(1.0 / Time.FramesPerSecond);
                    var (before, top) = (drawn, Highest(fire));
                    (words, drawn) = (Words(), Drawn());
                    (least, leap) = (MathF.Min(least, words - top), MathF.Max(leap, Vector2.Distance(drawn, before)));
                }
                Assert.Equal(fire, Fire.g_FireStateType);
                var barHeight = bar.Node.Rect.ScreenArea.Height;
                var (covered, onTheFlame, aside) = (
                    WarningUnderTheBadge(),
                    WarningOnTheFlame(),
                    WarningBesideTheTower()
                );
                var measure =
                    $"level {level}, {fire}: {words - Highest(fire):0} pixels over the top at rest and {least:0} at"
                    + $" least, {leap:0.0} in a frame at most, half a bar {barHeight / 2:0}"
                    + (covered ? ", the warning under the bar's picture" : "")
                    + (onTheFlame ? ", the warning on the flame" : "")
                    + (aside ? ", the warning beside the tower" : "");
                measures.Add(measure);
                if (
                    least < barHeight / 2
                    || leap > barHeight / 10
                    || covered
                    || onTheFlame
                    || aside
                    || MathF.Abs(lighthouse.m_BarUIPos.Position.Y - lighthouse.Node.Position.Y - framed) > 0.01f
                )
                    faults.Add(measure);
            }
        }
        Assert.True(faults is [], string.Join("; ", measures));

        float Words() => camera.WorldToScreen(bar!.Target!.Position).Y;

        // Where the bar is drawn, slid off the display as it may be.
        Vector2 Drawn() => bar!.Node.Child(0).Rect.ScreenArea.Centre;

        // Drawn under the bar, the warning lay half hidden by the bar's shield, beside the banded tower's bowl.
        bool WarningUnderTheBadge() =>
            Scene.FindComponents<WUI_FireTip>().FirstOrDefault() is { Node.IsActive: true } warning
            && bar!.Node.Child(0).Child(1).Rect.ScreenArea is var badge
            && !warning.Node.Child(0).Rect.ScreenArea.Intersect(badge).IsEmpty;

        // Pushed down off the display's warning that the fire burns low, the tower's own lay on the banded tower's flame.
        bool WarningOnTheFlame() =>
            Scene.FindComponents<WUI_FireTip>().FirstOrDefault() is { Node.IsActive: true } warning
            && Fire.FlameOnScreen() is { } flame
            && !warning.Node.Child(0).Rect.ScreenArea.Intersect(flame).IsEmpty;

        // Off the flame, it still stands over the tower's tap box, and reads as the tower's.
        bool WarningBesideTheTower() =>
            Scene.FindComponents<WUI_FireTip>().FirstOrDefault() is { Node.IsActive: true } warning
            && warning.Node.Child(0).Rect.ScreenArea.Centre.X is var middle
            && SheetPlace.TapBox(lighthouse, Area.Around(camera.WorldToScreen(lighthouse.Node.Position).XY, default))
                is var tower
            && (middle < tower.Min.X || middle > tower.Max.X);

        void Light(FireStateType fire)
        {
            if (fire == FireStateType.HideFire)
            {
                Fire.CloseFire();
                return;
            }
            Fire.AddMat(Fire.m_MaxStorage);
            Fire.StartFire();
            if (fire == FireStateType.BigFire)
                return;
            Fire.g_FullMatNumForFire = 0;
            Fire.EndFire();
        }

        // The highest pixel of the look's meshes, with the flame's as it is shown, or without it where it is out.
        float Highest(FireStateType fire) =>
            Fire.g_CurrShowModel!.GetComponentsInChildren<MeshRenderer>()
                .Where(renderer =>
                    renderer.Mesh is not null
                    && (
                        fire != FireStateType.HideFire
                        || !renderer.SharedMaterial.Name.Contains(LightHouseBuild.LampMaterialName)
                    )
                )
                .Max(renderer =>
                    renderer
                        .Mesh!.Geometry.Faces.SelectMany(face => face.Corners)
                        .Max(corner => camera.WorldToScreen(renderer.Node.LocalToWorld(corner.Position)).Y)
                );
    }

    /// <summary>
    /// While the tower is raised, its work bar keeps off its flame wherever the view puts the tower under the band of the
    /// clock and the counters, at each look and in both chapters, wide and upright. Over the flame's tip the bar would
    /// stand in the band, and slid down out of it onto the flame it lay across the flame's top ("13%", "94%"); it now
    /// keeps off it, and off the bowl under it, where kept off the flame alone it came to lie, and stays over the tower,
    /// where it reads as the tower's; only where a toast under the tower leaves it no room there does it lie on the bowl.
    /// </summary>
    [Theory]
    [InlineData(1, 900, 1600)]
    [InlineData(1, 1600, 900)]
    [InlineData(2, 900, 1600)]
    [InlineData(2, 720, 1280)]
    public void TheWorkBarOfARisingTowerKeepsOffItsFlameUnderTheCounters(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter);
        game.InWindow(width, height);
        var lighthouse = Fire.g_BuildingBase;
        var camera = Camera.Main!;
        var view = MainCamera.Ins.Guide_Camera;
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var (measures, faults) = (new List<string>(), new List<string>());
        foreach (var level in (int[])[2, 5, 7])
        {
            Colony.Upgrade(lighthouse, level);
            Fire.AddMat(Fire.m_MaxStorage);
            Fire.StartFire();
            view.LookAtPoint = lighthouse.Node.Position;
            game.Run(0.5);
            lighthouse.UpLevelBuild();
            game.Run(1.5);
            var bar = Scene
                .FindComponents<WorkBar>()
                .Single(widget => widget.Node.IsActive && widget.Target?.IsUnder(lighthouse.Node) == true);
            // The bar's point, from just under the band to its middle.
            for (var step = 0; step <= 4; step++)
            {
                var point = camera.WorldToScreen(bar.Target!.Position).XY;
                var wanted = new Vector2(Screen.Size.X / 2, band - 20 + step * (Screen.Size.Y - band) / 6);
                Assert.True(camera.ScreenToGround(point, out var from));
                Assert.True(camera.ScreenToGround(wanted, out var to));
                view.LookAtPoint += from - to;
                game.Run(0.5);
                var drawn = Seen.Whole(bar.Node);
                var shown = drawn.Max.Y <= Screen.Size.Y && drawn.Min.Y >= 0;
                var flame = Fire.FlameOnScreen();
                var tower = SheetPlace.TapBox(
                    lighthouse,
                    Area.Around(camera.WorldToScreen(lighthouse.Node.Position).XY, default)
                );
                var onTheFlame = shown && flame is { } burning && !drawn.Intersect(burning).IsEmpty;
                var bowl = Fire.FireOnScreen();
                // Where a toast lies under the tower, as the fire's news of its level, the bar may lie on the bowl
                // rather than go aside.
                var toasts = ClearSpot.ShownToasts().Any();
                var onTheBowl = shown && !onTheFlame && bowl is { } fire && !drawn.Intersect(fire).IsEmpty;
                var aside = shown && (drawn.Centre.X < tower.Min.X || drawn.Centre.X > tower.Max.X);
                var measure =
                    $"level {level}, point {wanted.Y - band:0} over the band's foot: bar {drawn}, flame {flame}"
                    + (shown ? "" : ", not shown")
                    + (onTheFlame ? ", on the flame" : "")
                    + (onTheBowl ? ", on the bowl under the flame" : "")
                    + (toasts ? " beside a toast" : "")
                    + (aside ? ", beside the tower" : "");
                measures.Add(measure);
                if (onTheFlame || onTheBowl && !toasts || aside || !shown)
                    faults.Add(measure);
            }
            lighthouse.QuickCreatComplete();
            game.Run(0.5);
        }
        Assert.True(faults is [], string.Join("; ", faults) + " || " + string.Join("; ", measures));
    }

    /// <summary>
    /// A cottage's site just behind the lighthouse, where its work bar and its bubble would fall on the burning flame or
    /// the bowl under it, at camera places round the tower, wide and upright: they keep off the flame and the bowl, and
    /// stay shown near the site. The site's "30%" and "53%" lay across the foot of the flame.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AnotherBuildingsBarAndBubbleKeepOffTheFlameAndItsBowl(int width, int height)
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(width, height);
        Colony.EndTheLessons();
        Colony.Enrich();
        var lighthouse = Fire.g_BuildingBase;
        var camera = Camera.Main!;
        var view = MainCamera.Ins.Guide_Camera;
        Fire.AddMat(Fire.m_MaxStorage);
        Fire.StartFire();
        game.Run(1);
        var ahead = Vector3.Normalize(camera.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        var right = Vector3.Normalize(camera.Node.Right.WithY(0));
        var (measures, faults, onTheFireUnslid) = (new List<string>(), new List<string>(), 0);
        // The two cottages that stand behind the tower in a new colony, each being upgraded, and a site just behind it.
        var homes = BuildingMgr.Ins.GetBuilds(StaticValue.m_HomeBuildID).ToList();
        foreach (var (behind, aside) in ((float, float)[])[(0, 0), (0, 1), (3f, 0), (4.5f, -1.5f), (4.5f, 0), (6f, 1f)])
        {
            BuildingBase site;
            WUI_CreatBuildBar? bar = null;
            if (behind == 0)
            {
                site = homes[(int)aside];
                site.UpLevelBuild();
                game.Run(0.5);
            }
            else
            {
                site = BuildingMgr.Ins.CreatBuildPre(
                    StaticValue.m_HomeBuildID,
                    lighthouse.Node.Position + ahead * behind + right * aside,
                    1,
                    false,
                    true,
                    isDefault: true
                );
                site.AffirmCreat();
                // The labour's bar, as while builders work; with none at hand the site shows that nobody builds too.
                site.ShowOverhead(ref bar, nameof(WUI_CreatBuildBar)).SetData(30, 100);
            }
            foreach (var across in (float[])[0.5f, 0.3f])
            foreach (var down in (float[])[0.5f, 0.35f])
            {
                Assert.True(camera.ScreenToGround(camera.WorldToScreen(lighthouse.Node.Position).XY, out var from));
                Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(across, down), out var to));
                view.LookAtPoint += from - to;
                game.Run(1);
                var fire = Fire.FireOnScreen()!.Value;
                // An upgrade's bar comes anew each time its builders come back after it showed that nobody builds.
                if (behind == 0)
                    bar = Scene
                        .FindComponents<WUI_CreatBuildBar>()
                        .FirstOrDefault(widget =>
                            widget.Node.IsActive && widget.Target?.GetComponentInParent<BuildingBase>() == site
                        );
                if (bar is null)
                    continue;
                var drawn = Seen.Whole(bar.Node);
                // Where the bar hangs from, which lies on the fire where the fixture shows the fault.
                var point = camera.WorldToScreen(bar.Target!.Position).XY;
                if (Area.Around(point, drawn.Size / 2).Overlaps(fire))
                    onTheFireUnslid++;
                var own = SheetPlace.TapBox(site, Area.Around(camera.WorldToScreen(site.Node.Position).XY, default));
                var shown = drawn.Min.Y >= 0 && drawn.Max.Y <= Screen.Size.Y && !drawn.IsEmpty;
                var near = Vector2.Distance(drawn.Centre, point) <= 3 * drawn.Height + drawn.Width / 2;
                var bubbles = Scene
                    .FindComponents<WarningBubble>()
                    .Where(widget =>
                        widget.Node.IsActive && widget.Target?.GetComponentInParent<BuildingBase>() == site
                    )
                    .Select(widget => Seen.Whole(widget.Node))
                    .Where(area => !area.IsEmpty)
                    .ToList();
                var measure =
                    $"site {behind}/{aside} at {across}, {down}: bar {drawn} from {point:0}, fire {fire}, site {own}"
                    + (shown ? "" : ", not shown")
                    + (drawn.Overlaps(fire) ? ", on the fire" : "")
                    + (near ? "" : ", far from the site")
                    + string.Concat(
                        bubbles.Select(bubble => bubble.Overlaps(fire) ? $", bubble {bubble} on the fire" : "")
                    );
                measures.Add(measure);
                if (!shown || drawn.Overlaps(fire) || !near || bubbles.Any(bubble => bubble.Overlaps(fire)))
                    faults.Add(measure);
            }
            if (behind != 0)
                WorldUIMgr.Close(ref bar);
            site.QuickCreatComplete();
            game.Run(0.5);
        }
        Assert.True(onTheFireUnslid > 0, "no place put the bar on the fire: " + string.Join("; ", measures));
        Assert.True(faults is [], string.Join("; ", faults) + " || " + string.Join("; ", measures));
    }

    /// <summary>
    /// The lighthouse raised with nobody free to build, upright and wide, at camera places round the tower: its own
    /// hammer, which says that nobody builds, keeps off its burning flame and stays over the tower. Upright, by night,
    /// it stood on the flame's tip.
    /// </summary>
    [Theory]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 900, 1600)]
    [InlineData(1, 1600, 900)]
    [InlineData(2, 720, 1280)]
    public void TheTowersOwnHammerKeepsOffItsFlame(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter);
        game.InWindow(width, height);
        Colony.EndTheLessons();
        var lighthouse = Fire.g_BuildingBase;
        var camera = Camera.Main!;
        var view = MainCamera.Ins.Guide_Camera;
        var (measures, faults, unseen) = (new List<string>(), new List<string>(), new List<string>());
        foreach (var level in (int[])[2, 3, 5])
        {
            Colony.Upgrade(lighthouse, level);
            Fire.AddMat(Fire.m_MaxStorage);
            Fire.StartFire();
            lighthouse.UpLevelBuild();
            WUI_NotHaveBuildTip? tip = null;
            lighthouse.ShowOverhead(ref tip, nameof(WUI_NotHaveBuildTip));
            foreach (var across in (float[])[0.5f, 0.3f, 0.7f])
            foreach (var down in (float[])[0.3f, 0.45f, 0.6f])
            {
                Assert.True(camera.ScreenToGround(camera.WorldToScreen(lighthouse.Node.Position).XY, out var from));
                Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(across, down), out var to));
                view.LookAtPoint += from - to;
                game.Run(0.6);
                if (!tip.Node.IsActive || Fire.FlameOnScreen() is not { } flame)
                    continue;
                var drawn = Seen.Whole(tip.Node);
                if (drawn.IsEmpty || tip.Node.GetComponentInChildren<CanvasGroup>() is { Alpha: <= 0 })
                {
                    unseen.Add($"level {level} at {across}, {down}");
                    continue;
                }
                var tower = SheetPlace.TapBox(
                    lighthouse,
                    Area.Around(camera.WorldToScreen(lighthouse.Node.Position).XY, default)
                );
                var measure =
                    $"level {level} at {across}, {down}: hammer {drawn}, flame {flame}, tower {tower}"
                    + (drawn.Overlaps(flame) ? ", on the flame" : "")
                    + (drawn.Centre.X < tower.Min.X || drawn.Centre.X > tower.Max.X ? ", beside the tower" : "");
                measures.Add(measure);
                if (drawn.Overlaps(flame) || drawn.Centre.X < tower.Min.X || drawn.Centre.X > tower.Max.X)
                    faults.Add(measure);
            }
            WorldUIMgr.Close(ref tip);
            lighthouse.QuickCreatComplete();
            game.Run(0.5);
        }
        // Where it finds no room it may wait unseen, but most places leave it room.
        Assert.True(
            unseen.Count * 3 < measures.Count,
            $"unseen at {string.Join("; ", unseen)}, seen at {measures.Count} places"
        );
        Assert.True(faults is [], string.Join("; ", faults) + " || " + string.Join("; ", measures));
    }
}
