namespace Beaconshore.Buildings;

/// <summary>The lighthouse. Its fire sets the warm area of the map, and its level the animals that arrive.</summary>
public sealed partial class LightHouseBuild : BuildInfoBase, IFuelBurner
{
    private const float CameraDelay = 0.5f;

    /// <summary>A walkable spot before the door.</summary>
    public Node m_CanMovePos = null!;

    private readonly AnimalArrivals _prey = new(AnimalType.GoHunting);

    /// <summary>The chapter of this scene, which runs on for a while after the player has chosen another.</summary>
    private int _chapter;

    public Node g_CanMovePos => m_CanMovePos;

    public override void SetData(BuildingBase building)
    {
        _chapter = PlayerDataMgr.Ins.GetCurChapterID();
        base.SetData(building);
        SetViewDistance();
        MapGridSize = GridMapMgr.Ins.g_GridMapData.g_GridSize;
        g_MapGrid = MapViewMgr.Ins.g_CenterGrid!;
        FindLamp();
        After(CameraDelay, MoveCanera);
        SetAnimalInfo();
        SetFireForInit();
        GameEventSystem.OnDayOrRightChanage += SetPointLight;
        m_isFull = g_FullMatNumForFire >= m_MaxStorage;
    }

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        WMMgr.Ins.ResRecover();
        EditorMapMgr.Ins.SetResOnUpLv();
        SetViewDistance();
        HudControls.Toast(Texts.Construction.LightReachesFurther);
        SetAnimalInfo();

        // The new level has a lamp of its own, and may have raised a dead fire to a small one.
        FindLamp();
        SetFireForInit();
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIFireBuild>(new UIFireBuildData(m_BuildingBase));
    }

    protected override void OnStart()
    {
        base.OnStart();
        MapCWMgr._LightHouseBuild_pos = m_CenterPos;
    }

    protected override void OnUpdate() => FlareOn();

    protected override void OnBuildUpData()
    {
        if (_chapter != PlayerDataMgr.Ins.GetCurChapterID())
            return;

        _prey.Step();
        UpDataFire();
        LightUpData();
    }

    protected override void OnDestroy() => GameEventSystem.OnDayOrRightChanage -= SetPointLight;

    private void MoveCanera() => GlobalFunction.Ins.FrameTheOpening(Node);

    private void SetAnimalInfo() =>
        _prey.SetAnimalInfo(PZBGoHunting_DataGetter.GetDataByID(m_BuildingBase.g_BuildLevel));
}
