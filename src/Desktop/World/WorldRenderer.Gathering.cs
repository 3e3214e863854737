using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Beaconshore.Content.Kits;

namespace Beaconshore.Desktop.World;

// The methods that run for every renderer in every picture are compiled at their best from the first: the pictures of
// a freshly started game are otherwise drawn with quickly compiled code while its compiler is busy with the rest.
internal sealed partial class WorldRenderer
{
    /// <summary>How far beyond the view something may stand and still throw a shadow, smoke or glare into it.</summary>
    private const float Spill = 2.5f;

    /// <summary>
    /// Below the sea's surface nothing is seen, for the sea is opaque and covers all the ground that lies lower, and so no
    /// shadow that shows falls lower; a tenth of a metre is to spare. A caster beyond the view whose shadow could reach
    /// the sea's floor, but not what is seen, is not drawn.
    /// </summary>
    internal const float Lowest = TerrainKit.SeaLevel - .1f;

    /// <summary>A model above this height does not mark the ground.</summary>
    private const float Aloft = .6f;
    private const float ClearScreen = -1;
    private const float FrozenScreen = 1.5f;

    /// <summary>
    /// The pieces of a figure whose metre (about its height) covers fewer rows of the picture than this are drawn by
    /// their coarse versions, whose outlines there lie within about a pixel of the fine ones' (see
    /// <see cref="Mesh.Coarse"/>): at the game's first zoom a metre covers 30 rows of a window of 720, 37.6 of 900 and 45
    /// of 1080, and at the closest zoom 66 to 99. All of a figure's pieces are judged together, so that it is never drawn
    /// half coarse. A building with a coarse version is judged the same way, by a metre of the building.
    /// </summary>
    private const float CoarseBelow = 40;

    /// <summary>
    /// Whether a still mesh with a coarse version (a building's, see <see cref="Mesh.Coarse"/>) is drawn by it where it is
    /// small on screen, as it is unless the environment sets <c>BEACONSHORE_COARSE</c> to 0; a measurement draws in turn
    /// with and without. Without, its shadow and its marks on the ground still come from the coarse version.
    /// </summary>
    public static bool CoarseDetails { get; set; } = Environment.GetEnvironmentVariable(CoarseVariable) is not "0";

    internal const string CoarseVariable = "BEACONSHORE_COARSE";

    /// <summary>
    /// Whether a figure's piece drawn coarse casts its moving shadow by its coarsest version, as it does unless the
    /// environment sets <c>BEACONSHORE_COARSEST_CASTERS</c> to 0; a measurement draws in turn with and without.
    /// </summary>
    public static bool CoarsestCasters { get; set; } =
        Environment.GetEnvironmentVariable(CoarsestCastersVariable) is not "0";

    internal const string CoarsestCastersVariable = "BEACONSHORE_COARSEST_CASTERS";

    /// <summary>
    /// Whether the solid pass leaves out what its box shows to lie wholly beyond the view, where the sphere round it
    /// reaches in, as it does unless the environment sets <c>BEACONSHORE_BOXES</c> to 0; a measurement draws in turn
    /// with and without.
    /// </summary>
    public static bool BoxesAlone { get; set; } = Environment.GetEnvironmentVariable(BoxesVariable) is not "0";

    internal const string BoxesVariable = "BEACONSHORE_BOXES";

    /// <summary>Whether what is queued for the pass is judged by its box as well: the solid pass and the terrain. An
    /// outline reaches a few pixels beyond its mesh, and the translucent passes draw little.</summary>
    private static bool Boxed(Pass pass, Appearance look) =>
        BoxesAlone && pass is (Pass.Solid or Pass.Ground or Pass.Sea) && !look.IsCovering;

    /// <summary>Whether any of the box that holds the mesh's faces, grown by how far they sway, may be in view.</summary>
    private bool SeesBox(Mesh mesh, GpuMesh uploaded, in Matrix4x4 place)
    {
        var (min, max) = mesh.Extent;
        var sway = new Vector3(uploaded.MostSway * 1.01f);
        return _view.SeesBox(place, min - sway, max + sway);
    }

    /// <summary>
    /// A thing whose bounds' radius covers less of a pixel than this is not drawn, nor casts a shadow: it could show in
    /// one pixel at most, and seldom does. A crop that nobody tends lies in its bed at a hundredth of its size, and a
    /// late colony's idle beds held some 5,600 triangles that covered no pixel at all.
    /// </summary>
    private const float Speck = .25f;

    /// <summary>How far a swaying corner may move, as a share of its sway: model.vs's <c>swayed</c> moves a flame's by
    /// at most (.4, 1, .4) times it, some 1.15, and cloth's and grass's by (.4, 0, .8).</summary>
    private const float SwayReach = 1.2f;

    /// <summary>
    /// How many new meshes are built together before they are uploaded and their faces let go of. The faces of those
    /// being built, and what the collections meanwhile keep of those before, are the peak of a journey's first picture:
    /// 32 at a time held 2 to 3 MiB more than 16, in no less time.
    /// </summary>
    private const int BuiltAtOnce = 16;

    private readonly HashSet<Mesh> _unbuilt = [];
    private readonly HashSet<Mesh> _unbuiltPieces = [];
    private readonly FineVersions _fine = new();
    private readonly (Mesh, bool)[] _handedOn = new (Mesh, bool)[FineVersions.HandedOnAPicture];
    private int _picture;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather()
    {
        _picture++;
        _screenFrost = 0;
        _covering = false;
        _setting.Reset(Time.Real);
        _shadows.Begin(_view);
        _groundMap.Begin(_view);
        _ambience.Clear();
        _overlays.Clear();
        foreach (var queue in _queues)
            queue.Clear();
        foreach (var queue in _solids)
            queue.Clear();

        var stage = Host.Get<Stage>().Components;
        foreach (var component in stage)
            Survey(component);
        bool newScene = _meshes.BeginPicture();
        if (newScene)
        {
            _fine.NewScene();
            KeepWhatIsWanted(stage);
        }
        BuildNewMeshes();
        UploadFineVersions();

        // The faces that the building let go of are collected before the picture is drawn as well as after it: left
        // for the tidying after it, they stood beside the driver's shares of the picture, and that was the peak of a
        // journey to the colony. Collected only before it, the scene's next pictures held 3 MiB more of the heap:
        // what that picture made and soon let go of stayed until the next journey.
        if (newScene)
            Heaps.Tidy();
        GpuMesh.TakeCovered(wait: Still);
        foreach (var component in stage)
            Gather(component);
    }

    /// <summary>Finds what must be known before any mesh is queued.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Survey(StageComponent component)
    {
        if (component is Weather weather)
            _setting.Climate = weather.Climate;
        else if (component is MeshRenderer { Mesh: { } mesh } renderer)
        {
            var shape = mesh.Coarse ?? mesh;
            if (!shape.IsBuilt)
                _unbuilt.Add(shape);
            // A building first seen close is built fine on other threads while its coarse version stands in (see
            // Version), but for a picture that stands alone, which builds it with whatever else is new, on all cores.
            else if (Still && shape != mesh && !mesh.IsBuilt && SeenFine(mesh, shape, renderer.Node.WorldMatrix))
                _unbuilt.Add(mesh);
        }
    }

    /// <summary>Whether a mesh with a coarse version is drawn fine in this view.</summary>
    private bool SeenFine(Mesh mesh, Mesh coarse, in Matrix4x4 place)
    {
        var (centre, radius) = coarse.Bounds;
        return CoarseDetails
            && Detailed(mesh, place) == mesh
            && _view.Sees(Vector3.Transform(centre, place), radius * ScaleOf(place));
    }

    /// <summary>
    /// The version of a mesh with a coarse one that this view draws: the fine one where it is close enough to show,
    /// once it is uploaded or in a picture that stands alone. Until then the coarse one stands in, and the fine one is
    /// asked for if it is seen.
    /// </summary>
    private Mesh Version(Mesh mesh, MeshRenderer renderer)
    {
        if (mesh.Coarse is not { } coarse || !CoarseDetails)
            return mesh;
        ref readonly var place = ref renderer.Node.WorldMatrix;
        if (Detailed(mesh, place) == coarse)
            return coarse;
        // A frozen thing wears its snow in any climate.
        bool snowy = _setting.Climate.IsSnowy || renderer.IsFrosted;
        if (Still || _meshes.Holds(mesh, snowy))
            return mesh;
        var (centre, radius) = coarse.Bounds;
        if (_view.Sees(Vector3.Transform(centre, place), radius * ScaleOf(place)))
            _fine.Want(mesh, snowy);
        return coarse;
    }

    /// <summary>Uploads the fine versions that have been built since they were asked for, a few a picture.</summary>
    private void UploadFineVersions()
    {
        int count = _fine.HandOn(_handedOn);
        foreach (var (mesh, snowy) in _handedOn.AsSpan(0, count))
        {
            // Something else may have built and uploaded it meanwhile: these faces are then held by nothing.
            if (_meshes.Holds(mesh, snowy))
                mesh.ForgetFaces();
            else
                _meshes.Get(mesh, snowy);
        }
    }

    /// <summary>
    /// In a new scene's first picture, keeps the uploaded meshes that it holds and drops the rest before anything new
    /// is uploaded, so that the chapter left behind and the one arrived in are never uploaded together, and what the
    /// journey left is tidied away before the new meshes are built. Meshes that were let go of are built again, with
    /// the new ones.
    /// </summary>
    private void KeepWhatIsWanted(ReadOnlySpan<StageComponent> stage)
    {
        foreach (var component in stage)
        {
            if (component is MeshRenderer { Mesh: { } mesh })
            {
                // A mesh with a coarse version is judged, marks the ground and casts its shadow by that one, which is
                // built first; the fine one is built where it is first seen close.
                if (mesh.Coarse is not null)
                    _meshes.Keep(mesh, _setting.Climate.IsSnowy);
                Keep(mesh.Coarse ?? mesh);
            }
            for (int i = 0; component is SkinnedMeshRenderer skin && i < skin.PieceCount; i++)
            {
                // Only the version that this view draws is built, but the other is kept if it is uploaded.
                var piece = skin.Piece(i).Mesh;
                var drawn = Detailed(piece, skin.Node.WorldMatrix);
                if (Keep(drawn))
                    _unbuiltPieces.Add(drawn);
                // A piece drawn coarse casts its shadow by its coarsest version.
                if (drawn != piece && drawn.Coarse is { } caster && Keep(caster))
                    _unbuiltPieces.Add(caster);
                if ((drawn == piece ? piece.Coarse : piece) is { } other)
                    _meshes.Keep(other, _setting.Climate.IsSnowy);
            }
        }
        _meshes.DropUnkept();
        LetGoOfWhatTheOtherChapterDrew();
        MeshArena.Shared.Tidy();
        Heaps.Tidy();

        bool Keep(Mesh mesh) => !_meshes.Keep(mesh, _setting.Climate.IsSnowy) && _unbuilt.Add(mesh);
    }

    /// <summary>
    /// The programs that only the chapter left behind drew: the ground of the other climate, and the frost over the
    /// screen, which each chapter's heads-up display starts without. The driver keeps what it compiled for each, and
    /// the chapter's pictures are the highest that the memory stands; a program let go of is compiled again when a
    /// picture asks for it.
    /// </summary>
    private void LetGoOfWhatTheOtherChapterDrew()
    {
        _models.LetGoOfGround(snowy: !_setting.Climate.IsSnowy);
        _frostProgram?.Dispose();
        _frostProgram = null;
    }

    // A scene's first picture meets hundreds of meshes at once, new or let go of when they were uploaded before.
    // Recipes share nothing, so all cores can help. A few dozen are built at a time and uploaded straight away, in
    // view or not, so that the faces of a whole scene are never held at once: they would be the peak of memory.
    private void BuildNewMeshes()
    {
        if (_unbuilt.Count == 0)
            return;
        long kept = Heaps.Kept;
        foreach (var meshes in _unbuilt.Chunk(BuiltAtOnce))
        {
            Parallel.ForEach(meshes, static mesh => _ = mesh.Geometry);
            foreach (var mesh in meshes)
                _meshes.Get(mesh, _setting.Climate.IsSnowy, shaped: _unbuiltPieces.Contains(mesh));
            Heaps.AfterBuilding(ref kept);
        }
        _unbuilt.Clear();
        _unbuiltPieces.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(StageComponent component)
    {
        switch (component)
        {
            case MeshRenderer { Mesh: { } mesh } renderer:
                GatherMesh(
                    renderer,
                    Version(mesh, renderer),
                    renderer.Node,
                    renderer.Stillness.Observe(renderer.Node.PoseVersion, _picture),
                    mesh.Coarse
                );
                break;
            case MeshRenderer renderer:
                GatherEffect(renderer);
                break;
            case SkinnedMeshRenderer skin:
                for (int i = 0; i < skin.PieceCount; i++)
                {
                    var (bone, mesh) = skin.Piece(i);
                    var drawn = Detailed(mesh, skin.Node.WorldMatrix);
                    var caster = CoarsestCasters && drawn != mesh ? drawn.Coarse : null;
                    GatherMesh(skin, drawn, bone, isStill: false, caster: caster);
                }
                break;
            case Light light:
                GatherLight(light);
                break;
            case GroundMarks marks:
                GatherAccents(
                    CollectionsMarshal.AsSpan(marks.Accents),
                    marks.Node.WorldMatrix,
                    burning: 1,
                    still: true
                );
                break;
        }
    }

    /// <param name="shape">
    /// The coarse version of a mesh that has one, by which it is judged, marks the ground and casts its shadow wherever
    /// it is drawn fine: the still casters' map and the ground's marks stay as they were when the camera comes close,
    /// and the fine version is built only for what is drawn by it. A moving thing that turns every way, an animal,
    /// casts by what is drawn while it moves, as a figure's pieces do (see <see cref="CastsAsDrawn"/>).
    /// </param>
    /// <param name="caster">What a figure's piece drawn coarse casts its moving shadow by, where not itself: its
    /// coarsest version (see <see cref="Mesh.Coarse"/>).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GatherMesh(
        Renderer renderer,
        Mesh mesh,
        Node node,
        bool isStill,
        Mesh? shape = null,
        Mesh? caster = null
    )
    {
        shape ??= mesh;
        ref readonly var place = ref node.WorldMatrix;
        var bounds = shape.Bounds;
        var centre = Vector3.Transform(bounds.Centre, place);
        float radius = bounds.Radius * ScaleOf(place);
        var (pass, look, isSolid) = Drawn(renderer.SharedMaterial, renderer.Opacity, renderer.CoverOpacity);

        // Still things are taken from all of the cached squares, so that a small pan changes nothing in the caches.
        bool matters =
            isStill && isSolid ? _shadows.Covers(centre, radius) : _view.Sees(centre, radius + (isSolid ? Spill : 0));
        if (!matters || IsSpeck(centre, radius, _view, _rows))
            return;

        float burning = Burning(look.Lamp);
        // A frozen thing wears its snow in any climate.
        bool snowy = _setting.Climate.IsSnowy || renderer.IsFrosted;
        bool figure = renderer is SkinnedMeshRenderer;
        var instance = new Instance(
            place,
            look,
            burning,
            renderer.IsFrosted,
            renderer.Hue,
            figure && renderer.IsFrosted ? renderer.Node.Position.Y : null
        );
        GpuMesh? uploaded = shape == mesh ? _meshes.Get(mesh, snowy, shaped: figure) : null;
        if (_view.Sees(centre, radius))
        {
            uploaded ??= _meshes.Get(mesh, snowy, shaped: figure);
            if (!Boxed(pass, look) || SeesBox(mesh, uploaded, place))
            {
                var queue = QueueFor(
                    look.IsCovering ? Pass.Covering : pass,
                    uploaded,
                    renderer.IsFrosted,
                    figure || renderer.IsFrosted && !StandsUpright(place)
                );
                queue.Add(uploaded, instance);
                // Swaying corners leave the bounds by as much as they sway.
                var (drawnCentre, drawnRadius) = shape == mesh ? (centre, radius) : Placed(mesh.Bounds, place);
                queue.Reaches(drawnCentre, drawnRadius + uploaded.MostSway * SwayReach * ScaleOf(place));
                _covering |= look.IsCovering;
            }
        }
        if (!isSolid)
            return;

        GatherAccents(
            shape.Accents,
            place,
            burning,
            still: isStill && look.Lamp != LampState.Flashing,
            cover: look.IsCovering ? renderer.CoverOpacity : 1
        );
        if (!renderer.CastsShadow)
            return;
        var casting =
            caster is not null ? _meshes.Get(caster, snowy, shaped: true)
            : shape == mesh || CastsAsDrawn(mesh, isStill) && uploaded is not null ? uploaded!
            : _meshes.Get(shape, snowy);
        if (isStill)
            _shadows.AddStill(casting, instance);
        else if (ThrowsIntoView(centre, radius))
            _shadows.AddMoving(casting, instance, centre, radius);
    }

    /// <summary>Whether a mesh drawn fine casts its shadow by the fine version rather than by its coarse one: a moving
    /// caster is drawn afresh in every picture, so that a close view's shadow may follow what it shows; a building,
    /// which never turns, keeps its shadow from the coarse version, and with it the still casters' map.</summary>
    internal static bool CastsAsDrawn(Mesh mesh, bool isStill) => !isStill && !mesh.NeverTurns;

    private static (Vector3 Centre, float Radius) Placed((Vector3 Centre, float Radius) bounds, in Matrix4x4 place) =>
        (Vector3.Transform(bounds.Centre, place), bounds.Radius * ScaleOf(place));

    /// <summary>Whether the shadow of something just beyond the view, which the sun throws down and away from itself,
    /// may fall into the view: the sweep of its bounds from where it stands down to the lowest that can be seen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ThrowsIntoView(Vector3 centre, float radius) => ThrowsIntoView(_view, centre, radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool ThrowsIntoView(in View view, Vector3 centre, float radius) =>
        view.Sees(centre, radius)
        || view.SeesSweep(centre, radius, Setting.TowardsSun * ((Lowest - centre.Y - radius) / Setting.TowardsSun.Y));

    private Mesh Detailed(Mesh mesh, in Matrix4x4 place) => Detailed(mesh, place, _view, _rows);

    /// <summary>The mesh or, where the model that it is a piece of is too small on screen for its corners to show,
    /// its coarse version.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Mesh Detailed(Mesh mesh, in Matrix4x4 place, in View view, int rows) =>
        mesh.Coarse is { } coarse && ScaleOf(place) * view.RowsPerMetre(place.Translation, rows) < CoarseBelow
            ? coarse
            : mesh;

    /// <summary>Whether a thing of these bounds is too small in the view to be drawn (see <see cref="Speck"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool IsSpeck(Vector3 centre, float radius, in View view, int rows) =>
        radius * view.RowsPerMetre(centre, rows) < Speck;

    private InstanceQueue QueueFor(Pass pass, GpuMesh mesh, bool frosted, bool figure) =>
        pass == Pass.Solid ? _solids[SolidQueueOf[(int)SolidTraits(mesh.Traits, frosted, figure)]] : Queue(pass);

    /// <summary>Whether what is placed so stands upright and evenly scaled, turned about the upright alone, so that each
    /// of its faces slopes as in its mesh.</summary>
    internal static bool StandsUpright(in Matrix4x4 place)
    {
        float scale = place.M22,
            most = scale * 1e-4f;
        return scale > 0
            && MathF.Abs(place.M12) + MathF.Abs(place.M32) + MathF.Abs(place.M21) + MathF.Abs(place.M23) <= most
            && MathF.Abs(new Vector2(place.M11, place.M13).Length() - scale) <= most
            && MathF.Abs(new Vector2(place.M31, place.M33).Length() - scale) <= most;
    }

    /// <summary>What an instance of a mesh with the traits asks of the model shader in the solid pass: what only frost
    /// asks for, only when it is frozen. A figure's piece takes the whole of the frost, and so does anything frozen
    /// that stands tilted or stretched, given as a figure, whose faces may slope otherwise than its mesh says (see
    /// <see cref="ModelShaders.DrawsFacesApart"/>): the figure's ice asks for a figure's own mark.</summary>
    internal static ModelTraits SolidTraits(ModelTraits mesh, bool frosted, bool figure) =>
        frosted ? mesh | ModelTraits.Frost | (figure ? ModelTraits.Figure : 0) : mesh & ~ModelTraits.OfFrost;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="still">They stand where they stood in the last picture, as strong (see <see cref="GroundMap.Add"/>).</param>
    /// <param name="cover">How much of its smoke and halos shows over the chosen building, when it stands before it.</param>
    private void GatherAccents(
        ReadOnlySpan<Accent> accents,
        in Matrix4x4 place,
        float burning,
        bool still,
        float cover = 1
    )
    {
        foreach (var local in accents)
        {
            var accent = new Accent(
                local.Kind,
                Vector3.Transform(local.Position, place),
                local.Radius * ScaleOf(place)
            );
            if (accent.Kind is not (AccentKind.Contact or AccentKind.Wear))
                AddAccent(accent, burning, still, cover);
            else if (place.Translation.Y < Aloft)
                AddAccent(accent, 1, still);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddAccent(Accent accent, float strength, bool still = false, float cover = 1)
    {
        if (strength <= 0)
            return;
        if (accent.Kind is not (AccentKind.Halo or AccentKind.Smoke))
            _groundMap.Add(accent, strength, still);
        else if (_view.Sees(accent.Position, accent.Radius + Spill))
            _ambience.Add(accent, strength, cover);
    }

    private void GatherEffect(Renderer renderer)
    {
        var material = renderer.SharedMaterial;
        switch (material.Shading)
        {
            case Shading.Fog:
                _setting.TakeFog(renderer.Node.Position, material);
                break;
            case Shading.Clearing:
                _setting.TakeClearing(renderer.Node.Position);
                break;
            case Shading.ScreenFrost:
                _screenFrost = Numbers.InverseLerp(
                    ClearScreen,
                    FrozenScreen,
                    material.GetFloat(MaterialKeys.ScreenFrost, ClearScreen)
                );
                break;
            case Shading.RangeRing:
                _overlays.AddRing(renderer);
                break;
            case Shading.Billboard:
                _overlays.AddBillboard(renderer);
                break;
        }
    }

    private void GatherLight(Light light)
    {
        if (light.Kind == LightKind.Sun)
            _setting.TakeSun(light);
        else if (light.Node.GetComponent<Firelight>() is not null)
            _setting.TakeBeacon(light);
        else
        {
            AddAccent(new Accent(AccentKind.LightPool, light.Node.Position, light.Range), light.Intensity);
            AddAccent(new Accent(AccentKind.Halo, light.Node.Position, light.Range / 3), light.Intensity);
        }
    }

    private float Burning(LampState lamp) =>
        lamp switch
        {
            LampState.Out => 0,
            LampState.Flashing => .6f + .35f * MathF.Sin(_setting.Seconds * 5),
            _ => 1,
        };

    /// <summary>
    /// The pass and the look that a mesh is drawn with, and whether it stands in the world as a solid, which casts a
    /// shadow and marks the ground. A solid that fades, as a building before the chosen one does, is drawn see-through
    /// but keeps its shadow, which would otherwise vanish under the player's eyes. One that covers the chosen building
    /// is see-through only where it covers it (see <see cref="SeenThrough"/>).
    /// </summary>
    internal static (Pass Pass, Appearance Look, bool IsSolid) Drawn(Material material, float opacity, float cover = 1)
    {
        var look = material.Appearance;
        bool isSolid = PassOf(material.Shading, look) is Pass.Solid or Pass.Outlined;
        if (opacity < 1)
            look = look.Faded(opacity);
        else if (cover < 1 && isSolid && !look.IsTranslucent)
            look = look.Covering(cover);
        return (PassOf(material.Shading, look), look, isSolid);
    }

    private static Pass PassOf(Shading shading, in Appearance look) =>
        shading switch
        {
            Shading.Ground => Pass.Ground,
            Shading.Sea => Pass.Sea,
            Shading.Flat => Pass.Flat,
            _ when look.IsTranslucent => Pass.Translucent,
            _ => look.IsOutlined ? Pass.Outlined : Pass.Solid,
        };

    private static float ScaleOf(in Matrix4x4 place) =>
        MathF.Sqrt(Math.Max(place.X.LengthSquared(), Math.Max(place.Y.LengthSquared(), place.Z.LengthSquared())));
}
