namespace Beaconshore.Workers;

/// <summary>What a stroke's yield comes to for whoever gathers it.</summary>
internal static class Harvest
{
    private const int TextHeight = 50;

    /// <summary>Adds the sage's bonus and then the boosts, rounding down each time, and shows the gain.</summary>
    /// <param name="doubledColour">Of the text while the double-drop boost runs.</param>
    public static int Reap(Node gatherer, int itemId, int yield, string doubledColour)
    {
        if (GMData.GetCard(CardNpcType.WiseMan) is { } wiseMan)
            yield = (int)(yield * (1 + wiseMan.GetSkAdd()));
        var doubleDrop = AdvControl.GetAdBuff(AdvAllType.DoubleDrop);
        yield = (int)(yield * AdvControl.GetAdBuff(AdvAllType.Regular) * doubleDrop);
        if (yield > 0)
        {
            var words = MapCWMgr.GainWords(itemId, yield);
            MapCWMgr.Ins.ComIconMoveY(
                gatherer,
                itemId,
                doubleDrop > 1 ? () => $"<color={doubledColour}>{words()}</color>" : words,
                TextHeight
            );
        }
        return yield;
    }
}
