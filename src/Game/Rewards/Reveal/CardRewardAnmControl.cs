namespace Beaconshore.Rewards;

/// <summary>The events that a clip on a reward card may raise. They have no effect, since tweens drive the cards.</summary>
public sealed class CardRewardAnmControl : Component
{
    public void ResAnmControlStart() { }

    public void ResAnmControlComplete() { }

    public void CardAddAnmControlStart() { }

    public void CardAddAnmControlComplete() { }

    public void CardNewAnmControlStart() { }

    public void CardNewAnmControlComplete() { }
}
