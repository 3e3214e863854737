namespace Beaconshore.Content.Buildings;

/// <summary>
/// How the gains' lines over the world have waited for room to be read since the count was last cleared: how many came
/// in late, the longest wait, and how many were let go unseen after waiting their longest, for want of room or under a
/// dialog that stayed open.
/// </summary>
public static class GainWaits
{
    public static int Waited { get; private set; }

    public static double LongestSeconds { get; private set; }

    public static int LetGoForRoom { get; private set; }

    /// <summary>How many were let go under a dialog that stayed open longer than a line waits.</summary>
    public static int LetGoUnderADialog { get; private set; }

    /// <summary>
    /// The words of the lines let go for want of room since they were last taken, the first few of them: only the
    /// legibility check takes them, and a long game that nobody checks keeps no more.
    /// </summary>
    private static readonly List<string> Unseen = [];

    private const int UnseenKept = 64;

    internal static void CameIn(double seconds) =>
        (Waited, LongestSeconds) = (Waited + 1, Math.Max(LongestSeconds, seconds));

    internal static void LetGo(string words, bool underADialog)
    {
        if (underADialog)
        {
            LetGoUnderADialog++;
            return;
        }
        LetGoForRoom++;
        if (Unseen.Count < UnseenKept)
            Unseen.Add(words);
    }

    /// <summary>The words of the lines let go for want of room since the last call, which a player never saw.</summary>
    public static List<string> TakeUnseen()
    {
        var taken = Unseen.ToList();
        Unseen.Clear();
        return taken;
    }

    public static void Clear()
    {
        (Waited, LongestSeconds, LetGoForRoom, LetGoUnderADialog) = (0, 0, 0, 0);
        Unseen.Clear();
    }
}
