/*
 * Drives the small widgets of the display by hand, without the display itself: buttons that repeat
 * while held, the dialog box that types its lines, and the flip book. Each test puts components on
 * bare nodes, calls their handlers directly and moves time on with _game.Run, so what it checks
 * depends on how many seconds have run by then.
 */
namespace Beaconshore.Tests.Hud;

public sealed class SmallWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the time or nodes of
    /// another.
    /// </summary>
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AHeldButtonRepeatsUntilItIsSwitchedOff()
    {
        var (button, hold, clicks) = (new Button(), new ButtonClick(), 0);
        new Node().With(button, hold).Enter();
        button.Clicked.Add(() => clicks++);
        hold.OnPointerDown();
        _game.Run(0.35);
        Assert.Equal(0, clicks);
        _game.Run(0.3);
        // The press is never released, so switching the button off has to end the repeats by
        // itself. A second later the count is still three and the scale is back at one.
        button.Interactable = false;
        _game.Run(1);
        Assert.Equal((3, Vector3.One), (clicks, hold.Node.LocalScale));
    }

    [Fact]
    public void AfterAHoldASlowClickActsOnlyOnce()
    {
        var (button, hold, clicks) = (new Button(), new ZVButton(), 0);
        new Node().With(button, hold).Enter();
        button.Clicked.Add(() => clicks++);
        IPressHandler press = hold;
        press.OnPointerDown();
        _game.Run(1.25);
        press.OnPointerUp();
        Assert.Equal(3, clicks);

        // The count was three after the first release, so letting go added nothing. A press of 0.6
        // s must add nothing either: anything left over from the first hold would show here as a
        // fourth click.
        press.OnPointerDown();
        _game.Run(0.6);
        press.OnPointerUp();
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void TheFirstTapFinishesATypedLineAndTheSecondGoesOn()
    {
        var box = Node.Create("box")
            .AddComponent(new DialogBoxItem { GuideDec_Text = Node.Create("line").AddComponent<Text>() });
        box.BeginSetTextDec("Light the fire.", speaker: 0);
        _game.Run(0.3);
        Assert.InRange(box.GuideDec_Text.Value.Length, 3, 6);
        Assert.False(box.StopPrintText());
        // The tuple is evaluated from left to right, so the text is read after the first stop,
        // which completed the line and returned false, and before the second, which returns true.
        Assert.Equal(("Light the fire.", true), (box.GuideDec_Text.Value, box.StopPrintText()));
    }

    /// <summary>
    /// A line being typed breaks as the whole line will: "我这把老骨头搬不动柴了。派个" does not stand on one line
    /// before "派个" drops to the next.
    /// </summary>
    [Fact]
    public void ALineBeingTypedBreaksAsTheWholeLineWill()
    {
        var text = Node.Create("line").AddComponent(new Text { FontSize = 20, Wrap = true });
        text.Node.Rect.Size = new(325, 300);
        var box = Node.Create("box").AddComponent(new DialogBoxItem { GuideDec_Text = text });
        box.BeginSetTextDec("我这把老骨头搬不动柴了。派个人去照看灯塔吧。", speaker: 0);
        _game.Run(0.72);
        // ToList takes the lines while the text is still being typed. Left lazy, the query would
        // run only after StopPrintText and compare the finished text with itself.
        var typed = text.Lines().Select(line => line.Words).ToList();

        box.StopPrintText();
        Assert.Equal(text.Lines().Select(line => line.Words), typed);
    }

    [Fact]
    public void EachOfTheFourSpeakersIsShownUnderHisOwnName()
    {
        PlayerDataMgr.Ins.Init();
        LanguageMgr.Init(1);
        static Text Label() => Node.Create("name").AddComponent<Text>();
        var box = Node.Create("box")
            .AddComponent(
                new DialogBoxItem
                {
                    GuideDec_Text = Label(),
                    GodRole_obj = Node.Create("flame"),
                    GodName_text = Label(),
                    MonsterRole_obj = Node.Create("goblin"),
                    gebulinName_text = Label(),
                    laotouRole_obj = Node.Create("keeper"),
                    laotouName_text = Label(),
                    Role4_obj = Node.Create("scout"),
                    Name4_text = Label(),
                }
            );
        // One box serves the four speakers in turn and the labels are read only at the end, so
        // each speaker must fill his own label and leave the earlier ones as they were.
        for (var speaker = 1; speaker <= 4; speaker++)
            box.BeginSetTextDec("Hello.", speaker);

        // Names and labels are paired by position, in the order of the speaker numbers 1 to 4.
        TextRef[] names =
        [
            Texts.Tutorial.FlameName,
            Texts.Tutorial.GoblinName,
            Texts.Tutorial.KeeperName,
            Texts.Tutorial.ScoutName,
        ];
        Text[] labels = [box.GodName_text, box.gebulinName_text, box.laotouName_text, box.Name4_text!];
        Assert.Equal(names.Select(name => LanguageMgr.GetNewTranstion(name)), labels.Select(label => label.Value));
    }

    [Fact]
    public void AFlipBookEndsOnItsLastFrameAndHides()
    {
        var (image, ends) = (new Image(), 0);
        var book = new UIAnimation
        {
            SpriteArray = [Content.Kits.Glyphs.Sun, Content.Kits.Glyphs.Moon],
            CallBackAction = () => ends++,
        };
        new Node().With(image, book).Enter();
        book.PlayAnitiom(9);
        // The first frame shows at once, before any time has run.
        Assert.Same(book.SpriteArray[0], image.OverrideSprite);
        _game.Run(1);
        Assert.Equal((book.SpriteArray[1], 1, false), (image.OverrideSprite, ends, book.Node.ActiveSelf));
    }
}
