using Beaconshore.Content.Ui;
using Beaconshore.Content.Ui.Buildings;
using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Ui.Buildings.SheetParts;

namespace Beaconshore.Content.Combat;

/// <summary>The four towers and their panel.</summary>
internal sealed class TowerTemplates : IContentSet
{
    private const int MostArchers = 3;
    private const float SlotSide = 76;
    private const float MostHeight = 740;
    private const float PriceHeight = 96;
    private const float FootGap = 10;
    private const float ButtonHeight = 92;
    private const float ButtonWidth = 206;

    private static readonly MachineTower[] Machines = [new BallistaTower(), new CatapultTower(), new CannonTower()];

    public void Register(AssetCatalog catalog)
    {
        ArcherTower.Model.Register(catalog, ArcherTower.Build);
        foreach (var tower in Machines)
            tower.Model.Register(catalog, tower.Build);
        catalog.AddTemplate(nameof(DefebseTowerPanel), () => Panel(new DefebseTowerPanel()));
    }

    private static Node Panel(DefebseTowerPanel panel)
    {
        // The notice of a fire takes the description's place, so that a fire moves nothing under the pointer.
        var line = Stack(
                Paragraph(out panel.m_BuildDes).FontSize(Theme.SmallText).Legible().Aligned(Align.Left),
                Row(
                        Icon(Glyphs.Flame, 36),
                        Paragraph(Texts.Defence.OnFire)
                            .FontSize(Theme.SmallText)
                            .Legible()
                            .Aligned(Align.Left)
                            .Tint(Theme.BrightBad)
                    )
                    .Gap(8)
                    .Cover()
                    .Hidden()
                    .Ref(out panel.FireShard_obj)
            )
            .Wide()
            .Height(65);
        panel.Rising(
            panel.Masthead(line),
            Figures(
                Figure(
                    Texts.Defence.Attack,
                    Sign(Art(DefebseTowerPanel.IconBundle, "tower_icon1")),
                    Value(out panel.P1Num_text),
                    Gain(out panel.nextAtk1_Text).Narrow()
                ),
                Figure(
                    Texts.Defence.AttackRate,
                    Sign(Glyphs.Clock),
                    Value(out panel.P2Num_text),
                    Sign(SheetArt.Frost).Ref(out panel.m_FrozenIcon),
                    Gain(out panel.nextAtk2_Text).Narrow()
                ),
                Figure(
                        Caption(out panel.P3Name_text),
                        Sign(out panel.property3_img),
                        Value(out panel.P3Num_text),
                        Gain(out panel.nextAtk3_Text).Narrow()
                    )
                    .Ref(out panel.property3_obj)
            ),
            Crew(panel),
            Heading(
                Texts.Defence.Level,
                ProgressBar(out panel.levelFilled_img, Theme.Gold, 20).Width(240),
                Label(out panel.m_LevelFigures).FontSize(Theme.SmallText)
            ),
            Foot(panel),
            TrialInputs(panel),
            RoleSlot(out panel.m_spNpcPanel),
            Tools(MoveButton(out panel.m_MoveBuildBtn), DestroyButton(out panel.m_DestoryBtn))
        );
        // The foot keeps one height for the price, the work and the last level, which takes a little more than a sheet.
        panel.m_WindowTran.AtMost(Theme.SheetWidth, MostHeight);
        (panel.buildAddWorkerTrans, panel.buildLevUpBtnTrans) = (panel.addPeople_btn.Node, panel.Upgrade_Btn.Node);
        return panel.Node.Add(Backdrop().Tint(Color.Clear).Hidden().Ref(out panel.Shoder_obj));
    }

    private static Node Crew(DefebseTowerPanel panel)
    {
        var slots = Repeat(MostArchers, _ => StaffWidgets.WorkerSlot(out var _, SlotSide));
        panel.peopleList = [.. slots.Select(slot => slot.Require<DetectionWorkerState>())];
        return Column(
                Heading(CrewWords.Of(StaticValue.m_DefenseTowerBuildID)),
                StaffWidgets.Stepper(
                    IconButton(out panel.lessPeople_btn, Glyphs.Minus, Frames.BlueButton, SlotSide),
                    slots,
                    IconButton(out _, Glyphs.Plus, Frames.GreenButton, SlotSide)
                        .Attach(out panel.addPeople_btn)
                        .Greying()
                )
            )
            .Gap(4);
    }

    /// <summary>
    /// The price and the upgrade button, the work on the next level, or the last level's words, in one height, each
    /// face under its caption as on the other sheets: the progress takes the button's place and the finish button the
    /// price's, so that a double click on the upgrade button cannot spend diamonds, and nothing moves as the upgrade
    /// starts and ends. Under a sheet on the lower edge the button stands beside the price, which leaves the tall sheet
    /// the room of the caption; at the side of a wide window it stands alone across the sheet under the price.
    /// </summary>
    private static Node Foot(DefebseTowerPanel panel)
    {
        var foot = Column(Price(panel), Work(panel), Paragraph(out panel.MaxLevDes_text).Height(84)).Gap(0);
        return foot.With(
            new SideForm(side =>
                foot.AtLeast(
                    0,
                    side ? PriceHeight + LevelWidgets.TrayPadding * 2 + FootGap + ButtonHeight : PriceHeight
                )
            )
        );
    }

    private static Node Price(DefebseTowerPanel panel)
    {
        var item = new UpTowerPropItem();
        item.Showing(LevelWidgets.CostPlate(out item.icon, out item.countNum));
        panel.propItemList = [item];
        var button = MainButton(out _, Texts.Defence.Upgrade, Glyphs.Hammer)
            .Width(ButtonWidth)
            .Gap(6)
            .Padding(new Insets(14, 0, 18, 9))
            .Attach(out panel.Upgrade_Btn)
            .Greying();
        var price = Row(LevelWidgets.CostGrid(item.Node), button).Gap(FootGap).AtLeast(0, PriceHeight);
        var below = Row().Height(ButtonHeight);
        // The gap under the price is the one that the work's tray keeps between its rows, so that both faces are as high.
        return Column(LevelWidgets.FootCaption(Texts.Sheets.Cost), Column(price, below).Gap(FootGap))
            .Gap(6)
            .Ref(out panel.NextLevelNeed_obj)
            .With(
                new SideForm(side =>
                {
                    button.SetParent(side ? below : price, keepWorldPose: false);
                    if (side)
                        button.Rect.WidthRule = SizeRule.Fill;
                    else
                        button.Width(ButtonWidth);
                    below.SetActive(side);
                    // Alone in their row, the prices stand under their caption in a tray as high as two rows of them,
                    // as the work's tray stands in their place: the tower has no card of gains over its foot to take
                    // the room that a price of one row leaves, which lay as a blank over the button.
                    LevelWidgets.PriceTray(price, side);
                })
            );
    }

    private static Node Work(DefebseTowerPanel panel)
    {
        var finish = FinishButton(out _, out panel.UpConsumeIcon_img, out panel.UpConsumeNum_text)
            .Attach(out panel.UpFinish_Nbtn)
            .Holding();
        return Column(
                LevelWidgets.FootCaption(
                    Texts.Construction.Building,
                    NobodyBuilds().Ref(out panel.m_NotPeopleBuildTip)
                ),
                LevelWidgets.WorkTray(
                    finish,
                    out panel.UpdateShardBar,
                    out panel.BuildingPrint,
                    PriceHeight,
                    ButtonHeight + LevelWidgets.TrayPadding * 2
                )
            )
            .Gap(6)
            .Ref(out panel.UpdateShard_obj);
    }

    private static Node TrialInputs(DefebseTowerPanel panel)
    {
        panel.TestInputs = new TextInput[4];
        return Row(Repeat(panel.TestInputs.Length, index => InputField(out panel.TestInputs[index]))).Hidden();
    }
}

file static class GreyButtons
{
    /// <summary>The button acts as it is pressed, and again while it is held.</summary>
    public static Node Holding(this Node button)
    {
        button.Require<ComButton>().m_IsLinking = true;
        return button;
    }

    /// <summary>The button's grey look is for a refusal that it explains, and holding it does not repeat.</summary>
    public static Node Greying(this Node button)
    {
        var looks = button.Require<ZVButton>();
        (looks.m_GraySprite, looks.m_IsLinking) = (Frames.GreyButton, false);
        return button;
    }
}
