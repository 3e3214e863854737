namespace Beaconshore.Ui.Hud;

/// <summary>Steps that the display and its panels share.</summary>
public static class HudControls
{
    /// <summary>Adds a listener that plays the click sound and then acts.</summary>
    public static void OnClick(this Button button, Action action) =>
        button.Clicked.Add(() =>
        {
            MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            action();
        });

    /// <summary>
    /// Toasts a named text, written anew in the chosen language whenever it changes; an argument that is itself a text,
    /// as a building's name, is looked up in it each time too.
    /// </summary>
    public static void Toast(TextRef text, params object?[] args) =>
        GlobalFunction.ShowGameTip(() => LanguageMgr.GetNewTranstion(text, Array.ConvertAll(args, Named)));

    private static object? Named(object? argument) =>
        argument switch
        {
            TextRef name => LanguageMgr.GetNewTranstion(name),
            int[] pair => LanguageMgr.GetNewTranstion(pair),
            _ => argument,
        };
}
