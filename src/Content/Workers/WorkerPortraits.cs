namespace Beaconshore.Content.Workers;

/// <summary>
/// The heads in the portraits of workers: for each trade, each of the survivors' five looks at each body level, dressed
/// and each of its twins, as the game dresses the walking figure, so that a worker's portrait is the worker's own.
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
        for (int twin = 0; twin < AIMode.Twins; twin++)
        {
            var (face, level, which) = (look, body, twin);
            catalog.AddSprite(
                BuildWorkerItem.PortraitBundle,
                BuildWorkerItem.PortraitName(template, look, body, twin),
                new(Size),
                Person.Bust(
                    () => Dressed(WorkerLook.Of(costume, better), face, level, which),
                    Physique.Worker,
                    Hat(costume)
                )
            );
        }
    }

    /// <summary>Shows the parts and puts on the colours that a look id, its twin and a body level give the figure.</summary>
    private static Figure Dressed(Figure figure, int look, int body, int twin)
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
        Wardrobe.Dress(figure.Root, look, body, twin);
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
