namespace Beaconshore.Playtest;

/// <summary>A scenario that plays the colony with the tutorial switched off, also after every restart.</summary>
public abstract class ColonyScenario : Scenario
{
    public override void Start()
    {
        InputTestMgr.Ins.isCloseGuide = true;
        base.Start();
    }
}
