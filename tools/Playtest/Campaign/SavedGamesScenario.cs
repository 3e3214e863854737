/*
 * Loads four kept games one after another in the same session, lets each run briefly, then checks
 * its chapter, its size and that no UI is showing.
 */
namespace Beaconshore.Playtest.Campaign;

/// <summary>Every kept game must load whole, whatever has changed since it was saved, and play on.</summary>
public sealed class SavedGamesScenario : Scenario
{
    private const double SecondsPlayed = 20;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Visit(player, SavedGames.Early, chapter: 1, buildings: 15, people: 18);
        Visit(player, SavedGames.Middle, chapter: 1, buildings: 30, people: 45);
        Visit(player, SavedGames.Late, chapter: 1, buildings: 55, people: 88);
        Visit(player, SavedGames.Snow, chapter: 2, buildings: 50, people: 80);
    }

    private static void Visit(Player player, string save, int chapter, int buildings, int people)
    {
        player.Load(save);
        // The checks below see the town after this stretch of play, so people lost during it count
        // against the minimum.
        player.Wait(SecondsPlayed);
        player.Look(save);
        player.CheckEqual(chapter, Town.Chapter);
        // Both figures are minimums: Early passes with 15 buildings and 18 people, but fails with
        // 14 buildings.
        player.Check(
            Town.Buildings.Count >= buildings && Town.Population >= people,
            $"{save} is whole: {Chronicle.Summary}"
        );
        player.CheckEqual(0, UIMgr.Ins.GetShowUICount());
    }
}
