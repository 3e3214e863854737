namespace Beaconshore.Rewards;

/// <summary>Shows gains over the map, and keeps its gifts.</summary>
public sealed partial class MapCWMgr : Singleton<MapCWMgr>
{
    public void AddAdvBox() { }

    public void AddLuckyBoxBox() { }

    public void AddGuoLan() { }
}
