namespace Beaconshore.Playtest.Steps;

/// <summary>Short cuts to the wild nodes and animals, for scenarios and tests.</summary>
public static class Wilds
{
    // The land animals' ids, in both chapters.
    public const int Hare = 1;
    public const int Deer = 2;
    public const int Boar = 3;
    public const int Wolf = 4;

    /// <summary>A standing tree that does, or does not, grow back. It is north of the lighthouse, so nothing hides it.</summary>
    public static WildMine Tree(bool regrows) =>
        WMMgr
            .Ins._wood.Where(tree => tree.isRepetition == regrows && tree.IsCollect())
            .MinBy(tree => tree.Node.Position.DistanceTo(MapViewMgr.Ins.m_CenterPos + new Vector3(-3, 0, 6)))
        ?? throw new InvalidOperationException("No such tree can be reached.");

    /// <summary>Uses a node up with one stroke.</summary>
    public static WildMine Fell(WildMine node)
    {
        node.ToWorkNum(node._PZBase.sumDur, StaticValue.WoodPropID, WildMine.NoRole);
        return node;
    }

    /// <summary>Sets a land animal down on the roaming cell nearest to a point.</summary>
    public static Animal Release(int id, Vector3 near)
    {
        var cell = WMMgr
            .Ins.GetNullGrld()
            .Where(cell => AnimalMove.GetPos(cell.Key) != Vector3.Zero)
            .MinBy(cell => AnimalMove.GetPos(cell.Key).DistanceTo(near))!;
        var template = PZBAnimal_DataGetter.GetDataByID(id).mode;
        var animal = PoolMgr.Ins.Spawn<Animal>(template, MapCWMgr.Ins.AnimalTran, AnimalMove.GetPos(cell.Key));
        (animal.id, animal._index_x, animal._index_z) = (id, cell._index_x, cell._index_z);
        AIMgr.Ins._animals[AnimalType.GoHunting].Add(animal);
        GMData.Data().animalsID_Num.Increase(id, 1);
        animal.IsStart();
        return animal;
    }
}
