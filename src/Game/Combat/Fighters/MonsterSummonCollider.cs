namespace Beaconshore.Combat;

/// <summary>A zone on whose far side a leader calls for help, if no blow has made him do so yet.</summary>
public sealed class MonsterSummonCollider : Component
{
    protected override void OnCreate() => Node.Require<Trigger>().Exited += OnLeft;

    private static void OnLeft(Collider body)
    {
        if (body.Node.Tag == nameof(TagType.Monster) && body.Node.GetComponent<MonsterBase>() is { begin: true } raider)
            raider.Summon();
    }
}
