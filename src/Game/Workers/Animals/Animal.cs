namespace Beaconshore.Workers;

public enum AnimalType
{
    /// <summary>Land animals, which hunters hunt.</summary>
    GoHunting,

    /// <summary>Sea animals.</summary>
    Ship,
}

/// <summary>A wild animal's identity and hit points. <see cref="AnimalMove"/> is its behaviour.</summary>
public sealed class Animal : Component
{
    public const string FallbackModel = "animal_1";
    public const string DeathEffect = "ef_death";

    private const float BarScale = 0.65f;
    private const int DeathTextHeight = 10;

    /// <summary>How far above <see cref="ui_pos"/> its bar is held.</summary>
    public float m_hpHeight;
    public string modeName = "";

    /// <summary>A row id of the animal table.</summary>
    public int id = 1;
    public Node ui_pos = null!;

    /// <summary>
    /// The point a little over <see cref="ui_pos"/> that its hit-point bar follows, as a fighter's follows the point over
    /// its head, so that the bar steps off the other bars, the numbers and the display from where it would stand: set
    /// over the animal by the animal itself, after the bar had found its place, it held its place only as long as the
    /// frame's order ran the animal first.
    /// </summary>
    public Node barAnchor = null!;
    public float hp;

    /// <summary>The cell that it last arrived at.</summary>
    public int _index_x;
    public int _index_z;

    /// <summary>A hunter has claimed it. The template must clear this, or a new animal is never hunted.</summary>
    public bool _AIAdvance = true;

    /// <summary>Whoever hit it last.</summary>
    public AnimalToAttack? _AIFSMControl;
    public bool isFlee;

    private MonsterHpUI? _PbolHP;

    public AnimalMove animalMove => field ??= Node.Require<AnimalMove>();

    public PZBAnimal_PropertyBase PZBAnimal => PZBAnimal_DataGetter.GetDataByID(id);

    /// <summary>Begins a life, once the spawner has set the id, the cell and the position.</summary>
    public void IsStart()
    {
        AddMode(PZBAnimal.mode);
        hp = PZBAnimal.HP;
        animalMove.IntiMovePos();
    }

    public void AddMode(string name)
    {
        modeName = name.Length > 1 ? name : FallbackModel;
        if (name.Length <= 1)
            MyDebug.mLogError($"模型加载出错{modeName}");
    }

    /// <summary>Takes a blow, and answers whether it was deadly. A survivor flees or strikes back.</summary>
    public bool IsInjured(AnimalToAttack attacker, float damage)
    {
        _AIFSMControl = attacker;
        animalMove.ReleaseTarget();
        _PbolHP = _PbolHP.OrNull() ?? CreateHpBar(ui_pos, PZBAnimal.HP);
        hp -= damage;
        if (hp <= 0)
        {
            _PbolHP.Death();
            Death();
            MapCWMgr.Ins.AIDeathMoveY(Node, "", DeathTextHeight);
            return true;
        }

        CreateWoundNum(ui_pos, (int)damage);
        _PbolHP.OnShow((int)hp, PZBAnimal.HP, barAnchor);
        if (isFlee = DecidesToFlee())
            animalMove.Flee();
        else
            animalMove.StrikeBack(attacker);
        return false;
    }

    public void Death()
    {
        PoolMgr.Ins.Spawn(DeathEffect, Node.Parent, Node.Position);
        animalMove._AnimalAmControl.PlayAnimation(AnimalAnimType._death);
        PoolMgr.Ins.Despawn(Node);
        GlobalFunction._RemoveAnimal(this);
        LetAttackerGo();
        animalMove.ReleaseTarget();
    }

    /// <summary>Shows a floating damage number.</summary>
    public void CreateWoundNum(Node at, int amount) =>
        PoolMgr
            .Ins.Spawn<WoundedText>(nameof(WoundedText), MapCWMgr.Ins.Animal_Hp_Tran, at.Position)
            .SetText($"{amount}");

    /// <summary>A full bar for an animal or its victim.</summary>
    public static MonsterHpUI CreateHpBar(Node anchor, int full)
    {
        var bar = PoolMgr.Ins.Spawn<MonsterHpUI>(
            MonsterHpUI.TemplateName,
            MapCWMgr.Ins.Animal_Hp_Tran,
            anchor.Position
        );
        (bar.Node.LocalScale, bar.Node.LocalRotation) = (new Vector3(BarScale), Quaternion.Identity);
        // Its figure keeps its size from the bar's first picture. A hunter strikes in the frame's last pass, where the
        // parts of a bar that its blow brings up for the first time have not started yet, and the hare's "20/30" stood
        // 13 pixels high for a picture, the smaller bar's size.
        bar.Node.GetComponent<IFitsItsBar>()?.Fit();
        // Stepped off a button of the display, a hunt's hit points stand apart from it: against its rim, a hunter's
        // "40/60" read as the Stocks button's badge, and a few pixels off the Fire button a hare's "10/30" as the fire's.
        if (bar.Node.GetComponent<KeepsRoomFromControls>() is null)
            bar.Node.AddComponent(new KeepsRoomFromControls { Units = ClearSpot.ApartFromTheButtons });
        bar.OnShow(full, full, anchor: null);
        return bar;
    }

    /// <summary>Forgets the attacker, and is free for any hunter again.</summary>
    internal void LetAttackerGo() => (_AIFSMControl, _AIAdvance) = (null, false);

    // The bar is held over the animal at its height, by the point that it follows.
    protected override void OnAfterFrame() => barAnchor.Position = ui_pos.Position + Vector3.Up * m_hpHeight;

    private bool DecidesToFlee()
    {
        var row = PZBAnimal;
        return row.isAttack switch
        {
            0 => true,
            1 => MathToolss.Division(hp, row.HP) <= row.hpflee && Rng.Game.Range(0.1f, 1) <= row.fleeProb,
            _ => isFlee,
        };
    }
}
