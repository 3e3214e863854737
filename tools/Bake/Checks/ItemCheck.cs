namespace Beaconshore.Bake.Checks;

/// <summary>Every item keeps the type by which workers find it. Its pictures are the <see cref="AssetCheck"/>'s.</summary>
internal sealed class ItemCheck : ContentCheck
{
    /// <summary>Workers look for a material's wild nodes and stores by its type.</summary>
    private static readonly Dictionary<int, int> Types = new()
    {
        [StaticValue.WoodPropID] = 1,
        [StaticValue.StonePropID] = 3,
        [5] = 4,
        [6] = 7,
        [StaticValue.AdvancedIronPropID] = 8,
        [StaticValue.MushroomPropID] = 6,
        [StaticValue.AdvancedCoalPropID] = 9,
    };

    protected override void Run()
    {
        foreach (var (id, type) in Types.Where(pair => Has<PZBMainRes_PropertyBase>(pair.Key)))
        {
            var item = Row<PZBMainRes_PropertyBase>(id);
            Require(item, item.type == type, $"must be {type}: workers find this item's nodes and stores by it");
        }
    }
}
