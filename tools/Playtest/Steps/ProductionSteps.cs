namespace Beaconshore.Playtest.Steps;

/// <summary>Short cuts for scenarios and tests of the kinds that make goods.</summary>
public static class ProductionSteps
{
    /// <summary>Sets down a finished building and hires workers for it, who start at its door.</summary>
    public static T Open<T>(BuildFunType function, int workers = 1, int level = 1)
        where T : ProducerBuildInfo
    {
        const int IdBeforeFunctions = 1000;
        var building = Colony.Upgrade(Colony.Raise(IdBeforeFunctions + (int)function), level);
        Colony.Populate(Colony.Workers.Count(worker => worker.Job == AIBuild_Type.garrison) + workers);
        for (var i = 0; i < workers; i++)
            Colony.Staff(building);
        return (T)building.g_BuildInfoBase;
    }

    /// <summary>A camp without workers that holds this much wood, room or no room.</summary>
    public static ISaveResBuildable StockWood(int count)
    {
        var camp = (ISaveResBuildable)Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;
        camp.AddMaterial(StaticValue.WoodPropID, count);
        return camp;
    }

    /// <summary>Keeps needs from calling anybody away.</summary>
    public static void RefreshWorkers() => Colony.Workers.ForEach(worker => worker.StateFull());

    public static PlotWorker FirstPlot(this ProducerBuildInfo kind) => kind.Plots!.Workers[0];
}
