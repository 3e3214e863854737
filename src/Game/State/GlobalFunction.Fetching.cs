using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.State;

// Where a worker fetches an item from. Every search leaves the item's live list sorted nearest first.
public sealed partial class GlobalFunction
{
    /// <summary>Whether workers bring their haul to this kind. Converters and the iron mine store, but are no camps.</summary>
    public static bool BuildIsWarehouse(BuildFunType function) =>
        function is BuildFunType.WareHouse or BuildFunType.QuaryBuild;

    /// <summary>The nearest building that holds the whole amount and does not burn.</summary>
    public static (bool Found, ISaveResBuildable? Store) GetCanGetWareHouse(int itemId, int amount, Vector3 position)
    {
        foreach (var store in NearestFirst(itemId, position))
        {
            if (store.g_CurrSaveNum >= amount && !store.IsFire)
                return (true, store);
        }
        return (false, null);
    }

    /// <summary>The building with the most stock that does not burn; the nearest among equals.</summary>
    public static (bool Found, ISaveResBuildable? Store) GetCanGetWareHouse(int itemId, Vector3 position)
    {
        ISaveResBuildable? best = null;
        foreach (var store in NearestFirst(itemId, position))
        {
            if (store.g_CurrSaveNum > (best?.g_CurrSaveNum ?? 0) && !store.IsFire)
                best = store;
        }
        return (best is not null, best);
    }

    /// <summary>The nearest building that holds the whole amount, burning or not.</summary>
    public static bool GetCanGetWareHouse(
        int itemId,
        int amount,
        Vector3 position,
        [NotNullWhen(true)] out ISaveResBuildable? store
    )
    {
        store = NearestFirst(itemId, position).Find(candidate => candidate.g_CurrSaveNum >= amount);
        return store is not null;
    }

    /// <summary>An insertion sort: stable, and free of allocation for the handful of buildings that an item has.</summary>
    private static List<ISaveResBuildable> NearestFirst(int itemId, Vector3 position)
    {
        var stores = GetAllWareHouse(itemId);
        for (var i = 1; i < stores.Count; i++)
        {
            for (var j = i; j > 0 && Distance(stores[j - 1]) > Distance(stores[j]); j--)
                (stores[j - 1], stores[j]) = (stores[j], stores[j - 1]);
        }
        return stores;

        float Distance(ISaveResBuildable store) => Vector3.Distance(position, store.g_BuildingBase.Node.Position);
    }
}
