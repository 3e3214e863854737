/*
 * Keeps string pairs in memory and mirrors them to a JSON file. The dictionary lives in a Store
 * fetched from the host on each access, and a new Store fills it from the file. Numbers pass
 * through text in the invariant culture both ways, so regional settings do not matter. Changes go
 * to the dictionary first and then through Flush, which writes the whole of it.
 */
using System.Globalization;
using System.Text.Json;

namespace Beaconshore.Engine.Storage;

/// <summary>A small key-value store in the data folder. Every change is written at once.</summary>
public static class Settings
{
    private const string FileName = "Settings.json";

    private static Dictionary<string, string> Values => Host.Get<Store>().Values;

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A key whose stored value is null also gets the fallback.
    /// </summary>
    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        Values[key] = value;
        Flush();
    }

    public static void Remove(string key)
    {
        if (Values.Remove(key))
            Flush();
    }

    public static void Clear()
    {
        Values.Clear();
        Flush();
    }

    /// <summary>
    /// A missing key and text that does not parse both end in the fallback: a stored "12" gives
    /// GetInt 12, while "0.5" gives it the fallback.
    /// </summary>
    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static void Flush()
    {
        try
        {
            // The text goes to a side file that then replaces the real one, so a write that breaks
            // off leaves the old settings in place.
            File.WriteAllText(FilePath + ".tmp", JsonSerializer.Serialize(Values));
            File.Move(FilePath + ".tmp", FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory, and the next Flush tries to write it with the rest.
            Log.Error($"The settings could not be written: {exception.Message}");
        }
    }

    private sealed class Store
    {
        public readonly Dictionary<string, string> Values = Read();

        private static Dictionary<string, string> Read()
        {
            try
            {
                return File.Exists(FilePath)
                    ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? []
                    : [];
            }
            catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException)
            {
                Log.Warning($"The settings could not be read and start empty: {exception.Message}");
                return [];
            }
        }
    }
}
