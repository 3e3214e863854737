/*
 * Applies technology and boosts, read afresh on each call, to a worker's base numbers.
 */
namespace Beaconshore.Workers;

/// <summary>What technology and boosts do to a worker's numbers.</summary>
public static class AIAddAtt
{
    public static float MoveSpeed(float speed) =>
        (1 + GameMgr.GetTyBuff(TyType.SpeedUP)) * speed * AdvControl.GetAdBuff(AdvAllType.Move_SP);

    /// <summary>
    /// Divides because this is a duration: a boost of 2 turns 3 seconds into 1.5.
    /// </summary>
    public static float ColleSpeed(float seconds) =>
        MathToolss.Division(seconds, AdvControl.GetAdBuff(AdvAllType.EfficiencyWork));

    public static float BuildSpeed(float seconds) => ColleSpeed(seconds);

    /// <summary>
    /// Only whole units of the bonus count: 2.7 adds 2.
    /// </summary>
    public static float WtSpeed(float weight) => weight + MathF.Floor(GameMgr.GetTyBuff(TyType.WeightUP));
}
