namespace Beaconshore.Buildings;

/// <summary>The bursts that mark a building's moments. One shows at a time.</summary>
public sealed class BuildingEffect : Component
{
    public Node m_LevelUpEff = null!;
    public Node m_CreatBarEff = null!;
    public Node m_AffirmEff = null!;
    public BuildingBase? m_BuildingBase;

    public void SetData(BuildingBase building)
    {
        m_BuildingBase = building;
        HideAll();
    }

    /// <summary>The placement was confirmed.</summary>
    public void ShowAffirmEf() => Play(m_AffirmEff);

    /// <summary>A construction or an upgrade is finished.</summary>
    public void ShowUpLevelEf() => Play(m_LevelUpEff);

    public void ShowCreatBarEf() => HideAll();

    public void HideCreatBarEf() => HideAll();

    public void HideAll()
    {
        m_LevelUpEff.Hide();
        m_CreatBarEff.Hide();
        m_AffirmEff.Hide();
    }

    private void Play(Node effect)
    {
        HideAll();
        effect.Show().PlayParticles();
    }
}
