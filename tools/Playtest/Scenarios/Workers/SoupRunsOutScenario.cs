namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A careless player's colony, from the kept game of the early colony: the canteen is pulled down, and nobody builds
/// another. The soup pill must stay amber while the workers are only waiting, redden as the first of them weakens, and
/// beat for the last minute before the first death; the head count must fall with each death as it comes, and the summary of losses count them all; and the
/// dying must not come in a heap: fewer than half of the colony within two minutes of the first death, which leaves a
/// player who cooks again then most of them. It reports when each of these came, counted from the canteen's fall, and
/// how the deaths were spread.
/// </summary>
public sealed class SoupRunsOutScenario : Scenario
{
    /// <summary>The least warning a player must have had from a beating pill before the first death.</summary>
    private const double LeastBeatBeforeDeath = 50;

    private const double MostSeconds = 900;

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Play(Player player)
    {
        player.Load(SavedGames.Early);
        Colony.KeepThePeace();
        player.ClearTheScreen();
        var pill = Hud._oxygenValue;
        var deaths = new List<double>();
        GameEventSystem.OnMonkeyDeath += _ => deaths.Add(Time.Game);

        foreach (
            var canteen in (
                BuildingMgr.Ins.m_TableIDToBuild.GetValueOrDefault(StaticValue.m_CanteenBuildID) ?? []
            ).ToList()
        )
            canteen.DestroyBuild();
        var (start, heads) = (Time.Game, Colony.Workers.Count);
        player.Report("workers", heads);
        double? shown = null,
            reddening = null,
            beating = null;
        var looked = 0;
        var toldOfHunger = false;
        while (Time.Game - start < MostSeconds && (deaths.Count == 0 || Time.Game - deaths[0] < 120))
        {
            player.Wait(0.25);
            var since = Time.Game - start;
            var dread = NeedWarning.Dread(pill.FirstDeathIn);
            if (pill.Node.IsActive && shown is null)
                Moment(player, "soup pill in amber", ref shown, since, ref looked);
            if (dread >= 0.5f && reddening is null)
            {
                Moment(player, "soup pill reddening", ref reddening, since, ref looked);
                Explain(player, pill, "the soup pill's tooltip");
            }
            if (Hud._HungerValue.Node.IsActive && !toldOfHunger)
            {
                Explain(player, Hud._HungerValue, "the hunger pill's tooltip");
                toldOfHunger = true;
            }
            if (pill.FirstDeathIn < NeedWarning.BeatsFrom && beating is null)
            {
                Moment(player, "soup pill beating", ref beating, since, ref looked);
                player.Wait(0.3);
                player.Look("soup pill beating, swollen");
            }
            if (deaths.Count == 1 && looked == 3)
            {
                player.Wait(0.6);
                player.Look("the first death");
                looked++;
            }
            var (live, beds) = (Colony.Workers.Count, BuildingMgr.Ins.g_MaxPeopleAdd);
            player.CheckEqual($"{live}/{beds}", Hud.popLeis_Text.Value, $"the head count {since:0}s after the fall");
        }
        player.Look("two minutes after the first death");

        player.Check(deaths.Count > 0, "somebody died for want of soup");
        var first = deaths[0] - start;
        player.Check(shown < reddening && reddening < beating, "the pill showed, then reddened, then beat");
        player.Check(
            first - beating >= LeastBeatBeforeDeath,
            $"the pill beat {first - beating:0}s before the first death, at least {LeastBeatBeforeDeath:0}s"
        );
        var heap = deaths.Count(at => at - deaths[0] <= 120);
        player.Check(heap < heads / 2.0, $"{heap} of {heads} died within two minutes of the first death");
        player.Report("pill shown s", $"{shown:0}");
        player.Report("pill reddening s", $"{reddening:0}");
        player.Report("pill beating s", $"{beating:0}");
        player.Report("first death s", $"{first:0}");
        player.Report("deaths within 2 min of the first", heap);
        player.Report("head count at the end", Hud.popLeis_Text.Value);
        var losses = GameMgr.mDeathTips.GetValueOrDefault(DeathType.anoxia);
        player.CheckEqual(deaths.Count, losses, "the deaths that the summary of losses counts for want of soup");
        player.Report("soup losses", losses);
    }

    /// <summary>Opens a pill's tooltip, whose words must fit, and closes it.</summary>
    private static void Explain(Player player, NeedWarning pill, string name)
    {
        player.Press(pill.button);
        player.Wait(0.3);
        player.Look(name);
        player.CheckTextsFit();
        player.Press(Scene.FindComponents<ItemDesTip>().First(tip => tip.Node.IsActive).m_close);
        player.Wait(0.3);
    }

    private static void Moment(Player player, string name, ref double? at, double since, ref int looked)
    {
        at = since;
        player.Look(name);
        looked++;
    }
}
