namespace Beaconshore.Buildings;

/// <summary>Brings animals of one type onto the map over time: prey for the lighthouse, sea animals for the boat.</summary>
internal sealed class AnimalArrivals(AnimalType type)
{
    private const float FirstDelay = 5;

    private AnimalSpawnRow _row = null!;

    /// <summary>Seconds gathered towards the next arrival, for each id of the row.</summary>
    private float[] animalsID_CDTime = [];
    private float _Time = FirstDelay;

    /// <summary>The animals of the save have been brought back.</summary>
    private bool isOneAnimal;

    private List<Animal> Alive => AIMgr.Ins._animals[type];

    private OrderedDictionary<int, int> SavedCounts =>
        type == AnimalType.GoHunting ? GMData.Data().animalsID_Num : GMData.Data().animalsIDShip_Num;

    /// <summary>Takes the row of the building's level, and restarts all waits.</summary>
    public void SetAnimalInfo(AnimalSpawnRow row) => (_row, animalsID_CDTime) = (row, new float[row.canId.Length]);

    /// <summary>Call every frame.</summary>
    public void Step()
    {
        if (_Time > 0)
            _Time -= Time.Delta;
        else if (GlobalFunction.isHaveAnimals)
            OnAnimal();
    }

    private static MapGrid? GetAnimalCreatePos()
    {
        List<MapGrid> free = [];
        foreach (var cell in WMMgr.Ins.GetNullGrld())
            if (GridMapMgr.Ins.GetMapGrid(cell._index_x, cell._index_z, out var grid) && !grid.g_isOccupy)
                free.Add(grid);
        return free is [] ? null : free[Rng.Game.Range(0, free.Count)];
    }

    private void OnAnimal()
    {
        if (!isOneAnimal && Alive.Count == 0)
            Restore();
        else if (Alive.Count < _row.maxNum)
            for (var i = 0; i < _row.canId.Length; i++)
                Await(i);
    }

    private void Restore()
    {
        isOneAnimal = true;
        foreach (var (id, count) in SavedCounts)
            for (var i = 0; i < count; i++)
                CreateAnimal(id);
    }

    private void Await(int index)
    {
        var id = _row.canId[index];
        if (SavedCounts.TryGetValue(id, out var count) && count >= _row.canNum[index])
            animalsID_CDTime[index] = 0;
        else if (Metronome.Tick(ref animalsID_CDTime[index], _row.canCD[index]) && CreateAnimal(id))
            SavedCounts[id] = count + 1;
    }

    private bool CreateAnimal(int id)
    {
        if (Alive.Count >= _row.maxNum || GetAnimalCreatePos() is not { } cell || id <= 0)
            return false;

        var row = PZBAnimal_DataGetter.GetDataByID(id);
        var animal = PoolMgr.Ins.Spawn<Animal>(row.mode, MapCWMgr.Ins.AnimalTran, cell.g_GridPointPos);
        animal.Node.LocalScale = new Vector3(type == AnimalType.GoHunting ? row.modelsize : 1);
        (animal.id, animal._index_x, animal._index_z) = (id, cell.g_ArryX, cell.m_ArryZ);
        Alive.Add(animal);
        animal.IsStart();
        return true;
    }
}
