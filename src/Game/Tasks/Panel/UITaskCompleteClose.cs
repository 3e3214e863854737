namespace Beaconshore.Tasks;

/// <summary>
/// A line of the task toast: it slides in from the right, stays, and fades. It sets off whole inside the window's right
/// edge: from beyond it, its first pictures showed it cut by the edge, over the Tech button.
/// </summary>
public sealed class UITaskCompleteClose : Component
{
    public const string TemplateName = "TaskCompleteItem";

    private const float SlideSeconds = 0.3f;
    private const float StaySeconds = 1.5f;
    private const float FadeSeconds = 1.5f;

    /// <summary>Canvas units between the window's right edge and the line as it sets off.</summary>
    private const float EdgeMargin = 16;

    public Node completeIcon = null!;
    public Node notCompleteIcon = null!;
    public Text noticeText = null!;
    public CanvasGroup canvasGroup = null!;

    private float targetX;
    private Vector3 BaseRightPos;

    public bool isPop { get; private set; }

    public void Init(float restingX, Vector3 start) =>
        (targetX, BaseRightPos, Node.LocalScale) = (restingX, start, Vector3.One);

    /// <summary>Where the line will slide to.</summary>
    public float RestingX => targetX;

    /// <summary>Where the line starts from.</summary>
    public Vector3 Start => BaseRightPos;

    public void StartPop(string text, bool complete)
    {
        completeIcon.Show(complete);
        notCompleteIcon.Show(!complete);
        (isPop, noticeText.Value, canvasGroup.Alpha) = (true, text, 1);
        Node.Show().Position = BaseRightPos;
        Node.Position = WholeInTheWindow();
        Tweens
            .Sequence()
            .Append(Node.TweenPosition(Axis.X, targetX, SlideSeconds).Eased(Ease.OutBounce))
            .Wait(StaySeconds)
            .Append(canvasGroup.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear))
            .BoundTo(Node)
            .OnComplete(EndPop);
    }

    /// <summary>
    /// Where the line sets off: at its start, but no further right than leaves it whole inside the window, and never
    /// left of where it comes to rest.
    /// </summary>
    private Vector3 WholeInTheWindow()
    {
        Node.Rect.LayoutNow();
        var start = Canvas.WorldToScreen(BaseRightPos);
        var rest = Canvas.WorldToScreen(BaseRightPos with { X = targetX }).X;
        var half = Node.Rect.ScreenArea.Width / 2;
        var most = Screen.Size.X - EdgeMargin * Canvas.PixelsPerUnit - half;
        var x = MathF.Max(rest, MathF.Min(start.X, most));
        return x == start.X ? BaseRightPos : BaseRightPos with { X = Canvas.ScreenToWorld(start with { X = x }).X };
    }

    public void EndPop()
    {
        Release();
        UIMgr.Ins.HideUI<UITaskCompleteTips>();
    }

    /// <summary>
    /// Frees the line for another toast, leaving the panel as it is. Its slide and fade end with it: a line let go as a
    /// panel came over it was taken for the next toast while they still ran, which faded it out unseen and ended it.
    /// </summary>
    public void Release()
    {
        Node.KillTweens();
        isPop = false;
        ClearSpot.Leave(Node);
        Node.Hide();
    }
}
