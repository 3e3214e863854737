namespace Beaconshore.Content.Buildings;

/// <summary>
/// How the gains' lines over the world have waited for room to be read since the count was last cleared: how many came
/// in late, the longest wait, how many came in after a dialog or were summed into another while they waited for it, and
/// how many were let go unseen after waiting their longest for room, or under a dialog as the game left the scene.
/// </summary>
public static class GainWaits
{
    public static int Waited { get; private set; }

    public static double LongestSeconds { get; private set; }

    public static int LetGoForRoom { get; private set; }

    /// <summary>How many came in once a dialog that they waited under had gone.</summary>
    public static int AfterADialog { get; private set; }

    /// <summary>How many were summed into an earlier line of their kind while both waited for a dialog to go.</summary>
    public static int Summed { get; private set; }

    /// <summary>How many were let go while they waited for a dialog to go, which only leaving the scene does.</summary>
    public static int LetGoUnderADialog { get; private set; }

    /// <summary>
    /// The words of the gains let go unseen since they were last taken, for want of room or under a dialog as the scene
    /// ended, the first few of them: only the legibility check takes them, and a long game that nobody checks keeps no
    /// more.
    /// </summary>
    private static readonly List<(string Words, bool UnderADialog)> Unseen = [];

    private const int UnseenKept = 64;

    /// <param name="seconds">How long it waited for room; a line that waited for a dialog waits as long as that stays.</param>
    internal static void CameIn(double seconds, bool afterADialog)
    {
        if (afterADialog)
            AfterADialog++;
        else
            (Waited, LongestSeconds) = (Waited + 1, Math.Max(LongestSeconds, seconds));
    }

    internal static void SummedOne() => Summed++;

    internal static void LetGo(string words, bool underADialog)
    {
        if (underADialog)
            LetGoUnderADialog++;
        else
            LetGoForRoom++;
        if (Unseen.Count < UnseenKept)
            Unseen.Add((words, underADialog));
    }

    /// <summary>
    /// The words of the gains let go since the last call, which a player never saw, and whether each went under a dialog
    /// as the scene ended rather than for want of room.
    /// </summary>
    public static List<(string Words, bool UnderADialog)> TakeUnseen()
    {
        var taken = Unseen.ToList();
        Unseen.Clear();
        return taken;
    }

    public static void Clear()
    {
        (Waited, LongestSeconds, LetGoForRoom, LetGoUnderADialog, AfterADialog, Summed) = (0, 0, 0, 0, 0, 0);
        Unseen.Clear();
    }
}
