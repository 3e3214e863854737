namespace Beaconshore.Content.Workers;

/// <summary>
/// The heads in the portraits of workers: for each trade, each of the survivors' five looks at each body level, dressed
/// as the game dresses the walking figure, so that a worker's portrait is the worker's own.
/// </summary>
internal static class WorkerPortraits
{
    private const int Looks = 5;
    private const int Bodies = 2;
    private const float Size = 96;

    /// <summary>Adds the portraits of a trade that <see cref="WorkerLook.Of(Costume, Costume?)"/> dresses.</summary>
    public static void Add(AssetCatalog catalog, string template, Costume costume, Costume? better = null)
    {
        for (int look = 1; look <= Looks; look++)
        for (int body = 1; body <= Bodies; body++)
        {
            var (face, level) = (look, body);
            catalog.AddSprite(
                BuildWorkerItem.PortraitBundle,
                BuildWorkerItem.PortraitName(template, look, body),
                new(Size),
                Person.Bust(() => Dressed(WorkerLook.Of(costume, better), face, level), Physique.Worker, Hat(costume))
            );
        }
    }

    /// <summary>Shows the parts and puts on the colours that a look id and a body level give the figure.</summary>
    private static Figure Dressed(Figure figure, int look, int body)
    {
        var row = PZBPlayerMode_DataGetter.GetDataByID(look);
        ShowOnly(figure.Bodies, body - 1);
        ShowOnly(figure.Heads, row.headindex);
        var hair = Math.Min(row.headindex, figure.Headgear.ChildCount - 1);
        for (int i = 0; i < figure.Headgear.ChildCount; i++)
            figure.Headgear.Child(i).ActiveSelf = i == 0 || i == hair;

        Dye(figure.Bodies, row.skin);
        Dye(figure.Heads, row.head);
        Dye(figure.Headgear, row.hair);
        Wardrobe.Dress(figure.Root, look, body);
        return figure;
    }

    private static void ShowOnly(Node group, int shown)
    {
        shown = Math.Min(shown, group.ChildCount - 1);
        for (int i = 0; i < group.ChildCount; i++)
            group.Child(i).ActiveSelf = i == shown;
    }

    private static void Dye(Node group, string material)
    {
        if (AssetStore.LoadResource<Material>(AIMode.MaterialFolder + material) is not { } dye)
            return;
        for (int i = 0; i < group.ChildCount; i++)
            group.Child(i).Require<Renderer>().SharedMaterial = dye;
    }

    private static Hat Hat(Costume costume) => costume.Hat?.Hat ?? Kits.Hat.None;
}
