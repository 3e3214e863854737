/*
 * Draws test buttons and acts on their clicks in the same pass, since a button call returns
 * whether it was pressed. TestScreen decides whether to draw, then DrawTestScreen shows one master
 * switch and, once that is on and a chapter is up, the rest. The fields hold the state between
 * passes, except where a label is read from the node itself.
 */
namespace Beaconshore.DevTools;

// Buttons that hide parts of the world, to see what each costs to draw. Places are pixels from the top left.
public sealed partial class InputTestMgr
{
    private const int SideWidth = 100;
    private const int RowHeight = 40;
    private const int FontSize = 12;

    /// <summary>The test screen is not drawn at all.</summary>
    public bool isCloseBuildTest;

    private bool isOpenDebugtest;
    /// <summary>
    /// True after the buildings were last shown, false after they were hidden. It starts false, so
    /// the first press shows them all and the second hides them.
    /// </summary>
    private bool isCloseAllBuild;
    private bool isOpenBuildDes;
    private bool m_IsOpenAutoHide = true;
    private bool m_IsOpenCloud = true;

    public bool g_IsOpenAutoHide => m_IsOpenAutoHide;
    public bool g_IsOpenCloud => m_IsOpenCloud;

    /// <summary>A second screen, for culling and fog, that a developer can call from the first.</summary>
    public void DebugGUI(ImmediateUi ui)
    {
        if (ui.Button(FromTop(0, 300, SideWidth, 50), m_IsOpenAutoHide ? "关闭遮挡剔除" : "打开遮挡剔除", FontSize))
        {
            m_IsOpenAutoHide = !m_IsOpenAutoHide;
            // Switching culling off also calls SetShowModel on the enabled resources; switching it
            // on changes just the flag.
            if (!m_IsOpenAutoHide)
                foreach (var resource in EditorMapMgr.Ins.g_EnableRes.Values)
                    resource.SetShowModel();
        }
        if (ui.Button(FromTop(0, 350, SideWidth, 50), m_IsOpenCloud ? "关闭云雾" : "打开云雾", FontSize))
            MapViewMgr.Ins.Show(m_IsOpenCloud = !m_IsOpenCloud);
    }

    /// <summary>
    /// Turns places measured down from the top into an area measured up from the bottom. On a
    /// screen 1080 high, y 100 with height 40 spans 940 to 980.
    /// </summary>
    internal static Area FromTop(float x, float y, float width, float height) =>
        new(new Vector2(x, Screen.Height - y - height), new Vector2(x + width, Screen.Height - y));

    private static bool SideButton(ImmediateUi ui, float y, string label) =>
        ui.Button(FromTop(0, y, SideWidth, RowHeight), label, FontSize);

    /// <summary>
    /// Three columns, 160 apart, to the right of the side buttons. Place 4 with top 140 is column
    /// 1, row 1: x 310, y 180.
    /// </summary>
    private static bool GridButton(ImmediateUi ui, int place, float top, string label) =>
        ui.Button(FromTop(150 + place % 3 * 160, top + place / 3 * RowHeight, 150, RowHeight), label, FontSize);

    private static void SwitchFor(ImmediateUi ui, float y, Node? subject, string name)
    {
        // The label comes from the node's present state, so it stays right if other code hides the
        // node. A null subject gets no button.
        if (subject != null && SideButton(ui, y, (subject.ActiveSelf ? "关闭" : "打开") + name))
            subject.Show(!subject.ActiveSelf);
    }

    /// <summary>
    /// Returns a new list, so buildings still under construction are left alone by these buttons.
    /// </summary>
    private static List<BuildingBase> Completed(List<BuildingBase> buildings) =>
        buildings.FindAll(building => building.m_BuildComplete);

    private static void Flip(BuildingBase building) => building.Show(!building.Node.ActiveSelf);

    private static void DrawBuildingButtons(ImmediateUi ui)
    {
        // Shared by both loops, so single buildings continue where the kinds stop. With four
        // kinds, the last is at y 180 and the first building, place 4, at y 220, just beneath it.
        var place = 0;
        foreach (var (kind, buildings) in BuildingMgr.Ins.m_FunctionIDToBuild)
        {
            // One visible building is enough for its kind to count as shown.
            var isShown = Completed(buildings).Exists(building => building.Node.ActiveSelf);
            if (GridButton(ui, place++, 140, isShown ? $"隐藏类型为{kind}的建筑" : $"打开类型为{kind}的建筑"))
                Completed(buildings).ForEach(Flip);
        }
        foreach (var building in Completed(BuildingMgr.Ins.m_AllBuilds))
        {
            var verb = building.Node.ActiveSelf ? "隐藏建筑" : "打开建筑";
            if (GridButton(ui, place++, 180, verb + LanguageMgr.GetNewTranstion(building.g_DataInfo.Name)))
                Flip(building);
        }
    }

    private void DrawTestScreen(ImmediateUi ui)
    {
        // The flag flips only on a click. The label was chosen before that, so it changes on the
        // next pass.
        isOpenDebugtest ^= SideButton(ui, 100, isOpenDebugtest ? "关闭性能测试按钮" : "打开性能测试按钮");
        // The buttons below reach into the chapter's managers, so they wait until one is up.
        if (!isOpenDebugtest || !IsInChapter)
            return;

        isOpenBuildDes ^= SideButton(ui, 140, isOpenBuildDes ? "关闭建筑单个编辑" : "打开建筑单个编辑");
        if (isOpenBuildDes)
            DrawBuildingButtons(ui);
        if (SideButton(ui, 180, isCloseAllBuild ? "隐藏所有建筑" : "打开所有建筑"))
        {
            isCloseAllBuild = !isCloseAllBuild;
            Completed(BuildingMgr.Ins.m_AllBuilds).ForEach(building => building.Show(isCloseAllBuild));
        }
        SwitchFor(ui, 220, EditorMapMgr.Ins.Node, "所有数");
        SwitchFor(ui, 260, SceneReferenceMgr.Ins.m_YunObj, "云");
        SwitchFor(ui, 300, SceneReferenceMgr.Ins.m_AllAIObj, "所有AI");
    }

    private sealed class TestScreen(InputTestMgr owner) : ImmediateWidgets
    {
        public override void OnImmediateUi(ImmediateUi ui)
        {
            // The open console panel hides this screen. If there is no console at all, the
            // comparison with true still lets it draw.
            if (
                GameConfig.IsDebugModel
                && !owner.isCloseBuildTest
                && DevelopPanelMgr.Existing?.FullPanel.IsActive != true
            )
                owner.DrawTestScreen(ui);
        }
    }
}
