namespace Beaconshore.Tests.Framework;

/// <summary>How words that must wrap are narrowed into lines of about one length.</summary>
public sealed class EvenLinesTests : IDisposable
{
    private readonly Host _game = new(new() { ScreenSize = Canvas.DesignSize });
    private readonly Node _root = new Node("Canvas").With(new Canvas()).Enter();

    public EvenLinesTests() => WholeWords.Set([], CommonWords.All());

    public void Dispose() => _game.Dispose();

    /// <summary>What the hammer over a site that nobody builds says, in the toast of an upright window.</summary>
    private const string NobodyBuildsHere =
        "无人施工。空闲工人先建较早的工地；若无空闲工人，请在建筑面板撤下一名工人。";

    /// <summary>
    /// The words take as few lines as in the room, of about one length, and cut none of the words that they keep whole
    /// there: the tasks' toast, narrowed between the display's buttons of an upright window, read "任务完成！快" over
    /// "去领取奖励。". Words on one line keep the room.
    /// </summary>
    [Theory]
    [InlineData("任务完成！快去领取奖励。", 200, "任务完成！|快去领取奖励。")]
    [InlineData("一二三四五六七八", 140, "一二三四|五六七八")]
    [InlineData("一二三四五六", 200, "一二三四五六")]
    [InlineData(NobodyBuildsHere, 262, "无人施工。空闲工人先建|较早的工地；若无空闲工人，|请在建筑面板撤下一名工人。")]
    [InlineData(NobodyBuildsHere, 340, "无人施工。空闲工人先建|较早的工地；若无空闲工人，|请在建筑面板撤下一名工人。")]
    public void WrappedWordsComeOutEvenWithoutCuttingAWordThatTheRoomKeepsWhole(string value, float room, string lines)
    {
        var text = new Text
        {
            Value = value,
            FontSize = 20,
            Wrap = true,
        };
        var box = new Node("Box").With(text);
        box.Rect.Size = new(room, 300);
        box.Enter(_root);

        box.Rect.Width = EvenLines.Width(text, room);

        Assert.Equal(lines, DrawnLines());
        Assert.Empty(text.CutWords().Words);
    }

    /// <summary>The drawn glyphs, line by line, the lines parted by a bar.</summary>
    private static string DrawnLines() =>
        string.Join(
            '|',
            Host.Get<CanvasSystem>()
                .Draw()
                .Glyphs.ToArray()
                .GroupBy(glyph => glyph.Origin.Y, glyph => (char)glyph.CodePoint)
                .Select(line => string.Concat(line))
        );
}
