namespace Beaconshore.Buildings;

/// <summary>A button on an image that acts on the press, and can repeat while it is held.</summary>
public sealed class ComButton : Component, IPressHandler
{
    private const float HeldAlpha = 0.8f;

    /// <summary>Seconds held before the repeats begin to count, and seconds between them.</summary>
    private const float m_VaildTime = 1;
    private const float m_LickTime = 0.3f;

    public Sprite? m_NormalSprite;

    /// <summary>Without one, the normal picture is drawn grey.</summary>
    public Sprite? m_GraySprite;

    /// <summary>Holding repeats the action.</summary>
    public bool m_IsLinking;

    private Action? btn_action;
    private bool _isHeld;
    private float m_CurrTime;

    public bool m_IsGray { get; private set; }

    /// <summary>Replaces the button's one action.</summary>
    public void AddListener(Action action) => btn_action = action;

    public void RemoveAllListeners() => btn_action = null;

    public void Invoke() => btn_action?.Invoke();

    /// <summary>A grey button ignores presses.</summary>
    public void SetGray() => SetLook(isGray: true);

    public void SetNormal() => SetLook(isGray: false);

    void IPressHandler.OnPointerDown()
    {
        if (m_IsGray)
            return;

        m_CurrTime = 0;
        SetHeld(true);
        Invoke();
    }

    void IPressHandler.OnPointerUp() => SetHeld(false);

    // An action that closes the panel leaves the button no release to hear.
    protected override void OnDisable() => SetHeld(false);

    protected override void OnFrame()
    {
        if (!m_IsLinking || !_isHeld || m_IsGray)
            return;

        m_CurrTime += Time.Delta;
        if (m_CurrTime <= m_VaildTime + m_LickTime)
            return;
        m_CurrTime = m_VaildTime;
        Invoke();
    }

    private void SetHeld(bool isHeld)
    {
        if (isHeld != _isHeld)
            Node.GetOrAddComponent<CanvasGroup>().Alpha = isHeld ? HeldAlpha : 1;
        _isHeld = isHeld;
    }

    private void SetLook(bool isGray)
    {
        m_IsGray = isGray;
        var image = Node.Require<Image>();
        if (m_GraySprite is null)
            image.SetSpriteGray(isGray);
        else
            image.Sprite = isGray ? m_GraySprite : m_NormalSprite;
    }
}
