using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Combat;

/// <summary>The panel of the raids, which stays open from the first morning on which they are unlocked.</summary>
internal sealed class RaidPanel : IContentSet
{
    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(
            nameof(MonsterInbreakPanel),
            () =>
                new MonsterInbreakPanel { uiLevel = UILevel.Bottom, oftenShow = true }
                    .FullScreen()
                    .Node
        );
}
