/*
 * Gives UI tests a game whose screen has the canvas's design size, and a root node that holds the
 * canvas. Game is made by its initialiser, which runs before the constructor's body, so the host
 * is there when Root is entered. Tests put input on Events, then step the game or call Settle to
 * have it taken up.
 */
namespace Beaconshore.Engine.Tests.Ui;

/// <summary>A canvas on a screen of its design size, so that a unit is a pixel.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected static readonly Vector2 Middle = Canvas.DesignSize / 2;

    protected Host Game { get; } = new(new() { ScreenSize = Canvas.DesignSize });
    protected Node Root { get; }
    protected static InputQueue Events => Host.Get<InputQueue>();

    protected CanvasFixture() => Root = new Node("Canvas").With(new Canvas()).Enter();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Box(float width, float height, params Component[] components)
    {
        var node = new Node("Box").With(components);
        node.Rect.Size = new(width, height);
        return node;
    }

    protected static Node Sized(SizeRule width, SizeRule height, Component component)
    {
        var node = new Node("Sized").With(component);
        (node.Rect.WidthRule, node.Rect.HeightRule) = (width, height);
        return node;
    }

    protected static DrawList Draw() => Host.Get<CanvasSystem>().Draw();

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, not {actual}.");

    protected void Settle()
    {
        // One step runs even with an empty queue, so that changes made without input take effect;
        // more follow because a step may take only part of a burst.
        do Game.Step();
        while (!Events.IsEmpty);
    }

    protected void Click(Vector2 pixels)
    {
        Events.Click(pixels);
        Settle();
    }
}
