namespace Beaconshore.Combat;

/// <summary>The weapon of a cannon, catapult or ballista tower, which works while somebody mans it.</summary>
public sealed class FortBarbette : Sagittary
{
    public const string FiringClip = "firing";
    public const string MuzzleEffect = "PaoKou1";

    /// <summary>The share of the way back to rest that it turns in a frame.</summary>
    private const float RestingTurn = .2f;

    // For each level: the part that turns, the barrel, the fire point, and the gunner who is seen at work.
    public Node[] rotaTran = [];
    public Node[] fort = [];
    public Node[] firlPos2 = [];
    public Node[] Crews = [];

    /// <summary>A child for each level, whose own child has the tilt of a cannon's barrel in action.</summary>
    public Node fortParent = null!;

    /// <summary>It is manned.</summary>
    public bool begin { get; private set; }

    private static bool IsFirstChapter => PlayerDataMgr.Ins.GetCurChapterID() == StaticValue.FirstChapter;

    private static Quaternion Resting => Quaternion.LookRotation(IsFirstChapter ? Vector3.Back : Vector3.Forward);

    private Node Turret => rotaTran[tower.LevelIndex];

    public void InitRotation(DefenseTower post)
    {
        tower = post;
        if (IsFirstChapter)
            Turret.Rotation = Resting;
    }

    public override void OnInit(DefenseTower post, bool isHero, AIFSMControl worker)
    {
        Man(post, isHero, worker);
        SetManned(true);
    }

    public void OnStop() => SetManned(false);

    public override void OnAttack()
    {
        var muzzle = firlPos2[tower.LevelIndex];
        if (Loose(muzzle) && tower.towerType == TowerType.paoTa)
            MonsterController.Ins.PlayEffect(MuzzleEffect, muzzle.Position)?.Rotation = muzzle.Rotation;
    }

    protected override void PlayAttackAnima()
    {
        OnAttack();
        Turret.Require<ClipPlayer>().Replay(FiringClip);
        MusicMgr.Ins.PlayMusicEff(
            tower.towerType switch
            {
                TowerType.paoTa => SoundType.Att_Turret,
                TowerType.touShiChe => SoundType.Att_TouShi,
                _ => SoundType.Att_Bolt,
            }
        );
    }

    protected override void OnFrame()
    {
        if (!begin)
            return;
        if (!HasRaidersInRange)
        {
            if (target is null && !Turret.LocalRotation.IsSameAs(Resting))
                Turret.LocalRotation = Quaternion.Blend(Turret.LocalRotation, Resting, RestingTurn);
            target = null;
            return;
        }
        if (Quarry() is not { } raider)
            return;

        if (tower.towerType == TowerType.paoTa)
            fort[tower.LevelIndex].LocalRotation = fortParent.Child(tower.LevelIndex).Child(0).LocalRotation;
        Turret.FaceLevel(raider.Node.Position);
        if (curCD <= tower.cd)
            return;
        // A card character starts each reload part of the way through, and then waits his skill times the cool-down.
        curCD = isSupMan ? (1 - Skill) * tower.cd : 0;
        PlayAttackAnima();
    }

    private void SetManned(bool manned)
    {
        begin = manned;
        InitRotation(tower);
        foreach (var crew in Crews)
            crew.Show(manned);
    }
}
