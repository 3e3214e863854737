namespace Beaconshore.Content.Kits;

/// <summary>
/// Builds flat-shaded meshes from recipes. This file holds the drawing board: the moving origin, repeatable chance
/// and single polygons. Solids are in MeshKit.Solids.cs, and ready-made parts are extension methods in Kits/Parts.
/// </summary>
public sealed partial class MeshKit
{
    /// <summary>Neither the camera nor the sun ever sees a face of a standing thing that points down so steeply.</summary>
    private const float Underside = -.85f;

    private readonly List<Face> _faces = [];
    private readonly List<Accent> _accents = [];
    private readonly int _seed;
    private int _draws;
    private Matrix4x4 _frame = Matrix4x4.Identity;

    private MeshKit(int seed) => _seed = seed;

    /// <summary>
    /// The directions from which a thing that never turns is seen and lit: the game's camera, the camera of icons
    /// and portraits (both look from the front right, and draw without perspective) and the sun.
    /// </summary>
    private static readonly Vector3[] Onlookers =
    [
        Vector3.Normalize(V(.372f, .669f, -.644f)),
        Vector3.Normalize(V(.433f, .5f, -.75f)),
        Vector3.Normalize(V(-.56f, .68f, -.56f)),
    ];

    /// <summary>A face that turns further than this from every onlooker is never drawn, nor casts a shadow.</summary>
    private const float TurnedAway = -.06f;

    /// <summary>
    /// Something that stands on the ground: creases are shaded, and it gets a contact patch. A building, which the
    /// player never turns, may leave out <paramref name="facesTurnedAway"/> once its creases are shaded, and with
    /// them the faces that nearer ones hide from every onlooker: they would be culled or covered anyway, but each
    /// still costs its vertices in every pass. One whose small details are drawn by recipes that know a coarse form
    /// (a shingle's small sides, a small fire's tongues, a bush's berries, a facing stone's lower bevel) may come with a
    /// <paramref name="coarse"/> version, built by the same recipe with <see cref="IsCoarse"/> set. One that is set
    /// down turned any way, as scattered stones and plants are, <paramref name="turnsEveryWay"/> (see
    /// <see cref="Mesh.TurnsEveryWay"/>).
    /// </summary>
    public static Mesh Baked(
        Action<MeshKit> recipe,
        int seed = 1,
        bool facesTurnedAway = false,
        bool coarse = false,
        bool turnsEveryWay = false
    ) =>
        new(Baking(recipe, seed, facesTurnedAway, coarse: false))
        {
            NeverTurns = facesTurnedAway,
            TurnsEveryWay = turnsEveryWay,
            Coarse = coarse
                ? new(Baking(recipe, seed, facesTurnedAway, coarse: true))
                {
                    NeverTurns = facesTurnedAway,
                    TurnsEveryWay = turnsEveryWay,
                }
                : null,
        };

    private static Func<Geometry> Baking(Action<MeshKit> recipe, int seed, bool facesTurnedAway, bool coarse)
    {
        // A mesh that has let go of its faces builds them again from the same recipe, and the search for hidden faces
        // is the dearest part of that: what it kept the first time is kept again.
        bool[]? kept = null;
        return () =>
        {
            var kit = new MeshKit(seed) { IsCoarse = coarse };
            recipe(kit);
            kit._faces.RemoveAll(face => face.Normal.Y < Underside);
            Occlusion.Bake(kit._faces);
            Accent[] patch = [.. ContactPatch.Under(kit._faces)];
            if (facesTurnedAway)
            {
                kit._faces.RemoveAll(IsTurnedAway);
                if (kept?.Length == kit._faces.Count)
                    Hidden.Keep(kit._faces, kept);
                else
                    kept = Hidden.Remove(kit._faces, Onlookers, TurnedAway);
            }
            return new Geometry(kit._faces, [.. kit._accents, .. patch]);
        };
    }

    /// <summary>
    /// Whether this is the coarse version of a baked mesh, drawn where a metre of it covers so few rows of the picture
    /// that its smallest faces are a pixel or two: the recipes of small details draw them with fewer faces, and draw
    /// the same chances as the fine ones, so that everything else is placed and shaded alike in both.
    /// </summary>
    public bool IsCoarse { get; private init; }

    /// <summary>
    /// Whether the game's camera, which draws without perspective, may see the front of a polygon with these first
    /// corners at the present origin; one seen edge on counts as seen.
    /// </summary>
    internal bool FacesTheGame(Vector3 first, Vector3 second, Vector3 third)
    {
        var normal = Vector3.TransformNormal(Vector3.Cross(second - first, third - first), _frame);
        return Vector3.Dot(normal, Onlookers[0]) > -.02f * normal.Length();
    }

    /// <summary>
    /// How squarely the game's camera meets a face that points this way at the present origin, as the cosine of its
    /// angle to the view: 1 head on, 0 edge on, and below 0 from behind.
    /// </summary>
    internal float SeenBy(Vector3 normal) =>
        Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(normal, _frame)), Onlookers[0]);

    /// <summary>Draws chances without using them, so that a coarse recipe that needs fewer keeps in step.</summary>
    internal void Spend(int chances) => _draws += chances;

    /// <summary>Whether no onlooker can see the face's front.</summary>
    public static bool IsTurnedAway(Face face) =>
        Array.TrueForAll(Onlookers, onlooker => Vector3.Dot(face.Normal, onlooker) < TurnedAway);

    /// <summary>
    /// Something that moves or is carried, and so has no fixed surroundings to bake. One that stays
    /// <paramref name="upright"/>, turning about the upright axis, growing or rocking a little, leaves out its
    /// undersides, which no onlooker sees. One that is often drawn small, as a figure's pieces are, may come with a
    /// <paramref name="coarse"/> version, built by the same recipe with rings of fewer sides (see
    /// <see cref="Sketch.Ring"/>); that one comes with a coarsest version of its own, by which it casts its moving
    /// shadow where it is drawn coarse (see <see cref="Sketch.CoarsestSides"/>).
    /// </summary>
    public static Mesh Part(
        Action<MeshKit> recipe,
        int seed = 1,
        bool upright = false,
        bool coarse = false,
        bool turnsEveryWay = false
    ) =>
        new(() => BuildPart(recipe, seed, upright, coarseness: 0))
        {
            TurnsEveryWay = turnsEveryWay,
            Coarse = coarse
                ? new(() => BuildPart(recipe, seed, upright, coarseness: 1))
                {
                    TurnsEveryWay = turnsEveryWay,
                    Coarse = new(() => BuildPart(recipe, seed, upright, coarseness: 2)),
                }
                : null,
        };

    private static Geometry BuildPart(Action<MeshKit> recipe, int seed, bool upright, int coarseness)
    {
        var kit = new MeshKit(seed);
        using (Sketch.Coarsely(coarseness))
            recipe(kit);
        if (upright)
            kit._faces.RemoveAll(face => face.Normal.Y < Underside);
        return new Geometry(kit._faces, [.. kit._accents]);
    }

    /// <summary>Moves, turns and scales the origin until the returned scope is disposed.</summary>
    public Scope At(Vector3 at, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1)
    {
        var scope = new Scope(this, _frame);
        var turn = Vector3.DegreesToRadians(new Vector3(pitch, yaw, roll));
        _frame =
            Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z)
            * Matrix4x4.CreateTranslation(at)
            * _frame;
        return scope;
    }

    /// <summary>A chance value that is the same each time the mesh is built.</summary>
    public float Range(float low, float high) => float.Lerp(low, high, Hash(_draws++, _seed));

    public float Jitter(float amount) => Range(-amount, amount);

    /// <summary>What the next <see cref="Range"/> will give, without drawing it.</summary>
    internal float Ahead(float low, float high) => float.Lerp(low, high, Hash(_draws, _seed));

    /// <summary>A slightly different shade, so that repeated pieces look hand-made.</summary>
    public Paint Vary(Paint paint, float amount = .07f) => paint * (1 + Jitter(amount));

    /// <summary>One convex polygon, seen only from the side from which its corners run clockwise.</summary>
    public void Polygon(Paint paint, params ReadOnlySpan<Vector3> corners)
    {
        var placed = new List<Corner>(corners.Length);
        foreach (var point in corners)
        {
            var corner = new Corner(Vector3.Transform(point, _frame));
            if (!placed.Contains(corner))
                placed.Add(corner);
        }

        var normal = Vector3.Zero;
        for (int i = 2; i < placed.Count; i++)
            normal += Vector3.Cross(
                placed[i - 1].Position - placed[0].Position,
                placed[i].Position - placed[0].Position
            );
        if (normal.Length() > 1e-7f)
            _faces.Add(new Face([.. placed], Vector3.Normalize(normal), paint));
    }

    /// <summary>A polygon seen from both sides: a sail, a leaf, a blade.</summary>
    public void Sheet(Paint paint, params Vector3[] corners)
    {
        Polygon(paint, corners);
        Polygon(paint, [.. Enumerable.Reverse(corners)]);
    }

    /// <summary>
    /// Makes what <paramref name="recipe"/> adds move in the wind: not at all at the present origin, and by
    /// <paramref name="amount"/> metres at <paramref name="reach"/> from it.
    /// </summary>
    public void Swaying(Vector3 reach, float amount, Action recipe)
    {
        int first = _faces.Count;
        recipe();
        var root = _frame.Translation;
        var span = Vector3.TransformNormal(reach, _frame);
        float phase = Range(0, MathF.Tau);
        for (int i = first; i < _faces.Count; i++)
        {
            var face = _faces[i] = _faces[i] with { Phase = phase };
            foreach (ref var corner in face.Corners.AsSpan())
            {
                float along = Math.Clamp(Vector3.Dot(corner.Position - root, span) / span.LengthSquared(), 0, 1);
                corner.Sway = along * amount * Scale;
                if (face.Paint.Surface == Surface.Flame)
                    corner.Shade = along;
            }
        }
    }

    /// <summary>
    /// Gathers rime under frost on what <paramref name="recipe"/> adds along an edge, as it gathers along a shingle's
    /// lower edge: all of it at <paramref name="edge"/>, thinning to none at <paramref name="clear"/> and beyond, or
    /// without <paramref name="clear"/>, all of it everywhere.
    /// </summary>
    public void Rimed(Vector3 edge, Vector3? clear, Action recipe)
    {
        int first = _faces.Count;
        recipe();
        var from = Vector3.Transform(edge, _frame);
        var span = clear is { } end ? Vector3.Transform(end, _frame) - from : Vector3.Zero;
        for (int i = first; i < _faces.Count; i++)
            foreach (ref var corner in _faces[i].Corners.AsSpan())
                corner.Rime =
                    span == Vector3.Zero
                        ? 1
                        : 1 - Math.Clamp(Vector3.Dot(corner.Position - from, span) / span.LengthSquared(), 0, 1);
    }

    /// <summary>
    /// Marks what <paramref name="recipe"/> adds as lying loose, a log, a board or a lump of coal, which frost covers in
    /// hoar on what it turns up and not in rime up its sides: rime climbing it as it climbs a wall, and sheets of ice
    /// larger than it, turned a woodpile or a heap of coal into a white lump.
    /// </summary>
    public void Loose(Action recipe)
    {
        int first = _faces.Count;
        recipe();
        for (int i = first; i < _faces.Count; i++)
            _faces[i] = _faces[i] with { Loose = true };
    }

    /// <summary>
    /// Follows a recipe for what the camera never sees and throws away what it made: its chances are still drawn, so
    /// everything after it looks as it would have.
    /// </summary>
    public void Unseen(Action recipe)
    {
        var (faces, accents) = (_faces.Count, _accents.Count);
        recipe();
        _faces.RemoveRange(faces, _faces.Count - faces);
        _accents.RemoveRange(accents, _accents.Count - accents);
    }

    /// <summary>Adds worn earth, a pool of light, a halo or smoke, which follows the mesh wherever it is shown.</summary>
    public void Accent(AccentKind kind, Vector3 at, float radius) =>
        _accents.Add(new Accent(kind, Vector3.Transform(at, _frame), radius * Scale));

    /// <summary>Treads the ground bare around a point.</summary>
    public void Wear(Vector3 at, float radius) => Accent(AccentKind.Wear, at, radius);

    /// <summary>How large a metre of the present origin is in the mesh.</summary>
    internal float Scale => Vector3.TransformNormal(Vector3.UnitY, _frame).Length();

    public readonly struct Scope(MeshKit kit, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => kit._frame = outer;
    }
}
