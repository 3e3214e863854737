namespace Beaconshore.Tutorial;

/// <summary>Runs the tutorial's scripts.</summary>
public sealed partial class GuideBegin : Singleton<GuideBegin>
{
    /// <summary>Resumes the tower's script once its ghost stands on a fitting spot.</summary>
    public void CheckGuideProcess() { }
}
