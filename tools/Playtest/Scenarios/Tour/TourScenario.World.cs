namespace Beaconshore.Playtest.Scenarios;

// The states of a building that only the world shows: a scaffold, frost and fire, each on a fresh cottage.
public sealed partial class TourScenario
{
    private const double SecondsToCatch = 3;

    private void VisitTheWorld(Player player)
    {
        CloseAll(player);
        Look(player, "upgrading", building => building.UpLevelBuild());
        Look(player, "frozen", building => building.m_BuildInfoBase.g_isFrozen = true);
        Look(player, "on fire", Colony.Ignite);
    }

    private void Look(Player player, string what, Action<BuildingBase> befall)
    {
        var building = Specimen(StaticValue.m_HomeBuildID)!;
        befall(building);
        player.Wait(SecondsToCatch);
        player.CentreOn(building.Node.Position);
        Picture(player, what);
        building.DestroyBuild();
    }
}
