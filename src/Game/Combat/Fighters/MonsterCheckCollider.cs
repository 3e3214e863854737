namespace Beaconshore.Combat;

/// <summary>
/// The opponents near a fighter or a defence building. Each frame it tests one entry of each list for removal and
/// one candidate for addition, so it costs the same however many fight.
/// </summary>
public sealed class MonsterCheckCollider : Component
{
    public readonly List<MonsterBase> monsters = [];
    public readonly List<SoldierAi> SoldierList = [];
    public readonly List<GoldenSoldier> GoldenSoldList = [];

    /// <summary>Fierce animals near a soldier, in peace.</summary>
    public readonly List<Animal> animalList = [];

    public float radius;

    /// <summary>The owner; none for a building's scan.</summary>
    private MonsterBase? ai;

    /// <summary>The middle of the scan, when it is not the owner.</summary>
    private Node? lightBuild;
    private bool begin;

    // The cursors: those that remove, then those that add.
    private int checkIndex;
    private int checkIndex_golden;
    private int checkIndex2;
    private int index;
    private int index2;
    private int index3;

    public bool SeesRaiders => monsters.Count > 0;

    /// <summary>Starts a fighter's scan. The lists keep what they hold.</summary>
    public void OnInit(MonsterBase? owner, float scanRadius, Node? centre) =>
        (ai, radius, lightBuild, begin, index) = (owner, scanRadius, centre, true, 0);

    /// <summary>Starts a building's scan.</summary>
    public void OnInit(float scanRadius) => OnInit(owner: null, scanRadius, centre: null);

    public bool Lists(MonsterBase raider) => monsters.Contains(raider);

    /// <summary>The listed raider nearest to a point.</summary>
    public MonsterBase? NearestRaider(Vector3 point) => Nearest(monsters, point);

    /// <summary>The first of those that are nearest to a point.</summary>
    public static T? Nearest<T>(List<T> candidates, Vector3 point)
        where T : Component
    {
        (T? Choice, float Distance) best = (null, float.MaxValue);
        foreach (var candidate in candidates)
            if (point.DistanceTo(candidate.Node.Position) is var distance && distance < best.Distance)
                best = (candidate, distance);
        return best.Choice;
    }

    protected override void OnFrame()
    {
        if (!begin)
            return;

        if (!PlayerDataMgr.Ins.IsInvade())
            ScanInPeace();
        else if (ai is { IsRaider: true })
            ScanForDefenders();
        else if (ai is not { AiInfo.aiStype: AiStype.soldier })
            ScanForRaiders();
    }

    protected override void OnDisable() => begin = false;

    private static T? Next<T>(List<T> list, ref int cursor)
        where T : class
    {
        if (cursor >= list.Count)
            cursor = 0;
        return list.Count > 0 ? list[cursor++] : null;
    }

    private static void AddOnce<T>(List<T> list, T entry)
    {
        if (!list.Contains(entry))
            list.Add(entry);
    }

    private void ScanForRaiders()
    {
        // A companion goes on fearing the spot where a raider fell.
        Prune(monsters, ref checkIndex, keepsTheFallen: ai is { IsCompanion: true });
        if (GameMgr.Ins.gameBegin && Next(MonsterController.Ins.MonsterAiList, ref index) is { tree: null } raider)
            AddIfNear(monsters, raider);
    }

    private void ScanForDefenders()
    {
        Prune(SoldierList, ref checkIndex, keepsTheFallen: false);
        Prune(GoldenSoldList, ref checkIndex_golden, keepsTheFallen: false);
        AddIfNear(SoldierList, Next(MonsterController.Ins.allSoldier, ref index));
        AddIfNear(GoldenSoldList, Next(MonsterController.Ins.goldenSoldierList, ref index3));
    }

    private void ScanInPeace()
    {
        monsters.Clear();
        SoldierList.Clear();
        GoldenSoldList.Clear();
        if (ai is not { IsSoldier: true } || !GameMgr.Ins.gameBegin)
            return;

        if (Next(GlobalFunction.AnimalsList(), ref index2) is { PZBAnimal.strikeAttack: 1 } animal && IsThreat(animal))
            AddOnce(animalList, animal);
        if (Next(animalList, ref checkIndex2) is { } listed && !IsThreat(listed))
            animalList.Remove(listed);
    }

    private void Prune<T>(List<T> list, ref int cursor, bool keepsTheFallen)
        where T : MonsterBase
    {
        if (Next(list, ref cursor) is { } fighter && !(IsNear(fighter) && (fighter.begin || keepsTheFallen)))
            list.Remove(fighter);
    }

    private void AddIfNear<T>(List<T> list, T? fighter)
        where T : MonsterBase
    {
        if (fighter is { begin: true } && IsNear(fighter))
            AddOnce(list, fighter);
    }

    private bool IsNear(MonsterBase fighter) => fighter.DistanceTo((lightBuild ?? Node).Position) <= radius;

    private bool IsThreat(Animal animal) =>
        animal.IsAlive() && animal.Node.Position.DistanceTo(Node.Position) <= animal.PZBAnimal.detAtt;
}
