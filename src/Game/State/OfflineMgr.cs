namespace Beaconshore.State;

/// <summary>Pays for the time that the player was away.</summary>
public sealed partial class OfflineMgr : Singleton<OfflineMgr>
{
    public void Init() { }
}
