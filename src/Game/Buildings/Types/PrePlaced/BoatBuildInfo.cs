namespace Beaconshore.Buildings;

/// <summary>The colony's boat. Its level unlocks the other kinds, and decides which sea animals come ashore.</summary>
public sealed class BoatBuildInfo : BuildInfoBase
{
    private readonly AnimalArrivals _seaAnimals = new(AnimalType.Ship);

    /// <summary>The chapter of this scene, which runs on for a while after the player has chosen another.</summary>
    private int _chapter;

    public override void SetData(BuildingBase building)
    {
        base.SetData(building);
        _chapter = PlayerDataMgr.Ins.GetCurChapterID();
        SetAnimalInfo();
    }

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        SetAnimalInfo();
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIBaseBuild>(new UIBaseBuildData(m_BuildingBase));
    }

    protected override void OnBuildUpData()
    {
        if (_chapter == PlayerDataMgr.Ins.GetCurChapterID())
            _seaAnimals.Step();
    }

    private void SetAnimalInfo() =>
        _seaAnimals.SetAnimalInfo(PZBShip_DataGetter.GetDataByID(m_BuildingBase.g_BuildLevel));
}

/// <summary>Marks the boat's object in a scene.</summary>
public sealed class BoatBuild : Component;
