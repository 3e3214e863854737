namespace Beaconshore.Ui.Hud;

/// <summary>Controls a sprite sheet whose rows are played by its material.</summary>
public static class SequenceFrameAnimation
{
    public static void PlayUISecqueAnimation(Image image, int rowCount, float speed) =>
        PlayUISecqueAnimation(image.Node.GetOrAddComponent<SpriteSheetPlayer>().Material, rowCount, speed);

    public static void PlayUISecqueAnimation(Renderer renderer, int rowCount, float speed) =>
        PlayUISecqueAnimation(SheetOf(renderer), rowCount, speed);

    public static void PlayUISecqueAnimation(Material material, int rowCount, float speed)
    {
        material.SetFloat(SpriteSheetPlayer.RowCount, rowCount);
        material.SetFloat(SpriteSheetPlayer.Speed, speed);
    }

    public static void PauseUISecqueAnimation(Renderer renderer) => PauseUISecqueAnimation(SheetOf(renderer));

    public static void PauseUISecqueAnimation(Material material) => material.SetInt(SpriteSheetPlayer.Pause, 1);

    /// <summary>Ends a pause, but not a stop.</summary>
    public static void ResumeUISecqueAnimation(Renderer renderer) =>
        SheetOf(renderer).SetInt(SpriteSheetPlayer.Pause, 0);

    public static void ResumeUISecqueAnimation(Material material)
    {
        material.SetInt(SpriteSheetPlayer.Stop, 0);
        material.SetInt(SpriteSheetPlayer.Pause, 0);
    }

    public static void StopUISecqueAnimation(Renderer renderer) => SheetOf(renderer).SetInt(SpriteSheetPlayer.Stop, 1);

    public static void StopUISecqueAnimation(Material material)
    {
        PauseUISecqueAnimation(material);
        material.SetInt(SpriteSheetPlayer.Stop, 1);
    }

    /// <summary>The renderer's own material, with a player on its node that shows the rows it asks for.</summary>
    private static Material SheetOf(Renderer renderer)
    {
        renderer.Node.GetOrAddComponent<ModelSheetPlayer>();
        return renderer.Material;
    }
}
