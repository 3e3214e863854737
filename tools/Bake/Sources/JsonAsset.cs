using System.Text.Encodings.Web;
using System.Text.Json;

namespace Beaconshore.Bake.Sources;

/// <summary>A JSON text that the game loads by name.</summary>
internal sealed record JsonAsset(string Name, string Text)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonAsset Of(string stem, object value) =>
        new($"{stem}_JsonData", JsonSerializer.Serialize(value, Format));
}
