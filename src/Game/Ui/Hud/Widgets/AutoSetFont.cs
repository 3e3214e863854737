/*
 * Remembers the text's own font and stays listed in LanguageMgr.AllTextFont until destroyed;
 * without a text it does neither.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Gives its text the Thai font while that is the language.</summary>
public sealed class AutoSetFont : Component, ILanguageFont
{
    private Text? _text;
    private Font? cur_font;

    public void SetFont()
    {
        var isThai = PlayerDataMgr.Ins.data.playerGameLanguageID == PhoneLanguage.ThaiID;
        // While the Thai font is null, the text keeps its present one.
        _text?.Font = isThai ? AssetMgr.Ins.ThaiFont ?? _text.Font : cur_font;
    }

    protected override void OnCreate()
    {
        if (!Node.TryGetComponent(out _text))
            return;
        // Read before SetFont, which may replace it.
        cur_font = _text.Font;
        LanguageMgr.AllTextFont.Add(this);
        SetFont();
    }

    protected override void OnDestroy() => LanguageMgr.AllTextFont.Remove(this);
}
