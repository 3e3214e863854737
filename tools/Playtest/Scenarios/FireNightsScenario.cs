namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A tended fire with wood in the stores, at each level of the lighthouse that the kept early colony can reach: its
/// store is let run dry at a moment of the evening that moves on by ten seconds each day, from nightfall to morning,
/// and the keeper, who fetches only once the fire has sunk and rests at night first, must bring the load before the
/// fire sinks a second step, which at level 1 puts it out, with half a minute to spare: the keeper's rest and walk
/// move with the day's clock and the colony's layout, and a load that comes seconds before the fire goes out is one
/// change away from a fire out. Reports the longest wait for the load at each level.
/// </summary>
public sealed class FireNightsScenario : Scenario
{
    private const int Evenings = 8;
    private const double Step = 10;

    /// <summary>The seconds that the load must come before the fire sinks a second step.</summary>
    private const double Margin = 30;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.Load(SavedGames.Early);
        Colony.KeepThePeace();
        player.ClearTheScreen();
        var (lighthouse, fire) = (Town.Lighthouse, BuildingMgr.Ins.m_LightHouseBuildInfo);
        var longest = 0.0;
        for (var level = lighthouse.g_BuildLevel; level <= lighthouse.g_MaxLevel; level++)
        {
            Colony.Upgrade(lighthouse, level);
            while (lighthouse.MonkeyGarr.Count == 0)
                Colony.Staff(lighthouse);
            for (var evening = 0; evening < Evenings; evening++)
            {
                GlobalFunction.AddProp(fire.g_NeedMatID, 500, overCapacity: true);
                player.WaitUntil(() => Town.IsDay, seconds: 400);
                player.WaitUntil(() => !Town.IsDay, seconds: 400);
                player.Wait(evening * Step);
                fire.g_FullMatNumForFire = 0;
                if (fire.g_FireStateType == FireStateType.BigFire)
                    fire.EndFire();
                var sank = player.Seconds;
                player.WaitUntil(
                    () => fire.g_FireStateType is FireStateType.BigFire or FireStateType.HideFire,
                    seconds: 900
                );
                var waited = player.Seconds - sank;
                longest = Math.Max(longest, waited);
                player.Options.Output.WriteLine(
                    $"level {level}, {evening * Step:0} s after nightfall: the load came after {waited:0} s"
                );
                player.Check(
                    fire.g_FireStateType == FireStateType.BigFire && waited + Margin <= fire.m_DataInfo.LessFireTime,
                    $"the keeper's load lights the fire at level {level} at least {Margin:0} s before it sinks again"
                );
            }
        }
        player.Report("longestWaitForTheLoadSeconds", Math.Round(longest));
    }
}
