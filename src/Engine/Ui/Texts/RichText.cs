using System.Globalization;
using System.Text;

namespace Beaconshore.Engine.Ui;

/// <summary>A character with what the tags round it say; a value that no tag sets is null.</summary>
internal readonly record struct StyledCharacter(int CodePoint, Color? Color, float? Size);

/// <summary>Reads nested <c>color</c> and <c>size</c> tags. Anything else in angle brackets is plain text.</summary>
internal static class RichText
{
    private const int DeepestNesting = 16;

    /// <remarks>
    /// Written in capitals, a text keeps the letters that follow a figure as they stand, and a unit of time after a
    /// figure and a space, so that a unit reads as it does elsewhere: "UP TO 4h", "EVERY 30s", "UP TO 4 h".
    /// </remarks>
    public static void Parse(ReadOnlySpan<char> text, bool upperCase, List<StyledCharacter> into)
    {
        into.Clear();
        var colors = new TagStack<Color>(stackalloc Color?[DeepestNesting]);
        var sizes = new TagStack<float>(stackalloc float?[DeepestNesting]);
        while (!text.IsEmpty)
        {
            var tagEnd = text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && ReadTag(text[1..tagEnd], ref colors, ref sizes))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            into.Add(new(rune.Value, colors.Top, sizes.Top));
            text = text[length..];
        }
        if (upperCase)
            Capitalise(into);
    }

    private static void Capitalise(List<StyledCharacter> characters)
    {
        var keepsCase = false;
        for (var i = 0; i < characters.Count; i++)
        {
            var rune = new Rune(characters[i].CodePoint);
            if (!Rune.IsLetter(rune))
            {
                keepsCase = false;
                continue;
            }
            var before = i > 0 ? new Rune(characters[i - 1].CodePoint) : default;
            keepsCase =
                Rune.IsDigit(before) || (keepsCase && Rune.IsLetter(before)) || FigureUnits.StartsAt(characters, i);
            if (!keepsCase)
                characters[i] = characters[i] with { CodePoint = Rune.ToUpperInvariant(rune).Value };
        }
    }

    private static bool ReadTag(ReadOnlySpan<char> tag, ref TagStack<Color> colors, ref TagStack<float> sizes)
    {
        var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        if (tag is "/color")
            colors.Pop();
        else if (tag is "/size")
            sizes.Pop();
        else if (tag.StartsWith("color="))
            colors.Push(Color.TryParse(value, out var color) ? color : colors.Top);
        else if (tag.StartsWith("size="))
            sizes.Push(
                float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 ? size : sizes.Top
            );
        else
            return false;
        return true;
    }

    private ref struct TagStack<T>(Span<T?> values)
        where T : struct
    {
        private readonly Span<T?> _values = values;
        private int _depth;

        public readonly T? Top => _values[Math.Min(_depth, _values.Length - 1)];

        public void Push(T? value) => _values[Math.Min(++_depth, _values.Length - 1)] = value;

        public void Pop() => _depth = Math.Max(0, _depth - 1);
    }
}
