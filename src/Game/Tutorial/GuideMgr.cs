namespace Beaconshore.Tutorial;

/// <summary>Starts the tutorial's steps.</summary>
public sealed partial class GuideMgr : Singleton<GuideMgr>
{
    /// <summary>A forced step is on show.</summary>
    public static bool isBeginGuide;

    /// <summary>The hint at the rally marker is showing.</summary>
    public bool guide_rallyPos;

    public void CheckBuildBegin(BuildingBase building) { }

    public void CheckBuidl(GuideStep step) { }
}
