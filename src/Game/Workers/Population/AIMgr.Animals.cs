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

    /// <summary>
    /// The places in <see cref="_workerPositions"/> of the workers in each column of the timid animals' box, from west
    /// to east, each column as wide as the fleeing distance or a little wider: a worker within that distance of an
    /// animal stands in the animal's column or one beside it, and the animal measures its distance to those alone.
    /// </summary>
    private int[] _workersByColumn = [];
    private int[] _columnOfWorker = [];
    private int[] _columnStarts = [];
    private (float West, float PerUnit, int Count) _columns;

    /// <summary>Room beyond the fleeing distance, as in <see cref="Reach"/>, far more than rounding could ever need.</summary>
    private const float ColumnSlack = 0.1f;

    /// <summary>A box wider than so many columns has wider ones.</summary>
    private const int MostColumns = 1024;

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
        var range = Const_DataGetter.Data.animalFleeDist;
        // Straight from the kinds' own lists, in the order of the shared list, which every frame would copy them into.
        foreach (var animals in _animals.Values)
        foreach (var animal in animals)
            if (animal.PZBAnimal.strikeAttack == 0)
            {
                _timidAnimals.Add(animal);
                reach = reach.With(animal.Node.Position, range);
            }
        if (_timidAnimals.Count == 0)
            return;

        _workerPositions.Clear();
        foreach (var worker in _AllAI)
            if (worker.Node.Position is var position && reach.Holds(position))
                _workerPositions.Add((worker, position));
        SortIntoColumns(reach, Const_DataGetter.Data.animalFleeDist);
        foreach (var animal in _timidAnimals)
        {
            if (IsAnyoneNear(animal.Node.Position))
                animal.animalMove.SetAIFleeMove();
        }
    }

    private void SortIntoColumns(Reach box, float range)
    {
        var (west, extent) = (box.Low.X, box.High.X - box.Low.X);
        var width = MathF.Max(range + ColumnSlack, extent / MostColumns);
        _columns = (west, 1 / width, Math.Clamp((int)(extent / width) + 1, 1, MostColumns + 1));
        var count = _workerPositions.Count;
        if (_workersByColumn.Length < count)
            (_workersByColumn, _columnOfWorker) = (new int[count * 2], new int[count * 2]);
        if (_columnStarts.Length < _columns.Count + 1)
            _columnStarts = new int[MostColumns + 2];
        var starts = _columnStarts.AsSpan(0, _columns.Count + 1);
        starts.Clear();
        for (var i = 0; i < count; i++)
            starts[(_columnOfWorker[i] = Column(_workerPositions[i].Position.X)) + 1]++;
        for (var column = 1; column < starts.Length; column++)
            starts[column] += starts[column - 1];
        // Each column's start moves on as it is filled, and is put back after.
        for (var i = 0; i < count; i++)
            _workersByColumn[starts[_columnOfWorker[i]]++] = i;
        for (var column = starts.Length - 1; column > 0; column--)
            starts[column] = starts[column - 1];
        starts[0] = 0;
    }

    /// <summary>A place that is not a number, or beyond the box, counts in the column at its edge.</summary>
    private int Column(float east) =>
        Math.Clamp((int)((east - _columns.West) * _columns.PerUnit), 0, _columns.Count - 1);

    /// <summary>Whether a worker other than a hunter stands within fleeing distance of the point.</summary>
    private bool IsAnyoneNear(Vector3 point)
    {
        var range = Const_DataGetter.Data.animalFleeDist;
        var column = Column(point.X);
        var (first, last) = (Math.Max(0, column - 1), Math.Min(_columns.Count - 1, column + 1));
        for (var i = _columnStarts[first]; i < _columnStarts[last + 1]; i++)
        {
            var (worker, position) = _workerPositions[_workersByColumn[i]];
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
