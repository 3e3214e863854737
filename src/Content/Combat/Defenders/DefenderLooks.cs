using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>The models of those who defend the colony.</summary>
internal static class DefenderLooks
{
    /// <summary>Soldiers in their kit stand a little taller than the people they were, so that a melee reads.</summary>
    private const float SoldierStature = 1.12f;

    private static readonly StateGraph Bowman = Fighting.ArcherStates(Fighting.Shoot);
    private static readonly StateGraph Swordsman = Fighting.States(Fighting.Swing);
    private static readonly StateGraph Champion = Fighting.States(Fighting.Smash);

    private static readonly Mesh GoldenSword = Armoury.SwordOf(Frost, Gold);
    private static readonly Mesh GoldenShield = Armoury.KiteShieldOf(Frost, Gold);
    private static readonly ParticleEffect[] Glint = EffectKit.Sparks();

    /// <summary>A guard of the post, whose sword is part of the outfit.</summary>
    private static readonly Costume Guard = TradeLooks.Guard with
    {
        Outfit = TradeLooks.Guard.Outfit with { RightHand = Armoury.Sword },
    };

    private static readonly Costume Soldier = new(
        new(Garment.Armour, Steel, Blue)
        {
            LeftHand = Armoury.KiteShield,
            RightHand = Armoury.Sword,
            Cape = Blue,
        },
        Costume.Wearing(Hat.Plumed, Blue)
    );

    /// <summary>Whoever serves in a guard post or barracks, with their own face.</summary>
    public static Node Recruit() =>
        Armed(WorkerLook.Of(Guard, Soldier).Add(new Hairdo(Hair.Cropped, Complexions.Brown), "lv"), Swordsman);

    public static Node Viking() =>
        Armed(Hero("Viking", outfit => outfit with { RightHand = Armoury.BattleAxe }), Champion);

    public static Node GoldenWarrior() =>
        Hero("GoldenWarrior", outfit => outfit with { RightHand = GoldenSword, LeftHand = GoldenShield })
            .WithStates(Champion)
            .With(new MonsterAnimatorEvent());

    public static Node Archer() => OnTower(WorkerLook.Of(TradeLooks.Archer));

    public static Node Sharpshooter() => OnTower(Hero("Sharpshooter", outfit => outfit with { LeftHand = null }));

    /// <summary>The figure that stands by a manned machine.</summary>
    public static Node Gunner() =>
        new Person(Faces.Heads[1], TradeLooks.Gunner.Hat!, TradeLooks.Gunner.Outfit)
            .ToFigure("gunner")
            .Root.Playing(Fighting.Guard);

    private static Figure Hero(string name, Func<Outfit, Outfit> arm)
    {
        var hero = HeroLooks.All.Single(hero => hero.Name == name).Person;
        return WorkerLook.Of(hero with { Outfit = arm(hero.Outfit) });
    }

    private static Node Armed(Figure figure, StateGraph states)
    {
        figure.Showing(EffectType.sandanqiang, Glint.Every(1, delay: .14f), V(0, .55f, .8f));
        var body = figure.WithStates(states).With(new MonsterAnimatorEvent());
        body.LocalScale = new(SoldierStature);
        return new Node().Add(body);
    }

    private static Node OnTower(Figure figure)
    {
        // A finer and longer bow for each level of the tower.
        var bows = new Node("weapon");
        for (int level = 0; level < 3; level++)
            bows.Add(Armoury.Bow.ToNode($"{WeaponType.jiqiang}", scale: 1.15f + level * .2f));
        figure.LeftHand.Add(bows);

        var model = figure.WithStates(Bowman).With(new Swivel()).Attach(out DefeTowerAnimaEvent relay);
        model.LocalScale = new(1.1f);
        var archer = new Sagittary
        {
            man_Animator = model.Require<StatePlayer>(),
            defeTowerAnimaEvent = relay,
            firlPos = BuildingModel.Place("FirePoint", V(0, .6f, .5f)),
        };
        return new Node().With(archer).Add(model, archer.firlPos);
    }
}
