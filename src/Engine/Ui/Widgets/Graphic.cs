namespace Beaconshore.Engine.Ui;

/// <summary>A widget that is seen: an image or a text.</summary>
public abstract class Graphic : Widget, ICanvasDrawer
{
    /// <summary>An image's tint or a text's colour. Values outside 0..1 are clamped only when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Takes the pointer over its whole rectangle, even when transparent. Controls do so anyway.</summary>
    public bool BlocksPointer { get; set; }

    public abstract void Draw(DrawList list);
}
