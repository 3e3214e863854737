using System.Text.Json;

namespace Beaconshore.Bake.Sources;

/// <summary>A JSON text that the game loads by name.</summary>
internal sealed record JsonAsset(string Name, string Text)
{
    public static JsonAsset Of(string stem, object value) =>
        new($"{stem}_JsonData", JsonSerializer.Serialize(value, JsonSerializ.Format));
}
