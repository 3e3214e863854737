using System.Text.Json;

namespace Beaconshore.Engine.Storage;

/// <summary>JSON over public fields and properties. Names are case-sensitive, and the written text is plain ASCII.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    /// <exception cref="JsonException">The text is not the JSON form of a T.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// Does what the reader's first use would otherwise do: tens of milliseconds of setting itself up, which another
    /// thread can spend while the game is busy with something else.
    /// </summary>
    public static void WarmUp() => Read<Dictionary<string, string[]>>("""{"warm":["up"]}""");

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);
}
