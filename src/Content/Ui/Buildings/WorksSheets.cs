using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Ui.Buildings.SheetParts;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>The panels outside the kinds' layout: boat, workshop, construction site and demolition.</summary>
internal sealed class WorksSheets : IContentSet
{
    private const int MostSiteMaterials = 4;
    private const float UnlockHeight = 190;
    private const float UnlockWidth = 170;
    private const float UnlockGap = 8;

    /// <summary>The unlocks' strip shows so many whole cards, with the arrows beside it rather than over the cards.</summary>
    private const int UnlocksInView = 3;

    private const float CueSize = 60;
    private const float MaterialTray = 148;
    private const float BlueprintWidth = 320;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UIBaseBuild), () => Boat(new()).Node);
        catalog.AddTemplate(UIBaseBuild.m_BuildUnlockItemName, () => Unlock(new()).Node);
        catalog.AddTemplate(nameof(UIWorkBuild), () => Workshop(new()).Node);
        catalog.AddTemplate(nameof(UICreatAndMats), () => Site(new()).Node);
        catalog.AddTemplate(nameof(UIDestoryBuild), () => Demolition(new()).Node);
    }

    private static UIBaseBuild Boat(UIBaseBuild panel)
    {
        panel.Rising(
            panel.Masthead(),
            Column(
                    Heading(Texts.Boat.Unlocks),
                    Cued(
                        ScrollStrip(out panel.m_UnlockBuildParent, UnlockHeight, Box(UnlockWidth, UnlockHeight))
                            .Ref(out panel.m_ScrollRect)
                    ),
                    Spacer(),
                    LevelWidgets.UpLevelWindow(out panel.m_BuildUpLvWindow, Texts.Boat.Cost, trayed: true)
                )
                .Gap(6)
                .Tall()
                .Ref(out panel.NextLevel),
            LevelWidgets.MaxWindow(out panel.m_MaxLvWindow, Texts.Boat.Finished)
        );

        // A short list stands in the middle of the strip.
        var view = UnlocksInView * (UnlockWidth + UnlockGap) - UnlockGap;
        panel.m_UnlockBuildParent.Hug().Gap(UnlockGap).AtLeast(view);
        panel.m_ScrollRect.Node.Width(view);
        (panel.Filler, panel.UnlocksInView) = (panel.m_UnlockBuildParent.Child(0).Hidden(), UnlocksInView);
        (panel.isSpec, panel.buildLevUpBtnTrans) = (true, panel.m_BuildUpLvWindow.m_UpBuildBtn.Node);
        return panel;
    }

    /// <summary>
    /// Arrows beside the ends of a sideways strip of cards, shown while there is more to see that way. A press moves on
    /// by whole cards, so that the strip never rests on a card cut by its edge.
    /// </summary>
    private static Node Cued(Node strip)
    {
        var cues = new ScrollCues { View = strip.Require<ScrollView>(), Step = UnlockWidth + UnlockGap };
        return Stack(
                strip,
                IconButton(out cues.Back, Glyphs.Left, size: CueSize).Pin(Align.Left, 2),
                IconButton(out cues.On, Glyphs.Right, size: CueSize).Pin(Align.Right, 2)
            )
            .Wide()
            .With(cues);
    }

    private static BuildUnlockItem Unlock(BuildUnlockItem item) =>
        item.Showing(
            Box(
                    UnlockWidth,
                    UnlockHeight,
                    Icon(out item.m_BuildIcon, 88).Pin(Align.Top, 0, 22),
                    Label(out item.KindName)
                        .FontSize(Theme.SmallText)
                        .Legible()
                        .Wrapped()
                        .Sized(160, 66)
                        .Pin(Align.Bottom, 0, 8),
                    Icon(out item.m_CreatIcon, 32).Pin(Align.TopLeft, 6, 6),
                    Tag(out item.m_UnlockDes)
                        .FontSize(Theme.SmallText)
                        .Legible()
                        .Height(36)
                        .Padding(10, 0)
                        .Pin(Align.TopRight, 4, 4),
                    TipAnchor(out item.m_ShowDesPos)
                )
                .Framed(Frames.Card, 24)
                .Clickable(out item.m_OpenDes)
        );

    private static UIWorkBuild Workshop(UIWorkBuild panel) =>
        panel.Rising(
            panel.Masthead(),
            Figures(
                Figure(Texts.Sheets.Saving, Glyphs.Gear, out panel.m_BuildAdd),
                Figure(Texts.Sheets.Cost, Sign(out panel.m_UpLvMatIcon), Value(out panel.m_UpLvMatNumText))
                    .Ref(out panel.CostFigure)
            ),
            MainButton(out panel.m_UpLevelBtn, Texts.General.Upgrade, Glyphs.Hammer),
            Tools(DestroyButton(out panel.m_DestoryBtn))
        );

    private static UICreatAndMats Site(UICreatAndMats panel)
    {
        var slots = panel.m_CreatAndMatItems = new CreatAndMatItem[MostSiteMaterials];
        // The work's caption is a heading, as the upgrade's is over a sheet's foot, with the word that nobody builds at
        // its end: on a line of its own between the loads and the bar, that word left a blank band there while anyone
        // built, which was nearly always.
        var progress = Column(
            Row(
                    Upper(Caption(Texts.Construction.Delivering).Ref(out panel.m_FullMatStr)),
                    Upper(Caption(Texts.Construction.Building).Ref(out panel.m_FullEnduranceStr).Hidden()),
                    Divider(),
                    NobodyBuilds().Ref(out panel.m_NotPeopleBuildTip)
                )
                .Padding(4, 0)
                .Height(ProgressCaption),
            WorkMeter(out panel.m_FullMatBar, Theme.Gold),
            TimeMeter(out panel.m_FullEnduranceBar).Hidden()
        );
        var masthead = panel.Masthead();
        var print = Icon(out var printed, 0)
            .Sized(BlueprintWidth, MaterialTray - 8)
            .Tint(Theme.Sky.WithAlpha(0.3f))
            .Pin(Align.Centre, 20, 0)
            .With(new Blueprint { Print = printed, Source = panel.m_BuildIcon! });
        return panel.Rising(
            masthead,
            Heading(
                Texts.Construction.Title,
                Caption(Texts.Construction.Builders),
                Group(Icon(Glyphs.Person, 36), Label(out panel.m_PeopleNumDes))
            ),
            // The loads stand in a tray across the sheet, with the button that gives up the site at its end, so that a
            // site of one material is not an island in a blank box.
            Row(
                    print,
                    Group(Repeat(MostSiteMaterials, i => MaterialSlot(out slots[i]))).Gap(10),
                    Spacer(),
                    DestroyButton(out panel.m_DestoryBtn)
                )
                .Height(MaterialTray)
                .Padding(new Insets(16, 0, 20, 0))
                .Framed(Frames.Card, 28),
            // The row keeps the height of the button that finishes the work for diamonds, which comes with the work,
            // and the caption stands at its top, close under the loads.
            Row(
                    progress.Gap(6),
                    FinishButton(out panel.m_FishNowBtn, out panel.m_FinishMatIcon, out panel.m_FinishMatNum)
                )
                .Aligned(Align.Top)
                .Height(96),
            Tools(Cheat(out panel.m_DebugBtn, Glyphs.Skip))
        );
    }

    /// <summary>The height of the work's caption over its bar on a site's sheet.</summary>
    private const float ProgressCaption = 36;

    private static Node Upper(Node caption)
    {
        caption.Require<Text>().UpperCase = true;
        return caption;
    }

    private static Node MaterialSlot(out CreatAndMatItem slot)
    {
        slot = new CreatAndMatItem();
        return Stack(
                slot.m_NotFullBg = Slot(),
                slot.m_FullBg = Tile(Theme.BrightGood),
                Icon(out slot.m_Icon, 84),
                Label(out slot.m_Num).Light().Pin(Align.BottomRight, 10, 4),
                slot.m_DaGou = Icon(Glyphs.Tick, 44).Pin(Align.BottomRight, 4, 4)
            )
            .With(slot);
    }

    private static UIDestoryBuild Demolition(UIDestoryBuild panel)
    {
        panel.uiLevel = UILevel.Dialog;
        var window = DialogBox(
            Name(Title(out panel.m_BuildName).Child(0), tagScale: 1.6f).Parent!,
            CloseButton(out panel.m_CloseBtn),
            Icon(out panel.m_BuildIcon, 240),
            Paragraph(out panel.m_DestoryDes),
            Row(
                QuietButton(out panel.m_CancleBtn, Texts.General.Cancel),
                DangerButton(out panel.m_AffirmBtn, Texts.General.Confirm, Glyphs.Bin)
            )
        );
        panel
            .FullScreen(Backdrop(out panel.m_CloseBigBtn), window.Ref(out panel.m_WindowTran))
            .Node.Attach(out panel.m_CanvasGroup);
        return panel;
    }
}
