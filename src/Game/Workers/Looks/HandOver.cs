namespace Beaconshore.Workers;

/// <summary>The moment in which a porter or a hero hands its load over, its tools put away.</summary>
internal static class HandOver
{
    /// <summary>Plays one frame of it, and answers false once its seconds are spent.</summary>
    /// <param name="reverse">Throws the load, as onto the fire, rather than setting it down.</param>
    public static bool Play(ref float secondsLeft, AIAmControl clips, AIMode? look, bool reverse)
    {
        if (secondsLeft < 0)
            return false;
        secondsLeft -= Time.Delta;
        look?.HildAllTool();
        clips.PlayAnimation(reverse ? AAnimeType._carry_throw : AAnimeType._carry_release);
        return true;
    }
}
