using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Combat;

/// <summary>
/// How the raiders' ship lies in port off the jetty's end, and where its gangplank comes down on the boards, in metres of
/// the world from the ship's place, which faces along the shore with the jetty to its right. The ship's model and the
/// raiders' run down the plank both take their measures from here.
/// </summary>
internal static class Mooring
{
    /// <summary>
    /// The ship is drawn at this share of the size that its recipes give it: 8.6 m long, two fifths longer than the
    /// colony's beached boat, so that it reads as a raiders' ship rather than another boat. Larger, it lay behind the
    /// tasks' button of a wide window in the view that the sheet of a tower by the jetty frames, for it must lie far
    /// enough out to be seen clear of the jetty's boards: the frost folk's ship, whose spikes reach lowest, already at
    /// 1.05 of its size, where at its full size it keeps two pixels off that button.
    /// </summary>
    public const float Scale = 1f;

    /// <summary>
    /// How far ahead of its place the hull lies. The ship lies in port where it has come within a metre and a half of
    /// the port, and its hull lies behind that, with its waist off the jetty's end: its stern castle then stands clear of
    /// the jetty to the east, and its mast, which the camera sees leaning towards the land, clear of it to the west.
    /// </summary>
    public const float Ahead = -.75f;

    /// <summary>How far out from the jetty's end, to the ship's left, the hull lies.</summary>
    public const float Out = Places.HullStandoff;

    /// <summary>The gangplank's hinge on the rail, just aft of the mast: to the right of the ship's place, above the sea, and ahead of it.</summary>
    public static readonly Vector3 Hinge = V(1.3f * Scale - Out, 1.02f * Scale, .3f);

    /// <summary>How far to the right of the ship's place the plank's foot rests, on the jetty's last boards before the landing.</summary>
    public static readonly float Foot = Places.Landing.Z - .35f - Places.Port.Z;

    /// <summary>How high over the boards the middle of the plank's end lies, its rails and treads reaching down to them.</summary>
    private const float FootRise = .1f;

    /// <summary>The lowered plank's length, from the hinge to the boards.</summary>
    public static readonly float PlankLength = MathF.Sqrt(
        (Foot - Hinge.X) * (Foot - Hinge.X) + (Hinge.Y - FootRise) * (Hinge.Y - FootRise)
    );

    /// <summary>How many degrees below level the lowered plank slopes.</summary>
    public static readonly float PlankDip = float.RadiansToDegrees(MathF.Atan2(Hinge.Y - FootRise, Foot - Hinge.X));

    /// <summary>Where the hull lies from the ship's place.</summary>
    public static readonly Vector3 Berth = Vector3.Forward * Ahead + Vector3.Left * Out;
}
