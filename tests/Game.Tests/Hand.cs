namespace Beaconshore.Tests;

/// <summary>Where a player's hand goes between clicks.</summary>
internal static class Hand
{
    /// <summary>A spot moved on just far enough that a click there is a hand that has moved, not one that stayed.</summary>
    public static Vector2 MovedFrom(Vector2 spot) => spot + new Vector2(ArrivalGuard.AimPixels + 1, 0);
}
