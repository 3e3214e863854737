namespace Beaconshore.Playtest.Scenarios;

/// <summary>A colony that no raid disturbs, also after a restart.</summary>
public abstract class PeacefulScenario : ColonyScenario
{
    public override void Start()
    {
        base.Start();
        Colony.KeepThePeace();
    }
}
