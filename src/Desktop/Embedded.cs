/*
 * Reads a manifest resource whole on each call, as bytes or UTF-8 text.
 */
namespace Beaconshore.Desktop;

/// <summary>Files compiled into the program, found by file name.</summary>
internal static class Embedded
{
    public static string Text(string name) => System.Text.Encoding.UTF8.GetString(Bytes(name));

    public static byte[] Bytes(string name)
    {
        // The lookup is case-sensitive and gives null for an unknown name.
        using var stream =
            typeof(Embedded).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
