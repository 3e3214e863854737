using Beaconshore.Content.Buildings;

namespace Beaconshore.Tests.Rewards;

/// <summary>The lines that show a gain over the world, as the tests of their places find them.</summary>
internal static class GainLines
{
    /// <summary>A gain that comes up at a place: the line that shows it.</summary>
    public static Text Spawn(Node place, int itemId, string text, float rise)
    {
        var showing = Showing().ToHashSet();
        MapCWMgr.Ins.ComIconMoveY(place, itemId, text, rise);
        return Showing().Single(line => !showing.Contains(line));
    }

    /// <summary>The words of every gain's line that shows.</summary>
    public static IEnumerable<Text> Showing() =>
        Scene
            .FindComponents<FlutterText>()
            .Where(line => line.Node.IsActive && line.Node.GetComponent<WithinTheScreen>() is not null)
            .Select(line => line.msgLabel);
}
