namespace Vornix;

/// <summary>Shrinks a button while it is pressed, and greys chosen parts of it while it is not interactable.</summary>
public sealed class ButtonExtension : Component, IPressHandler
{
    private const float PressedScale = 0.9f;

    /// <summary>The seconds between repeats of <see cref="l_Action"/>.</summary>
    public float delay = 0.2f;

    /// <summary>Repeated while the button is held. It is dropped when the button is hidden.</summary>
    public Action? l_Action;

    /// <summary>A second button that is interactable whenever this one is.</summary>
    public Button? grayButtonIocn;

    public List<Text?> graysTxt = [];
    public List<Image?> mImgColor = [];

    /// <summary>The tint of <see cref="graysTxt"/> and <see cref="mImgColor"/> while grey.</summary>
    public Color normalColor = Color.Hex(0xB8B4B5);

    /// <summary>Drawn without colour while grey, together with <see cref="mImgGray"/>.</summary>
    public Image? mGrayImage;
    public List<Image> mImgGray = [];

    /// <summary>True while the button has its colours.</summary>
    private readonly ReactiveProperty<bool> grayBo = new(true);
    private List<Color> txtColor = [];
    private List<Color> imgColor = [];
    private Vector3 thisScale;
    private bool isDown;
    private bool isRegain = true;
    private double lastIsDownTime;

    private Button? Button => Node.GetComponent<Button>();

    public void OnPointerDown()
    {
        (isDown, lastIsDownTime, Node.LocalScale) = (true, Time.Game, thisScale);
        if (isRegain && Button is { IsRunning: true, Interactable: true })
            (isRegain, Node.LocalScale) = (false, thisScale * PressedScale);
    }

    public void OnPointerUp() => Release();

    public void OnPointerExit() => Release();

    protected override void OnCreate() => thisScale = Node.LocalScale;

    protected override void OnStart()
    {
        txtColor = [.. graysTxt.OfType<Graphic>().Select(text => text.Color)];
        imgColor = [.. mImgColor.OfType<Graphic>().Select(image => image.Color)];
        grayBo.Subscribe(ShowColours).BindTo(this);
    }

    protected override void OnFrame()
    {
        if (Button is { } button)
            grayBo.Value = button.Interactable;
        if (!isDown)
            Node.LocalScale = thisScale;
        else if (Time.Game - lastIsDownTime > delay)
        {
            lastIsDownTime = Time.Game;
            l_Action?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        Release();
        l_Action = null;
    }

    private void Release() => (isDown, isRegain, lastIsDownTime, Node.LocalScale) = (false, true, 0, thisScale);

    private void ShowColours(bool coloured)
    {
        if (Button == null)
            return;

        foreach (
            var (part, own) in graysTxt
                .OfType<Graphic>()
                .Zip(txtColor)
                .Concat(mImgColor.OfType<Graphic>().Zip(imgColor))
        )
            part.Color = coloured ? own : normalColor;
        grayButtonIocn?.Interactable = coloured;
        if (mGrayImage != null)
            foreach (var image in mImgGray.Prepend(mGrayImage))
                image.SetSpriteGray(!coloured);
    }
}
