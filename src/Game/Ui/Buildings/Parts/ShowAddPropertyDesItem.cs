namespace Beaconshore.Ui.Buildings;

/// <summary>An icon that explains itself when tapped: an item, or anything with a title and a description.</summary>
public sealed class ShowAddPropertyDesItem : Component
{
    /// <summary>Its image is the icon.</summary>
    public Button m_OpenDes = null!;
    public Node m_ShowPos = null!;

    private int[] m_PropertyTittleLanguage = [];
    private int[] m_PropertyDesLanguage = [];
    private PZBMainRes_PropertyBase? m_PropData;

    public void SetData(int itemId) => m_PropData = itemId.GetResTableData();

    public void SetIcon() => m_OpenDes.Image!.Sprite = PanelIcons.Item(m_PropData!.ID);

    /// <summary>Binds an item and shows its icon.</summary>
    public void ShowItem(int itemId)
    {
        SetData(itemId);
        SetIcon();
    }

    public void SetDesc(int[] title, int[] description, Sprite? icon) =>
        (m_PropertyTittleLanguage, m_PropertyDesLanguage, m_OpenDes.Image!.Sprite) = (title, description, icon);

    protected override void OnCreate() => m_OpenDes.Clicked.Add(ShowAddDes);

    private void ShowAddDes() =>
        GlobalFunction.ShowPropDesTip(
            LanguageMgr.GetNewTranstion(m_PropData?.name ?? m_PropertyTittleLanguage),
            LanguageMgr.GetNewTranstion(m_PropData?.des ?? m_PropertyDesLanguage),
            m_ShowPos.Position.AsVector2()
        );
}
