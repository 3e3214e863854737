namespace Beaconshore.Combat;

public enum TowerType
{
    /// <summary>Archers.</summary>
    gongjian,

    /// <summary>A cannon.</summary>
    paoTa,

    /// <summary>A catapult.</summary>
    touShiChe,

    /// <summary>A ballista.</summary>
    gongNu,
}

/// <summary>A building that fights raiders: its figures, its range and its shots in flight.</summary>
public partial class DefenseTower : BuildInfoBase
{
    private const float RingHeight = .2f;

    /// <summary>The ring's line for each level. It is scaled with the ring, so a wider range takes a thinner one.</summary>
    private static readonly float[] RingWidths = [.3f, .2f, .18f];

    public readonly List<Arrow> arrowList = [];

    public TowerType towerType;

    /// <summary>The shooter of a machine tower.</summary>
    public FortBarbette? FortBarbette;
    public MonsterCheckCollider checkMonsterCollider = null!;
    public Node ArrowParent = null!;

    /// <summary>The range ring.</summary>
    public Node Radius = null!;
    public DefenseTower_PropertyBase DefenseTower_Proper = null!;

    /// <summary>A developer's figures, which stand in for the table's while they are set.</summary>
    private (float Attack, float CoolDown, float Range, float Area)? testFloat;

    public int Atk => (int?)testFloat?.Attack ?? DefenseTower_Proper.ATK;

    /// <summary>Seconds between shots.</summary>
    public float cd => testFloat?.CoolDown ?? DefenseTower_Proper.AtkCD;

    public virtual float radius => testFloat?.Range ?? DefenseTower_Proper.radius;

    /// <summary>The diameter of a blast, or of burning ground.</summary>
    public float AreaDiameter =>
        testFloat?.Area ?? (HitKind == HitKind.Burn ? DefenseTower_Proper.burn[0] : DefenseTower_Proper.bomb);

    public HitKind HitKind => (HitKind)DefenseTower_Proper.arrowType;

    public int maxLevel => m_BuildingBase.g_MaxLevel;

    /// <summary>The raiders in range.</summary>
    public List<MonsterBase> _AllMonsterList => checkMonsterCollider.monsters;

    /// <summary>The place of the present level in lists that have an entry for each. A ghost is at the first.</summary>
    public int LevelIndex => (m_BuildingBase.g_BuildSave?.m_BuildLv ?? 1) - 1;

    protected virtual float RingWidth => RingWidths[Math.Min(LevelIndex, RingWidths.Length - 1)];

    private static DefebseTowerPanel? OpenPanel => UIMgr.Ins.GetUIByShowingUIDic<DefebseTowerPanel>();

    private Material m_radiusMat => Radius.Require<Renderer>().Material;

    public MonsterCheckCollider GetCheckCollider() => checkMonsterCollider;

    public override void SetData(BuildingBase building)
    {
        sagittary.Clear();
        m_BuildingBase = building;
        SetData();
        HideRadius();
        base.SetData(building);
    }

    public override void StartSelectPos()
    {
        base.StartSelectPos();
        ShowRadius();
    }

    public override void OnCreatComplete()
    {
        base.OnCreatComplete();
        CreatComplete();
    }

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        OnLevelUpComplete_();
        if (g_isFrozen)
            OnFrozen();
        else
            OnNotFrozen();
    }

    public override void OnDestory()
    {
        DestoryBuild();
        // Shots hang under the tower, and would otherwise fly on from wherever the pool next puts it.
        while (arrowList is [.., var last])
            last.Release();
        base.OnDestory();
    }

    public override void OnLick()
    {
        base.OnLick();
        OpenUI();
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<DefebseTowerPanel>(taskType);

    public virtual void OpenUI()
    {
        var defebseTowerPanelData = new DefebseTowerPanelData(this);
        UIMgr.Ins.ShowUI<DefebseTowerPanel>(defebseTowerPanelData)?.OnShow_2(defebseTowerPanelData);
        ShowRadius();
    }

    public void ShowRadius()
    {
        (Radius.LocalPosition, Radius.LocalScale) = (Vector3.Up * RingHeight, new Vector3(2 * radius));
        m_radiusMat.SetFloat(MaterialKeys.RingWidth, RingWidth);
        Radius.Show();
    }

    public void HideRadius() => Radius.Hide();

    /// <summary>Starts the upgrade, which the caller has paid for. The figures change when it is finished.</summary>
    public void UpLevelBuild()
    {
        m_BuildingBase.UpLevelBuild();
        ShowRadius();
    }

    /// <summary>Switches to the figures that a developer has typed into the panel, or back to the table's.</summary>
    public void UseTestMsg(bool openTest)
    {
        testFloat = openTest ? UIMgr.Ins.GetUIByAllUIDic<DefebseTowerPanel>()?.GetTestMsg() : null;
        checkMonsterCollider.OnInit(radius);
        ShowRadius();
    }

    /// <summary>A raider has left the map. Shots that were after it fly on to where it was.</summary>
    public void MonsterDeath(MonsterBase monster)
    {
        foreach (var archer in sagittary)
            archer.MonsterDeath(monster);
        foreach (var arrow in arrowList)
            arrow.MonsterDeath(monster);
    }

    public void AddArrow(Arrow arrow)
    {
        if (!arrowList.Contains(arrow))
            arrowList.Add(arrow);
    }

    public void RemoveArrow(Arrow arrow) => arrowList.Remove(arrow);

    /// <summary>Takes up the figures of the present level.</summary>
    protected virtual void SetData()
    {
        DefenseTower_Proper = DefenseTower_DataGetter.GetDataBySameID(m_BuildingBase.g_BuildID, LevelIndex);
        checkMonsterCollider.OnInit(radius);
        FortBarbette?.InitRotation(this);
    }

    protected virtual void OnLevelUpComplete_()
    {
        UpdateBuild();
        if (OpenPanel?.Tower == this)
            ShowRadius();
    }

    private void CreatComplete()
    {
        checkMonsterCollider.OnInit(radius);
        HideRadius();
    }

    private void UpdateBuild()
    {
        SetData();
        SetSagittaryPos();
        SetSagittaryWeapon();
    }
}
