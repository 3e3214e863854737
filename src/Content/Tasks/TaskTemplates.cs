using Beaconshore.Content.Rewards;
using Beaconshore.Content.Ui.Buildings;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Tasks;

/// <summary>The task panel, its rows and its toast.</summary>
internal sealed class TaskTemplates : IContentSet
{
    private const float RowHeight = UITaskPanel.RowHeight;
    private const float ListHeight = UITaskPanel.ListHeight;
    private const float RowGap = UITaskPanel.RowGap;
    private const float BarWidth = 440;
    private const float ToastWidth = 640;
    private const float ToastRise = 330;

    /// <summary>How high the foot of the chest's note stands over the panel: above the close button that straddles it.</summary>
    private const float NoteFoot = 20;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UITaskPanel), () => Build(new UITaskPanel()).Node);
        catalog.AddTemplate(nameof(UITaskCompleteTips), () => Build(new UITaskCompleteTips()).Node);
        catalog.AddTemplate(UITaskCompleteClose.TemplateName, () => Build(new UITaskCompleteClose()).Node);
    }

    private static UITaskPanel Build(UITaskPanel panel) =>
        panel.FullScreen(
            ClearBackdrop(out panel.Close2_Btn),
            SheetBox(
                    Title(out panel.TitleName_Text),
                    CloseButton(out panel.Close1_Btn),
                    Row(
                            Column(Caption(out panel.CompleRewardDesc_Text), Progress(panel)).Gap(2),
                            Icon(ChestModels.Picture(BoxRewardType.Advanced), 124)
                                .Clickable(out panel.TreasureBox1_Btn)
                                .Ref(out panel.TreasureBox1_Obj)
                        )
                        .Height(96)
                        .With(panel.m_StageStrip = new CanvasGroup()),
                    Stack(
                            Column(Build(new UITaskPanelItem()).Node.Ref(out panel.Item_trans))
                                .Gap(RowGap)
                                .Aligned(Align.Top)
                                .Tall(),
                            AllDone(panel),
                            ReadyChest(panel)
                        )
                        .Wide()
                        .Height(ListHeight)
                        .Ref(out panel.m_ListTran),
                    ChestNote(panel)
                )
                .Ref(out panel.m_WindowTran)
                .With(new SideForm(side => StandAtTheSide(panel.m_WindowTran, side)))
        );

    /// <summary>
    /// In a wide window the tasks stand at the right, where a building's sheet does, rather than in the middle of the
    /// foot, over the lighthouse that the chapter's opening view shows there; in a narrow one they rise from the middle
    /// of the foot, under the lighthouse framed beneath the display's top.
    /// </summary>
    private static void StandAtTheSide(Node box, bool side)
    {
        var frame = box.Rect;
        var share = side ? Align.BottomRight.Share() : Align.Bottom.Share();
        frame.SetAnchors(share, share, share);
        frame.AnchoredPosition = frame.AnchoredPosition with { X = side ? -SideMargin : 0 };
    }

    /// <summary>The room from the window's right edge at the side, as a building's sheet keeps.</summary>
    private const float SideMargin = 18;

    /// <summary>The bar stands in the middle of a box of its own, because its counter is placed from there.</summary>
    private static Node Progress(UITaskPanel panel)
    {
        var bar = ProgressBar(out panel.Program_img, Theme.Gold, 26).Width(BarWidth).Pin(Align.Centre);
        var counter = Stack(Label(out panel.TaskCount_Text).FontSize(Theme.SmallText).Light())
            .Sized(84, 44)
            .Framed(Frames.Fill, 20)
            .Tint(Theme.Sky)
            .Pin(Align.Centre);
        return Box(BarWidth, 48, bar, counter.Ref(out panel.programCountTrans));
    }

    /// <summary>
    /// What stands in the list once no task is left: the words under a finished scroll in the light. The picture hangs
    /// on the words, so that it comes and goes with them.
    /// </summary>
    private static Node AllDone(UITaskPanel panel)
    {
        var picture = Box(
            ListHeight - 110,
            ListHeight - 110,
            Sunburst(ListHeight - 90),
            Icon(Glyphs.Scroll, 190).Pin(Align.Centre),
            Icon(Glyphs.Tick, 96).Pin(Align.BottomRight, 34, 30)
        );
        var frame = picture.Pin(Align.Top).Rect;
        frame.Pivot = frame.Pivot with { Y = 0 };
        return Paragraph(out panel.completeAllMissionText)
            .FontSize(Theme.LargeText)
            .Width(560)
            .Pin(Align.Bottom, 0, 12)
            .Add(picture);
    }

    /// <summary>
    /// A finished stage's chest in the light, with the words under it: a chest as tall as the card lay with its feet
    /// across the words.
    /// </summary>
    private static Node ReadyChest(UITaskPanel panel) =>
        Column(
                RewardArt.Showcase(
                    290,
                    Color.Hex(0x3C66A8),
                    Theme.Gold,
                    Icon(ChestModels.Picture(BoxRewardType.Advanced), 224).Pin(Align.Top, 0, 6),
                    Headline(Texts.TaskPanel.StageDone).FontSize(Theme.LargeText).Pin(Align.Bottom, 0, 12)
                ),
                GoldButton(out panel.TreasureBox_Btn, Texts.TaskPanel.OpenChest)
            )
            .Ref(out panel.TreasureBox2_Obj);

    /// <summary>
    /// The note of what the chest holds stands over the panel's top edge, above the chest's side, with its foot clear of
    /// the close button's top, so that it hides neither the title nor the way out.
    /// </summary>
    private static Node ChestNote(UITaskPanel panel)
    {
        var note = Bubble(
                Caption(out panel.StageReward_Text),
                Group(Icon(out panel.StageRewardIcon_Img), Label(out panel.StageRewardAmount_Text))
            )
            .Pin(Align.TopRight, 40, -NoteFoot);
        note.Rect.Pivot = new(1, 0);
        return note.Clickable(out panel.StageReward_Btn)
            .PopsIn()
            .Ref(out panel.StageReward_Obj)
            .With(new ShutByEscape());
    }

    private static UITaskPanelItem Build(UITaskPanelItem row)
    {
        row.sprites = [Art("Tasks", "frame_task"), Art("Tasks", "frame_task_done")];
        var picture = Tile(Theme.Ice, Icon(out row.TargetIconImg, 96))
            .Sized(104)
            .Add(Icon(out row.TaskTypeImg, 44).Straddle(Align.BottomRight, 12));
        var words = Column(
                Paragraph(out row.TaskDescText).Aligned(Align.Left).Height(70),
                Group(Icon(out row.RewardIconImg, 38), Label(out row.RewardAmountText).Tint(Theme.Good))
            )
            .Gap(0)
            .Aligned(Align.Left);
        var action = Stack(
                Column(
                        Label(out row.CompleteCountText).Tint(Theme.Good),
                        MainButton(out row.CompleteBtn, out row.CompleteText).Small().Wide()
                    )
                    .Gap(2)
                    .Ref(out row.CompleteObj),
                Column(
                        Label(out row.NotCompleteCountText),
                        QuietButton(out row.NotCompleteBtn, out row.NotCompleteText).Small().Wide()
                    )
                    .Gap(2)
                    .Ref(out row.NotCompleteObj)
            )
            .Width(156);
        return row.Showing(
            Row(picture, words, action)
                .Gap(16)
                .Height(RowHeight)
                .Padding(14, 6)
                .Framed(row.sprites[0], 30)
                .Ref(out row.bg)
        );
    }

    private static UITaskCompleteTips Build(UITaskCompleteTips panel)
    {
        panel.uiLevel = UILevel.Tips;
        return panel.FullScreen(
            Box(0, 0).Pin(Align.Centre, 0, ToastRise).Ref(out panel.BaseMidPos),
            Box(0, 0).Pin(Align.Right, -ToastWidth / 2, ToastRise).Ref(out panel.BaseRightPos)
        );
    }

    private static UITaskCompleteClose Build(UITaskCompleteClose line) =>
        line.Showing(
            Row(
                    Icon(Glyphs.Tick, 44).Tint(Theme.BrightGood).Ref(out line.completeIcon),
                    Icon(Glyphs.Warning, 44).Ref(out line.notCompleteIcon),
                    Paragraph(out line.noticeText).FontSize(30).Light().Aligned(Align.Left)
                )
                .Width(ToastWidth)
                .Padding(28, 10)
                .Framed(Frames.Glass, 36)
                .Pin(Align.Centre)
                .Attach(out line.canvasGroup)
        );
}
