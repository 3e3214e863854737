namespace Beaconshore.Buildings;

/// <summary>What the player sees when raiders take goods from a building.</summary>
public static class Theft
{
    private const string DropEffect = "DropItem";
    private const float TextRise = 100;

    /// <summary>Takes from the colony's food, all or nothing. The loss is shown either way.</summary>
    public static void TakeFood(BuildInfoBase from, int count, int shownItemId)
    {
        GameMgr.UseRes_Id_Num(StaticValue.RouPropID, count);
        Show(from, shownItemId, count);
    }

    public static void Show(BuildInfoBase from, int itemId, int count)
    {
        if (count > 0)
            MapCWMgr.Ins.ComTextMoveY(from.Node, itemId, $"<color=#EE0000>{-count}</color>", TextRise);

        var drop = PoolMgr.Ins.Spawn<DropItem_Mont>(DropEffect, parent: null);
        MonsterController.Ins.SetEffParent(drop.Node);
        drop.OnInit(itemId);
        drop.Node.Position = from.Node.Position;
    }
}
