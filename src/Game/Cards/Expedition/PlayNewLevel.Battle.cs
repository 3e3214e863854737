/*
 * Plays a battle as timed animation and works out the damage as each attack lands. StatrBattle
 * gathers the filled slots into BattleCard and schedules one hop per card; a finished hop launches
 * the attack effect, and LandHit applies the damage. The boss either falls, which leads to
 * BossDeath, or survives the last card, which leads to BossStrikeBack; both record _isLost at once
 * and call CompleteSettle after a delay. Skip settles straight away, and SetRestoration then stops
 * the pending timer and tweens, so that the battle is not settled twice.
 */
namespace Beaconshore.Cards;

// The battle: each card strikes once, and then the boss has fallen or strikes back.
public sealed partial class PlayNewLevel
{
    private const float LoweredBarY = -420;
    private const float TurnSeconds = 1.5f;
    private const float HopSeconds = .6f;
    private const float HopHeight = 80;
    private const float MoveSeconds = .3f;
    private const float FallSeconds = .8f;
    private const float DamageSpread = .1f;

    // How the boss shakes after its blow.
    private const float duration = .3f;
    private const float strength = .2f;
    private const int vibrato = 12;
    private const float randomness = 45;

    public Button start_btn = null!;
    public Text start_Text = null!;
    public Button skip_btn = null!;

    /// <summary>All that makes way for the battle, the start button included.</summary>
    public Node hide_obj = null!;

    /// <summary>The bar that holds the team's slots.</summary>
    public Node Cards_obj = null!;
    public Node Boss_obj = null!;
    public Image Boss_img = null!;

    /// <summary>The slow bar, which trails behind the fast one.</summary>
    public Image BossHP1_img = null!;
    public Image BossHP2_img = null!;
    public Text CurrHP_text = null!;
    public Text BossCapability_Text = null!;

    /// <summary>Where damage figures rise from.</summary>
    public Node BOSSInjured_Text = null!;

    /// <summary>Where attacks land.</summary>
    public Node LookAt_pos = null!;

    /// <summary>What is left of a fallen boss.</summary>
    public Node death_obj = null!;

    /// <summary>The mark of the boss's blow on the team.</summary>
    public Node deathPop_obj = null!;
    public Node EF_PopAttack_OBJ = null!;
    public Node EF_BossInjured_obj = null!;
    public Node EF_BossDeath_OBJ = null!;
    public Node EF_BossAttack_obj = null!;

    /// <summary>
    /// Filled slots in striking order. The hop callbacks keep only an index into this list, so it
    /// must not change while hops are alive.
    /// </summary>
    private List<GMCardItem> BattleCard = [];
    /// <summary>
    /// Resting place of Cards_obj, read in InitBattle before a battle lowers the bar.
    /// </summary>
    private Vector3 localPos;
    private Tween? tTween;
    private Tween? tTweenText;
    private Sequence? sequence;
    private Scheduled? _pendingWin;

    /// <summary>Known from the last hit on, a moment before the battle is settled.</summary>
    private bool? _isLost;

    public float curHp { get; private set; }
    public float allHp { get; private set; }
    public bool isStatrBattle { get; private set; }

    /// <summary>
    /// Draws from 90 % to 110 % of the power and drops the fraction: 1000 gives about 900 to 1100,
    /// and a power of 1 can give 0.
    /// </summary>
    private static int RollDamage(int power) =>
        (int)Rng.Game.Range((1 - DamageSpread) * power, (1 + DamageSpread) * power);

    private static void PlayEffect(Node effect) => effect.Show().PlayParticles();

    private void InitBattle()
    {
        start_btn.OnClick(StatrBattle);
        skip_btn.OnClick(Skip);
        localPos = Cards_obj.LocalPosition;
    }

    /// <summary>Stands the current level's boss up, unhurt.</summary>
    private void OnLevelUp()
    {
        HealBoss();
        SetMycapability();
        isStatrBattle = false;
        Boss_obj.Show();
    }

    private void ShowSkip(bool shown)
    {
        skip_btn.Show(shown);
        TP_btn.Show(!shown);
    }

    private void StatrBattle()
    {
        if (TeamPower <= 0 || isStatrBattle)
            return;
        (isStatrBattle, _isLost) = (true, null);
        ShowSkip(true);
        hide_obj.Hide();
        tTween = Cards_obj.TweenLocalPosition(Axis.Y, LoweredBarY, MoveSeconds).Eased(Ease.OutExpo);
        foreach (var slot in topCards)
            slot.Show(slot.HoldsCard).card_btn.Image?.Enabled = false;

        BattleCard = topCards.FindAll(slot => slot.HoldsCard);
        // Turns count filled slots only: with slots 0, 2 and 3 filled, they are 0, 1 and 2. Turn 2
        // starts its hop at 3.0 s, ends it at 3.6 s and lands its attack at 3.9 s, before a turn 3
        // would start at 4.5 s.
        foreach (var (turn, slot) in BattleCard.Index())
            slot.card_obj.TweenLocalPosition(Axis.Y, HopHeight, HopSeconds)
                .Eased(Ease.InBackBy(3))
                .Delayed(TurnSeconds * turn)
                .OnComplete(() => CardMoveOnComplete(turn))
                .OnKill(() => CardMoveOnKill(turn));
    }

    private void CardMoveOnComplete(int turn)
    {
        // One effect node serves all cards, which works because each attack lands before the next
        // hop ends.
        EF_PopAttack_OBJ.Hide().Position = BattleCard[turn].card_obj.Position;
        EF_PopAttack_OBJ.Show().Rect.PointAt(LookAt_pos.Position);
        MusicMgr.Ins.PlayMusicEff(SoundIds.CardAttack);
        tTweenText = EF_PopAttack_OBJ.TweenPosition(LookAt_pos.Position, MoveSeconds).OnComplete(() => LandHit(turn));
    }

    /// <summary>
    /// Returns the card to its slot when its hop is killed, so StopHops also lowers a card caught
    /// in mid-air.
    /// </summary>
    private void CardMoveOnKill(int turn) => BattleCard[turn].card_obj.LocalPosition = Vector3.Zero;

    private void LandHit(int turn)
    {
        EF_PopAttack_OBJ.Hide();
        Boss_img.Node.ShakePosition(.5f, new Vector3(10, 10, 0));
        // BossInjured must stand first in the condition, since it applies the damage on every
        // turn; only a boss that survives the last card strikes back.
        if (BossInjured(BattleCard[turn].BattleNum) && turn == BattleCard.Count - 1)
            BossStrikeBack();
    }

    /// <summary>Applies one hit, and answers whether the boss still stands.</summary>
    private bool BossInjured(int power)
    {
        var damage = RollDamage(power);
        // Damage equal to the remaining hit points also fells the boss.
        if (damage >= curHp)
        {
            curHp = 0;
            Boss_obj.Hide();
            BossDeath();
            return false;
        }

        curHp -= damage;
        MapCWMgr.Ins.ComInjuredMoveY(BOSSInjured_Text, Numbers.WithoutNegativeZero($"-{damage.GetLongString()}"));
        SetBossCapability(curHp);
        PlayEffect(EF_BossInjured_obj);
        return true;
    }

    private void BossDeath()
    {
        // Decided before the delay, so that a skip during the fall keeps the win.
        _isLost = false;
        death_obj.Show();
        PlayEffect(EF_BossDeath_OBJ);
        _pendingWin = After(FallSeconds, () => CompleteSettle(isDefeat: false));
        // Cards whose turn has not come must not strike a fallen boss.
        StopHops();
    }

    private void BossStrikeBack()
    {
        _isLost = true;
        var boss = Boss_img.Node;
        boss.LocalScale = Vector3.One;
        // Lasts 1.8 s: .8 s of swelling, .3 s of shaking, .2 s for the blow's mark and .5 s of
        // rest. The scale goes back to one between steps, so that the shake starts from normal
        // size.
        sequence = Tweens
            .Sequence()
            .BoundTo(this)
            .Append(boss.TweenScale(1.2f, .8f).Eased(Ease.InCirc))
            .Call(() =>
            {
                PlayEffect(EF_BossAttack_obj);
                MusicMgr.Ins.PlayMusicEff(SoundIds.BossStrike);
                boss.LocalScale = Vector3.One;
            })
            .Append(boss.ShakeScale(duration, strength, vibrato, randomness).Eased(Ease.InCirc))
            .Call(() =>
            {
                deathPop_obj.Show().LocalScale = Vector3.Zero;
                boss.LocalScale = Vector3.One;
            })
            .Append(deathPop_obj.TweenScale(1, .2f).Eased(Ease.Linear))
            .Call(() => topCards.ForEach(slot => slot.card_btn.Interactable = false))
            .Wait(.5f)
            .OnComplete(() => CompleteSettle(isDefeat: true));
    }

    /// <summary>An outcome already decided stands. Otherwise all cards roll anew against the boss's full hit points.</summary>
    private void Skip()
    {
        if (!isStatrBattle)
            return;
        // A tie is a win, as in BossInjured: rolls of 500 and 500 against 1000 give 1000 > 1000,
        // which is false. Damage already dealt does not count towards the new roll.
        CompleteSettle(_isLost ?? allHp > BattleCard.Sum(slot => RollDamage(slot.BattleNum)));
        SetRestoration();
    }

    private void StopHops() => BattleCard.ForEach(slot => slot.card_obj.KillTweens());

    /// <summary>Ends whatever is left of a battle, and puts its view back to rest.</summary>
    private void SetRestoration()
    {
        isStatrBattle = false;
        // The timer and tweens are stopped before the view is reset below; a live one could move
        // things again or settle the battle late.
        _pendingWin?.Dispose();
        sequence?.Kill();
        tTween?.Kill();
        tTweenText?.Kill();
        StopHops();

        HealBoss();
        Boss_img.Node.LocalScale = Vector3.One;
        Cards_obj.LocalPosition = localPos;
        hide_obj.Show();
        foreach (var slot in topCards)
        {
            slot.Show().card_btn.Interactable = true;
            slot.card_btn.Image?.Enabled = true;
        }
        foreach (var effect in (Node[])[EF_BossDeath_OBJ, EF_BossInjured_obj, EF_PopAttack_OBJ, EF_BossAttack_obj])
            effect.Hide();
    }

    private void HealBoss()
    {
        curHp = allHp = Level.capability;
        BossCapability_Text.Value = allHp.GetLongString();
        SetBossCapability(curHp);
    }

    private void SetBossCapability(float hp)
    {
        Drain(BossHP2_img, seconds: .1f);
        Drain(BossHP1_img, seconds: 1.2f);
        CurrHP_text.Value = $"{hp.GetLongString()}/{allHp.GetLongString()}";

        void Drain(Image bar, float seconds)
        {
            // Stops the drain of an earlier hit, which would go on pulling the bar to its old
            // target.
            bar.KillTweens();
            // A full bar jumps without a tween, which also avoids dividing by zero when both
            // values are 0. Otherwise 750 of 1000 drains both bars to .75, the fast one in .1 s
            // and the slow one in 1.2 s.
            if (hp == allHp)
                bar.FillAmount = 1;
            else
                bar.DOFillAmount(hp / allHp, seconds);
        }
    }
}
