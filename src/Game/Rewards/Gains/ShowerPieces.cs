using Beaconshore.Engine.Particles;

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

    /// <summary>How far either side of its free side a burst that made way for a panel scatters, in half turns.</summary>
    private const float SideSpread = 0.4f;

    /// <param name="away">
    /// The free side of a burst that made way for a panel's words, as a unit vector: the icon scatters from where it
    /// stands to that side, and nearer, rather than all round the middle.
    /// </param>
    public void IsStart(int itemId, Node target, Vector2? away = null)
    {
        var random = Rng.Decor;
        var isMapFragment = itemId == StaticValue.MapFragPropID;
        Iocn_img.Sprite = GlobalFunction.Ins.GetBigPropIcon(itemId);
        if (!isMapFragment)
            (alpha.Alpha, Node.LocalScale) = (1, new(random.Range(.8f, 1.5f)));

        var turn = away is { } side
            ? MathF.Atan2(side.Y, side.X) / MathF.PI + random.Range(-SideSpread, SideSpread)
            : random.Range(0f, 2f);
        var (sin, cos) = float.SinCosPi(turn);
        var scatter = away is null
            ? new Vector3(cos, sin, 0) * random.Range(150f, 350f)
            : Node.LocalPosition + new Vector3(cos, sin, 0) * random.Range(80f, 200f);
        var flight = ShortestFlight + random.Range(0, hideTime);
        // The pool gets it back even when a chapter switch cuts the flight short.
        var sequence = Tweens.Sequence().Append(Node.TweenLocalPosition(scatter, ScatterSeconds));
        // A counter in the display's band is reached from straight below it, and at the size of its icon, so that the
        // icons never pass over the counters beside it, as diamonds over the gold's figure.
        if (UnderTheBand(target.Position) is { } below)
            sequence
                .Append(Node.TweenPosition(below, flight * ClimbShare))
                .Join(Node.TweenScale(ArrivalScale, flight * ClimbShare))
                .Append(Node.TweenPosition(target.Position, flight * (1 - ClimbShare)));
        else
            sequence.Append(Node.TweenPosition(target.Position, flight));
        sequence.Unscaled(!isMapFragment).OnKill(() => PoolMgr.Existing?.Despawn(Node));
    }

    /// <summary>The share of the flight to a counter of the display's band spent coming under it.</summary>
    private const float ClimbShare = 0.6f;

    /// <summary>
    /// The scale at which an icon climbs into a counter of the display's band: a little smaller than the counter's own
    /// icon, which stands close by the figure of the counter before it.
    /// </summary>
    private const float ArrivalScale = 0.35f;

    /// <summary>Canvas units under the display's band from which an icon climbs into its counter.</summary>
    private const float UnderTheBandBy = 60;

    /// <summary>The point straight under a counter of the display's band, just below the band; none elsewhere.</summary>
    private static Vector3? UnderTheBand(Vector3 target)
    {
        var at = Canvas.WorldToScreen(target);
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        if (at.Y < band)
            return null;
        return Canvas.ScreenToWorld(new Vector2(at.X, band - UnderTheBandBy * Canvas.PixelsPerUnit));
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

    /// <summary>The rays behind the banner, as wide as a panel.</summary>
    public Node rays = null!;

    /// <summary>A smaller explosion, which plays in place of the other.</summary>
    public UiFigure? spine_mianTask;

    /// <summary>The flash, the ring and the sparks of the burst, one layer each, on one node.</summary>
    public Node stars = null!;

    /// <summary>Degrees either side of the free side over which the sparks fly from a burst that made way for a panel.</summary>
    private const float SparkFan = 50;

    private ParticleEffect[]? _allRound;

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

    /// <summary>
    /// Sends the sparks of a burst that made way for a panel's words to its free side, in a fan, so that none crosses
    /// those words, and keeps its flash and its ring within the room that it has before them; at home they fly all
    /// round, as large as they are made. The sparks still fall as they fly.
    /// </summary>
    /// <param name="away">The free side, as a unit vector on the screen; none at home.</param>
    /// <param name="room">Screen pixels from the burst's middle to the words behind it.</param>
    public void AimSparks(Vector2? away, float room = float.MaxValue)
    {
        var layers = stars.Components.OfType<CanvasParticles>().ToList();
        _allRound ??= [.. layers.Select(layer => layer.Effect)];
        // The node turns its up axis, from which the fan opens, to the free side.
        var degrees = away is { } side ? float.RadiansToDegrees(MathF.Atan2(-side.X, side.Y)) : 0;
        stars.Rect.Angle = degrees;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var pixels = Vector2.Distance(
            Canvas.WorldToScreen(stars.LocalToWorld(new Vector3(CanvasParticles.Unit, 0, 0))),
            Canvas.WorldToScreen(stars.Position)
        );
        foreach (var (index, layer) in layers.Index())
        {
            var home = _allRound[index];
            var fall = home.Force;
            // The widest that the flash or the ring grows, as a radius in screen pixels.
            var reach = home.Size.Max * Math.Max(1, home.Growth) / 2 * pixels;
            layer.Effect = (away, home.Shape) switch
            {
                (null, _) => home,
                (_, ParticleShape.Star or ParticleShape.Streak) => home with
                {
                    Cone = (0, SparkFan),
                    // Turned back, so that they fall down the screen whichever way the node faces.
                    Force = new(fall.X * cos + fall.Y * sin, fall.Y * cos - fall.X * sin, fall.Z),
                },
                (_, ParticleShape.Spark or ParticleShape.Ring) when reach > room => home with
                {
                    Size = new(home.Size.Min * room / reach, home.Size.Max * room / reach),
                },
                _ => home,
            };
        }
    }

    protected override void OnFrame()
    {
        if (spine_time <= 0)
            SetActive_False();
        else
            spine_time -= Time.Delta;
    }
}
