/*
 * Thin typed access over Settings: numbers and strings pass straight through, while a bool is kept
 * as the integer 1 or 0.
 */
namespace Vornix;

/// <summary>Typed access to the settings store. Progress is never kept there.</summary>
public static class PlayerPrefsbHelp
{
    public static void SetBool(string key, bool value) => Settings.Set(key, value ? 1 : 0);

    public static void SetInt(string key, int value) => Settings.Set(key, value);

    public static void SetFloat(string key, float value) => Settings.Set(key, value);

    public static void SetString(string key, string value) => Settings.Set(key, value);

    /// <summary>
    /// Looks for the key first, so the fallback answers only for an absent one; a stored 2 reads as
    /// false.
    /// </summary>
    public static bool GetBool(string key, bool fallback = false) =>
        Settings.Has(key) ? Settings.GetInt(key) == 1 : fallback;

    public static int GetInt(string key, int fallback = 0) => Settings.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Settings.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Settings.GetText(key, fallback);
}
