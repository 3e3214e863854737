/*
 * Eases the scale of its node's direct children towards a target read each frame from the plot's
 * workers and progress ring.
 */
namespace Beaconshore.Content.Buildings;

/// <summary>Grows the plants under its node as the ring of their plot fills. A plot without a worker lies bare.</summary>
internal sealed class CropGrowth(FarmBuildInfo farm, int plot) : Component
{
    private const float Seedling = .25f;
    private const float RipeAt = .85f;
    private const float ChangePerSecond = 2.5f;

    private float _size;

    protected override void OnEnable() => Resize(0);

    protected override void OnFrame()
    {
        // A change from 0 to 1 takes .4 seconds.
        var step = ChangePerSecond * Time.Delta;
        var size = _size + Math.Clamp(WantedSize() - _size, -step, step);
        if (size != _size)
            Resize(size);
    }

    /// <summary>
    /// A fill of .425 is half of RipeAt and gives Lerp(.25, 1, .5) = .625; from .85 on, the plants
    /// stay full size.
    /// </summary>
    private float WantedSize()
    {
        var workers = farm.Plots?.Workers ?? [];
        for (var i = 0; i < workers.Count; i++)
            if (workers[i].Plot == plot)
                return float.Lerp(Seedling, 1, Math.Min(farm.circleProgramList[plot].FillAmount / RipeAt, 1));
        return 0;
    }

    private void Resize(float size)
    {
        _size = size;
        // The floor keeps the scale above zero, though _size itself may be 0.
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].LocalScale = new Vector3(Math.Max(size, .01f));
    }
}
