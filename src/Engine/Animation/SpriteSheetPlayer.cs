namespace Beaconshore.Engine.Animation;

/// <summary>Plays the rows of its image's sprite from the top down, as the properties of a material say.</summary>
public sealed class SpriteSheetPlayer : Widget
{
    public const string RowCount = "_RowCount";

    /// <summary>Rows a second.</summary>
    public const string Speed = "_Speed";

    /// <summary>1 holds the present row.</summary>
    public const string Pause = "_Pause";

    /// <summary>1 goes back to the first row and stays there.</summary>
    public const string Stop = "_Stop";

    private SheetRows _rows;

    public Material Material { get; set; } = new("sprite sheet");

    protected override void OnAfterFrame()
    {
        int rows = _rows.Step(Material, Time.Delta);
        var image = Node.Require<Image>();
        image.TileSize = Rect.Size * new Vector2(1, rows);
        image.TextureOffset = new(0, -(float)_rows.Row / rows);
    }
}

/// <summary>The row of a sheet that shows, stepped by the properties of <see cref="SpriteSheetPlayer"/> on a material.</summary>
public struct SheetRows
{
    private float _row;

    /// <summary>From 0 at the top.</summary>
    public readonly int Row => (int)_row;

    /// <summary>Moves on by <paramref name="delta"/> seconds, and answers how many rows the sheet has.</summary>
    public int Step(Material material, float delta)
    {
        int rows = Math.Max(1, material.GetInt(SpriteSheetPlayer.RowCount));
        if (material.GetInt(SpriteSheetPlayer.Stop) != 0)
            _row = 0;
        else if (material.GetInt(SpriteSheetPlayer.Pause) == 0)
            _row = (_row + material.GetFloat(SpriteSheetPlayer.Speed) * delta) % rows;
        // A sheet that lost rows, or runs backwards, still shows one of its own.
        if (_row < 0 || _row >= rows)
            _row = (_row % rows + rows) % rows;
        return rows;
    }
}
