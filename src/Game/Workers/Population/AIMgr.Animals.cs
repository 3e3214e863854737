namespace Beaconshore.Workers;

// Animals and workers: the timid run from them, and the fierce come for them at night.
public sealed partial class AIMgr
{
    public readonly OrderedDictionary<AnimalType, List<Animal>> _animals = new()
    {
        [AnimalType.GoHunting] = [],
        [AnimalType.Ship] = [],
    };

    /// <summary>What animals may hunt: the workers and the soldiers.</summary>
    public readonly List<AnimalToAttack> _AnimalToAIList = [];

    /// <summary>A second list of prey, which nothing fills at present.</summary>
    public readonly List<AnimalToAttack> _AnimalToAIListTired = [];

    /// <summary>The workers who are not hunters, and where they stand. Refilled for each use.</summary>
    private readonly List<(AIFSMControl Worker, Vector3 Position)> _animal_ai = [];

    /// <summary>The animals that run from workers, and the workers near them, gathered once a frame.</summary>
    private readonly List<Animal> _timidAnimals = [];
    private readonly List<(AIFSMControl Worker, Vector3 Position)> _workerPositions = [];
    private float nightAnimalAttackCD = 3;

    /// <summary>The nearest prey within range that is out in the open and that no animal is after.</summary>
    public AnimalToAttack? AnimalGetAI(Node pos, float rangeAtt) => NearestPrey(_AnimalToAIList, pos, rangeAtt);

    public AnimalToAttack? AnimalGetTiredAI(Node pos, float rangeAtt) =>
        NearestPrey(_AnimalToAIListTired, pos, rangeAtt);

    private static bool IsOpenToAttack(AnimalToAttack prey) => !prey.isAnimal && !prey.IsNotAttack();

    private static AnimalToAttack? NearestPrey(List<AnimalToAttack> candidates, Node hunter, float range)
    {
        AnimalToAttack? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var prey in candidates)
        {
            if (!prey.IsAlive())
                continue;
            var distance = hunter.Position.DistanceTo(prey.Node.Position);
            if (distance <= range && distance < least && IsOpenToAttack(prey))
                (nearest, least) = (prey, distance);
        }
        return nearest;
    }

    private void ListNonHunters()
    {
        _animal_ai.Clear();
        foreach (var worker in _AllAI)
        {
            if (worker.BuildType != BuildFunType.Hunting)
                _animal_ai.Add((worker, worker.Node.Position));
        }
    }

    private void ScareAnimals()
    {
        _timidAnimals.Clear();
        var reach = Reach.None;
        foreach (var animal in GlobalFunction.AnimalsList())
            if (animal.PZBAnimal.strikeAttack == 0)
            {
                _timidAnimals.Add(animal);
                reach = reach.With(animal.Node.Position, Const_DataGetter.Data.animalFleeDist);
            }
        if (_timidAnimals.Count == 0)
            return;

        _workerPositions.Clear();
        foreach (var worker in _AllAI)
            if (worker.Node.Position is var position && reach.Holds(position))
                _workerPositions.Add((worker, position));
        foreach (var animal in _timidAnimals)
        {
            if (IsAnyoneNear(animal.Node.Position))
                animal.animalMove.SetAIFleeMove();
        }
    }

    /// <summary>Whether a worker other than a hunter stands within fleeing distance of the point.</summary>
    private bool IsAnyoneNear(Vector3 point)
    {
        var range = Const_DataGetter.Data.animalFleeDist;
        foreach (var (worker, position) in _workerPositions)
        {
            // The distance first: it is cheaper than finding the worker's building.
            if (Vector3.DistanceSquared(point, position) <= range * range && worker.BuildType != BuildFunType.Hunting)
                return true;
        }
        return false;
    }

    private void StepNightAttacks()
    {
        if (--nightAnimalAttackCD > 0 || !m_Inited || GMData.Data().mDayData.isDayOrNight)
            return;
        if (ChooseNightAttack() is not ({ } _selectAnimal, { } _selectAi, var distance))
            return;

        nightAnimalAttackCD = Const_DataGetter.Data.nightAnimalAttackCD;
        var mover = _selectAnimal.animalMove;
        mover._AIFSMControl?.isAnimal = false;
        mover._AIFSMControl = _selectAi;
        _selectAi.isAnimal = true;
        mover.fSMType = distance <= _selectAnimal.PZBAnimal.rangeAtt ? AnFSMType._attack : AnFSMType._move_attack;
    }

    /// <summary>The fierce animal and the worker who are nearest to each other, within the animal's night range.</summary>
    private (Animal? Animal, AIFSMControl? Victim, float Distance) ChooseNightAttack()
    {
        (Animal?, AIFSMControl?, float Distance) best = (null, null, float.PositiveInfinity);
        ListNonHunters();
        foreach (var animal in GlobalFunction.AnimalsList())
        {
            if (animal.hp <= 0 || animal.PZBAnimal is not { isAttack: 1, strikeAttack: 1 } row)
                continue;
            foreach (var (worker, position) in _animal_ai)
            {
                var distance = position.DistanceTo(animal.Node.Position);
                if (distance <= row.detNightAtt && distance < best.Distance && IsOpenToAttack(worker))
                    best = (animal, worker, distance);
            }
        }
        return best;
    }
}
