using System.Runtime.CompilerServices;

namespace Vornix;

/// <summary>An interpolated log line that is put together only in the Debug model, and costs nothing otherwise.</summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    private DefaultInterpolatedStringHandler _text;

    public DebugLine(int literalLength, int formattedCount, out bool isWanted)
    {
        isWanted = GameConfig.IsDebugModel;
        if (isWanted)
            _text = new(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) =>
        _text.AppendFormatted(value, alignment, format);

    internal string Finish() => _text.ToStringAndClear();
}
