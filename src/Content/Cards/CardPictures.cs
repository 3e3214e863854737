using Beaconshore.Content.Workers;

namespace Beaconshore.Content.Cards;

/// <summary>The heroes' portraits, taken of their models, and the signs of their skills.</summary>
internal sealed class CardPictures : IContentSet
{
    public void Register(AssetCatalog catalog)
    {
        foreach (var (name, person) in HeroLooks.All)
        {
            var key = string.Concat(
                    name.Select((letter, i) => i > 0 && char.IsUpper(letter) ? $"_{letter}" : $"{letter}")
                )
                .ToLowerInvariant();
            catalog.AddSprite(StaticValue.RoleIconABName, $"card_{key}", new(256), person.Portrait());
            catalog.Add(StaticValue.RoleSkillIconABName, $"skill_{key}", () => Glyphs.Star.Renamed($"skill_{key}"));
        }
    }
}
