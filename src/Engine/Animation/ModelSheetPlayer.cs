namespace Beaconshore.Engine.Animation;

/// <summary>
/// Plays the rows of the texture of its node's renderer from the top down, as the renderer's own material says (see
/// <see cref="SpriteSheetPlayer"/> for the properties). It shows one row by setting the material's
/// <see cref="MaterialKeys.MainTextureWindow"/>.
/// </summary>
public sealed class ModelSheetPlayer : Component
{
    private SheetRows _rows;

    /// <summary>From 0 at the top.</summary>
    public int Row => _rows.Row;

    protected override void OnAfterFrame()
    {
        var material = Node.Require<Renderer>().Material;
        int rows = _rows.Step(material, Time.Delta);
        material.SetVector(MaterialKeys.MainTextureWindow, new Vector4(1, 1f / rows, 0, (float)Row / rows));
    }
}
