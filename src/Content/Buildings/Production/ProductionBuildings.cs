using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Buildings;

/// <summary>The kinds that make goods, and the widgets over their plots.</summary>
internal sealed class ProductionBuildings : IContentSet
{
    /// <summary>
    /// A plot's gain, on the building's own canvas: at the first zoom, its figures stand 16 pixels high in a wide window
    /// of <see cref="Widgets.ReadableHeight"/> and in any lower one.
    /// </summary>
    private const float GainFont = 60;

    public void Register(AssetCatalog catalog)
    {
        Canteen.Model.Register(catalog, Canteen.Build);
        Cropland.Model.Register(catalog, Cropland.Build);
        MushroomFarm.Model.Register(catalog, MushroomFarm.Build);
        FishingHut.Model.Register(catalog, FishingHut.Build);
        IronMine.Model.Register(catalog, IronMine.Build);
        Smelter.Model.Register(catalog, Smelter.Build);
        Sawmill.Model.Register(catalog, Sawmill.Build);
        CoalKiln.Model.Register(catalog, () => CoalKiln.Model.Build(new CoalBuildInfo()));
        catalog.AddTemplate("WorkerCircle", Circle);
        catalog.AddTemplate("WorkerFlyRes", Gain);
    }

    private static Node Circle() =>
        ProgressRing(
                out _,
                96,
                Icon(Frames.Disc, 68).Tint(Theme.Cream).Pin(Align.Centre),
                Icon(out var product, 56).Pin(Align.Centre)
            )
            .With(new ProductPicture(product));

    /// <summary>
    /// A plot's gain, which slides in along the screen's edge rather than be cut, and whose row hides while its plot is
    /// out of view.
    /// </summary>
    private static Node Gain()
    {
        var pop = new AddResPop();
        var row = Group(Icon(out pop.resImg, 84), Label(out pop.resCount).FontSize(GainFont).Light())
            .Gap(2)
            .With(new CanvasGroup());
        return Box(0, 0, row.Pin(Align.Centre))
            .Attach(out pop.canvasGroup)
            .With(pop, new WithinTheScreen(row, edgesOnly: true), new MakesWayForNotices());
    }

    /// <summary>Shows what the building makes.</summary>
    private sealed class ProductPicture(Image picture) : Component
    {
        protected override void OnEnable()
        {
            if (Node.GetComponentInParent<ProducerBuildInfo>() is { } kind)
                picture.Sprite = GlobalFunction.Ins.GetBigPropIcon(kind.HarvestResID);
        }
    }
}
