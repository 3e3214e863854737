namespace Beaconshore.Combat;

/// <summary>A reward box that a beaten raid has left on the map.</summary>
public sealed partial class MonsterBoxAward : Component
{
    public void OnClick() { }
}
