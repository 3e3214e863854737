namespace Beaconshore.Combat;

/// <summary>The hit-point bar over a fighter or an animal. A hit shows it, and it fades by itself.</summary>
public sealed class MonsterHpUI : Component
{
    public const string TemplateName = "monsterHpUI";

    public Image HP_Filled = null!;

    /// <summary>Trails behind the front bar.</summary>
    public Image HPbg_Filled = null!;
    public CanvasGroup alpha = null!;
    public Text text = null!;

    // The shield's layer with its two bars, and the mark of its breaking.
    public Node? whitehp_obj;
    public Image whitehp1_img = null!;
    public Image whitehp2_img = null!;
    public Node? UIzhakai_obj;

    /// <summary>The fighter that it follows, so far above.</summary>
    public AnimalToAttack? monster;
    public Vector3 addPos = new(0, 2, 0);

    private bool begin;
    private Node? ui_pos;

    /// <summary>Prepares a hidden bar for a fighter.</summary>
    public void OnInit(AnimalToAttack fighter, int current, int max)
    {
        monster = fighter;
        Death();
        SetAtOnce(MathToolss.Division(current, max));
        (Node.Position, Node.LocalRotation, Node.LocalScale) = (
            fighter.Node.Position,
            Quaternion.Identity,
            Vector3.One
        );
        text.Value = $"{current}/{max}";
        whitehp_obj?.SetActive(false);
        UIzhakai_obj?.SetActive(false);
    }

    /// <summary>Shows the bar after a hit.</summary>
    /// <param name="anchor">Followed in place of the fighter.</param>
    public void OnShow(int current, int max, Node? anchor)
    {
        Appear(anchor, current, max);
        Drain(HP_Filled, HPbg_Filled, MathToolss.Division(current, max));
    }

    /// <summary>Shows the bar after a hit on a raider, which for a shield bearer is a hit on the shield.</summary>
    public void OnShow(int current, int max, int monsterId)
    {
        var isShield = RaiderKind.CarriesShield(monsterId);
        whitehp_obj?.SetActive(isShield);
        if (!isShield)
        {
            OnShow(current, max, anchor: null);
            return;
        }

        Appear(anchor: null, max, max);
        SetAtOnce(1);
        Drain(whitehp1_img, whitehp2_img, MathToolss.Division(current, max));
        if (current == 0)
            UIzhakai_obj?.SetActive(true);
    }

    /// <summary>Stops following and fading.</summary>
    public void Over() => (ui_pos, begin) = (null, false);

    /// <summary>Hides the bar at once.</summary>
    public void Death()
    {
        Over();
        alpha.Alpha = 0;
    }

    protected override void OnAfterFrame()
    {
        if (!begin)
            return;

        Follow();
        // It lingers nearly opaque for a hundred frames, and then goes quickly.
        alpha.Alpha -= alpha.Alpha > 0.9f ? 0.001f : 1.5f * Time.Delta;
        if (alpha.Alpha <= 0)
            Death();
    }

    private static void Drain(Image front, Image trail, float share)
    {
        front.KillTweens();
        trail.KillTweens();
        front.TweenFill(share, 0.1f);
        trail.TweenFill(share, 1.5f);
    }

    private void SetAtOnce(float share)
    {
        HP_Filled.KillTweens();
        HPbg_Filled.KillTweens();
        HP_Filled.FillAmount = HPbg_Filled.FillAmount = share;
    }

    /// <summary>
    /// The point that the bar follows while it shows: its anchor, or so far above its fighter; none while it follows
    /// nothing. The drawing may step it aside from there on screen, where other fighters' bars stand.
    /// </summary>
    public Vector3? Followed =>
        !begin ? null
        : ui_pos.IsAlive() ? ui_pos.Position
        : monster.IsAlive() ? monster.Node.Position + addPos
        : null;

    private void Follow()
    {
        if (Followed is { } point)
            Node.Position = point;
    }

    /// <summary>
    /// Shows the bar over its fighter at once: a hidden bar follows no one, and the damage number of the blow that shows
    /// it, placed clear of the bars in the same frame, kept off where this one had been left, and lay under its figure.
    /// </summary>
    private void Appear(Node? anchor, int current, int max)
    {
        (ui_pos, begin, alpha.Alpha, text.Value) = (anchor, true, 1, $"{current}/{max}");
        Follow();
    }
}
