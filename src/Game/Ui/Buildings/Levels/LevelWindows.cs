namespace Beaconshore.Ui.Buildings;

/// <summary>What a panel shows while its building has a next level: the gains and the upgrade.</summary>
public sealed class BuildNotMaxLevelWindow : Component
{
    public NextLvPropertyShowItemBase m_NextLvPropertyShowItemBase = null!;
    public BuildUpLvWindow m_BuildUpLvWindow = null!;
    public Text LevelStep = null!;

    /// <summary>The caption over the costs, which an upgrade under way replaces with its progress.</summary>
    public Node m_ExpendStr = null!;

    public void OnInit()
    {
        m_NextLvPropertyShowItemBase.AddRefense();
        m_BuildUpLvWindow.OnInit();
    }

    public void SetData(BuildingBase building)
    {
        LevelStep.Value = $"{building.g_BuildLevel} → {building.g_BuildLevel + 1}";
        m_ExpendStr.Show(building.m_IsFillEndurance);
        m_BuildUpLvWindow.SetData(building);
        m_NextLvPropertyShowItemBase.SetData(building);
    }

    public void OnHide() => m_BuildUpLvWindow.OnClose();
}

/// <summary>What a panel shows at the last level.</summary>
public sealed class BuildMaxLevelWindow : Component
{
    public Image m_BuildIcon = null!;

    public void SetData(BuildingBase building) => m_BuildIcon.Sprite = PanelIcons.Look(building);
}
