/*
 * Shows a gain in two steps: SetData fills in the icon and amount and replays the clip, and the
 * clip's closing event then starts the flight to the target, which ends by returning the node to
 * the pool.
 */
namespace Beaconshore.Rewards;

/// <summary>A gain that pops up on the HUD with its amount, and then flies to its counter.</summary>
public sealed class GetResMultiItem : Component, IClipListener
{
    public const string ClipName = "show";
    private const float FlightSeconds = .3f;

    public ClipPlayer m_ItemAni = null!;
    public Image m_CurrImg = null!;
    public Text m_CurrText = null!;

    private Node? m_CurrTarget;

    public void SetData(Sprite? sprite, int amount, Node target)
    {
        m_CurrTarget = target;
        m_CurrImg.LocalIdentity().Sprite = sprite;
        m_CurrText.Value = $"+{amount}";
        m_ItemAni.Replay(ClipName);
    }

    /// <summary>The clip's closing event.</summary>
    public void OnNeedMoveTarget()
    {
        // If the target is gone by now, the icon's own position stands in for it, so the icon
        // shrinks in place and still despawns.
        var icon = m_CurrImg.Node;
        Tweens
            .Sequence()
            .Append(icon.TweenPosition((m_CurrTarget.OrNull() ?? icon).Position, FlightSeconds).Eased(Ease.Linear))
            .Join(icon.TweenScale(.5f, FlightSeconds).Eased(Ease.Linear))
            .OnKill(() => PoolMgr.Existing?.Despawn(Node));
    }

    void IClipListener.OnClipEvent(string eventName)
    {
        if (eventName == nameof(OnNeedMoveTarget))
            OnNeedMoveTarget();
    }
}
