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

    /// <summary>Toasts a named text.</summary>
    public static void Toast(TextRef text, params object?[] args) =>
        GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(text, args));
}
