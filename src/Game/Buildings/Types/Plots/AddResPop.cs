namespace Beaconshore.Buildings;

/// <summary>The gain that pops up over a plot.</summary>
public sealed class AddResPop : Component
{
    private const float GrowSeconds = 0.4f;
    private const float FadeInSeconds = 0.5f;
    private const float StaySeconds = 2;
    private const float FadeOutSeconds = 1;

    public Image resImg = null!;
    public Text resCount = null!;
    public CanvasGroup canvasGroup = null!;
    public Vector3 startPos;

    private Tween? sequence;

    public void Init(Vector3 position) => (startPos, Node.Rotation) = (position, MainCamera.Ins.Node.Rotation);

    public void StartPop(int resID, int resCount)
    {
        LoadImg(resID, resCount);
        Node.Show().Position = startPos;
        sequence?.Kill();
        sequence = Tweens
            .Sequence()
            .Append(Node.TweenScale(1, GrowSeconds).From(Vector3.Zero))
            .Join(canvasGroup.TweenAlpha(1, FadeInSeconds).From(0))
            .Wait(StaySeconds)
            .Append(canvasGroup.TweenAlpha(0, FadeOutSeconds))
            .OnComplete(() => Node.Hide());
    }

    private void LoadImg(int resID, int resCount)
    {
        resImg.Sprite = GlobalFunction.Ins.GetBigPropIcon(resID);
        this.resCount.Value = $"+{resCount}";
    }
}
