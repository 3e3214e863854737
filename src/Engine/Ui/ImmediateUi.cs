using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Ui;

/// <summary>A developer's component that states its buttons and labels anew in every frame.</summary>
public abstract class ImmediateWidgets : Component
{
    /// <summary>Called once a frame, after layout.</summary>
    public abstract void OnImmediateUi(ImmediateUi ui);

    protected override void OnEnable() => Host.Get<ImmediateUi>().Owners.Add(this);

    protected override void OnDisable() => Host.Get<ImmediateUi>().Owners.Remove(this);
}

/// <summary>Plain buttons and labels on top of everything, in screen pixels from the bottom left.</summary>
public sealed class ImmediateUi
{
    private const float DefaultFontSize = 18;
    private static readonly Color ButtonColor = new(0.1f, 0.15f, 0.26f, 0.85f);

    private readonly List<(Area Area, string Text, float FontSize, Color Color, bool IsButton)> _widgets = [];
    private readonly TextBlock _block = new();
    private readonly List<Glyph> _glyphs = [];

    internal List<ImmediateWidgets> Owners { get; } = [];

    public void Label(Area area, string text, float fontSize = DefaultFontSize, Color? color = null) =>
        _widgets.Add((area, text, fontSize, color ?? Color.White, false));

    /// <summary>Shows a button, and answers whether it was clicked in this frame.</summary>
    public bool Button(Area area, string text, float fontSize = DefaultFontSize)
    {
        _widgets.Add((area, text, fontSize, Color.White, true));
        return Pointer.Released && area.Contains(Pointer.PressPosition) && area.Contains(Pointer.Position);
    }

    internal void Step()
    {
        _widgets.Clear();
        for (var i = 0; i < Owners.Count; i++)
        {
            try
            {
                Owners[i].OnImmediateUi(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal void Draw(DrawList list)
    {
        foreach (var (area, text, fontSize, color, isButton) in _widgets)
        {
            if (isButton)
                list.Add(new Quad(area, null, ButtonColor));
            _block.SetText(text, upperCase: false, FontWeight.Bold, fontSize);
            _block.Break(area.Width, 1);
            _block.Place(area, isButton ? Align.Centre : Align.TopLeft, color, _glyphs);
            var style = new GlyphRun(0, 0, FontWeight.Bold) { OutlineColor = Color.Black, OutlineWidth = 1 };
            list.Add(CollectionsMarshal.AsSpan(_glyphs), style);
        }
    }
}
