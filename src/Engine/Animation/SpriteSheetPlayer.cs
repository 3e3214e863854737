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

    private float _row;

    public Material Material { get; set; } = new("sprite sheet");

    protected override void OnAfterFrame()
    {
        int rows = Math.Max(1, Material.GetInt(RowCount));
        if (Material.GetInt(Stop) != 0)
            _row = 0;
        else if (Material.GetInt(Pause) == 0)
            _row = (_row + Material.GetFloat(Speed) * Time.Delta) % rows;

        var image = Node.Require<Image>();
        image.TileSize = Rect.Size * new Vector2(1, rows);
        image.TextureOffset = new(0, -MathF.Floor(_row) / rows);
    }
}
