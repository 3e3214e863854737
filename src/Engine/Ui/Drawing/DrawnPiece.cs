namespace Beaconshore.Engine.Ui;

/// <summary>What one widget painted in the last picture of the interface, for checks of legibility.</summary>
/// <param name="Drawer">The graphic or other drawer that painted it.</param>
/// <param name="Area">The bounds of its paint on screen, within its clip, in pixels from the bottom left.</param>
/// <param name="Alpha">The greatest opacity of what it painted.</param>
/// <param name="PixelSize">For glyphs, the largest em on screen in pixels; 0 for quads.</param>
/// <param name="InWorld">It stands on a world canvas, beneath every screen canvas.</param>
/// <param name="Whole">The bounds of its paint as placed, before its clip: wider than <paramref name="Area"/> where the
/// screen's edge or a mask cuts it.</param>
public readonly record struct DrawnPiece(
    Component Drawer,
    Area Area,
    float Alpha,
    float PixelSize,
    bool InWorld,
    Area Whole = default
);
