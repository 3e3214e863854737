using Beaconshore.Playtest;

namespace Beaconshore.Tests.Combat;

public sealed class HidingTests : DefenceFixture
{
    /// <summary>The manager passes over workers outside the box of the raiders' places, which must hold their reach.</summary>
    [Fact]
    public void AWorkerWithinReachOfARaiderRunsHomeAndOneBeyondItStays()
    {
        RunUntil(() => AIMgr.Ins.ISMonkeyNum(2));
        Land(1);
        var raider = Raids.Raiders[0];
        var reach = Const_DataGetter.Data.IsInvadeDist;
        var (near, far) = (Colony.Workers[0], Colony.Workers[1]);

        // Across both axes at once, so that the nearer worker lies outside a box that is not grown by the reach.
        var across = Vector3.Normalize(new Vector3(1, 0, 1));
        near.PlaceAt(raider.Node.Position + across * (reach - 1));
        far.PlaceAt(raider.Node.Position - across * (reach + 1));
        Game.Host.Step();
        Assert.Equal((true, false), (near.isGarrisonIsInvade, far.isGarrisonIsInvade));
    }
}
