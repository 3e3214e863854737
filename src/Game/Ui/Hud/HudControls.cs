namespace Beaconshore.Ui.Hud;

/// <summary>Steps that the display and its panels share.</summary>
public static class HudControls
{
    /// <summary>Adds a listener that plays the click sound and then acts.</summary>
    public static void OnClick(this Button button, Action action) =>
        button.Clicked.Add(() =>
        {
            MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            action();
        });

    /// <summary>Toasts a named text.</summary>
    public static void Toast(TextRef text, params object?[] args) =>
        GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(text, args));

    /// <summary>Toasts that a price cannot be paid, and names the first item of it that the colony lacks.</summary>
    public static void ToastShortfall(IEnumerable<KeyValuePair<int, int>> price)
    {
        var tip = new UITipsData { showTxt = LanguageMgr.GetNewTranstion(Texts.Tips.NotEnough) };
        foreach (var (item, need) in price)
        {
            if (need <= 0 || GlobalFunction.UseProp(item, need, isUse: false))
                continue;
            var name = LanguageMgr.GetNewTranstion(PZBMainRes_DataGetter.GetDataByID(item).name);
            tip.m_ShortText = LanguageMgr.GetNewTranstion(Texts.Tips.ShortOf, name, GameMgr.ResNum(item), need);
            tip.m_ShortIcon = GlobalFunction.Ins.GetSmallPropIcon(item);
            break;
        }
        UIMgr.Ins.ShowUI<UITips>(tip);
    }

    /// <inheritdoc cref="ToastShortfall(IEnumerable{KeyValuePair{int, int}})"/>
    public static void ToastShortfall(int item, int need) => ToastShortfall([new(item, need)]);
}
