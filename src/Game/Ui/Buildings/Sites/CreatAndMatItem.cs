namespace Beaconshore.Ui.Buildings;

/// <summary>One material of a site: the amount needed, or a tick once it is all there.</summary>
public sealed class CreatAndMatItem : BuildMatItem
{
    public Node m_FullBg = null!;
    public Node m_NotFullBg = null!;
    public Node m_DaGou = null!;

    public override void SetData(int itemId, int have, int need)
    {
        var isFull = have >= need;
        m_Icon.Sprite = PanelIcons.Item(itemId);
        m_Num.Value = isFull ? "" : need.GetLongString();
        m_FullBg.Show(isFull);
        m_DaGou.Show(isFull);
        m_NotFullBg.Show(!isFull);
    }
}
