namespace Beaconshore.Workers;

/// <summary>What a building shows of the workers inside: a bar for each patient, or a home's sleep or sickness sign.</summary>
public sealed class AIBuildUIControl : WorldUIBase
{
    public Node Group_pos = null!;

    /// <summary>The bar that the others are copies of.</summary>
    public UIBuildItem IBuildItem = null!;
    public Button _ButtonHome = null!;
    public Node HOME = null!;
    public Node ZZZ = null!;
    public Node HT = null!;

    private readonly List<UIBuildItem> uibar = [];

    /// <summary>Shows the bars and answers the one of this index.</summary>
    public UIBuildItem OnShow(int index)
    {
        Group_pos.SetActive(true);
        HOME.SetActive(false);
        while (index >= uibar.Count)
        {
            var bar = IBuildItem.Node.Clone(Group_pos).Require<UIBuildItem>();
            bar.m_HosImagBar.Node.SetActive(true);
            bar.m_ImagBar.Node.SetActive(false);
            uibar.Add(bar);
        }
        return uibar[index];
    }

    /// <summary>Shows the home's marker, with the sleep sign or with the heart.</summary>
    public void OnShow(bool isZZZ)
    {
        Group_pos.SetActive(false);
        HOME.SetActive(true);
        ZZZ.SetActive(isZZZ);
        HT.SetActive(!isZZZ);
    }

    public void OnHide() => HOME.SetActive(false);

    protected override void OnStart()
    {
        base.OnStart();
        _ButtonHome.Clicked.Add(() => GlobalFunction.ShowGameRedTip(Texts.Tips.SickAtHome));
    }
}
