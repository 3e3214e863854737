namespace Beaconshore.Engine.Navigation;

/// <summary>Where all agents stood at the start of the frame, hashed by place, so that each can step round its neighbours.</summary>
internal sealed class Crowd
{
    /// <summary>Agents nearer than this give way to each other.</summary>
    private const float PersonalSpace = 0.9f;

    private const float BodyWidth = 0.45f;
    private const float InLine = 0.01f;

    /// <summary>How weakly walkers abreast drift apart. Any stronger, and two whose ways cross could never get past.</summary>
    private const float Drift = 0.12f;

    private const int BucketsPerSide = 64;
    private const int Nobody = -1;

    private readonly int[] _firstInBucket = NewBuckets();
    private readonly List<Member> _members = new(256);

    private static int[] NewBuckets()
    {
        var buckets = new int[BucketsPerSide * BucketsPerSide];
        Array.Fill(buckets, Nobody);
        return buckets;
    }

    /// <summary>
    /// Empties only the buckets that the members were put in: a crowd of a hundred fills a few dozen of the 4,096, and
    /// filling them all was a tenth of navigation's frame.
    /// </summary>
    public void Clear()
    {
        foreach (var member in _members)
            _firstInBucket[member.Bucket] = Nobody;
        _members.Clear();
    }

    public void Add(NavAgent agent, Vector3 position)
    {
        var bucket = Bucket(Slot(position.X), Slot(position.Z));
        ref var first = ref _firstInBucket[bucket];
        _members.Add(new Member(agent, position, first, bucket));
        first = _members.Count - 1;
    }

    /// <summary>How much a walker wants to step to its right (up to 1) or its left (down to -1).</summary>
    public float Sidestep(NavAgent walker, Vector3 position, Vector3 heading)
    {
        var urge = 0f;
        for (int x = Slot(position.X) - 1, lastX = x + 2; x <= lastX; x++)
        {
            for (int z = Slot(position.Z) - 1, lastZ = z + 2; z <= lastZ; z++)
                urge += UrgeFromBucket(Bucket(x, z), walker, position, heading);
        }
        return Math.Clamp(urge, -1, 1);
    }

    private float UrgeFromBucket(int bucket, NavAgent walker, Vector3 position, Vector3 heading)
    {
        var right = Vector3.Cross(Vector3.Up, heading);
        var urge = 0f;
        var isBeforeWalker = true;
        for (var index = _firstInBucket[bucket]; index != Nobody; index = _members[index].Next)
        {
            var (other, place, _, _) = _members[index];
            var offset = (place - position).WithY(0);
            var distance = offset.Length();
            isBeforeWalker &= other != walker;
            if (other == walker || distance >= PersonalSpace || other.AvoidancePriority > walker.AvoidancePriority)
                continue;

            // What is dead ahead is passed on the right, so two who meet agree. Two in one spot part by their order.
            var aside = Vector3.Dot(offset, right);
            var isInLine = MathF.Abs(aside) < InLine;
            var away = isInLine ? 1 : -MathF.Sign(aside);
            if (Vector3.Dot(offset, heading) > BodyWidth / 2)
                urge += away * 3 * (1 - distance / PersonalSpace);
            else if (distance < BodyWidth)
                urge += (isInLine && isBeforeWalker ? -1 : away) * Drift;
        }
        return urge;
    }

    private static int Slot(float coordinate) => (int)MathF.Floor(coordinate / PersonalSpace);

    private static int Bucket(int x, int z) => (x & BucketsPerSide - 1) * BucketsPerSide + (z & BucketsPerSide - 1);

    private readonly record struct Member(NavAgent Agent, Vector3 Position, int Next, int Bucket);
}
