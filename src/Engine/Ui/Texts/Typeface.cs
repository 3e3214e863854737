using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Beaconshore.Engine.Ui;

/// <summary>One weight of Inter: its TrueType file, for whoever paints it, and the advances that layout needs.</summary>
public sealed class Typeface
{
    /// <summary>The height of a capital, in ems.</summary>
    public const float CapHeight = 0.727f;

    private const float UnknownAdvance = 0.62f;
    private const int TableRecordsStart = 12;
    private const int TableRecordSize = 16;

    private static readonly Lazy<Dictionary<FontWeight, Typeface>> Faces = new(ReadPackage);

    private readonly Lazy<Dictionary<int, float>> _advances;

    private Typeface(ReadOnlyMemory<byte> rest)
    {
        File = rest;
        File = rest[..Tables().Max(table => table.Start + table.Length)];
        _advances = new(ReadAdvances);
    }

    /// <summary>The bytes of the TrueType file.</summary>
    public ReadOnlyMemory<byte> File { get; }

    public static Typeface Of(FontWeight weight) => Faces.Value[weight];

    /// <summary>Chinese, Japanese and Korean characters and full-width forms: one em wide, and lines break between them.</summary>
    public static bool IsWide(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0xD7A3) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF60) or >= 0x1F000;

    /// <summary>Whether Inter itself draws the character.</summary>
    public bool Has(int codePoint) => !IsWide(codePoint) && _advances.Value.ContainsKey(codePoint);

    /// <summary>How far the pen moves after a character, in ems.</summary>
    public float Advance(int codePoint)
    {
        if (IsWide(codePoint))
            return 1;
        if (_advances.Value.TryGetValue(codePoint, out var advance))
            return advance;
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.Control ? 0 : UnknownAdvance;
    }

    /// <summary>The font package stores its files uncompressed, and the first table of each is GDEF.</summary>
    private static Dictionary<FontWeight, Typeface> ReadPackage()
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream("inter.bin")!;
        var package = new byte[stream.Length];
        stream.ReadExactly(package);

        var faces = new Dictionary<FontWeight, Typeface>();
        for (int from = 0, found; (found = package.AsSpan(from).IndexOf("GDEF"u8)) >= 0; from += found + 4)
        {
            var file = package.AsMemory(from + found - TableRecordsStart);
            if (!file.Span.StartsWith<byte>([0, 1, 0, 0]))
                continue;
            var face = new Typeface(file);
            faces[(FontWeight)face.UInt16(face.Table("OS/2") + 4)] = face;
        }
        return faces;
    }

    private Dictionary<int, float> ReadAdvances()
    {
        float unitsPerEm = UInt16(Table("head") + 18);
        var lastMetric = UInt16(Table("hhea") + 34) - 1;
        var metrics = Table("hmtx");
        return CharacterMap()
            .ToDictionary(
                pair => pair.CodePoint,
                pair => UInt16(metrics + 4 * Math.Min(pair.Glyph, lastMetric)) / unitsPerEm
            );
    }

    /// <summary>Reads the character map of format 4, which covers the basic plane in segments.</summary>
    private IEnumerable<(int CodePoint, int Glyph)> CharacterMap()
    {
        var maps = Table("cmap");
        var map = Enumerable
            .Range(0, UInt16(maps + 2))
            .Select(index => maps + Int32(maps + 8 + 8 * index))
            .First(start => UInt16(start) == 4);
        var arrayBytes = UInt16(map + 6);
        for (var segment = 0; segment < arrayBytes; segment += 2)
        {
            var lastAt = map + 14 + segment;
            var firstAt = lastAt + arrayBytes + 2;
            var rangeAt = firstAt + 2 * arrayBytes;
            var (first, delta, range) = (UInt16(firstAt), UInt16(firstAt + arrayBytes), UInt16(rangeAt));
            for (var code = first; code <= UInt16(lastAt) && code < char.MaxValue; code++)
            {
                var index = range == 0 ? code : UInt16(rangeAt + range + 2 * (code - first));
                if (index != 0)
                    yield return (code, (ushort)(index + delta));
            }
        }
    }

    private IEnumerable<(string Tag, int Start, int Length)> Tables() =>
        Enumerable
            .Range(0, UInt16(4))
            .Select(index => TableRecordsStart + TableRecordSize * index)
            .Select(at => (Encoding.ASCII.GetString(File.Span.Slice(at, 4)), Int32(at + 8), Int32(at + 12)));

    private int Table(string tag) => Tables().First(table => table.Tag == tag).Start;

    private int UInt16(int at) => BinaryPrimitives.ReadUInt16BigEndian(File.Span[at..]);

    private int Int32(int at) => BinaryPrimitives.ReadInt32BigEndian(File.Span[at..]);
}
