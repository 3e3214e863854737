/*
 * Draws one item row: both SetData overloads only format the amount, then Write sets icon and text
 * together.
 */
namespace Beaconshore.Ui.Buildings;

/// <summary>An item's icon with an amount.</summary>
public class BuildMatItem : Component
{
    public Image m_Icon = null!;
    public Text m_Num = null!;

    public void SetData(int itemId, long count) => Write(itemId, count.GetLongString());

    /// <summary>
    /// With 92 of 180 the stock figure is coloured; at 180 of 180 it stays plain.
    /// </summary>
    public virtual void SetData(int itemId, int have, int need) => Write(itemId, PanelText.Stock(have, need));

    private void Write(int itemId, string amount)
    {
        m_Icon.Sprite = AssetMgr.Ins.LoadTexture(StaticValue.PropIconABName, itemId.GetResTableData().BigIocn);
        m_Num.Value = amount;
    }
}
