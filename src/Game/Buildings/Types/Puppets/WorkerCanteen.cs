/*
 * Gives each of the plots 0 to 2 its own work clip.
 */
namespace Beaconshore.Buildings;

/// <summary>A cook.</summary>
public sealed class WorkerCanteen : WorkerBase
{
    private const int PlotWithTool = 2;
    private static readonly string[] ClipOfPlot = ["bigw1", "supply3", "supply2"];

    public override void Init(int plotId, BuildingBase building)
    {
        base.Init(plotId, building);
        curanimstr = ClipOfPlot[plotId];
    }

    public override void PlayWorking()
    {
        base.PlayWorking();
        // Walking hides the tools, so they are shown again whenever work starts.
        if (poltID == PlotWithTool)
            ShowTools(ModeComToolType.banshou);
    }
}
