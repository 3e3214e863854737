namespace Beaconshore.Cards;

/// <summary>The expedition.</summary>
public sealed class PlayNewLevel : UIBase;
