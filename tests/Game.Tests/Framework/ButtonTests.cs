/*
 * Calls a ButtonExtension's pointer methods directly and runs the booted game on, then reads its
 * node's scale and the state of the parts it greys. xUnit builds the class anew for each fact, so
 * both start from an unpressed, usable button.
 */
namespace Beaconshore.Tests.Framework;

public sealed class ButtonTests : IDisposable
{
    private static readonly Color Own = Color.Hex(0x336699);

    private readonly TestGame _game = TestGame.Booted();
    private readonly Text _label = new() { Color = Own };
    private readonly Button _twin = new();
    private readonly Node _node;
    private readonly ButtonExtension _feel;

    public ButtonTests()
    {
        _node = Node.Create("Button").With(new Button(), new Image());
        Node.Create("Label", _node).With(_label);
        Node.Create("Twin", _node).With(_twin);
        // The null entry comes before the label, so greying has to pass over it to reach the
        // label.
        _feel = new ButtonExtension { graysTxt = [null, _label], grayButtonIocn = _twin };
        _node.AddComponent(_feel);
        _game.Run(0.05);
    }

    private Button Button => _node.Require<Button>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AButtonShrinksOnlyOnItsFirstPressAndIsWholeAgainWhenLetGoOrHidden()
    {
        _feel.OnPointerDown();
        _game.Run(0.05);
        Assert.Equal(new Vector3(0.9f), _node.LocalScale);

        // With no release since the first press, this one brings back full size at once; after
        // OnPointerUp a press shrinks again.
        _feel.OnPointerDown();
        Assert.Equal(Vector3.One, _node.LocalScale);

        _feel.OnPointerUp();
        _feel.OnPointerDown();
        Assert.Equal(new Vector3(0.9f), _node.LocalScale);

        _node.SetActive(false);
        Assert.Equal(Vector3.One, _node.LocalScale);
    }

    [Fact]
    public void AButtonOutOfUseGreysItsPartsAtTheNextFrameAndGetsTheirColoursBack()
    {
        Button.Interactable = false;
        _game.Run(0.05);
        Assert.Equal((Color.Hex(0xB8B4B5), false), (_label.Color, _twin.Interactable));

        _feel.OnPointerDown();
        Assert.Equal(Vector3.One, _node.LocalScale);

        Button.Interactable = true;
        _game.Run(0.05);
        Assert.Equal((Own, true), (_label.Color, _twin.Interactable));
    }
}
