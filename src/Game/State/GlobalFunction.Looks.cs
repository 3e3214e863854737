namespace Beaconshore.State;

// Dressing a worker's model.
public sealed partial class GlobalFunction
{
    private const int m_mode_id = 1;
    private const int NoBuildingKind = -1;

    /// <summary>Gives a model a look, and the outfit of the building with this unique id.</summary>
    public static AIMode GetAIMode(Node model, int lookId, int buildOnlyId) =>
        Dress(
            model,
            lookId,
            BuildingMgr.Ins.m_OnlyIDToBuild.GetValueOrDefault(buildOnlyId)?.g_BuildID ?? NoBuildingKind
        );

    /// <summary>Gives a model a worker's own look, twin and all, and the outfit of the building with this unique id.</summary>
    public static AIMode GetAIMode(Node model, AIFSMControl worker, int buildOnlyId)
    {
        var look = GetAIMode(model, worker.aIData._AIModeId, buildOnlyId);
        look.twin = worker.LookTwin;
        return look;
    }

    /// <summary>Gives a model the default look, and the outfit of a building kind.</summary>
    public static AIMode GetAIMode(Node model, int buildId) => Dress(model, m_mode_id, buildId);

    /// <summary>Does nothing: a look's levels follow from technology alone.</summary>
    public static void AISetMode(Node model, int lookId, int lookLevel, int weaponLevel) { }

    private static AIMode Dress(Node model, int lookId, int buildId)
    {
        var look = model.GetOrAddComponent<AIMode>();
        look.OnInti();
        look.OnStart(lookId, buildId);
        // A pooled model may have shown a worker's twin.
        look.twin = 0;
        if (!GameMgr.Ins.m_AIModes.Contains(look))
            GameMgr.Ins.m_AIModes.Add(look);
        return look;
    }
}
