using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Ui.Buildings.SheetParts;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>The panels of the building kinds: one layout, with each kind's figures.</summary>
internal sealed class KindSheets : IContentSet
{
    private const int MostHomeBeds = 12;
    private const int MostHospitalBeds = 5;
    private const float BedSide = 76;

    /// <summary>
    /// The canteen, with every row of gains, needs a little more than other sheets, and more again at the side of a wide
    /// window, where its picture is larger and its button stands alone.
    /// </summary>
    private const float MostHeight = 880;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UIFarmlandBuild), () => Farm(new()));
        catalog.AddTemplate(nameof(UIFishingBuild), () => FishingHut(new()));
        catalog.AddTemplate(nameof(UICanteen), () => Canteen(new()));
        catalog.AddTemplate(nameof(UIGoHuntingBuild), () => Lodge(new()));
        catalog.AddTemplate(nameof(UIIronBuild), () => Mine(new()));
        catalog.AddTemplate(nameof(UISmeltBuild), () => Converter(new()));
        catalog.AddTemplate(nameof(UIWareHouse), () => Camp(new()));
        catalog.AddTemplate(nameof(UIBarracksBuild), () => Barracks(new()));
        catalog.AddTemplate(nameof(UIHospital), () => Hospital(new()));
        catalog.AddTemplate(nameof(HomeBuild), () => Home(new()));
        catalog.AddTemplate(nameof(UIFireBuild), () => Lighthouse(new()));
        catalog.AddTemplate(BuildUpLvWindow.m_ItemName, () => LevelWidgets.CostLine(new()).Node);
    }

    /// <summary>The layout of the whole family. Each of the last four parts has a usual form.</summary>
    private static Node Sheet(
        KindPanel panel,
        NextLvPropertyShowItemBase gains,
        Node figures,
        Node? people = null,
        Node? masthead = null,
        Node? tools = null
    )
    {
        masthead ??= panel.Masthead();
        masthead.Add(panel.m_FrozenMask = Plate(Frames.Fill, 40).Tint(Theme.Ice.WithAlpha(0.45f)).Cover().Hidden());
        panel.m_FrozenMask.MoveToFirst();
        masthead.Add(
            Tag(out _, Texts.Sheets.Frozen, Theme.Ice)
                .Pin(Align.BottomRight, 44, 8)
                .Hidden()
                .Ref(out panel.m_FrozenIcon)
        );
        panel.Rising(
            masthead,
            figures,
            people ?? StaffWidgets.WorkerStrip(out panel.m_BuildPeopleItem),
            LevelWidgets.NotMaxWindow(out panel.m_NotMaxLvWindow, gains),
            LevelWidgets.MaxWindow(out panel.m_MaxLvWindow, Texts.Limits.HighestLevel),
            RoleSlot(out panel.m_spNpcPanel),
            tools ?? Tools(MoveButton(out panel.m_MoveBuildBtn), DestroyButton(out panel.m_DestoryBtn))
        );
        panel.m_WindowTran.AtMost(Theme.SheetWidth, MostHeight);
        panel.isSpec = true;
        panel.buildLevUpBtnTrans = panel.m_NotMaxLvWindow.m_BuildUpLvWindow.m_UpBuildBtn.Node;
        panel.buildAddWorkerTrans = panel.m_BuildPeopleItem?.m_AddPeopleBtn.Node;
        return panel.Node;
    }

    /// <summary>The arrow beside a figure that frost worsens.</summary>
    private static Node FrostArrow(KindPanel panel, Sprite arrow)
    {
        panel.m_JiantTou.Add(Icon(arrow, 28).Tint(Theme.Sky).Hidden());
        return panel.m_JiantTou[^1];
    }

    private static Node Output(out ShowAddPropertyDesItem item, out Text amount) =>
        Figure(Texts.General.Output, Explained(out item), Value(out amount));

    /// <summary>
    /// The time of one round of work. Where the figure is written bare, as the converters write it, the unit follows it
    /// on its own, so that every time on a sheet reads as "30s" does.
    /// </summary>
    private static Node Cycle(out Text time, bool unit = false) =>
        unit
            ? Figure(
                Texts.General.Duration,
                Sign(Glyphs.Clock),
                Row(Value(out time).Hug(), Unit(Texts.Sheets.Seconds).Hug()).Gap(0).Hug()
            )
            : Figure(Texts.General.Duration, Glyphs.Clock, out time);

    private static Node Slowed(KindPanel panel, Node figure, Sprite arrow)
    {
        figure.Child(1).Add(FrostArrow(panel, arrow));
        return figure;
    }

    /// <summary>Room for a store line such as "9,000/3,600" at the smallest readable size.</summary>
    private const float StockWidth = 228;

    /// <summary>
    /// A camp's line beside its three other figures, which leave it less: its stock and room stay under "3600/3600",
    /// which it holds at the smallest size.
    /// </summary>
    private const float CampStockWidth = 196;

    /// <summary>
    /// A canteen's pot holds a few hundred bowls at most, "120/300", and leaves its time the room of a slowed round in
    /// Chinese, "20.4秒".
    /// </summary>
    private const float CanteenStockWidth = 180;

    private static Node Stock(out StoreLine line, float width = StockWidth)
    {
        line = new StoreLine();
        return Figure(Texts.StoreLabel.Stored, Sign(out line.m_SaveMatIcon), Value(out line.m_CurrSaveNum))
            .Add(Icon(Glyphs.Warning, 34).Straddle(Align.TopRight, 14).Ref(out line.m_MatFillTip))
            .Width(width)
            .With(line);
    }

    private static Node Farm(UIFarmlandBuild panel)
    {
        panel.sprites = [Glyphs.Sun, Glyphs.Clock];
        var figures = Figures(
            Slowed(panel, Output(out panel.m_RouShowDesItem, out panel.m_CurrCreatFoodNum), Glyphs.ArrowDown),
            Slowed(
                panel,
                Figure(Texts.General.Duration, Sign(out panel.m_TimeIcon), Value(out panel.m_CurrCreatTime)),
                Glyphs.ArrowUp
            )
        );
        return Sheet(panel, new FarmlandNextLvPropertyShowItem(), figures);
    }

    private static Node FishingHut(UIFishingBuild panel) =>
        Sheet(
            panel,
            new FishingNextLvPropertyShowItem(),
            Figures(Output(out panel.m_RouShowDesItem, out panel.m_CurrCreatFoodNum), Cycle(out panel.m_CurrCreatTime))
        );

    private static Node Canteen(UICanteen panel)
    {
        static Node HeroStar(out Node star) => star = Icon(Glyphs.Star, 24).Straddle(Align.TopLeft, 6);

        var figures = Figures(
            Figure(Texts.General.Input, Explained(out panel.m_RouShowDesItem), Value(out panel.m_NeedMatNum)),
            Slowed(panel, Cycle(out panel.m_CurrCreatTime), Glyphs.ArrowUp),
            Figure(
                Texts.General.Output,
                Sign(SheetArt.Soup).Add(HeroStar(out panel.m_SpecialOutPutIconObj)),
                Value(out panel.m_VegetableNum)
            ),
            Stock(out panel.Store, CanteenStockWidth)
        );
        panel.Store.m_SaveMatIcon.Node.Add(HeroStar(out panel.m_SpecialSaveIconObj));
        var bowl = Row(
            Caption(Texts.General.Offers),
            Sign(SheetArt.Breath),
            Value(out panel.m_HungerNum),
            Sign(Glyphs.Bolt),
            Value(out panel.m_TiLiNum)
        );
        return Sheet(
            panel,
            new CanteenNextLvPropertyShowItem(),
            figures,
            masthead: panel.Masthead(bowl.Gap(8).Height(56))
        );
    }

    private static Node Lodge(UIGoHuntingBuild panel) =>
        Sheet(
            panel,
            new HuntingNextLvPropertyShowItem(),
            Figures(
                Output(out panel.m_RouShowDesItem, out panel.m_CreatDes),
                Figure(Texts.General.Duration, Sign(Glyphs.Sun), Label(Texts.General.OneDay)),
                Figure(Texts.Limits.Strength, SheetArt.Sword, out panel.m_SurvivalNum)
            )
        );

    private static Node Mine(UIIronBuild panel) =>
        Sheet(
            panel,
            new IronNextLvPropertyShowItem(),
            Figures(
                Output(out panel.m_CreatPropShowItem, out panel.m_VegetableNum),
                Cycle(out panel.m_CurrCreatTime),
                Stock(out panel.Store)
            )
        );

    private static Node Converter(UISmeltBuild panel) =>
        Sheet(
            panel,
            new SmeltNextLvPropertyShowItem(),
            Figures(
                Figure(Texts.General.Input, Explained(out panel.m_NeedPropShowItem), Value(out panel.m_NeedMatNum)),
                Slowed(panel, Cycle(out panel.m_CurrCreatTime, unit: true), Glyphs.ArrowUp),
                Output(out panel.m_CreatPropShowItem, out panel.m_CurrCreatFoodNum),
                Stock(out panel.Store)
            )
        );

    private static Node Camp(UIWareHouse panel) =>
        Sheet(
            panel,
            new WareHouseNextLvPropertyShowItem(),
            Figures(
                    CampFigure(Output(out panel.m_CreatPropShowItem, out panel.m_CurrEfficiencyDes), 196),
                    CampFigure(
                        Figure(
                            Caption(out panel.m_CurrAttackNameStr),
                            Sign(out panel.m_ToolIcom),
                            // The strength is written in full, so it is a little smaller than its neighbours, and
                            // never smaller than that.
                            Value(out panel.m_CurrAttack).FontSize(Theme.SmallText).Legible()
                        ),
                        170
                    ),
                    CampFigure(Figure(Texts.WoodCamp.Load, SheetArt.Load, out panel.m_CurrBagNum)),
                    CampFigure(Stock(out panel.Store, CampStockWidth))
                )
                // Four figures share the row, so they stand a little closer than two or three do.
                .Gap(3),
            tools: Tools(
                ToolButton(out panel.SelectBtn, Glyphs.Hand, Texts.Sheets.RallyPoint),
                MoveButton(out panel.m_MoveBuildBtn),
                DestroyButton(out panel.m_DestoryBtn)
            )
        );

    /// <summary>
    /// One of a camp's four figures, with less room at its sides and beside its icon than a figure of a row of two or
    /// three, so that each holds its longest form: a staffed camp's yield of thousands, "1,682.8/分钟" but written
    /// bare, and its strength in full, "73.47601", under a hero and technology at their last levels, where the
    /// strength's box held six characters and the yield's a figure of hundreds.
    /// </summary>
    private static Node CampFigure(Node figure, float? width = null)
    {
        figure.Padding(2, 4).Child(1).Gap(2);
        return width is { } wide ? figure.Width(wide) : figure;
    }

    private static Node Barracks(UIBarracksBuild panel) =>
        Sheet(
            panel,
            new BarracksNextLvPropertyShowItem(),
            Figures(
                Figure(Texts.Barracks.Attack, SheetArt.Sword, out panel.m_CurrAttack),
                Figure(Texts.Barracks.Health, Glyphs.Heart, out panel.m_CurrHpNum)
            ),
            StaffWidgets.WorkerStrip(out panel.m_BuildPeopleItem)
        );

    private static Node Hospital(UIHospital panel)
    {
        panel.m_BedIcons = Repeat(MostHospitalBeds, _ => Icon(Glyphs.Person, 30).Pin(Align.TopLeft, 2, -2));
        panel.m_BedBgs = Repeat(MostHospitalBeds, i => Sign(SheetArt.Bed).Add(panel.m_BedIcons[i]));
        var figures = Figures(
            Figure(Texts.Hospital.Treatment, SheetArt.Cross, out panel.m_RecoverTime).Width(240),
            Figure(Texts.General.Beds, [.. panel.m_BedBgs, Value(out panel.m_BedNum)])
        );
        return Sheet(
            panel,
            new HospitalNextLvPropertyShowItem(),
            figures,
            StaffWidgets.WorkerStrip(out panel.m_BuildPeopleItem)
        );
    }

    private static Node Home(HomeBuild panel)
    {
        var count = panel.m_PeopleBedCountItem = new PeopleBedCountItem();
        var beds = panel.m_PeoplesItem = new BuildWorkerItem[MostHomeBeds];
        // A tile for each bed that the home has, and none for those that its later levels bring: the row says what
        // the count over it says. The grid keeps the room of the largest level's beds, so a level-up moves nothing.
        var dwellers = Column(
            Heading(out count.text, Caption(out count.curCount), Label(out count.maxCount).FontSize(Theme.SmallText))
                .With(count),
            Grid(
                    8,
                    BedSide,
                    BedSide,
                    Repeat(MostHomeBeds, i => StaffWidgets.Portrait(out beds[i], BedSide, SheetArt.Bed))
                )
                .Gap(6)
                .Aligned(Align.TopLeft)
                .Ref(out panel.Beds)
        );
        var figures = Figures(
            Figure(Texts.Home.Residents, Glyphs.Person, out panel.m_PeoplesDes),
            Figure(Texts.Home.Serving, Label(Texts.General.PerMeal)),
            Figure(Texts.Lighthouse.Uses, Explained(out panel.m_mushroomItem), Value(out panel.m_ReplyStaietyText)),
            Slowed(panel, Figure(Texts.Home.Satiety, SheetArt.Hunger, out panel.m_CurrCreatFoodNum), Glyphs.ArrowDown)
        );
        return Sheet(panel, new HomeNextLvPropertyShowItem(), figures, dwellers.Gap(6));
    }

    private static Node Lighthouse(UIFireBuild panel)
    {
        panel.sprites = [Frames.Glass, Frames.Flat];
        panel.sprites2 = [Glyphs.Flame, SheetArt.Frost];
        var area = Group(Label(out panel.m_CurrYunRotaDes))
            .Height(42)
            .Padding(12, 0)
            .Framed(Frames.Flat, 18)
            .Tint(Navy)
            .Ref(out panel.textBg);
        var figures = Figures(
            Figure(
                Texts.Fire.Burns,
                Explained(out panel.m_CostMatItem),
                Value(out panel.m_CurrCostDes),
                Icon(Glyphs.Flame, 30).Ref(out panel.m_ExpendStr)
            ),
            Figure(Texts.Fire.Fuel, Explained(out panel.m_StorageMatItem), Value(out panel.storageNum)),
            Figure(
                Caption(out panel.m_CurrYunRotaTittle),
                panel.m_Toxic = Sign(SheetArt.Poison),
                panel.Thermometer = Sign(SheetArt.Frost),
                area
            )
        );
        var reach = Row(
            Explained(out panel.m_TittleIcon),
            Caption(Texts.Fire.Reach),
            Value(out panel.m_CurrArea),
            Icon(Glyphs.ArrowRight, 28),
            Value(out panel.m_NextArea).Tint(Theme.Good)
        );
        return Sheet(
            panel,
            new FireBuildNextLvPropertyShowItem(),
            figures,
            StaffWidgets.WorkerStrip(out panel.m_BuildPeopleItem),
            panel.Masthead(reach.Gap(8).Height(56)),
            Tools(Cheat(out panel.m_AddMatBtn, Glyphs.Flame))
        );
    }
}
