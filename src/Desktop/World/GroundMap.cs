using System.Runtime.CompilerServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A top-down picture that seats things on the ground: red is contact shade (foam at sea), green is wear and blue is
/// lamplight. It is redrawn only when a mark or the view changes.
/// </summary>
internal sealed class GroundMap : IDisposable
{
    private const int Edge = 768;
    private const float SolidCore = .48f;

    private readonly RenderTarget _map = RenderTarget.Flat(Edge, Edge);
    private readonly StampSheet _dabs = new(
        point => (1 - point.Length()) / (1 - SolidCore),
        point => 1 - point.Length()
    );
    private readonly List<(Accent Mark, float Strength)> _marks = [];
    private (CachedSquare Square, int Marks) _wanted;
    private (CachedSquare Square, int Marks) _drawn;

    public void Begin(in View view)
    {
        _wanted = (CachedSquare.Around(view.Extent(Vector3.Right, Vector3.Forward, height: 2)), 0);
        _marks.Clear();
    }

    /// <summary>Adds a mark that is already in world space.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Accent mark, float strength)
    {
        var offset = Vector2.Abs(mark.Position.XZ - _wanted.Square.Centre);
        if (Math.Max(offset.X, offset.Y) > _wanted.Square.Edge / 2 + mark.Radius)
            return;
        _marks.Add((mark, strength));
        _wanted.Marks += HashCode.Combine(mark, strength);
    }

    public void Draw(ShaderProgram program)
    {
        if (_wanted == _drawn)
            return;
        _drawn = _wanted;

        var fromAbove = Quaternion.FromEuler(90, 0, 0);
        var view = View.Orthographic(_drawn.Square.Centre.OnGround(), fromAbove, new Vector2(_drawn.Square.Edge / 2));
        _map.Begin();
        WorldQuads.Begin(program, view.Matrix, WorldQuads.Blend.Brightest);
        foreach (var (mark, strength) in _marks)
        {
            var (dab, channel) = mark.Kind switch
            {
                AccentKind.Contact => (0, Color.Red),
                AccentKind.Wear => (0, Color.Green),
                _ => (1, Color.Blue),
            };
            WorldQuads.AddFlat(_dabs[dab], mark.Position, mark.Radius, channel.WithAlpha(strength));
        }
        WorldQuads.End();
        RenderTarget.End();
    }

    public void Apply(ShaderProgram program)
    {
        program.Set("groundMapPlace", _drawn.Square.Centre.WithZ(1 / _drawn.Square.Edge));
        program.SetTexture("groundMap", 2, _map.Texture.Id);
    }

    public void Dispose()
    {
        _map.Dispose();
        _dabs.Dispose();
    }
}
