namespace Beaconshore.Ui.Buildings;

/// <summary>A store's stock over its room, each with its thousands apart, and a mark while it is full.</summary>
public sealed class StoreLine : Component
{
    public Image m_SaveMatIcon = null!;
    public Text m_CurrSaveNum = null!;
    public Node m_MatFillTip = null!;

    /// <param name="isFull">Whether the kind calls itself full, which shows the mark.</param>
    public void Set(int itemId, int stock, int room, bool isFull)
    {
        m_SaveMatIcon.Sprite = PanelIcons.Item(itemId);
        m_CurrSaveNum.Value = $"{stock}/{room}";
        m_MatFillTip.Show(isFull);
    }
}

/// <summary>The panel of a kind that keeps what it makes.</summary>
public abstract class StoreKindPanel<TKind> : KindPanel<TKind>
    where TKind : StoreBuildInfo
{
    public StoreLine Store = null!;

    /// <summary>The icon of the product.</summary>
    public ShowAddPropertyDesItem m_CreatPropShowItem = null!;

    public override void ShowPanel()
    {
        base.ShowPanel();
        m_CreatPropShowItem.ShowItem(m_BuildBaseInfo.HarvestResID);
        ShowCurrSave();
    }

    protected override void Listen(bool on)
    {
        base.Listen(on);
        Listening.Set(ref m_BuildBaseInfo.m_OnMatNumChanage, ShowCurrSave, on);
    }

    private void ShowCurrSave() =>
        Store.Set(
            m_BuildBaseInfo.HarvestResID,
            m_BuildBaseInfo.g_CurrSaveNum,
            m_BuildBaseInfo.g_MaxSaveNum,
            m_BuildBaseInfo.m_IsFill
        );
}
