namespace Beaconshore.Content.Combat;

/// <summary>The goods that spill from a building while raiders rob it.</summary>
internal sealed class TheftEffect : IContentSet
{
    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(
            "DropItem",
            () =>
                new Node()
                    .With(new DropItem_Mont())
                    .Add(EffectKit.Chips(Palette.Gold.ToColor()).ToNode("Goods", Up(2), scale: 2.5f))
        );
}
