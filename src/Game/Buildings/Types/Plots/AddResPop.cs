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

    private (int Item, int Count) _shown;

    /// <summary>
    /// The harvest is held back, unseen, while a dialog dims the window, and pops up once the player is back in the play.
    /// </summary>
    public bool IsWaiting { get; private set; }

    /// <summary>When the harvest began to wait for the dialog, in game time.</summary>
    public double WaitingSince { get; private set; }

    /// <summary>Whether the harvest on show has been seen since it popped up: one seen is not held back again.</summary>
    public bool IsSeen { get; set; }

    /// <summary>The words on show, as "+17".</summary>
    public string Words => resCount.Value;

    public void StartPop(int resID, int resCount)
    {
        // A harvest of the same kind while the last waits for a dialog joins it: the player sees what the plot gave.
        if (IsWaiting && resID == _shown.Item)
        {
            LoadImg(resID, _shown.Count + resCount);
            return;
        }
        IsWaiting = false;
        LoadImg(resID, resCount);
        IsSeen = false;
        Node.Show().Position = startPos;
        Pop();
    }

    /// <summary>Holds the harvest back, whole and unseen, until <see cref="ComeIn"/>.</summary>
    public void WaitForTheDialog()
    {
        if (IsWaiting)
            return;
        (IsWaiting, WaitingSince) = (true, Time.Game);
        sequence?.Kill();
        sequence = null;
        canvasGroup.Alpha = 0;
    }

    /// <summary>A harvest that waited pops up now, for the whole of its few seconds.</summary>
    public void ComeIn()
    {
        if (!IsWaiting)
            return;
        IsWaiting = false;
        Pop();
    }

    /// <summary>Gives up a harvest that waits, as when the scene ends under the dialog.</summary>
    public void LetGo() => IsWaiting = false;

    private void Pop()
    {
        MakeWay();
        sequence?.Kill();
        sequence = Tweens
            .Sequence()
            .Append(Node.TweenScale(1, GrowSeconds).From(Vector3.Zero))
            .Join(canvasGroup.TweenAlpha(1, FadeInSeconds).From(0))
            .Wait(StaySeconds)
            .Append(canvasGroup.TweenAlpha(0, FadeOutSeconds))
            .OnComplete(() => Node.Hide());
    }

    /// <summary>
    /// The share of a pop-up's height kept between two that stand one above the other, and between two side by side:
    /// a gatherer's "+2" a space beside another's read as one line, and words on one line need more room to read apart
    /// than a line over another.
    /// </summary>
    private const float Apart = 0.8f,
        ApartAcross = 1.2f;

    /// <summary>
    /// Neighbouring plots are close, so a pop-up that would cover or touch another one showing rises above it, with a
    /// gap between them, so that the two read as separate harvests.
    /// </summary>
    private void MakeWay()
    {
        if (Node.Parent is not { } parent || MainCamera.Ins is not { } camera)
            return;
        var (right, up) = (camera.Node.Right, camera.Node.Up);
        // The icon and the figure stand in a row of their own, which may slide in from the screen's edge.
        var size = (resCount.Node.Parent ?? Node).Rect.Size * Node.WorldScale.X;
        var step = size.Y * (1 + Apart);
        for (var pass = 0; pass < parent.Children.Count; pass++)
        {
            var moved = false;
            foreach (var sibling in parent.Children)
            {
                if (sibling == Node || !sibling.IsActive || sibling.GetComponent<AddResPop>() is not { } other)
                    continue;
                if (other.canvasGroup.Alpha <= 0)
                    continue;
                var offset = Node.Position - sibling.Position;
                var (across, above) = (Vector3.Dot(offset, right), Vector3.Dot(offset, up));
                if (MathF.Abs(across) >= size.X + size.Y * ApartAcross || MathF.Abs(above) >= step)
                    continue;
                Node.Position += up * (step - above);
                moved = true;
            }
            if (!moved)
                return;
        }
    }

    private void LoadImg(int resID, int resCount)
    {
        resImg.Sprite = GlobalFunction.Ins.GetBigPropIcon(resID);
        this.resCount.Value = $"+{resCount}";
        _shown = (resID, resCount);
    }
}
