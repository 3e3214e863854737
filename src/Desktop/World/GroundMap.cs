using System.Runtime.CompilerServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A top-down picture that seats things on the ground: red is contact shade (foam at sea), green is wear and blue is
/// lamplight. It is redrawn only when a mark or the view changes.
/// </summary>
/// <remarks>
/// Each texel keeps the brightest of the marks over it, in each colour, whatever their order; so the marks of what
/// stands still are drawn into a map of their own, only when they or the view change, and each picture that the
/// moving marks change copies that map and adds them. A late colony has some three thousand marks, most of them its
/// buildings', and its walking figures move theirs in every picture.
/// </remarks>
internal sealed class GroundMap : IDisposable
{
    private const int Edge = 768;
    private const float SolidCore = .48f;
    private static readonly Texels[] Whole = [new(0, 0, Edge, Edge)];

    private readonly RenderTarget _stillMap = RenderTarget.Flat(Edge, Edge);
    private readonly RenderTarget _map = RenderTarget.Flat(Edge, Edge);
    private readonly StampSheet _dabs = new(
        point => (1 - point.Length()) / (1 - SolidCore),
        point => 1 - point.Length()
    );
    private readonly List<(Accent Mark, float Strength)> _still = [];
    private readonly List<(Accent Mark, float Strength)> _moving = [];
    private Marks _wanted;
    private Marks _drawn;
    private (CachedSquare Square, int Still) _stillDrawn;

    /// <summary>Whether this picture draws the map anew, and from where.</summary>
    private bool _due;
    private View _from;

    /// <summary>
    /// Whether the still marks are drawn apart, as they are unless the environment sets
    /// <c>BEACONSHORE_STILL_MARKS_APART</c> to 0; a measurement draws in turn with and without.
    /// </summary>
    public static bool StillApart { get; set; } = Environment.GetEnvironmentVariable(StillApartVariable) is not "0";

    internal const string StillApartVariable = "BEACONSHORE_STILL_MARKS_APART";

    /// <summary>The square that the map covers, and sums of what its still and moving marks are.</summary>
    private record struct Marks(CachedSquare Square, int Still, int Moving);

    public void Begin(in View view)
    {
        _wanted = new(CachedSquare.Around(view.Extent(Vector3.Right, Vector3.Forward, height: 2)), 0, 0);
        _still.Clear();
        _moving.Clear();
    }

    /// <summary>Adds a mark that is already in world space.</summary>
    /// <param name="still">It is where it was in the last picture, as strong, and will likely be in the next.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Accent mark, float strength, bool still)
    {
        var offset = Vector2.Abs(mark.Position.XZ - _wanted.Square.Centre);
        if (Math.Max(offset.X, offset.Y) > _wanted.Square.Edge / 2 + mark.Radius)
            return;
        // A sum, because the order of the marks changes whenever anything leaves the stage.
        int hash = HashCode.Combine(mark, strength);
        if (still && StillApart)
        {
            _still.Add((mark, strength));
            _wanted.Still += hash;
        }
        else
        {
            _moving.Add((mark, strength));
            _wanted.Moving += hash;
        }
    }

    /// <summary>
    /// Draws the still marks if they changed. The map is drawn in two steps, so that its copy (<see cref="Copy"/>) can
    /// come before anything of the picture is sent to be filled (see <see cref="ShadowMap.DrawStill"/>).
    /// </summary>
    public void DrawStill(ShaderProgram program)
    {
        _due = _wanted != _drawn;
        if (!_due)
            return;
        _drawn = _wanted;
        var fromAbove = Quaternion.FromEuler(90, 0, 0);
        _from = View.Orthographic(_drawn.Square.Centre.OnGround(), fromAbove, new Vector2(_drawn.Square.Edge / 2));
        if (!StillApart || _stillDrawn == (_drawn.Square, _drawn.Still))
            return;
        _stillDrawn = (_drawn.Square, _drawn.Still);
        Draw(_stillMap, _still, program, _from, clear: true);
    }

    /// <summary>Puts the still marks under the moving ones. The driver copies at once, once all that was sent before is
    /// filled.</summary>
    public void Copy()
    {
        if (_due && StillApart && _moving.Count > 0)
            _stillMap.CopyColourTo(_map, Whole);
    }

    public void DrawMoving(ShaderProgram program)
    {
        if (_due && (!StillApart || _moving.Count > 0))
            Draw(_map, _moving, program, _from, clear: !StillApart);
    }

    public void Apply(ShaderProgram program)
    {
        program.Set("groundMapPlace", _drawn.Square.Centre.WithZ(1 / _drawn.Square.Edge));
        program.SetTexture("groundMap", 2, (_moving.Count == 0 ? _stillMap : _map).Texture.Id);
    }

    public void Dispose()
    {
        _stillMap.Dispose();
        _map.Dispose();
        _dabs.Dispose();
    }

    private void Draw(
        RenderTarget target,
        List<(Accent Mark, float Strength)> marks,
        ShaderProgram program,
        in View view,
        bool clear
    )
    {
        target.Begin(clear);
        WorldQuads.Begin(program, view.Matrix, WorldQuads.Blend.Brightest);
        foreach (var (mark, strength) in marks)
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
}
