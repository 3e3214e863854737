namespace Beaconshore.Rewards;

/// <summary>One icon of a gain shower: it scatters, and then flies to the counter.</summary>
public sealed class MoveCreate : Component
{
    private const float ScatterSeconds = .8f;
    private const float ShortestFlight = .2f;

    public Image Iocn_img = null!;
    public CanvasGroup alpha = null!;

    /// <summary>By how much one flight may outlast another.</summary>
    public float hideTime = .45f;

    public void IsStart(int itemId, Node target)
    {
        var random = Rng.Decor;
        var isMapFragment = itemId == StaticValue.MapFragPropID;
        Iocn_img.Sprite = GlobalFunction.Ins.GetBigPropIcon(itemId);
        if (!isMapFragment)
            (alpha.Alpha, Node.LocalScale) = (1, new(random.Range(.8f, 1.5f)));

        var (sin, cos) = float.SinCosPi(random.Range(0f, 2f));
        // The pool gets it back even when a chapter switch cuts the flight short.
        Tweens
            .Sequence()
            .Append(Node.TweenLocalPosition(new Vector3(cos, sin, 0) * random.Range(150f, 350f), ScatterSeconds))
            .Append(Node.TweenPosition(target.Position, ShortestFlight + random.Range(0, hideTime)))
            .Unscaled(!isMapFragment)
            .OnKill(() => PoolMgr.Existing?.Despawn(Node));
    }
}

/// <summary>The banner in the middle of a gain shower, which says how much was gained.</summary>
public sealed class AddResAnim : Component
{
    public const string ClipName = "newAnimGold";

    public Image iocn_img = null!;
    public Text num_Text = null!;
    public UiFigure animator = null!;

    public void OnInit(int itemId, int amount)
    {
        iocn_img.Sprite = GlobalFunction.Ins.GetBigPropIcon(itemId);
        num_Text.Value = amount.GetLongString();
        animator.Replay(ClipName);
    }

    /// <summary>Once placed, the banner is a notice that a gain's line over the world makes way for while it shows.</summary>
    public void Shows() => ClearSpot.Enter(num_Text.Node.Parent!);

    protected override void OnCreate() =>
        animator.Completed += () =>
        {
            ClearSpot.Leave(num_Text.Node.Parent!);
            PoolMgr.Ins.Despawn(Node);
        };
}

/// <summary>The explosion behind a gain shower.</summary>
public sealed class AnimatorEvent : Component
{
    private const float ShowSeconds = 3;

    public UiFigure spine_gold = null!;

    /// <summary>A smaller explosion, which plays in place of the other.</summary>
    public UiFigure? spine_mianTask;

    private float spine_time;

    public void GoldPlaySpine()
    {
        spine_time = ShowSeconds;
        Node.Show();
        if (spine_mianTask is not null)
            spine_mianTask.Play("explode_small", loop: false);
        else
            spine_gold.Play("explode", loop: false);
        Node.PlayParticles();
    }

    public void SetActive_False() => Node.Hide();

    protected override void OnFrame()
    {
        if (spine_time <= 0)
            SetActive_False();
        else
            spine_time -= Time.Delta;
    }
}
