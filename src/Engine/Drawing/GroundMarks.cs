namespace Beaconshore.Engine.Drawing;

/// <summary>Marks the ground under its node while it is active. A mesh can also carry its own accents.</summary>
public sealed class GroundMarks : StageComponent
{
    private const float PathStep = .3f;

    public List<Accent> Accents { get; } = [];

    public GroundMarks Contact(float radius, Vector3 at = default) => Add(AccentKind.Contact, at, radius);

    public GroundMarks Wear(float radius, Vector3 at = default) => Add(AccentKind.Wear, at, radius);

    /// <summary>Treads a path through the given points.</summary>
    public GroundMarks Path(float width, params ReadOnlySpan<Vector3> points)
    {
        for (int leg = 1; leg < points.Length; leg++)
        {
            int steps = 1 + (int)(Vector3.Distance(points[leg - 1], points[leg]) / (width * PathStep));
            for (int step = 0; step <= steps; step++)
                Wear(width * .7f, Vector3.Lerp(points[leg - 1], points[leg], (float)step / steps));
        }
        return this;
    }

    private GroundMarks Add(AccentKind kind, Vector3 at, float radius)
    {
        Accents.Add(new Accent(kind, at, radius));
        return this;
    }
}
