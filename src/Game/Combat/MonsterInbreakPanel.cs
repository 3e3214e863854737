namespace Beaconshore.Combat;

/// <summary>Announces and runs the raids.</summary>
public sealed class MonsterInbreakPanel : UIBase
{
    public void ToDay() { }

    public void ToNight() { }
}
