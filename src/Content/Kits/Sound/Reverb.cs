namespace Beaconshore.Content.Kits;

/// <summary>A soft room: four delay lines that feed one another and lose their highs on the way.</summary>
internal sealed class Reverb
{
    private const float Brightness = 0.45f;

    private static readonly float[] DelaySeconds = [0.0317f, 0.0431f, 0.0593f, 0.0773f];

    private readonly float[][] _lines;
    private readonly Vector4 _feedback;
    private Vector4 _smoothed;
    private int _position;

    /// <param name="variant">Each variant is a slightly different room, which widens a stereo pair.</param>
    public Reverb(int rate, float ringSeconds, int variant)
    {
        _lines = [.. DelaySeconds.Select(seconds => new float[(int)(seconds * (1 + 0.071f * variant) * rate)])];
        _feedback = new Vector4([.. _lines.Select(line => MathF.Pow(0.001f, line.Length / (ringSeconds * rate)))]);
    }

    public void AddTo(float[] samples, float amount)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] += amount * Next(samples[i]);
    }

    /// <summary>Takes the next sample, and answers what the room gives back.</summary>
    public float Next(float input)
    {
        var heard = new Vector4(Slot(0), Slot(1), Slot(2), Slot(3));
        _smoothed = Vector4.Lerp(_smoothed, heard, Brightness);
        var echo = _smoothed * _feedback;
        var scattered = echo - new Vector4(Vector4.Sum(echo) / 2);
        for (var line = 0; line < _lines.Length; line++)
            Slot(line) = scattered[line] + input / 2;
        _position++;
        return (heard.X - heard.Y + heard.Z - heard.W) / 2;
    }

    private ref float Slot(int line) => ref _lines[line][_position % _lines[line].Length];
}
