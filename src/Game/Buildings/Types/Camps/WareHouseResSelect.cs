/*
 * Lets the player drag a marker over the map and turns its place into the camp's rally point.
 * SetData puts the marker on the present point and opens its buttons; each frame then passes the
 * drag to SetCreatPos, which snaps it to a cell. Only AffirmPos stores the point, after which the
 * confirm clip's event ends in CloseSelect. Calling CloseSelect without it leaves the old point in
 * force.
 */
namespace Beaconshore.Buildings;

/// <summary>The marker that the player drags to choose a camp's rally point.</summary>
public sealed class WareHouseResSelect : Component, IClipListener
{
    public const string ConfirmClip = "confirm";

    private const string m_WareHouseSelectWUIPreName = nameof(WareHouseSelectWUI);
    private const float m_ScameraMoveSpee = 15;

    public Node m_ShowUIPos = null!;
    public ClipPlayer m_ResSelectAni = null!;
    public Node m_ResSelectEff = null!;
    public WareHouseBuildingInfo m_WareHouseBuildingInfo = null!;

    /// <summary>The confirm and close buttons; null once the choice is made.</summary>
    public WareHouseSelectWUI? m_WareHouseSelectWUI;

    private readonly FootprintDrag _drag = new(m_ScameraMoveSpee, buildableOnly: false);

    /// <summary>The confirm animation is running.</summary>
    private bool m_IsPlayClose;

    /// <summary>
    /// A button that belongs to placing does not count, so pressing it does not cancel the choice
    /// before it can act.
    /// </summary>
    private static bool IsPointerOverOtherWidget =>
        GlobalFunction.IsPointerOverGameObject()
        && !(GlobalFunction.IsPointOverButton() is { } button && BuildingMgr.BelongsToPlacing(button.Node));

    public void SetData(WareHouseBuildingInfo camp)
    {
        if (!PlayerDataMgr.Ins.CheckGuideRate(GuideStep.rallyPos))
            GuideMgr.Ins.CheckBuidl(GuideStep.rallyPos);

        m_WareHouseBuildingInfo = camp;
        SetCreatPos(camp.m_CurrSelectPos);
        ShowCreatUI();
        GlobalFunction.Ins.SetBuildCameraMove(Node);
        m_ResSelectAni.Stop();
        m_ResSelectEff.Hide();
        // The marker comes from a pool and may still carry true from its last confirmation, which
        // would block dragging.
        m_IsPlayClose = false;
    }

    /// <summary>Moves the marker to the middle of the cell under a position.</summary>
    public void SetCreatPos(Vector3 position)
    {
        // Off the map the marker stays where it was.
        if (GridMapMgr.Ins.GetMapGrid(position, out var cell))
            Node.Position = cell.m_GridPointPos;
        else
            MyDebug.mLog("ZV---设置的地方不在地图内!!!");
    }

    /// <summary>Makes this the rally point. The animation closes the marker.</summary>
    public void AffirmPos()
    {
        m_WareHouseBuildingInfo.SetSelectPos(Node.Position);
        m_ResSelectAni.Replay(ConfirmClip);
        m_IsPlayClose = true;
        // The buttons go at once, so CloseRallyChoice answers false while the clip still plays.
        CloseCreatUI();
    }

    public void CloseSelect()
    {
        CloseCreatUI();
        PoolMgr.Ins.Despawn(Node);
        // With the camp's reference cleared, the next ShowSelect spawns a marker instead of
        // reusing one already returned to the pool.
        m_WareHouseBuildingInfo.m_WareHouseResSelect = null;
        m_ResSelectEff.Hide();
    }

    public void ShowCreatUI()
    {
        m_WareHouseSelectWUI ??= WorldUIMgr.Ins.CreatWordUI<WareHouseSelectWUI>(
            m_WareHouseSelectWUIPreName,
            isPriority: true
        );
        m_WareHouseSelectWUI.SetTarget(m_ShowUIPos);
        m_WareHouseSelectWUI.SetData(this);
    }

    public void CloseCreatUI() => WorldUIMgr.Close(ref m_WareHouseSelectWUI);

    public void OpenEffEvent() => m_ResSelectEff.Show();

    public void CloseSelectComplete() => CloseSelect();

    public void OnClipEvent(string name)
    {
        // Events are matched by method name, so a renamed method no longer answers to the old
        // event.
        if (name == nameof(OpenEffEvent))
            OpenEffEvent();
        else if (name == nameof(CloseSelectComplete))
            CloseSelectComplete();
    }

    /// <summary>The player has understood the marker.</summary>
    internal static void HideRallyHint()
    {
        if (GuideMgr.Existing is { guide_rallyPos: true })
            UIMgr.Ins.GetUIByAllUIDic<NovicGuidePanel>()?.Guid_rallyPos(1);
    }

    protected override void OnFrame()
    {
        // The point is already stored, so the marker must not be dragged away from it during the
        // clip.
        if (m_IsPlayClose)
            return;

        if (Pointer.Pressed && IsPointerOverOtherWidget)
        {
            m_WareHouseSelectWUI?.CloseSelect();
        }
        else if (_drag.Follow(Node, out var position))
        {
            HideRallyHint();
            SetCreatPos(position);
        }
    }
}
