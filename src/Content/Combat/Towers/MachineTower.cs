namespace Beaconshore.Content.Combat;

/// <summary>A tower whose weapon turns on top of it. A kind gives its base and its machine, for each of three levels.</summary>
internal abstract class MachineTower
{
    /// <summary>The part of a machine that the game tilts.</summary>
    protected const string Barrel = "Barrel";

    private const string Turret = "Turret";
    private const string Muzzle = "Muzzle";
    private const string Crew = "Crew";
    private const int Levels = 3;

    private readonly TowerType _type;

    protected MachineTower(string name, TowerType type)
    {
        _type = type;
        Model = new(name, 4, 4, [.. Enumerable.Range(1, Levels).Select(Look)])
        {
            Levels = Levels,
            FirstLevels = [1, 2, 3],
        };
    }

    public BuildingModel Model { get; }

    /// <summary>What the machine does at a shot, under the name <see cref="FortBarbette.FiringClip"/>.</summary>
    protected abstract Clip Firing { get; }

    /// <summary>Where a shot leaves the machine, which faces +Z.</summary>
    protected abstract Vector3 MuzzleAt { get; }

    protected virtual Vector3 GunnerAt => V(.68f, 0, -.55f);

    public Node Build()
    {
        var shooter = new FortBarbette { fortParent = new Node("Elevations") };
        var tower = new DefenseTower { towerType = _type, FortBarbette = shooter };
        var node = Model.Fortified(tower, door: V(0, 0, -1.6f)).With(shooter).Add(shooter.fortParent);
        foreach (var level in tower.m_BuildModels)
            shooter.fortParent.Add(new Node(level.Name).Add(new Node("Raised") { LocalEuler = V(4, 0, 0) }));

        Node[] OfEachLevel(string part) => [.. tower.m_BuildModels.Select(level => level.FindDeep(part)!)];
        (shooter.rotaTran, shooter.fort) = (OfEachLevel(Turret), OfEachLevel(Barrel));
        (shooter.firlPos2, shooter.Crews) = (OfEachLevel(Muzzle), OfEachLevel(Crew));
        return node;
    }

    /// <summary>The height of the floor that the machine stands on.</summary>
    protected abstract float Floor(int level);

    protected abstract void Base(MeshKit kit, int level);

    /// <summary>The machine's nodes, one of them named <see cref="Barrel"/>.</summary>
    protected abstract Node Machine(int level);

    /// <summary>A mesh for each level, by its index; an <paramref name="upright"/> part turns only about the upright axis.</summary>
    protected static Mesh[] PerLevel(Action<MeshKit, int> recipe, bool upright = false) =>
        [
            .. Enumerable
                .Range(1, Levels)
                .Select(level => MeshKit.Part(kit => recipe(kit, level), upright: upright, turnsEveryWay: true)),
        ];

    private BuildingLook Look(int level) =>
        new(kit => Base(kit, level), trimmed: true) { Parts = () => [TurretOf(level)] };

    private Node TurretOf(int level)
    {
        var machine = Machine(level);
        machine.LocalScale = new(1.1f + level * .08f);
        var gunner = DefenderLooks.Gunner().Named(Crew).Hidden();
        (gunner.LocalPosition, gunner.LocalScale) = (GunnerAt, new(.9f));
        return BuildingModel
            .Place(Turret, Up(Floor(level)), yaw: 180)
            .WithClips(Firing)
            .Add(
                BuildingModel.Place(Muzzle, MuzzleAt * machine.LocalScale),
                new Node("Carriage").With(new Swivel()).Add(machine, gunner)
            );
    }
}
