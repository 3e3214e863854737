namespace Beaconshore.Engine.Particles;

/// <summary>A tapering streak along the way that its node has come. Left standing, it fades away by itself.</summary>
public sealed class Trail : ParticleSource
{
    private const int MostPoints = 48;

    /// <summary>Streaks are soft at their ends, so each reaches over its neighbours to make one even band.</summary>
    private const float Overlap = .8f;

    private readonly List<(Vector3 Place, double Time)> _points = new(MostPoints);

    public Color Color { get; set; } = Color.White;
    public bool Additive { get; set; }
    public float Width { get; set; } = .15f;

    /// <summary>How long each point of the way stays in sight.</summary>
    public float Seconds { get; set; } = .3f;

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear() => _points.Clear();

    internal override void Collect(QuadBuffer quads)
    {
        for (int i = 1; i < _points.Count; i++)
        {
            var (from, (to, time)) = (_points[i - 1].Place, _points[i]);
            float left = 1 - (float)(Time.Game - time) / Seconds;
            if (left <= 0)
                continue;
            var across = quads.Along(to - from).Right * Width * left / 2;
            quads.Add(
                new(
                    (from + to) / 2,
                    across,
                    (to - from) * Overlap,
                    Color.WithAlpha(Color.A * left),
                    ParticleShape.Streak,
                    Additive,
                    Glows: Additive
                )
            );
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        if (_points is [.., var last] && last.Place == Node.Position)
            return;
        if (_points.Count == MostPoints)
            _points.RemoveAt(0);
        _points.Add((Node.Position, Time.Game));
    }
}
