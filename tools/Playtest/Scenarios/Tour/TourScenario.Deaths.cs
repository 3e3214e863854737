namespace Beaconshore.Playtest.Scenarios;

// The one mark that rises where something dies, over a hunter's kill and a worker's death side by side.
public sealed partial class TourScenario
{
    /// <summary>
    /// Seconds after the two fall that each picture is taken: the mark whole and still, then as it rises and fades.
    /// </summary>
    private static readonly double[] MarkMoments = [0.3, 0.55];

    /// <summary>
    /// A deer that a worker strikes dead and another worker who dies beside it, by the forest and by the shore, by day
    /// and by night, in every shape of window at the first zoom: a hunter's catch by the forest and the beach was taken
    /// for a worker's death, though the head count stood.
    /// </summary>
    private void WatchTheDeaths(Player player)
    {
        CloseAll(player);
        Raids.EndTheNight();
        player.Wait(3);
        Raids.ByDayThenNight(
            player,
            (_, when) =>
                InEveryShape(
                    player,
                    () =>
                    {
                        foreach (var (place, near) in Deaths.Places())
                            Fall(player, near, $"a kill and a death {place} {when}");
                    }
                )
        );
        Raids.EndTheNight();
        player.Wait(3);
    }

    private void Fall(Player player, Vector3 near, string what)
    {
        if (!Deaths.KillBeside(player, near))
        {
            _misfits.Add($"{_moment} {what}: too few workers out of doors to show a death beside a kill");
            return;
        }
        var since = 0.0;
        foreach (var moment in MarkMoments)
        {
            player.Wait(moment - since);
            since = moment;
            Picture(player, $"{what} {moment:0.00}s", settle: 0);
        }
        player.Wait(2.5);
    }
}
