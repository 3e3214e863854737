using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// The sun's view. What stands still is drawn into a map of its own, only when it or the view changes; each picture
/// copies that map and adds what moves. Where the driver gives a second context (<see cref="SecondContext"/>), the maps
/// are drawn there, beside the main thread's own work, until <see cref="Await"/>.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const int Edge = 2048;

    /// <summary>Shadows are received up to this height at the rim of the view.</summary>
    private const float Ceiling = 4;

    /// <summary>The texels a side of the cells in which the copy puts back what the moving casters covered.</summary>
    private const int CopiedCell = 32;

    private static readonly Quaternion Facing = Quaternion.LookRotation(-Setting.TowardsSun);

    private readonly RenderTarget _stillMap = RenderTarget.Depth(Edge);
    private readonly RenderTarget _fullMap = RenderTarget.Depth(Edge);

    // The sun's view culls what faces away from it, as the camera's does: a caster that turns every way names only the
    // triangles that may face the sun (see TurnedFronts).
    private readonly InstanceQueue _still = new() { DrawnBeside = true, Towards = Setting.TowardsSun };
    private readonly InstanceQueue _moving = new() { DrawnBeside = true, Towards = Setting.TowardsSun };
    private readonly CasterBatch _placed = new();

    /// <summary>
    /// Where the full map may differ from the still one: where the moving casters last drawn into it lay, or all of
    /// it. The copy puts back only those cells.
    /// </summary>
    private MarkedCells _differs = new(Edge, CopiedCell);

    /// <summary>Where this picture's moving casters lie.</summary>
    private MarkedCells _casting = new(Edge, CopiedCell);
    private readonly ShaderProgram _placedProgram = new(["placed.vs"], ["flat.fs"]);
    private (CachedSquare Square, int Casters) _wanted;
    private (CachedSquare Square, int Casters) _drawn;
    private View _sun;

    /// <summary>What the map being drawn on the window's context is drawn with, and the viewport to put back after it
    /// (see <see cref="GuardBand"/>).</summary>
    private Matrix4x4 _camera;
    private GuardBand.Viewport _before;
    private readonly Action _drawThere;
    private SecondContext? _second;
    private ShaderProgram? _program;
    private (bool Still, bool Moving, uint Flat, uint Placed, bool Culls, int DepthTest) _job;
    private uint _stillFramebuffer;
    private uint _fullFramebuffer;
    private nint _readsDone;
    private nint _drawnThere;

    /// <summary>Whether the moving casters are drawn on the window's context in this picture.</summary>
    private bool _movingDue;

    public ShadowMap()
    {
        _drawThere = DrawThere;
        _differs.MarkAll();
    }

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
        _casting.Clear();
    }

    public bool Covers(Vector3 centre, float radius) => _sun.Sees(centre, radius);

    public void AddStill(GpuMesh mesh, in Instance instance)
    {
        _still.Add(mesh, instance);

        // A sum, because the order of the casters changes whenever anything leaves the stage.
        _wanted.Casters += HashCode.Combine(mesh, instance.X, instance.Y, instance.Z);
    }

    /// <param name="centre">With <paramref name="radius"/>, the bounds of the caster in the world.</param>
    public void AddMoving(GpuMesh mesh, in Instance instance, Vector3 centre, float radius)
    {
        var inSun = Vector3.Transform(centre, _sun.Matrix);
        _casting.Mark(
            Texels.Around(
                (new Vector2(inSun.X, inSun.Y) * .5f + new Vector2(.5f)) * Edge,
                radius * Edge / _wanted.Square.Edge,
                Edge
            )
        );
        if (mesh.Shape is { } shape)
            _placed.Add(shape, instance);
        else
            _moving.Add(mesh, instance);
    }

    private bool HasMoving => !_moving.IsEmpty || !_placed.IsEmpty;

    /// <summary>
    /// Draws the still casters' map if they or the view changed. The maps are drawn in three steps, so that the copies
    /// of both this and the ground's map (<see cref="Copy"/>, <see cref="GroundMap.Copy"/>) come first in the picture:
    /// the driver copies at once, once all that was sent before is filled, and a copy after the moving casters waited
    /// for their shadows to be filled, 3 to 4 ms of a picture in which the main thread did nothing.
    /// </summary>
    /// <param name="second">Draws the maps there, where not null, in this step.</param>
    public void DrawStill(ShaderProgram program, SecondContext? second)
    {
        (Triangles, Draws) = (0, 0);
        _movingDue = false;
        if (second is not null)
        {
            Hand(second, program);
            return;
        }
        if (_wanted != _drawn)
        {
            Begin(_stillMap, program);
            Draw(_still);
            End();
            _differs.MarkAll();
        }
        _drawn = _wanted;
        _movingDue = HasMoving;
    }

    /// <summary>Puts the still casters under the moving ones, where the full map may hold others.</summary>
    public void Copy()
    {
        if (!_movingDue)
            return;
        _stillMap.CopyDepthTo(_fullMap, _differs.Rectangles());
        _differs.Clear();
        (_differs, _casting) = (_casting, _differs);
    }

    public void DrawMoving(ShaderProgram program)
    {
        if (!_movingDue)
            return;
        Begin(_fullMap, program);
        Draw(_moving);
        _placedProgram.Use(_camera);
        _placed.Draw();
        (Triangles, Draws) = (Triangles + _placed.Triangles, Draws + _placed.Draws);
        End();
    }

    /// <summary>Waits until the maps handed to the second context are drawn. Call before they are looked up.</summary>
    public void Await()
    {
        if (_second is not { IsBusy: true } second)
            return;
        try
        {
            second.Finish();
        }
        catch (InvalidOperationException failure)
        {
            // Drawn again on the window's context, from the start, as a driver without a second would.
            SecondContext.Abandon(failure);
            _drawn = default;
            DrawStill(_program!, null);
            Copy();
            DrawMoving(_program!);
            return;
        }
        Gl.Await(_drawnThere);
        _drawnThere = 0;
        Triangles = (_job.Still ? _still.Triangles : 0) + (_job.Moving ? _moving.Triangles + _placed.Triangles : 0);
        Draws = _still.Draws + _moving.Draws + _placed.Draws;
    }

    public void Apply(ShaderProgram program)
    {
        program.Set("sunCamera", _sun.Matrix);
        program.Set("shadowTexel", _drawn.Square.Edge / Edge);
        program.SetTexture("shadowMap", 1, (HasMoving ? _fullMap : _stillMap).Texture.Id);
    }

    public void Dispose()
    {
        Await();
        if (_second is { IsCurrent: true } second && (_stillFramebuffer != 0 || _fullFramebuffer != 0))
        {
            second.Begin(ForgetFramebuffers);
            second.Finish();
        }
        foreach (var part in (IDisposable[])[_stillMap, _fullMap, _still, _moving, _placed, _placedProgram])
            part.Dispose();
    }

    /// <summary>
    /// Readies on the window's context what the second draws (the queues' instances and lists, the programs' uniforms,
    /// the state of the depth test and of culling, which the second takes over) and hands it the drawing. The maps
    /// may still be looked up by the last picture's shares: the second waits for those first.
    /// </summary>
    private void Hand(SecondContext second, ShaderProgram program)
    {
        _differs.MarkAll();
        bool still = _wanted != _drawn;
        _drawn = _wanted;
        bool moving = HasMoving;
        if (!still && !moving)
            return;
        if (still)
            _still.Prepare();
        if (moving)
            _moving.Prepare();
        program.Use(_sun.Matrix);
        _placedProgram.Use(_sun.Matrix);
        int culls,
            depthTest;
        Gl.GetIntegerv(Gl.CullFace, &culls);
        Gl.GetIntegerv(Gl.DepthFunction, &depthTest);
        _program = program;
        _job = (still, moving, program.Shader.Id, _placedProgram.Shader.Id, culls != 0, depthTest);
        _readsDone = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
        Gl.Flush();
        _second = second;
        second.Begin(_drawThere);
    }

    /// <summary>On the second context's thread.</summary>
    private void DrawThere()
    {
        Gl.Await(_readsDone);
        _readsDone = 0;
        // In the driver's turn but for the draws' bodies (see DriverTurn), as the window's calls are.
        using var turn = DriverTurn.Take();
        if (_stillFramebuffer == 0)
            (_stillFramebuffer, _fullFramebuffer) = (DepthFramebuffer(_stillMap), DepthFramebuffer(_fullMap));
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(_job.DepthTest);
        if (_job.Culls)
            Gl.Enable(Gl.CullFace);
        else
            Gl.Disable(Gl.CullFace);
        Gl.Viewport(0, 0, Edge, Edge);
        if (_job.Still)
        {
            Gl.BindFramebuffer(Gl.Framebuffer, _stillFramebuffer);
            Gl.Clear(Gl.DepthBufferBit);
            _program!.UseHere();
            _still.Draw();
        }
        if (_job.Moving)
        {
            Gl.BindFramebuffer(Gl.ReadFramebuffer, _stillFramebuffer);
            Gl.BindFramebuffer(Gl.DrawFramebuffer, _fullFramebuffer);
            Gl.BlitFramebuffer(0, 0, Edge, Edge, 0, 0, Edge, Edge, Gl.DepthBufferBit, Gl.Nearest);
            Gl.BindFramebuffer(Gl.Framebuffer, _fullFramebuffer);
            _program!.UseHere();
            _moving.Draw();
            _placedProgram.UseHere();
            _placed.Draw();
        }
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.UseProgram(0);
        _drawnThere = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
        Gl.Flush();
    }

    /// <summary>A framebuffer of the second context's own that draws into the map's depth.</summary>
    private static uint DepthFramebuffer(RenderTarget map)
    {
        uint framebuffer;
        Gl.GenFramebuffers(1, &framebuffer);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, map.Texture.Id, 0);
        Gl.DrawBuffer(Gl.None);
        Gl.ReadBuffer(Gl.None);
        int status = Gl.CheckFramebufferStatus(Gl.Framebuffer);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        return status == Gl.FramebufferComplete
            ? framebuffer
            : throw new InvalidOperationException($"The shadow's framebuffer is not complete: {status:x}.");
    }

    private void ForgetFramebuffers()
    {
        using var turn = DriverTurn.Take();
        fixed (uint* framebuffers = (uint[])[_stillFramebuffer, _fullFramebuffer])
            Gl.DeleteFramebuffers(2, framebuffers);
        (_stillFramebuffer, _fullFramebuffer) = (0, 0);
    }

    private void Begin(RenderTarget map, ShaderProgram program)
    {
        map.Begin(clear: map == _stillMap);
        Rlgl.EnableDepthTest();
        _camera = GuardBand.Widen(_sun.Matrix, out _before);
        program.Use(_camera);
    }

    private void Draw(InstanceQueue casters)
    {
        casters.Draw();
        (Triangles, Draws) = (Triangles + casters.Triangles, Draws + casters.Draws);
    }

    private void End()
    {
        GuardBand.Narrow(_before);
        Rlgl.DisableDepthTest();
        RenderTarget.End();
    }
}
