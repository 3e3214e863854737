namespace Beaconshore.Content.Kits;

/// <summary>
/// Marks the light beside it as the lighthouse's one great fire, which lights every face turned to it as far as the
/// warm ring reaches, instead of making a pool and a halo. Its range is the least that the fire reaches.
/// </summary>
public sealed class Firelight : Component;
