namespace Beaconshore.State;

// Toasts, pop-ups, item icons, and what the rest of the game asks of the heads-up display.
public sealed partial class GlobalFunction
{
    /// <summary>The heads-up display; null until a chapter scene has shown it.</summary>
    public static UIMain? g_UIMain => UIMgr.Existing?.GetUIByAllUIDic<UIMain>().OrNull();

    /// <summary>The heads-up display counts it; the save only holds its last step of ten.</summary>
    private static int Prosperity => g_UIMain?.prosperity.Value ?? GMData.Data()._UIMainData.prosperity;

    /// <summary>Whether the colony's prosperity reaches the amount. Nothing is spent.</summary>
    public static bool UseHonor(int amount) => Prosperity >= amount;

    /// <summary>Has prosperity and population counted and shown anew.</summary>
    public static void UpDataHonor() => g_UIMain?.UpdateAddPop(0);

    /// <summary>A toast of words that read alike in every language.</summary>
    public static void ShowGameTip(string text) => ShowGameTip(() => text);

    /// <summary>
    /// A toast whose words are made anew in the chosen language whenever it changes, whether it shows or waits its turn.
    /// </summary>
    public static void ShowGameTip(Func<string> words) => UIMgr.Ins.ShowUI<UITips>(new UITipsData { words = words });

    /// <summary>A toast with the warning mark, in words made anew in the chosen language whenever it changes.</summary>
    public static void ShowGameRedTip(Func<string> words) =>
        UIMgr.Ins.ShowUI<UITips>(new UITipsData { words = words, m_isOpeTip = true });

    /// <summary>A toast of a named text with the warning mark.</summary>
    public static void ShowGameRedTip(TextRef text) => ShowGameRedTip(() => LanguageMgr.GetNewTranstion(text));

    /// <summary>The toast that explains prosperity, for when <see cref="UseHonor"/> has said no.</summary>
    public static void ShowHonorTip() => UIMgr.Ins.ShowUI<UITips>(new UITipsData { m_isHonorTip = true });

    /// <summary>Opens the description pop-up at a widget's world position.</summary>
    public static void ShowPropDesTip(string title, string text, Vector2 position) =>
        UIMgr.Ins.ShowUI<UIIntroduce>(
            new UIIntroduceData
            {
                m_Tittle = title,
                m_Des = text,
                m_UIPos = position,
            }
        );

    /// <summary>Shows a gain flying to its counter. It adds nothing.</summary>
    public static void GetPropAni(int itemId, int amount) => g_UIMain?.ShowGetPropAni(itemId, amount);

    public static void GetPropAni(IReadOnlyDictionary<int, int> amounts)
    {
        foreach (var (itemId, amount) in amounts)
        {
            if (amount > 0)
                GetPropAni(itemId, amount);
        }
    }

    /// <summary>Asks for a rating, when its rule allows and there is a page to give one on.</summary>
    public static void OpUIAssessStar()
    {
        if (GameConfig.GameSetting.ratingAddress.Length > 0 && GMData.IsMayAssess())
            UIMgr.Ins.ShowUI<UIAssessStar>();
    }

    public Sprite? GetSmallPropIcon(int itemId) =>
        AssetMgr.Ins.LoadTexture(StaticValue.PropIconABName, PZBMainRes_DataGetter.GetDataByID(itemId).Iocn);

    public Sprite? GetBigPropIcon(int itemId) =>
        AssetMgr.Ins.LoadTexture(StaticValue.PropBigIconABName, PZBMainRes_DataGetter.GetDataByID(itemId).BigIocn);
}
