namespace Beaconshore.Combat;

// Makes raiders, and gives effects, fighters and widgets their parents.
public sealed partial class MonsterController
{
    public const string RaiderShell = "Monster_Invade";

    public Node? _effParent;
    public Node? _monsterParent;
    public Node? _soldierParent;

    /// <summary>The nearest ground that fighters can walk, or the point itself when none is so near.</summary>
    public static bool CheckPointOnNavMesh(Vector3 point, out Vector3 result, float maxDistance)
    {
        var isFound = NavSurface.Open.Sample(point, maxDistance, out var ground);
        result = isFound ? ground : point;
        return isFound;
    }

    public static AiAttributes SetAttributes(Monsters_PropertyBase kind, MonsterInvasion_PropertyBase wave)
    {
        var (full, shield) = ((int)(wave.HPRote * kind.Hp), (int)(wave.HPRote * kind.MT));
        return new()
        {
            aiStype = AiStype.monster,
            ID = kind.ID,
            walkSpeed = kind.walkSpeed,
            runSpeed = kind.runSpeed,
            MaxHp = full,
            MT = shield,
            curHp = kind.ID == RaiderKind.Shielded ? shield : full,
            attackCD = kind.attackCD,
            damage = kind.damage,
            buildHit = kind.buildHit,
            damageRote = wave.DamageRote,
            defense = (int)(wave.DefenseRote * kind.Defense),
            IsRepel = kind.IsRepel == 1,
            RangedAtk = kind.RangedAtk != 0,
            beginAttackRange = kind.AttackRange,
        };
    }

    /// <summary>Puts the raider of a record on the map. None when its model is missing.</summary>
    public MonsterBase? CreateMonster(MonsterSave save) =>
        CreateMonster_invade(save, PlayerDataMgr.Ins.GetCurMonsterInvasion());

    /// <summary>The same with the strength of any wave.</summary>
    public MonsterBase? CreateMonster_invade(MonsterSave save, MonsterInvasion_PropertyBase wave)
    {
        var kind = Monsters_DataGetter.GetDataByID(save.ID);
        if (CreateModel(kind) is not var (raider, model))
            return null;

        MonsterAiList.Add(raider);
        raider.Init(SetAttributes(kind, wave), save, model);
        raider.OnBegin();
        return raider;
    }

    /// <summary>Takes an effect or a shot from its pool. None when there is no such template.</summary>
    public Node? PlayEffect(string template, Vector3 position) =>
        template == "" ? null : PoolMgr.Ins.Spawn(template, _effParent, position);

    public void CreateWoundNum(Node at, AiStype kind, int number, bool isCrit)
    {
        var widget = PoolMgr.Ins.Spawn<WoundedText>(nameof(WoundedText), WidgetRoot, at.Position);
        widget.SetText((int)kind, number, isCrit);
    }

    public void SetEffParent(Node effect) => Adopt(effect, _effParent);

    public void SetMonsterParent(Node raider) => Adopt(raider, _monsterParent);

    public void SetSoldierParent(Node defender) => Adopt(defender, _soldierParent);

    public void SetUiParent(Node widget) => Adopt(widget, WidgetRoot);

    private static Node? WidgetRoot => MapCWMgr.Ins.Animal_Hp_Tran;

    private static void Adopt(Node child, Node? root)
    {
        if (root is not null)
            child.SetParent(root);
    }

    /// <summary>Takes a shell and a model from their pools and joins them. The shell is left inactive.</summary>
    private static (T Fighter, Node Model)? Assemble<T>(string shellName, string modelName, Node? parent)
        where T : MonsterBase
    {
        if (PoolMgr.Ins.Spawn(modelName, parent) is not { } model)
        {
            MyDebug.mLogError($"模型错误：_model:{modelName}");
            return null;
        }
        if (PoolMgr.Ins.Spawn(shellName, parent)?.GetComponent<T>() is not { } fighter)
        {
            MyDebug.mLogError($"未获取模型上怪物脚本：{modelName}");
            PoolMgr.Ins.Despawn(model);
            return null;
        }

        model.SetParent(fighter.Node);
        model.ResetLocalPose();
        Wake(fighter, model);
        return (fighter, model);
    }

    private static void Wake(MonsterBase fighter, Node model)
    {
        fighter.SetAnimatorObj(model.GetComponent<StatePlayer>() ?? model.Child(0).Require<StatePlayer>());
        fighter.OnAwake();
        fighter.Node.Hide();
    }

    private (MonsterBase Raider, Node Model)? CreateModel(Monsters_PropertyBase kind)
    {
        if (Assemble<MonsterBase>(RaiderShell, kind.ModelName, _monsterParent) is not var (raider, model))
            return null;
        (model.LocalPosition, model.LocalScale) = (Vector3.Up * kind.flyHeight, new Vector3(kind.size));
        return (raider, model);
    }
}

/// <summary>Knows which surface fighters walk, for those who must follow them.</summary>
public sealed class NavMeshSurMgr : Singleton<NavMeshSurMgr>
{
    public int monsterNavMeshId => NavSurface.OpenType;
}
