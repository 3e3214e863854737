/*
 * Gathers one wave's reward in a single dictionary: scaled food first, then guaranteed goods, then
 * the lucky draws that TryLuck adds.
 */
namespace Beaconshore.Combat;

/// <summary>Draws what a beaten wave leaves in its box.</summary>
public static class RaidLoot
{
    private const int LeastFood = 50;

    public static OrderedDictionary<int, int> Draw(MonsterInvasion_PropertyBase wave)
    {
        OrderedDictionary<int, int> awards = [];
        if (wave.foodCoe > 0)
        {
            var food = (int)(wave.foodCoe * GlobalFunction.GetPropTotalCreat(StaticValue.RouPropID));
            // A product of 30.9 is cut to 30 and then raised to 50.
            awards.Increase(StaticValue.RouPropID, Math.Max(food, LeastFood));
        }
        // The flat array is read as id and amount in turn; an id without an amount gets 0.
        if (wave.BoundReveuenProp.Length >= 2)
            foreach (var goods in wave.BoundReveuenProp.Chunk(2))
                awards.Increase(goods[0], goods.ElementAtOrDefault(1));

        // [7, 20, 3] rolls three times for one item each, while the later prizes roll once for
        // their whole count.
        if (wave.RoteReveuenProp1 is [var itemId, var chance, var draws])
            for (var i = 0; i < draws; i++)
                TryLuck(awards, [itemId, chance, 1]);
        TryLuck(awards, wave.RoteReveuenProp2);
        TryLuck(awards, wave.RoteReveuenProp3);
        return awards;
    }

    private static void TryLuck(OrderedDictionary<int, int> awards, int[] prize)
    {
        if (prize is [var itemId, var chance, var count] && Rng.Game.Range(0, 100) <= chance)
            awards.Increase(itemId, count);
    }
}
