namespace Beaconshore.Cards;

/// <summary>A hero card's details.</summary>
public sealed partial class UIRoleCardDes : UIBase;
