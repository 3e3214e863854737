namespace Beaconshore.Content.Combat;

/// <summary>The goods that fly out of a building when it is robbed.</summary>
internal sealed class StolenGoods : IContentSet
{
    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(
            "DropItem",
            () =>
                new Node()
                    .With(new DropItem_Mont())
                    .Add(EffectKit.Chips(Palette.Plank.ToColor()).ToNode("Goods", Up(1.5f), scale: 2.5f))
        );
}
