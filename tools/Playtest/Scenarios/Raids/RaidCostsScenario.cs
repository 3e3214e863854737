using Beaconshore.Playtest.Campaign;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What the first chapter's early waves cost a colony that has the defence the tasks lead to while they come: one
/// archer tower at its first level with its one archer, as the second stage asks, until the sixth asks for its second
/// level. The kept game <c>early</c>, or the one given with <c>--from</c>, meets each wave loaded afresh, with every
/// other defender stood down, and nobody but the tower fights. Up to the fifth wave the tower must win with nothing
/// burnt and at most a tenth of any stock stolen; from the sixth the raiders must burn or win, so that the later raids
/// keep their threat. Then the waves come again to the tower at its second level with both archers. The figures say
/// how long each fight lasted, what burnt, how near a building came to it, and what was stolen.
/// </summary>
public sealed class RaidCostsScenario : Scenario
{
    private const int LastHeldWave = 5;
    private const int LastWave = 7;
    private const float SmallShare = 0.1f;

    /// <summary>When the first raiders have reached their targets.</summary>
    private const double SecondsToTheFight = 25;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var save = player.Options.From ?? SavedGames.Early;
        foreach (var level in (int[])[1, 2])
        {
            var label = level == 1 ? "" : ", tower 2";
            var log = new RaidLog(player, news => player.Options.Output.WriteLine(news), label);
            for (var wave = level == 1 ? 1 : LastHeldWave; wave <= LastWave; wave++)
            {
                player.Load(save);
                Defend(player, level);
                Meet(player, wave, log, $"wave {wave}{label}");
                var cost = log.Last!;
                if (level == 1 && wave <= LastHeldWave)
                    player.Check(
                        cost is { IsWon: true, Burnt: [] } && cost.StolenShare <= SmallShare,
                        $"one archer holds wave {wave} with small losses"
                    );
                else if (level == 1)
                    player.Check(!cost.IsWon || cost.Burnt.Count > 0, $"wave {wave} is too much for one archer");
            }
        }
    }

    /// <summary>Stands down every defender but the first archer tower, and gives it this level and an archer a level.</summary>
    private static void Defend(Player player, int level)
    {
        var tower = BuildingMgr.Ins.GetBuilds(StaticValue.m_DefenseTowerBuildID)[0];
        foreach (var other in Town.Finished(Town.DefenceKinds).Where(post => post != tower))
            while (other.g_BuildInfoBase.g_CurrMonkeyNum > 0 && other.g_BuildInfoBase.ReomveMonskey()) { }
        var post = (DefenseTower)Colony.Upgrade(tower, level).g_BuildInfoBase;
        while (post.g_CurrMonkeyNum < tower.m_MonkeyNum)
            post.AddPeople();
        player.WaitUntil(post.IsManned, seconds: 60);
    }

    private static void Meet(Player player, int wave, RaidLog log, string name)
    {
        Announce(wave);
        player.HurryTo(beginInvade, seconds: 180);
        var landed = player.Seconds;
        for (log.Update(hasEnded: false); Phase == beginInvade; log.Update(hasEnded: false))
        {
            player.Wait(1);
            if (player.Seconds - landed is >= SecondsToTheFight and < SecondsToTheFight + 1 && Raiders.Count > 0)
            {
                player.CentreOn(Raiders[0].Node.Position);
                player.Look($"{name} ashore");
            }
        }
        log.Update(hasEnded: true);
    }
}
