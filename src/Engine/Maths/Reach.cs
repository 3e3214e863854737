namespace Beaconshore.Engine.Maths;

/// <summary>
/// The box of some points, grown by a distance: a point outside it is farther than that from every one of them, which is
/// cheaper to tell than the distances themselves.
/// </summary>
public readonly record struct Reach(Vector3 Low, Vector3 High)
{
    /// <summary>Room beyond the distance, far more than rounding could ever need.</summary>
    private const float Slack = 0.1f;

    /// <summary>Holds no point.</summary>
    public static Reach None { get; } = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>Grown to hold the points within the distance of one more. A point that is not finite is near nothing.</summary>
    public Reach With(Vector3 point, float distance)
    {
        if (!float.IsFinite(point.X + point.Y + point.Z))
            return this;
        var grown = new Vector3(distance + Slack);
        return new(Vector3.Min(Low, point - grown), Vector3.Max(High, point + grown));
    }

    public bool Holds(Vector3 point) => !Vector3.LessThanAny(point, Low) && !Vector3.GreaterThanAny(point, High);
}
