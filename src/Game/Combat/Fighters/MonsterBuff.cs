namespace Beaconshore.Combat;

public enum buffType
{
    none,
    bomb,
    slowDown,
    burn,
}

/// <summary>The lasting effects of one kind on a fighter, by the projectile that left each.</summary>
public sealed class MonsterBuff
{
    public readonly OrderedDictionary<Node, (float Percent, float Seconds)> result = [];

    /// <summary>Ages the effects and answers the strongest that still lasts, from 0 to 1.</summary>
    public float Advance(float seconds)
    {
        var strongest = 0f;
        for (var i = result.Count - 1; i >= 0; i--)
        {
            var (percent, left) = result.GetAt(i).Value;
            if (left <= seconds)
            {
                result.RemoveAt(i);
                continue;
            }
            result.SetAt(i, (percent, left - seconds));
            strongest = Math.Max(strongest, percent * .01f);
        }
        return strongest;
    }
}
