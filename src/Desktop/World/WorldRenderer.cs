using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>Draws the stage as a camera sees it. WorldRenderer.Gathering.cs sorts the stage into the queues drawn here.</summary>
internal sealed partial class WorldRenderer : IDisposable
{
    private const int OutlineCopies = 8;

    /// <summary>As a share of the window's height.</summary>
    private const float OutlineWidth = .0035f;

    private static readonly Vector4 OutlineColor = new(1, .95f, .72f, 1);

    private readonly ModelShaders _models = new();
    private readonly ShaderProgram _flatProgram = ShaderProgram.ForMeshes("flat.vs", "flat.fs");
    private readonly ShaderProgram _quadProgram = ShaderProgram.ForQuads("quad.fs");

    /// <summary>For the smoke and halos of what covers the chosen building (see <see cref="DrawCoveringAmbience"/>).</summary>
    private ShaderProgram? _coveringQuads;

    /// <summary>Compiled when the screen first frosts over (see <see cref="LetGoOfWhatTheOtherChapterDrew"/>).</summary>
    private ShaderProgram? _frostProgram;
    private readonly InstanceQueue[] _queues = [.. Enum.GetValues<Pass>().Select(_ => new InstanceQueue())];

    /// <summary>What the queues of the solid pass ask of the model shader, in the order in which they are drawn: what
    /// only frost asks for comes only with it.</summary>
    private static readonly ModelTraits[] SolidKinds =
    [
        .. Enumerable
            .Range(0, (int)ModelTraits.All + 1)
            .Select(traits => (ModelTraits)traits)
            .Where(traits => traits.HasFlag(ModelTraits.Frost) || (traits & ModelTraits.OfFrost) == 0),
    ];

    /// <summary>Where in <see cref="_solids"/> the queue for each value of the traits lies, or -1.</summary>
    private static readonly int[] SolidQueueOf =
    [
        .. Enumerable
            .Range(0, (int)ModelTraits.All + 1)
            .Select(traits => Array.IndexOf(SolidKinds, (ModelTraits)traits)),
    ];

    /// <summary>The solid pass, by what its meshes and instances ask of the model shader (see <see cref="SolidKinds"/>).</summary>
    private readonly InstanceQueue[] _solids =
    [
        .. SolidKinds.Select(traits => new InstanceQueue(Placer(traits)) { DrawnBeside = true }),
    ];
    private readonly Setting _setting = new();
    private readonly MeshStore _meshes = new();
    private readonly ShadowMap _shadows = new();
    private readonly GroundMap _groundMap = new();
    private readonly FogVeil _veil = new();
    private readonly Ambience _ambience = new();
    private readonly Overlays _overlays = new();
    private readonly Vector3[] _chosenEdges = new Vector3[SeenThrough.Most];

    /// <summary>Whether something that covers the chosen building is drawn in this picture.</summary>
    private bool _covering;
    private View _view;

    /// <summary>What the solid pass and the terrain are drawn with: the view's matrix, or its match in a wider
    /// viewport (see <see cref="GuardBand"/>).</summary>
    private Matrix4x4 _camera;
    private Vector3 _pixelSize;
    private int _rows;
    private float _screenFrost;

    internal enum Pass
    {
        /// <summary>Drawn in <see cref="_solids"/>.</summary>
        Solid,
        Ground,
        Sea,
        Outlined,
        Translucent,
        Flat,

        /// <summary>What covers the chosen building: translucent, but drawn over all else that is (see <see cref="DrawCovering"/>).</summary>
        Covering,
    }

    /// <summary>A bound for measurement alone: the window's world passes make every call and bin every triangle as
    /// always, but fill one pixel, so that a picture drawn with it and without tells what the world's pixels cost. The
    /// picture is wrong while it is set.</summary>
    public static bool UnfilledBound { get; set; }

    /// <summary>A bound for measurement alone: the window's world passes bin and cover every pixel and test its depth as
    /// always, but write no colour, so that the driver has nothing to shade. The picture is wrong while it is set.</summary>
    public static bool UnshadedBound { get; set; }

    /// <summary>A bound for measurement alone: the window's world passes draw every triangle into a quarter of the
    /// window, half as wide and half as high, so that each covers a quarter of its pixels. The picture is wrong while it
    /// is set.</summary>
    public static bool QuarterBound { get; set; }

    /// <summary>What the last picture cost, shadows included.</summary>
    public int Triangles => _queues.Concat(_solids).Sum(queue => queue.Triangles) + _shadows.Triangles;

    /// <summary>The mesh draw calls of the last picture, shadows included.</summary>
    public int Draws => _queues.Concat(_solids).Sum(queue => queue.Draws) + _shadows.Draws;

    /// <summary>Whether the picture stands alone, like a screenshot.</summary>
    public bool Still { get; set; }

    /// <summary>Fills the window with the world. Figures must have been posed.</summary>
    public void Draw(Camera camera, int width, int height)
    {
        _view = View.Of(camera);
        _camera = _view.Matrix;
        _pixelSize = new Vector3(1f / width, 1f / height, 1);
        _rows = height;
        // Without perspective the camera sees every mesh from one way, and the solid pass culls what faces away.
        Vector3? towards = _view.IsOrthographic ? -_view.Forward : null;
        _meshes.Towards = towards;
        for (int i = 0; i < _solids.Length; i++)
        {
            _solids[i].Towards = towards;
            _solids[i].FrostKinds = ModelShaders.DrawsFacesApart(SolidKinds[i]);
        }
        Gather();

        var second = SecondContext.Current();
        SceneFlush.BothContextsDraw = second is not null;
        _groundMap.DrawStill(_quadProgram);
        _shadows.DrawStill(_flatProgram, second);
        // Beside the second context's shadows, the window's calls are made in their turn (see DriverTurn).
        using (DriverTurn.Take())
        {
            _groundMap.Copy();
            _shadows.Copy();
            _shadows.DrawMoving(_flatProgram);
            _groundMap.DrawMoving(_quadProgram);
            _veil.Draw(_view, _setting);

            Clear();
        }

        // While the second context draws the shadows, the instances are readied, the small meshes placed among them.
        foreach (var queue in _solids)
            queue.Prepare();
        _shadows.Await();
        if (UnfilledBound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, 1, 1);
        }
        if (UnshadedBound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
        }
        if (QuarterBound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, width / 2, height / 2);
        }
        Rlgl.EnableDepthTest();
        DrawSolids();
        DrawOutlined();
        DrawTranslucent();
        bool quadsDrawn = DrawCovering();
        WorldQuads.Begin(_quadProgram, _view.Matrix);
        _overlays.Draw(_view, _setting, withQuads: !quadsDrawn);
        _ambience.Draw(_view, _setting);
        WorldQuads.End();
        DrawCoveringAmbience();
        Rlgl.DisableDepthTest();
        if (UnfilledBound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        if (UnshadedBound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(true, true, true, true);
        }
        if (QuarterBound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, width, height);
        }

        DrawScreenFrost();

        // A new scene's first picture let go of the faces of all that it uploaded.
        if (_meshes.EndPicture())
        {
            MeshArena.Shared.Tidy();
            Heaps.Tidy();
        }
    }

    public void Dispose()
    {
        // The second context goes first, with all that it holds of this renderer's programs, buffers and pictures:
        // left open over the next renderer, it drew that one's first shadows and then the window's context faulted in
        // the driver.
        _shadows.Await();
        _fine.Stop();
        SecondContext.Close();
        _frostProgram?.Dispose();
        _coveringQuads?.Dispose();
        IDisposable[] programs = [_models, _flatProgram, _quadProgram];
        foreach (
            var part in (IDisposable[])
                [.. programs, .. _queues, .. _solids, _meshes, _shadows, _groundMap, _veil, _ambience, _overlays]
        )
            part.Dispose();
    }

    private InstanceQueue Queue(Pass pass) => _queues[(int)pass];

    /// <summary>Swaying corners follow where their instance stands, and the hue of cloth and the frost are an instance's
    /// own: the rest of the solid pass's small meshes may be put in place by the processor.</summary>
    private static PlacedBatch? Placer(ModelTraits traits) =>
        PlacedBatch.IsAvailable && (traits & (ModelTraits.Sway | ModelTraits.Cloth | ModelTraits.Frost)) == 0
            ? new PlacedBatch(ModelShaders.Version(traits))
            : null;

    private void Clear()
    {
        var color = _setting.Dimmed(_setting.Climate.Fog.Rgb) * 255;
        Rlgl.ClearColor((byte)color.X, (byte)color.Y, (byte)color.Z, 255);
        Rlgl.ClearScreenBuffers();
    }

    // The terrain comes after what stands on it, so that its hidden pixels are never shaded, and is sent to be filled
    // at once.
    private void DrawSolids()
    {
        Rlgl.DisableColorBlend();
        _camera = GuardBand.Widen(_view.Matrix, out var before);
        // A pixel's reach on a face is worked out at the corners from the camera, which a wider viewport halves.
        _pixelSize.Z = _camera == _view.Matrix ? 1 : 2;
        for (int i = 0; i < _solids.Length; i++)
        {
            if (_solids[i].IsEmpty)
                continue;
            if (_solids[i].FrostKinds)
                foreach (var faces in InstanceQueue.FrostFacesInTurn)
                {
                    if (!_solids[i].HasDraws(faces))
                        continue;
                    Prepare(ModelProgram(SolidKinds[i], _solids[i], faces));
                    _solids[i].Draw(faces);
                }
            else
            {
                Prepare(ModelProgram(SolidKinds[i], _solids[i]));
                _solids[i].Draw();
            }
        }
        DrawTerrain(
            Pass.Ground,
            _models.Terrain(
                "ground.fs",
                _setting.Climate.IsSnowy,
                _view.IsOrthographic,
                _setting.ShowsClearGround(_view)
            )
        );
        DrawTerrain(
            Pass.Sea,
            _models.Terrain("sea.fs", snowy: false, _view.IsOrthographic, _setting.ShowsClearAir(_view))
        );
        SceneFlush.Driver?.AfterWorld();
        GuardBand.Narrow(before);
        _camera = _view.Matrix;
        _pixelSize.Z = 1;
        Rlgl.EnableColorBlend();
    }

    private void DrawTerrain(Pass pass, ShaderProgram program)
    {
        Prepare(program);
        _setting.ApplyTerrainColours(program);
        program.Set("ahead", Vector3.Cross(_view.Right, Vector3.Up));
        Queue(pass).Draw();
    }

    /// <summary>An outline is the model's silhouette, stamped a little to each side before the model is drawn over it.</summary>
    private void DrawOutlined()
    {
        if (Queue(Pass.Outlined).IsEmpty)
            return;
        var clearOfTheGround = Matrix4x4.CreateTranslation(_view.Forward * -.2f) * _view.Matrix;
        var reach = new Vector3(_pixelSize.X / _pixelSize.Y, 1, 0) * OutlineWidth * 2;
        Rlgl.DisableDepthMask();
        _flatProgram.Use();
        _flatProgram.Set("ink", OutlineColor);
        for (int copy = 0; copy < OutlineCopies; copy++)
        {
            var (sin, cos) = float.SinCosPi(2f * copy / OutlineCopies);
            _flatProgram.Set(
                "camera",
                clearOfTheGround * Matrix4x4.CreateTranslation(new Vector3(sin, cos, 0) * reach)
            );
            Queue(Pass.Outlined).Draw();
        }
        Rlgl.EnableDepthMask();
        Prepare(ModelProgram(ModelTraits.All));
        Queue(Pass.Outlined).Draw();
    }

    /// <summary>A first pass for depth alone leaves only a ghost's nearest faces to be seen, and not its insides.</summary>
    private void DrawTranslucent()
    {
        Prepare(ModelProgram(ModelTraits.All));
        DrawNearestFaces(Queue(Pass.Translucent));

        _flatProgram.Use(_view.Matrix);
        _flatProgram.Set("ink", Vector4.Zero);
        Queue(Pass.Flat).Draw();
    }

    /// <summary>
    /// What covers the chosen building comes after every other translucent thing and after the one-frame squares on
    /// the ground, so that a placing ghost, its footprint and what it is seen through to show through it; they would
    /// otherwise fail the depth that its first pass leaves. The squares then come before the rest of the overlays.
    /// </summary>
    /// <returns>Whether it drew the squares.</returns>
    private bool DrawCovering()
    {
        if (!_covering)
            return false;
        WorldQuads.Begin(_quadProgram, _view.Matrix);
        _overlays.DrawQuads();
        WorldQuads.End();
        var program = _models.SeeingThrough(byDay: _setting.Night == 0, _view.IsOrthographic);
        Prepare(program);
        SeenThrough.Edges(Host.Get<Stage>().SeenThrough, _view.Matrix, 1 / _pixelSize.X, _rows, _chosenEdges);
        for (int i = 0; i < _chosenEdges.Length; i++)
            program.Set(SeenThrough.Names[i], _chosenEdges[i]);
        DrawNearestFaces(Queue(Pass.Covering));
        return true;
    }

    /// <summary>
    /// The smoke and halos of what covers the chosen building, seen through over it as their building is, after the
    /// rest of the quads; the program is made the first time that a sheet sees through a fire or a chimney.
    /// </summary>
    private void DrawCoveringAmbience()
    {
        if (!_ambience.Covers)
            return;
        _coveringQuads ??= ShaderProgram.ForQuads("quad.fs", "SEEN_THROUGH");
        WorldQuads.Begin(_coveringQuads, _view.Matrix);
        SeenThrough.Edges(Host.Get<Stage>().SeenThrough, _view.Matrix, 1 / _pixelSize.X, _rows, _chosenEdges);
        for (int i = 0; i < _chosenEdges.Length; i++)
            _coveringQuads.Set(SeenThrough.Names[i], _chosenEdges[i]);
        _ambience.DrawCovering(_view, _setting, _coveringQuads);
        WorldQuads.End();
    }

    private static void DrawNearestFaces(InstanceQueue queue)
    {
        if (queue.IsEmpty)
            return;
        Rlgl.ColorMask(false, false, false, false);
        queue.Draw();
        Rlgl.ColorMask(true, true, true, true);
        queue.Draw();
    }

    private void DrawScreenFrost()
    {
        if (_screenFrost == 0)
            return;
        _frostProgram ??= ShaderProgram.ForQuads("frost.fs");
        _frostProgram.Use();
        _frostProgram.Set("pixelSize", _pixelSize);
        WorldQuads.Cover(
            _frostProgram,
            Vector2.Zero,
            Vector2.UnitX,
            Vector2.UnitY,
            _screenFrost,
            WorldQuads.Blend.Over
        );
    }

    /// <summary>Night is nothing all day long, and then the lamps are left out.</summary>
    private ShaderProgram ModelProgram(ModelTraits traits) =>
        _models.For(traits, byDay: _setting.Night == 0, _view.IsOrthographic);

    /// <summary>The version for a queue of the solid pass, which leaves out the fog where none of it can reach.</summary>
    private ShaderProgram ModelProgram(ModelTraits traits, InstanceQueue queue, FrostFaces faces = FrostFaces.All) =>
        _models.For(
            traits,
            byDay: _setting.Night == 0,
            _view.IsOrthographic,
            clearAir: _setting.ClearAirOver(queue.Reach),
            faces
        );

    private void Prepare(ShaderProgram program)
    {
        program.Use(_camera);
        program.Set("pixelSize", _pixelSize);
        _setting.Apply(program);
        _shadows.Apply(program);
        _groundMap.Apply(program);
        _veil.Apply(program);
    }
}
