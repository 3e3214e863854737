namespace Beaconshore.Combat;

/// <summary>
/// A part of a hit-point bar that follows the scale the bar is given, as its figure, which keeps its own size under a
/// smaller bar. Whoever gives the bar its scale fits it at once, so that its first picture shows it so.
/// </summary>
public interface IFitsItsBar
{
    /// <summary>Fits the part to the bar's scale now.</summary>
    void Fit();
}
