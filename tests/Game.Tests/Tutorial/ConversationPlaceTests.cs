namespace Beaconshore.Tests.Tutorial;

/// <summary>Where a conversation's lines and its prompt stand.</summary>
public sealed class ConversationPlaceTests
{
    /// <summary>
    /// A triggered guide's line after the lessons, with the display's buttons at the window's foot. Across an upright
    /// window's foot they stand where the prompt ("Click to continue") would: they give way to the conversation, which
    /// stays at the foot, and come back once it is over; lifted over them, two lines reached the window's middle. In a
    /// wide window the prompt lies between the corners' buttons and stays low, and the line, which stands at the right,
    /// over the right-hand corner's buttons, where it would hide their tops and leave their captions beneath. The prompt
    /// stands under the line, and not alone in the middle of a wide window's foot: there under its left part, clear of
    /// the corner's buttons.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, true)]
    [InlineData(900, 1600, true)]
    [InlineData(1600, 900, false)]
    public void TheButtonsAtTheFootGiveWayToAConversationOrItStandsClearOfThem(int width, int height, bool upright)
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(width, height);
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.Triggered.Clear();
        guide.Triggered.SetGuideText("Pirates!", null, 1, 0);
        game.Run(1);

        var prompt = guide.Triggered.Click_Text.Node.Parent!.Rect.ScreenArea;
        var bar = GlobalFunction.g_UIMain!.Down_Obj;
        var buttons = bar
            .Children.Where(part => part.IsActive)
            .SelectMany(part => part.GetComponent<Button>() is null ? part.Children : [part])
            .Where(button => button.IsActive)
            .ToList();
        Assert.NotEmpty(buttons);
        var lines = guide
            .Triggered.Boxes.Where(box => box.Node.IsActive)
            .Select(box => box.GuideDec_Text.Node.Parent!.Rect.ScreenArea)
            .ToList();
        Assert.Single(lines);
        foreach (var button in buttons.Where(Shows))
        {
            var area = button.Rect.ScreenArea;
            Assert.True(area.Intersect(prompt).IsEmpty, $"the prompt at {prompt} on a button at {area}");
            Assert.True(area.Intersect(lines[0]).IsEmpty, $"the line at {lines[0]} on a button at {area}");
        }
        Assert.True(prompt.Min.Y < height / 10f, $"the prompt from {prompt.Min.Y:0} up");
        Assert.True(
            prompt.Min.X >= lines[0].Min.X && prompt.Max.X <= lines[0].Max.X,
            $"the prompt at {prompt} beside the line at {lines[0]}"
        );
        Assert.Equal(upright, !buttons.Any(Shows));

        guide.Triggered.Clear();
        game.Run(0.5);
        Assert.All(buttons, button => Assert.True(Shows(button), $"{button.Path} back"));
    }

    /// <summary>Whether no group over it has faded it out.</summary>
    private static bool Shows(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Alpha: < 0.5f })
                return false;
        return true;
    }

    /// <summary>
    /// The lines already spoken of a conversation of three give way to the one being spoken, but nothing behind them
    /// reads through their words: at an upright window's sides the display's captions and countdowns lie there. At
    /// the middle of each line's words, where the display has nothing, what the line's box draws leaves none of the
    /// world showing.
    /// </summary>
    [Fact]
    public void TheLinesAlreadySpokenHideWhatLiesBehindThem()
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(720, 1280);
        var layer = UIMgr.Ins.ShowUI<NovicGuidePanel>()!.Triggered;
        layer.Clear();
        for (var line = 0; line < 3; line++)
            layer.SetGuideText("Pirates!", null, line + 1, line);
        game.Run(1);

        var commands = Host.Get<CanvasSystem>().Draw().Commands.ToArray();
        foreach (var box in layer.Boxes.Take(2))
        {
            var (words, own) = (box.GuideDec_Text.Node.Rect.ScreenArea.Centre, box.Node.Rect.ScreenArea);
            var through = commands
                .Where(command =>
                    command is { Kind: DrawKind.Quad, Quad.Additive: false }
                    && command.Clip.Contains(words)
                    && command.Quad.Area.Transformed(command.Transform) is var area
                    && area.Contains(words)
                    && own.Intersect(area) == area
                )
                .Aggregate(1f, (left, command) => left * (1 - command.Quad.Tint.A));
            Assert.True(through < 0.01f, $"{through:P0} of the world shows through the line at {words}");
        }
    }
}
