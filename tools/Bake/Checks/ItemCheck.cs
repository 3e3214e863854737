namespace Beaconshore.Bake.Checks;

/// <summary>Every item has its pictures: panels show them in many sizes, and a missing one is a blank.</summary>
internal sealed class ItemCheck : ContentCheck
{
    // The item pictures are drawn once, in this folder, and lent to the other bundles under the same names.
    private const string PictureFolder = "icons/Props";

    protected override void Run()
    {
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
