namespace Beaconshore.Tutorial;

/// <summary>The tutorial's overlay.</summary>
public sealed partial class NovicGuidePanel : UIBase
{
    /// <summary>0 shows the hint at the rally marker; any other value hides it.</summary>
    public void Guid_rallyPos(int i) => GuideMgr.Ins.guide_rallyPos = i == 0;
}
