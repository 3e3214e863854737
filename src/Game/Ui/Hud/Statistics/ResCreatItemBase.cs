/*
 * Draws one row of the goods statistics. SetData fixes the good, attaches the row to the stock
 * events and sets the units; OnShow then decides whether the row appears and computes stock,
 * consumption and production. Between showings the events renew only the stock figure, while the
 * rates wait for the next OnShow. The tip button appears with a production shortfall and explains
 * it from rates fetched anew at the click.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Ui.Hud;

/// <summary>One good's stock, production and consumption, with a shortfall in red.</summary>
public sealed class ResCreatItemBase : Component
{
    public Image ResIcon = null!;
    public Text CurrResNum = null!;
    public Text CreatResNum = null!;
    public Text CostResNum = null!;
    public Text MinStr = null!;
    public Text MinStr02 = null!;
    public Button TipBtn = null!;
    public Node ShowTipPos = null!;

    public int m_ResCreatType { get; private set; }

    private PZBMainRes_PropertyBase m_ResData => PZBMainRes_DataGetter.GetDataByID(m_ResCreatType);
    private bool IsSoup => m_ResCreatType == SoupPropID;

    /// <summary>
    /// Two goods are listed unconditionally, soup once the building table has a canteen entry, and
    /// any other good once some warehouse is found for it.
    /// </summary>
    private bool IsInColony =>
        m_ResCreatType switch
        {
            RouPropID or MushroomPropID => true,
            SoupPropID => BuildingMgr.Ins.m_TableIDToBuild.ContainsKey(m_CanteenBuildID),
            _ => GlobalFunction.GetAllWareHouse(m_ResCreatType).Any(),
        };

    /// <summary>
    /// Meant to be called once for a row: each call adds the event handlers and the click handler
    /// again.
    /// </summary>
    public void SetData(int itemId)
    {
        m_ResCreatType = itemId;
        GameEventSystem.m_OnResMatChanageForInt += OnChanage;
        // What the stores keep changes without the totals' event, and the HUD above shows it at once.
        GameEventSystem.m_OnWareHouseMatChanage += OnStoreChanage;
        // A row that was never shown gets no destroy hook.
        Disposable
            .Create(() =>
            {
                GameEventSystem.m_OnResMatChanageForInt -= OnChanage;
                GameEventSystem.m_OnWareHouseMatChanage -= OnStoreChanage;
            })
            .BindTo(this);

        var isMushroom = itemId == MushroomPropID;
        // Mushrooms are made per day and eaten per meal; for other goods both rates are per
        // minute.
        ShowUnit(MinStr, isMushroom ? Texts.General.OneDay : Texts.General.Minute);
        ShowUnit(MinStr02, isMushroom ? Texts.General.PerMeal : Texts.General.Minute);
        TipBtn.Clicked.Add(ExplainShortfall);
    }

    public void OnShow()
    {
        // A hidden row stops here, before any texture is loaded or rate computed.
        Node.Show(IsInColony);
        if (!Node.ActiveSelf)
            return;

        ResIcon.Sprite = AssetMgr.Ins.LoadTexture(PropIconABName, m_ResData.BigIocn);
        // Soup alone adds what the working canteens hold to the stock in the stores.
        ShowStock(extra: IsSoup ? GlobalFunction.WorkingCanteens().Sum(canteen => canteen.g_CurrSaveVegetable) : 0);

        var isCovered = GlobalFunction.GetPropTotalCost_IncludeCost(m_ResCreatType, out var used);
        var isSupplied = GlobalFunction.GetPropTotalCreat_IncludeCost(m_ResCreatType, out var made);
        (used, made) = (Tenths(used), Tenths(made));
        // Soup compares the rounded rates, so the colour agrees with the printed figures: 2.96
        // made against 3.04 used both read 3 and count as no shortfall. Other goods rely on the
        // flag returned with the production.
        var fallsShort = IsSoup ? made < used : !isSupplied;
        // The colour here comes from the flag returned with the consumption, so either figure can
        // be red without the other.
        CostResNum.Value = RedIf(!isCovered, Used(used));
        CreatResNum.Value = RedIf(fallsShort, Made(made));
        TipBtn.Show(fallsShort);
    }

    /// <summary>
    /// The label is set through a callback that looks the unit up itself, so the slash is put
    /// before the translated word each time it runs.
    /// </summary>
    private static void ShowUnit(Text label, TextRef unit) =>
        LanguageMgr.SetTranstion(label, () => label.Value = $"/{LanguageMgr.GetNewTranstion(unit)}");

    /// <summary>What is made, in tenths, in bare digits: "1273.8".</summary>
    public static string Made(float rate) => rate.ToText();

    /// <summary>What is used, with its minus: "-12.2". Nothing used is a plain 0, as nothing made is, and never "-0".</summary>
    public static string Used(float rate) => Numbers.WithoutNegativeZero($"-{rate.ToText()}");

    /// <summary>
    /// A value halfway between two tenths goes to the even one: 0.25 becomes 0.2.
    /// </summary>
    private static float Tenths(float rate) => (float)Math.Round((double)rate, 1);

    private static string RedIf(bool isRed, string figure) => isRed ? $"<color=#D3422A>{figure}</color>" : figure;

    private void OnChanage(int itemId, int amount)
    {
        // The event reports every good, so the row picks out its own; the amount is not used, as
        // ShowStock reads the total itself.
        if (itemId == m_ResCreatType)
            ShowStock(extra: 0);
    }

    /// <summary>The soup row keeps what the canteens held when it was shown.</summary>
    private void OnStoreChanage()
    {
        if (!IsSoup)
            ShowStock(extra: 0);
    }

    /// <summary>
    /// Widened to long before the addition, so a large stock plus the canteens' share cannot
    /// overflow an int.
    /// </summary>
    private void ShowStock(int extra) =>
        CurrResNum.Value = MathToolss.GetLongString((long)GlobalFunction.GetProp(m_ResCreatType) + extra);

    private void ExplainShortfall()
    {
        // The soup text needs supply to exist and still be less than the use; soup with no supply
        // gets the general shortage text like any other good.
        var isSupplied = GlobalFunction.GetPropTotalCreat_IncludeCost(m_ResCreatType, out var made);
        GlobalFunction.GetPropTotalCost_IncludeCost(m_ResCreatType, out var used);
        var (title, text) =
            IsSoup && isSupplied && used > made
                ? (Texts.Tips.SoupDeficit, Texts.Tips.SoupDeficitHelp)
                : (Texts.Tips.SupplyShortage, Texts.Tips.SupplyShortageHelp);
        GlobalFunction.ShowPropDesTip(
            LanguageMgr.GetNewTranstion(title),
            LanguageMgr.GetNewTranstion(text),
            ShowTipPos.Position.AsVector2()
        );
    }
}
