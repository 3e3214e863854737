namespace Beaconshore.Buildings;

public enum BuildCreatShowType
{
    Default,

    /// <summary>Waiting for materials.</summary>
    FullMat,

    /// <summary>Waiting for labour.</summary>
    FullEdurance,
}

/// <summary>The construction site that stands in for an unfinished building.</summary>
public sealed class BuildCreatShow : Component
{
    public Node m_ObstracleParent = null!;

    /// <summary>The frame, which goes up piece by piece as the labour comes in.</summary>
    public Node[] Stages = [];

    private BuildingBase? m_BuildingBase;

    public BuildCreatShowType m_BuildCreatShowType { get; private set; }

    public void SetData(BuildingBase building)
    {
        (m_BuildingBase, m_BuildCreatShowType) = (building, BuildCreatShowType.Default);
        ShowProgress();
    }

    public void SetFullMat()
    {
        if (m_BuildCreatShowType == BuildCreatShowType.FullMat)
            return;

        m_BuildCreatShowType = BuildCreatShowType.FullMat;
        Node.PopIn();
        m_ObstracleParent.PopIn();
    }

    public void SetFullEdurance() => m_BuildCreatShowType = BuildCreatShowType.FullEdurance;

    protected override void OnFrame() => ShowProgress();

    private void ShowProgress()
    {
        var done = m_BuildingBase is { m_IsFillMats: true, m_CreatEndurance: > 0 } site
            ? 1 + site.m_CurrEndurance * Stages.Length / site.m_CreatEndurance
            : 0;
        for (var i = 0; i < Stages.Length; i++)
            Stages[i].SetActive(i < done);
    }
}
