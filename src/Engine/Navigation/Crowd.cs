namespace Beaconshore.Engine.Navigation;

/// <summary>Where all agents stood at the start of the frame, hashed by place, so that each can step round its neighbours.</summary>
internal sealed class Crowd
{
    /// <summary>Agents nearer than this give way to each other.</summary>
    private const float PersonalSpace = 0.7f;

    private const int BucketsPerSide = 64;
    private const int Nobody = -1;

    private readonly int[] _firstInBucket = new int[BucketsPerSide * BucketsPerSide];
    private readonly List<Member> _members = new(256);

    public void Clear()
    {
        Array.Fill(_firstInBucket, Nobody);
        _members.Clear();
    }

    public void Add(NavAgent agent, Vector3 position)
    {
        ref var first = ref _firstInBucket[Bucket(Slot(position.X), Slot(position.Z))];
        _members.Add(new Member(agent, position, first));
        first = _members.Count - 1;
    }

    /// <summary>How much a walker wants to step to its right (up to 1) or its left (down to -1).</summary>
    public float Sidestep(NavAgent walker, Vector3 position, Vector3 heading)
    {
        var right = Vector3.Cross(Vector3.UnitY, heading);
        var urge = 0f;
        for (int x = Slot(position.X) - 1, lastX = x + 2; x <= lastX; x++)
        {
            for (int z = Slot(position.Z) - 1, lastZ = z + 2; z <= lastZ; z++)
            {
                for (var index = _firstInBucket[Bucket(x, z)]; index != Nobody; index = _members[index].Next)
                {
                    var (other, place, _) = _members[index];
                    var offset = (place - position) with { Y = 0 };
                    var closeness = 1 - offset.Length() / PersonalSpace;
                    if (other == walker || closeness <= 0 || other.AvoidancePriority > walker.AvoidancePriority)
                        continue;
                    urge += closeness * SideToPass(Vector3.Dot(offset, heading), Vector3.Dot(offset, right));
                }
            }
        }
        return Math.Clamp(3 * urge, -1, 1);
    }

    // Nobody makes way for those behind. Everyone passes on the right what is dead ahead, so two who meet agree.
    private static float SideToPass(float ahead, float toTheRight) =>
        ahead < -0.1f ? 0
        : toTheRight > 0.01f ? -1
        : 1;

    private static int Slot(float coordinate) => (int)MathF.Floor(coordinate / PersonalSpace);

    private static int Bucket(int x, int z) => (x & BucketsPerSide - 1) * BucketsPerSide + (z & BucketsPerSide - 1);

    private readonly record struct Member(NavAgent Agent, Vector3 Position, int Next);
}
