namespace Beaconshore.Ui.Buildings;

/// <summary>One item of an upgrade's price: the stock over the need.</summary>
public class UpBuildLvConsumeItem : Component
{
    protected const string ShortColor = "#EB6675";

    public Image m_MatIcon = null!;
    public Text m_MatDes = null!;

    public int m_CurrShowID { get; private set; }
    public int m_CurrShowNum { get; private set; }

    public void SetData(int itemId, int need)
    {
        (m_CurrShowID, m_CurrShowNum, m_MatIcon.Sprite) = (itemId, need, PanelIcons.Item(itemId));
        Listen(on: true);
        ShowItem();
    }

    public void ShowItem() => m_MatDes.Value = Describe(GlobalFunction.GetProp(m_CurrShowID), m_CurrShowNum);

    public void OnHide() => Listen(on: false);

    /// <summary>
    /// What the stores take in, such as a woodcutter's load, changes the totals without a word on the totals' own
    /// event, so the stores' event is followed too; else the price goes on showing the stock of its opening.
    /// </summary>
    private void Listen(bool on)
    {
        Listening.Set(ref GameEventSystem.m_OnResMatChanage, ShowItem, on);
        Listening.Set(ref GameEventSystem.m_OnWareHouseMatChanage, ShowItem, on);
    }

    protected virtual string Describe(int have, int need) => PanelText.Stock(have, need, ShortColor);

    protected override void OnDisable() => OnHide();
}

/// <summary>The same line in brown, for a pale ground. No panel lists it.</summary>
public sealed class LightUpLvMatItem : UpBuildLvConsumeItem
{
    private const string Brown = "#664A35";

    protected override string Describe(int have, int need) =>
        $"<color={(have < need ? ShortColor : Brown)}>{have.GetLongString()}</color>/<color={Brown}>{need.GetLongString()}</color>";
}
