namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// How long a person takes over what the guide shows before pressing: the campaign's tutorial minutes are a reader's,
/// not a script's. A person reads a line as it is typed out, three words a second, and takes a second more to tap. A
/// pointer's advice is read the same way, and finding the hand and moving there takes two seconds.
/// </summary>
internal static class Reader
{
    public const double WordsASecond = 3;
    public const double SecondsToReact = 1;
    public const double SecondsToReachTheHand = 2;

    /// <summary>Chinese is read by the character; this many make a word's worth.</summary>
    private const double CharactersAWord = 1.5;

    private const double LongestTyping = 20;

    /// <summary>Waits as long as a person would over the line, story or advice on show, from the moment it appeared.</summary>
    public static void Read(Player player, GuideLayer layer)
    {
        var began = player.Seconds;
        var isPointed = layer.Hand.Node.IsActive;
        var line = layer.Boxes.LastOrDefault(box => box.Node.IsActive);
        if (!isPointed && line is not null)
            player.WaitUntil(() => !line.IsTyping, LongestTyping, "the line is typed out");
        var seconds = Words(Shown(layer, line)) / WordsASecond + (isPointed ? SecondsToReachTheHand : SecondsToReact);
        player.Wait(Math.Max(0, seconds - (player.Seconds - began)));
    }

    public static double Words(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Count(word => word.Any(char.IsAsciiLetterOrDigit))
        + text.Count(letter => letter >= '\u2e80') / CharactersAWord;

    private static string Shown(GuideLayer layer, DialogBoxItem? line)
    {
        if (GuideMgr.Overlay is { GuQing_obj.IsActive: true } overlay)
            return overlay.GuQing_Text.Value;
        if (layer.Hand.Node.IsActive)
            return layer.Tips_obj.IsActive ? layer.Tips_Text.Value : "";
        return line?.GuideDec_Text.Value ?? "";
    }
}
