namespace Beaconshore.Rewards;

public sealed class UIResEffData : UIDataBase;

/// <summary>The layer over the panels on which gains and boosts fly to the HUD. Reach it through <see cref="MapCWMgr"/>.</summary>
public sealed class UIResEff : UIBase
{
    public const string PieceTemplate = "move_create_obj";
    public const string TargetTemplate = "move_eff_Tran";
    public const int PieceCount = 15;
    private const float SparkleDelay = 1.1f;
    private const float BoostFlightSeconds = 1.8f;

    public Node center_pos = null!;
    public AnimatorEvent animatorEvent = null!;
    public Node particle = null!;
    public Node ad_sp = null!;
    public Node ad_double = null!;
    public Node ad_spEff = null!;
    public Node ad_doubleEff = null!;
    public Ease ease = Ease.InOutQuart;
    public Node AddResAnim_Obj = null!;

    /// <summary>Where the last gain flew.</summary>
    public Node? move_pos { get; private set; }

    /// <summary>Bursts into icons of an item, from the middle or from a widget, which then fly to its counter.</summary>
    /// <param name="flag">Whether it sounds.</param>
    public void SetEffShow(int id, int num, Node? position, bool flag)
    {
        Node.MoveToLast();
        center_pos.Show();
        animatorEvent.GoldPlaySpine();
        if (flag)
            MusicMgr.Ins.PlayMusicEff(SoundIds.GainShower);

        var banner = PoolMgr.Ins.Spawn<AddResAnim>(nameof(AddResAnim), AddResAnim_Obj).LocalIdentity();
        banner.OnInit(id, num);
        var away = KeepClear(banner);
        banner.Shows();
        particle.StopParticles();
        After(SparkleDelay, () => particle.PlayParticles());

        move_pos = TargetOf(id);
        var target = PoolMgr.Ins.Spawn(TargetTemplate, Node, (move_pos ?? center_pos).Position)!;
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = PoolMgr.Ins.Spawn<MoveCreate>(PieceTemplate, center_pos).LocalIdentity();
            if (position.IsAlive())
                piece.Node.Position = position.Position;
            else if (away is { } side)
            {
                // The banner made way for a panel's words: the icons burst from it, to its free side.
                piece.Node.Position = animatorEvent.Node.Position;
                piece.IsStart(id, target, side);
                continue;
            }
            piece.IsStart(id, target);
        }
        AddResAnim_Obj.MoveToLast();
    }

    /// <summary>Canvas units by which the banner rises as it fades.</summary>
    private const float BannerRise = 90;

    /// <summary>Where the burst stands when nothing is in its way.</summary>
    private Vector3? _burstHome;

    /// <summary>Where the sparkles after the burst stand when nothing is in its way; they go with the burst.</summary>
    private Vector3? _sparkleHome;

    /// <summary>
    /// The banner says how much came in, so it stands where it covers no words of an open panel, of the display or of a
    /// notice, as the title of the tasks from which a reward is claimed, nor the banners of the gains before it over the
    /// rest of their rise, as a chest claimed just after a task: nearest the middle, with its burst behind it; where there
    /// is no such place, where it covers least of them. The icons still scatter from the middle.
    /// </summary>
    /// <returns>
    /// The way, in canvas units, that the banner was moved off what it would cover, along which its icons scatter; none
    /// where it stands at home.
    /// </returns>
    private Vector2? KeepClear(AddResAnim banner)
    {
        var burst = animatorEvent.Node;
        _burstHome ??= burst.LocalPosition;
        burst.LocalPosition = _burstHome.Value;
        _sparkleHome ??= particle.LocalPosition;
        particle.LocalPosition = _sparkleHome.Value;
        var words = banner.num_Text.Node.Parent!;
        words.Rect.LayoutNow();
        var (centre, half) = (
            Canvas.WorldToScreen(banner.Node.Position),
            new Vector2(words.Rect.Width, words.Rect.Height) * Canvas.PixelsPerUnit / 2
        );
        // It fades as it rises, and is read only over the first half of the way.
        var rise = new Vector2(0, BannerRise / 2 * Canvas.PixelsPerUnit);
        var shift = ClearSpot.ShiftOffPanels(
            new Area(centre - half, centre + half + rise),
            Node,
            kept: null,
            standing: _ => { },
            placedOff: found => AddEarlierBanners(banner, rise, found),
            out _,
            offPickUps: false
        );
        // The rays reach as far as a panel is wide: beside a panel's words they would lie over them, so they show only at home.
        animatorEvent.rays.Show(shift == Vector2.Zero);
        if (shift == Vector2.Zero)
        {
            animatorEvent.AimSparks(null);
            return null;
        }
        // The burst stands behind the banner, whose edge on the side of the words it made way for is as near them as
        // anything of the burst may come.
        var away = Vector2.Normalize(shift);
        var toWords = Math.Abs(away.X) * half.X + Math.Abs(away.Y) * (away.Y > 0 ? half.Y : half.Y + rise.Y);
        animatorEvent.AimSparks(away, toWords);
        foreach (var node in (Node[])[banner.Node, burst, particle])
            node.Position = Canvas.ScreenToWorld(Canvas.WorldToScreen(node.Position) + shift);
        return away;
    }

    /// <summary>The banners that still show, each over the rest of its rise.</summary>
    private void AddEarlierBanners(AddResAnim banner, Vector2 rise, List<Area> found)
    {
        for (var i = 0; i < AddResAnim_Obj.ChildCount; i++)
            if (
                AddResAnim_Obj.Child(i) is { IsActive: true } other
                && other != banner.Node
                && other.GetComponent<AddResAnim>() is { } earlier
                && earlier.num_Text.Node.Parent!.Rect.ScreenArea is { IsEmpty: false } at
            )
                found.Add(new Area(at.Min, at.Max + rise));
    }

    /// <summary>Flies the icon of the speed or the harvest boost to its timer.</summary>
    public void SetADEff(AdvAllType advAllType, Node? position)
    {
        if (GlobalFunction.g_UIMain is not { } hud)
            return;
        if (advAllType == AdvAllType.Move_SP)
            FlyBoost(ad_sp, ad_spEff, position, hud.ad_Time3_obj);
        else if (advAllType == AdvAllType.EfficiencyWork)
            FlyBoost(ad_double, ad_doubleEff, position, hud.ad_Time2_obj);
    }

    private Node? TargetOf(int itemId)
    {
        if (GlobalFunction.g_UIMain is not { } hud)
            return null;
        switch (itemId)
        {
            case StaticValue.GlobPropID:
                return hud.AddPop_btn.Node;
            case StaticValue.ExpGemID:
                return hud.Btn01_btn.Node;
            case StaticValue.MapFragPropID:
                hud.CheckMapTips();
                return hud.GetMapBtn();
            default:
                return hud.mainRItems.FirstOrDefault(counter => counter.id == itemId)?.icon.Node
                    ?? move_pos.OrNull()
                    ?? hud.mainRItems.FirstOrDefault()?.icon.Node;
        }
    }

    private void FlyBoost(Node icon, Node sparkle, Node? start, Node timer)
    {
        icon.KillTweens();
        icon.Show();
        sparkle.Show();
        sparkle.PlayParticles();
        var from = (start.OrNull() ?? center_pos).Position;
        // The timer only takes its place on the HUD once the boost runs, so its position is read on the way.
        Tweens
            .Number(0, 1, BoostFlightSeconds, share => icon.Position = Vector3.Lerp(from, timer.Position, share))
            .From(0)
            .Eased(ease)
            .BoundTo(timer)
            .OnKill(() => icon.OrNull()?.Hide());
    }
}
