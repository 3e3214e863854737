namespace Beaconshore.DevTools;

/// <summary>Keys that cheat. They count only in the Debug model, and not while a text is being typed.</summary>
public static class DeveloperKeys
{
    private static bool AreLive => GameConfig.IsDebugModel && !TextInput.AnyHasFocus;

    public static bool Pressed(Key key) => Keyboard.Pressed(key) && AreLive;

    public static bool Released(Key key) => Keyboard.Released(key) && AreLive;

    public static bool Held(Key key) => Keyboard.Held(key) && AreLive;
}
