namespace Beaconshore.Ui.Hud;

// The lighthouse's button with its warning, and the frost that covers the window in the snow while the fire is out.
public sealed partial class UIMain
{
    private const float NoFrost = -1;
    private const float FullFrost = 1.5f;
    private const float FrostPerSecond = 2;
    private const int SmallFireSprite = 0;
    private const float SecondsToFadeIn = 1;

    public Button m_FireBtn = null!;
    public Node m_HideFireObj = null!;
    public Image m_ImageFireTip = null!;
    public Text m_FireTipDes = null!;

    /// <summary>The warning comes in over a second, so that a fire that is small for a moment hardly shows.</summary>
    public CanvasGroup m_FireTipFade = null!;

    /// <summary>The small fire, and then the dead fire of each chapter.</summary>
    public Sprite[] sprites = [];

    /// <summary>The frost overlay.</summary>
    public Node m_BingDong = null!;

    private Material m_BingDongMat = null!;
    private bool m_IsNeedOpenBinDong;
    private float m_CurrBinDongFloat = NoFrost;

    public LightHouseBuild m_LightHouseBuild => BuildingMgr.Ins.m_LightHouseBuildInfo;

    /// <summary>Brings the warning and the frost into line with the fire.</summary>
    public void DetectionFireTip()
    {
        var state = m_LightHouseBuild.g_FireStateType;
        var freezes = state == FireStateType.HideFire;
        if (curChapterID.Value == SnowChapter && freezes != m_IsNeedOpenBinDong)
        {
            if (freezes)
                OpenBindong();
            else
                CloseBindong();
        }

        if (IsOnGuide || state == FireStateType.BigFire)
            SetBigFireTip();
        else if (state == FireStateType.MinFire)
            SetMinFireTip();
        else
            SetHideFireTip();
    }

    private void InitFire()
    {
        m_FireBtn.OnClick(VisitLighthouse);
        BingDongInit();
        DetectionFireTip();

        var lighthouse = m_LightHouseBuild;
        lighthouse.m_OnFireChanage += DetectionFireTip;
        Disposable.Create(() => lighthouse.m_OnFireChanage -= DetectionFireTip).BindTo(this).BindTo(lighthouse);
    }

    private void VisitLighthouse()
    {
        BuildingMgr.Ins.m_LightHouseBuild.OnPlayerLickBuild();
        if (m_LightHouseBuild.g_FireStateType is not FireStateType.BigFire and var state)
            HudControls.Toast(state == FireStateType.HideFire ? Texts.Tips.FireIsOut : Texts.Tips.FireIsLow);
    }

    private void SetBigFireTip() => m_HideFireObj.Hide();

    private void SetMinFireTip() => WarnOfFire(SmallFireSprite, Texts.Tips.FireLowMark);

    private void SetHideFireTip() => WarnOfFire(curChapterID.Value, Texts.Tips.FireOutMark);

    private void WarnOfFire(int sprite, TextRef text)
    {
        m_ImageFireTip.Sprite = sprites[sprite];
        LanguageMgr.SetTranstion(m_FireTipDes, text);
        if (!m_HideFireObj.IsActive)
            m_FireTipFade.Alpha = 0;
        m_HideFireObj.Show();
    }

    private void FireTipUpData()
    {
        if (m_HideFireObj.IsActive)
            m_FireTipFade.FadeTowards(1, SecondsToFadeIn);
    }

    private void BingDongInit()
    {
        // The overlay lies on its side, so its x follows the height and its y the width.
        var stretch = Canvas.Size / Canvas.DesignSize;
        m_BingDong.LocalScale *= new Vector3(stretch.Y, stretch.X, 1);
        m_BingDongMat = m_BingDong.Require<Renderer>().Material;
        m_BingDongMat.SetFloat(MaterialKeys.ScreenFrost, NoFrost);
    }

    private void OpenBindong()
    {
        (m_CurrBinDongFloat, m_IsNeedOpenBinDong) = (NoFrost, true);
        MusicMgr.Ins.PlayMusicEff(SoundType.Freeze);
    }

    private void CloseBindong() => (m_CurrBinDongFloat, m_IsNeedOpenBinDong) = (FullFrost, false);

    private void BingDongUpData()
    {
        if (m_CurrBinDongFloat == (m_IsNeedOpenBinDong ? FullFrost : NoFrost))
            return;
        var step = (m_IsNeedOpenBinDong ? FrostPerSecond : -FrostPerSecond) * Time.Delta;
        m_CurrBinDongFloat = Math.Clamp(m_CurrBinDongFloat + step, NoFrost, FullFrost);
        m_BingDongMat.SetFloat(MaterialKeys.ScreenFrost, m_CurrBinDongFloat);
    }
}
