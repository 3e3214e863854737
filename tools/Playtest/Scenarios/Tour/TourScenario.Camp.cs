namespace Beaconshore.Playtest.Scenarios;

// Labels that meet about a camp in a raid: its full store's bubble, the raiders' bars and numbers, the "-3" that they take
// and the goods that it spills; and, once the raid is over, a cottage upgraded by night under its sleepers' letters.
public sealed partial class TourScenario
{
    private const int Robbers = 4;
    private const int PicturesOfTheRobbery = 4;

    /// <summary>
    /// Raiders held about the camp nearest them, whose store is full, struck as towers do and robbing it, in every shape
    /// of window: the camp's bubble, their bars, their numbers and the loss's line over the spilled goods stood on one
    /// another there.
    /// </summary>
    private void RobACamp(Player player)
    {
        if (
            Raids.Raiders.Count == 0
            || BuildingMgr
                .Ins.m_AllBuilds.Select(building => building.g_BuildInfoBase)
                .OfType<WareHouseBuildingInfo>()
                .MinBy(camp => Vector3.Distance(camp.Node.Position, Raids.Raiders[0].Node.Position))
                is not { } camp
        )
            return;
        camp.AddMaterial(camp.HarvestResID, camp.g_MaxSaveNum);
        InEveryShape(
            player,
            () =>
            {
                player.CentreOn(camp.Node.Position);
                var robbers = Raids.Raiders.Take(Robbers).ToList();
                var right = Camera.Main!.Node.Right with { Y = 0 };
                var places = robbers
                    .Select((_, i) => camp.Node.Position + right * (i - 1.5f) * 0.9f + new Vector3(0.3f, 0, -1.2f))
                    .ToList();
                for (var picture = 0; picture < PicturesOfTheRobbery; picture++)
                {
                    for (var frame = 0; frame < 20; frame++)
                    {
                        for (var i = 0; i < robbers.Count; i++)
                            robbers[i].Node.Position = places[i];
                        player.WatchFrames(1);
                        if (frame % 7 == 0)
                            robbers[frame / 7 % robbers.Count]
                                .Wounded(BuildingMgr.Ins.m_LightHouseBuildInfo.Node, 26, isCrit: false);
                    }
                    if (picture % 2 == 0)
                        Theft.Show(camp, camp.HarvestResID, 3);
                    Picture(player, $"raiders robbing a camp {picture + 1}", settle: 0);
                    NoteTheBarsByTheDisplay();
                }
            }
        );
    }

    /// <summary>A cottage whose sleepers' letters show, upgraded by night, in every shape of window.</summary>
    private void UpgradeASleepersCottage(Player player)
    {
        Raids.BringTheNight(player);
        HomeBuildingInfo? home = null;
        if (
            !player.TryWaitUntil(
                () =>
                    (
                        home = BuildingMgr
                            .Ins.m_AllBuilds.Select(building => building.g_BuildInfoBase)
                            .OfType<HomeBuildingInfo>()
                            .FirstOrDefault(cottage =>
                                cottage.HZ_jianzhu_z.IsActive && !cottage.m_BuildingBase!.g_isMaxLevel
                            )
                    )
                        is not null,
                seconds: 60
            )
        )
        {
            _misfits.Add($"{_moment}: no cottage's sleepers showed their letters by night");
            return;
        }
        home!.m_BuildingBase!.UpLevelBuild();
        InEveryShape(
            player,
            () =>
            {
                player.CentreOn(home.Node.Position);
                Picture(player, "a cottage upgraded by night", settle: 1);
            }
        );
    }
}
