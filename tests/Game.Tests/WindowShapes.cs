namespace Beaconshore.Tests;

/// <summary>The shapes of window that a check of the layout is run in.</summary>
public static class WindowShapes
{
    /// <summary>A wide window of a desktop, and an upright one as a phone held up gives.</summary>
    public static TheoryData<int, int> WideAndUpright => new() { { 1600, 900 }, { 720, 1280 } };
}
