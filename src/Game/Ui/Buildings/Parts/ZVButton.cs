namespace Beaconshore.Ui.Buildings;

/// <summary>
/// Gives a button a grey look and repeats it while it is held. A grey button still answers taps, so that its listener
/// can say what is missing.
/// </summary>
public sealed class ZVButton : Component, IPressHandler
{
    private const float FirstWait = 1;
    private const float m_LickTime = 0.1f;

    public Button? m_MySelfBtn;
    public Sprite? m_GraySprite;

    /// <summary>Holding repeats. Without it, the component only switches looks.</summary>
    public bool m_IsLinking = true;

    private Sprite? m_NormalSprite;
    private bool m_IsInit;
    private bool m_IsPointDown;
    private float m_CurrTimeHelp;
    private float m_CurrVaildTime = FirstWait;
    private bool _hasRepeated;

    public bool m_IsGray { get; private set; }

    /// <summary>The button. Its picture at the first use is taken for the normal look.</summary>
    public Button g_MySelfBtn
    {
        get
        {
            m_MySelfBtn ??= Node.GetComponent<Button>() ?? AddMissingButton();
            if (!m_IsInit)
                (m_NormalSprite, m_IsInit) = (m_MySelfBtn.Image?.Sprite, true);
            return m_MySelfBtn;
        }
    }

    public void AddListener(Action action) => g_MySelfBtn.Clicked.Add(action);

    public void SetGray() => SetAvailable(false);

    public void SetNormal() => SetAvailable(true);

    /// <summary>Normal when the action is possible, else grey.</summary>
    public void SetAvailable(bool available)
    {
        var image = g_MySelfBtn.Image;
        image?.Sprite = available ? m_NormalSprite : m_GraySprite;
        m_IsGray = !available;
    }

    // A button that takes no click for now, as one that has just come under the pointer, does not repeat either.
    void IPressHandler.OnPointerDown() =>
        (m_IsPointDown, m_CurrTimeHelp, m_CurrVaildTime) = (
            m_IsLinking && !m_IsGray && g_MySelfBtn.IsUsable,
            0,
            FirstWait
        );

    void IPressHandler.OnPointerUp() => m_IsPointDown = false;

    void IPressHandler.OnPointerExit() => m_IsPointDown = false;

    // A repetition may hide its own button, which may be back before that press has ended.
    protected override void OnEnable() => MuteRelease(_hasRepeated && g_MySelfBtn.IsPressed);

    protected override void OnDisable()
    {
        m_IsPointDown = false;
        m_MySelfBtn?.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (_hasRepeated && !g_MySelfBtn.IsPressed)
            MuteRelease(false);
        m_IsPointDown &= !m_IsGray;
        if (!m_IsPointDown || !Metronome.Tick(ref m_CurrTimeHelp, m_CurrVaildTime))
            return;

        m_CurrVaildTime = m_LickTime;
        MuteRelease(true);
        g_MySelfBtn.Clicked.Raise();
    }

    /// <summary>The release of a press that has repeated must not count as one more click.</summary>
    private void MuteRelease(bool muted) => (_hasRepeated, g_MySelfBtn.Enabled) = (muted, !muted);

    private Button AddMissingButton()
    {
        MyDebug.mLogError("该脚需要挂载在按钮脚本上");
        return Node.AddComponent<Button>();
    }
}
