namespace Beaconshore.Bake.Checks;

/// <summary>Every item has its pictures: panels show them in many sizes, and a missing one is a blank.</summary>
internal sealed class ItemCheck : ContentCheck
{
    // The item pictures are drawn once, in this folder, and lent to the other bundles under the same names.
    private const string PictureFolder = "icons/Props";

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
        var pictures = Directory
            .EnumerateFiles(Path.Combine(Data.Folder, PictureFolder), "*.svg")
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet();
        foreach (var item in Rows<PZBMainRes_PropertyBase>())
        {
            Require(item, pictures.Contains(item.Iocn), $"must name a picture in {PictureFolder}");
            Require(item, pictures.Contains(item.BigIocn), $"must name a picture in {PictureFolder}");
            Require(item, pictures.Contains(item.taskIcon), $"must name a picture in {PictureFolder}");
        }
    }
}
