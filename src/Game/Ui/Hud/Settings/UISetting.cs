/*
 * Runs the settings window: two switches for music and effects, and a list of languages that folds
 * out below. The switches keep no state here; each click asks MusicMgr what is paused, reverses it
 * and redraws from MusicMgr again. The language lives in the save data, and a pick comes back from
 * a LanguageSettingItem through OnSelectClick. Opening the list also changes how the box is
 * anchored, which OnShow undoes at the next showing.
 */
namespace Beaconshore.Ui.Hud;

public sealed class UISettingData : UIDataBase;

/// <summary>Switches the music, the sound effects and the language.</summary>
public sealed class UISetting : FadingWindow
{
    public Text m_MusicStr = null!;
    public Node m_CloseMusicIcon = null!;
    public Node m_OpenMusicIcon = null!;
    public Node m_CloseMusicBtnObj = null!;
    public Node m_OpenMusicBtnObj = null!;
    public Text m_MusicCloseStr = null!;
    public Text m_MusicOpenStr = null!;
    public Button m_OpenOrCloseMusicBtn = null!;

    public Text m_SoundStr = null!;
    public Node m_CloseSoundIcon = null!;
    public Node m_OpenSoundIcon = null!;
    public Node m_CloseSoundBtnObj = null!;
    public Node m_OpenSoundBtnObj = null!;
    public Text m_SoundBCloseStr = null!;
    public Text m_SoundBOpenStr = null!;
    public Button m_OpenOrCloseSoundBtn = null!;

    public Text m_LanguageSetStr = null!;
    public Text m_CurrLanguage = null!;
    public Button m_OpenOrCloseLanguageBtn = null!;
    public Node m_LanguageSetWindow = null!;
    public LanguageSettingItem m_ModelItem = null!;
    public Node m_LanguageItemParent = null!;

    /// <summary>
    /// Filled at the first opening of the list and kept afterwards; being empty is what tells
    /// OpenOrCloseLanguageSet to build it.
    /// </summary>
    public readonly List<LanguageSettingItem> m_LanguageSettingItems = [];

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    public void OnSelectClick(LanguageConfig_PropertyBase language)
    {
        // Picking the language already in use only closes the list, without reloading any texts.
        if (language.ID != Save.playerGameLanguageID)
        {
            // The ID goes to both the save data and the game settings before anything else,
            // because ShowCurLanguage reads it back from the save.
            Save.playerGameLanguageID = GameConfig.GameSetting.gameLanguageID = language.ID;
            ShowCurLanguage();
            LanguageMgr.ChangeLanguage();
            LanguageMgr.SetLanguageMgrText();
        }
        m_LanguageSetWindow.Hide();
    }

    protected override void OnInit()
    {
        base.OnInit();
        LanguageMgr.SetTranstion(m_UITittle, Texts.Settings.Title);
        LanguageMgr.SetTranstion(m_MusicStr, Texts.Settings.Music);
        LanguageMgr.SetTranstion(m_SoundStr, Texts.Settings.Sound);
        LanguageMgr.SetTranstion(m_LanguageSetStr, Texts.Settings.Language);
        LanguageMgr.SetTranstion(m_MusicOpenStr, Texts.Settings.On);
        LanguageMgr.SetTranstion(m_SoundBOpenStr, Texts.Settings.On);
        LanguageMgr.SetTranstion(m_MusicCloseStr, Texts.Settings.Off);
        LanguageMgr.SetTranstion(m_SoundBCloseStr, Texts.Settings.Off);
        m_OpenOrCloseMusicBtn.OnClick(OpenOrCloseMusic);
        m_OpenOrCloseSoundBtn.OnClick(OpenOrCloseSound);
        m_OpenOrCloseLanguageBtn.OnClick(OpenOrCloseLanguageSet);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        base.OnShow(uiDataBase);
        // It opens in the middle of the window, zooming from its own middle, and hangs from its top only once it opens
        // its list.
        m_WindowTran.Rect.IgnoresLayout = false;
        // Undoes the top pivot that HangFromTheTop may have left from the last showing.
        m_WindowTran.Rect.Pivot = new Vector2(0.5f, 0.5f);
        m_LanguageSetWindow.Hide();
        ShowMusicState();
        ShowSoundState();
        ShowCurLanguage();
    }

    /// <summary>
    /// Shows exactly one of the two nodes: with isOff true the "off" node appears and the "on" node
    /// is hidden.
    /// </summary>
    private static void ShowEither(bool isOff, Node off, Node on)
    {
        off.Show(isOff);
        on.Show(!isOff);
    }

    private void ShowMusicState()
    {
        // Icon and button follow the same flag, so they cannot disagree.
        ShowEither(MusicMgr.Ins.IsPauseBG, m_CloseMusicIcon, m_OpenMusicIcon);
        ShowEither(MusicMgr.Ins.IsPauseBG, m_CloseMusicBtnObj, m_OpenMusicBtnObj);
    }

    private void ShowSoundState()
    {
        ShowEither(MusicMgr.Ins.g_isPauseEffect, m_CloseSoundIcon, m_OpenSoundIcon);
        ShowEither(MusicMgr.Ins.g_isPauseEffect, m_CloseSoundBtnObj, m_OpenSoundBtnObj);
    }

    private void ShowCurLanguage() =>
        m_CurrLanguage.Value = LanguageConfig_DataGetter.GetDataByID(Save.playerGameLanguageID).CountryName;

    private void OpenOrCloseMusic()
    {
        // Decided by the player's present state rather than by a flag of the window, so a pause
        // made elsewhere is still reversed correctly.
        if (MusicMgr.Ins.IsPauseBG)
            MusicMgr.Ins.ResumBG();
        else
            MusicMgr.Ins.PauseBG();
        ShowMusicState();
    }

    private void OpenOrCloseSound()
    {
        if (MusicMgr.Ins.g_isPauseEffect)
            MusicMgr.Ins.ResumEffect();
        else
            MusicMgr.Ins.PauseEffect();
        ShowSoundState();
    }

    private void OpenOrCloseLanguageSet()
    {
        // Must come before the list is toggled, because it measures the box at its present height
        // to keep the top edge where it is.
        HangFromTheTop();
        m_LanguageSetWindow.Show(!m_LanguageSetWindow.ActiveSelf);
        if (m_LanguageSettingItems.Count == 0)
            ShowAllLanguage();
    }

    /// <summary>
    /// The box grows downwards as the list of languages opens, and shrinks back upwards, so that its title, its close
    /// button and the language's button stay under the pointer that opened the list.
    /// </summary>
    private void HangFromTheTop()
    {
        var rect = m_WindowTran.Rect;
        // IgnoresLayout doubles as the mark that the box already hangs. Measuring again with the
        // list open would take the taller height and move the top edge up.
        if (rect.IgnoresLayout)
            return;
        // Brings the height up to date before it is used below, while the layout still governs the
        // box.
        rect.LayoutNow();
        var middle = new Vector2(0.5f, 0.5f);
        rect.IgnoresLayout = true;
        rect.SetAnchors(middle, middle, new Vector2(0.5f, 1));
        // The anchor is the parent's middle and the pivot the box's top edge, so half the height
        // puts that edge where it stood when centred: a box 400 high gets y = 200. Growth then
        // goes downwards only.
        rect.AnchoredPosition = new Vector2(0, rect.Height / 2);
    }

    private void ShowAllLanguage()
    {
        // Rows with Order 0 are left out; the others are listed by rising Order.
        foreach (
            var language in LanguageConfig_DataGetter.GetArray().Where(row => row.Order != 0).OrderBy(row => row.Order)
        )
        {
            // Each entry is cloned from the model item and filled in before it is shown. The
            // entries stay for later openings, so this must run only once per window.
            var item = m_ModelItem.Node.Clone(m_LanguageItemParent).LocalIdentity().Require<LanguageSettingItem>();
            item.Init(this, language);
            item.Show();
            m_LanguageSettingItems.Add(item);
        }
    }
}

/// <summary>One language in the list, named in itself.</summary>
public sealed class LanguageSettingItem : Component
{
    public Text countryNameText = null!;
    public Button selectBtn = null!;

    public void Init(UISetting panel, LanguageConfig_PropertyBase language)
    {
        countryNameText.Value = language.CountryName;
        // The entry only reports its language; the panel decides whether anything changes and
        // closes the list.
        selectBtn.OnClick(() => panel.OnSelectClick(language));
    }
}
