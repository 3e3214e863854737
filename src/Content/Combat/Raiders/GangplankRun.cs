using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Combat;

/// <summary>
/// A raider starts on the jetty. His model is shown running down from the deck, and catches up with him in a moment.
/// </summary>
internal sealed class GangplankRun(MonsterBase raider, Node marks) : Component
{
    // The top and the foot of the plank, from the landing, and the deck behind the top where the run starts.
    private static readonly float DeckHeight = Mooring.Hinge.Y + .03f;
    private static readonly float DeckZ = Places.Port.Z + Mooring.Hinge.X - Places.Landing.Z;
    private static readonly float FootZ = Places.Port.Z + Mooring.Foot - Places.Landing.Z;
    private static readonly float StartZ = DeckZ - .65f;

    /// <summary>The run down takes about four tenths of a second a metre.</summary>
    private static readonly float Seconds = -StartZ * .42f;

    private float _left;
    private float _height;

    protected override void OnEnable()
    {
        var hasJustLanded = raider.begin && (Node.Position - Places.Landing).XZ.Length() < MonsterBase.ArrivalDistance;
        (_left, marks.LocalPosition) = (hasJustLanded ? Seconds : 0, Vector3.Zero);
        _height = hasJustLanded ? raider.monster_model.LocalPosition.Y : 0;
    }

    protected override void OnAfterFrame()
    {
        if (_left <= 0)
            return;
        _left = Math.Max(0, _left - Time.Delta);
        var shown = Node.Position + Vector3.Forward * (StartZ * _left / Seconds);
        var climb = _left > 0 ? Numbers.InverseLerp(FootZ, DeckZ, shown.Z - Places.Landing.Z) : 0;
        marks.Position = shown + Up(climb * DeckHeight);
        raider.monster_model.Position = marks.Position + Up(_height);
    }
}
