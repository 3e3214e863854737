namespace Beaconshore.Desktop.Windowing;

/// <summary>How to open the window.</summary>
/// <param name="Size">None fits the window to the desktop.</param>
/// <param name="TakesInput">Off under a scripted player, whom a mouse lying over the window must not disturb.</param>
/// <param name="ForScreenshots">Only single pictures are wanted: each is as good as can be, and there is no sound.</param>
public sealed record WindowOptions(WindowSize? Size = null, bool TakesInput = true, bool ForScreenshots = false);
