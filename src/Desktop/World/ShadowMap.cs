using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// The sun's view. What stands still is drawn into a map of its own, only when it or the view changes; each picture
/// copies that map and adds what moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int Edge = 2048;

    /// <summary>Shadows are received up to this height at the rim of the view.</summary>
    private const float Ceiling = 4;

    private static readonly Quaternion Facing = Quaternion.LookRotation(-Setting.TowardsSun);

    private readonly RenderTarget _stillMap = RenderTarget.Depth(Edge);
    private readonly RenderTarget _fullMap = RenderTarget.Depth(Edge);
    private readonly InstanceQueue _still = new();
    private readonly InstanceQueue _moving = new();
    private readonly CasterBatch _placed = new();
    private readonly ShaderProgram _placedProgram = new(["placed.vs"], ["flat.fs"]);
    private (CachedSquare Square, int Casters) _wanted;
    private (CachedSquare Square, int Casters) _drawn;
    private View _sun;

    /// <summary>The triangles of the last picture's shadow passes.</summary>
    public int Triangles { get; private set; }

    /// <summary>The draw calls of the last picture's shadow passes.</summary>
    public int Draws { get; private set; }

    public void Begin(in View view)
    {
        var (right, up) = (Facing * Vector3.Right, Facing * Vector3.Up);
        var square = CachedSquare.Around(view.Extent(right, up, Ceiling));
        var centre = right * square.Centre.X + up * square.Centre.Y;
        _sun = View.Orthographic(
            centre + Setting.TowardsSun * -centre.Y / Setting.TowardsSun.Y,
            Facing,
            new Vector2(square.Edge / 2)
        );
        _wanted = (square, 0);
        _placed.Forward = _sun.Forward;
        _still.Clear();
        _moving.Clear();
        _placed.Clear();
    }

    public bool Covers(Vector3 centre, float radius) => _sun.Sees(centre, radius);

    public void AddStill(GpuMesh mesh, in Instance instance)
    {
        _still.Add(mesh, instance);

        // A sum, because the order of the casters changes whenever anything leaves the stage.
        _wanted.Casters += HashCode.Combine(mesh, instance.X, instance.Y, instance.Z);
    }

    public void AddMoving(GpuMesh mesh, in Instance instance)
    {
        if (mesh.Shape is { } shape)
            _placed.Add(shape, instance);
        else
            _moving.Add(mesh, instance);
    }

    private bool HasMoving => !_moving.IsEmpty || !_placed.IsEmpty;

    public void Draw(ShaderProgram program)
    {
        (Triangles, Draws) = (0, 0);
        if (_wanted != _drawn)
        {
            Begin(_stillMap, program);
            Draw(_still);
            End();
        }
        _drawn = _wanted;
        if (!HasMoving)
            return;
        _stillMap.CopyDepthTo(_fullMap);
        Begin(_fullMap, program);
        Draw(_moving);
        _placedProgram.Use(_sun.Matrix);
        _placed.Draw();
        (Triangles, Draws) = (Triangles + _placed.Triangles, Draws + _placed.Draws);
        End();
    }

    public void Apply(ShaderProgram program)
    {
        program.Set("sunCamera", _sun.Matrix);
        program.Set("shadowTexel", _drawn.Square.Edge / Edge);
        program.SetTexture("shadowMap", 1, (HasMoving ? _fullMap : _stillMap).Texture.Id);
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_stillMap, _fullMap, _still, _moving, _placed, _placedProgram])
            part.Dispose();
    }

    private void Begin(RenderTarget map, ShaderProgram program)
    {
        map.Begin(clear: map == _stillMap);
        Rlgl.EnableDepthTest();
        program.Use(_sun.Matrix);
    }

    private void Draw(InstanceQueue casters)
    {
        casters.Draw();
        (Triangles, Draws) = (Triangles + casters.Triangles, Draws + casters.Draws);
    }

    private static void End()
    {
        Rlgl.DisableDepthTest();
        RenderTarget.End();
    }
}
