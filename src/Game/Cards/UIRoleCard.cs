namespace Beaconshore.Cards;

/// <summary>The codex of cards.</summary>
public sealed class UIRoleCard : UIBase;
