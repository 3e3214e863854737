/*
 * Finds the sprites that the patterns name and shows them page by page. Play gathers the matches,
 * cuts them into chunks, and for each chunk has Arrange build a sheet, looks at it and destroys it
 * before the next, so that two pages don't overlap. The grid is fitted to each chunk, so a shorter
 * last page may show its sprites larger.
 */
namespace Beaconshore.Playtest.Previews;

/// <summary>Sprites side by side: each large on a panel's cream, and as small as in the HUD on its dark glass.</summary>
internal sealed class SpriteSheet(string[] patterns, int perPage) : Sheet
{
    private const float SmallIcon = 56;

    private static readonly Vector2 CellShape = new(1.25f, 1.1f);

    public override void Play(Player player)
    {
        var sprites = patterns.SelectMany(Matching).ToList();
        player.Check(sprites.Count > 0, "a sprite matches");
        foreach (var page in sprites.Chunk(perPage))
        {
            var sheet = Arrange(page);
            player.Look("sprites");
            sheet.DestroyNow();
        }
    }

    private static IEnumerable<Sprite> Matching(string pattern)
    {
        // Cuts at the first slash, so the pattern after it may hold more of them; without a slash
        // the whole bundle is taken.
        string[] parts = pattern.Split('/', 2);
        var bundle =
            AssetStore.FindBundle(parts[0]) ?? throw new ScenarioFailure($"There is no bundle \"{parts[0]}\".");
        return bundle
            .LoadAll<Sprite>()
            .Where(sprite => parts.Length == 1 || PreviewCommand.Matches(parts[1], sprite.Name));
    }

    private static Node Arrange(Sprite[] sprites)
    {
        var grid = Grid(sprites.Length, CellShape);
        var cell = CellShape * Math.Min(360, Canvas.Size.Y / HeightToShow(grid * CellShape));
        // The square that is left beside the small icon and above the label. At the cap of 360 a
        // cell is 450 by 396, which leaves min(394, 362) - 10 = 352.
        var large = new Vector2(Math.Min(cell.X - SmallIcon, cell.Y - LabelHeight) - 10);
        var sheet = new Node("Sheet").With(new Canvas());
        foreach (var (index, sprite) in sprites.Index())
        {
            var middle = Cell(index, grid) * cell + new Vector2(0, LabelHeight / 2);
            var left = middle - new Vector2(SmallIcon / 2, 0);
            sheet.Add(
                Widget(new Image { Color = Color.Hex(0xF3E8CE) }, left, large + new Vector2(4)),
                Widget(new Image { Sprite = sprite, KeepAspect = true }, left, large),
                Widget(
                    new Image { Sprite = sprite, KeepAspect = true },
                    middle + new Vector2(large.X / 2 + 3, 0),
                    new Vector2(SmallIcon)
                ),
                Label(sprite.Name, middle - new Vector2(0, large.Y + LabelHeight) / 2, cell.X)
            );
        }
        return sheet.Enter();
    }
}
