namespace Beaconshore.Desktop.World;

/// <summary>What a mesh or an instance asks of the model shader beyond plain lit paint.</summary>
[Flags]
internal enum ModelTraits
{
    None = 0,

    /// <summary>Corners that wind or heat moves.</summary>
    Sway = 1,

    /// <summary>Cloth, turned to its wearer's colours.</summary>
    Cloth = 2,

    /// <summary>Panes, flames and glows, which give light of their own.</summary>
    OwnLight = 4,

    /// <summary>An instance under ice.</summary>
    Frost = 8,

    /// <summary>Faces that lie loose, a log, a board or a lump of coal, which frost crusts with hoar.</summary>
    Loose = 16,

    /// <summary>Corners that carry rime, as along a shingle's hem.</summary>
    Rimed = 32,

    /// <summary>A figure's piece, which frost ices from its feet.</summary>
    Figure = 64,

    /// <summary>What only frost asks for: without it they ask nothing of the shader.</summary>
    OfFrost = Loose | Rimed | Figure,

    All = Sway | Cloth | OwnLight | Frost | OfFrost,
}

/// <summary>Which of a frozen building's faces a draw of it keeps (see <see cref="ModelShaders.DrawsFacesApart"/>).</summary>
internal enum FrostFaces : byte
{
    /// <summary>Every face.</summary>
    All,

    /// <summary>The faces that take neither sheets of ice nor drifts of snow: walls, rimed shingles, the sides of
    /// what lies loose (see <see cref="GpuMesh.MayTakeSheets"/>).</summary>
    Unsheeted,

    /// <summary>The rest, which may take either.</summary>
    Sheeted,

    /// <summary>Of the faces that take neither, those that neither lie loose nor carry rime at any corner, named apart
    /// (see <see cref="MeshArena.FrostFaceCounts"/>): the rime of a hem and the hoar of what lies loose are left out.</summary>
    Walls,

    /// <summary>Of the faces that take neither, those that lie loose and carry no rime, named apart: the rime of a hem
    /// and of a wall, and a wall's glaze, are left out.</summary>
    Loose,

    /// <summary>Of the faces that take neither, those that carry rime at a corner, named apart: what a wall takes and
    /// the hoar of what lies loose are left out.</summary>
    Hemmed,
}

/// <summary>
/// The model shader in versions that leave out what a mesh does not need, and the lamplight by day, when there is none.
/// On a software driver every corner pays for all of a shader, branches and all, so a plain wall's corners cost less
/// without the sway, the frost and the lamplight that they never show. Each version draws what it is chosen for exactly
/// as the whole shader would. They are compiled when first asked for, and apart for a view without perspective, which
/// shares out what the corners hand on without the perspective's correction (<see cref="FlatView"/>).
/// </summary>
internal sealed class ModelShaders : IDisposable
{
    /// <summary>
    /// Defined in the versions for a view without perspective. Every corner's w is 1 there, so what the corners hand on
    /// is shared out over a face alike with the perspective's correction or without it, and without it the driver
    /// has less to do for every triangle that it sets up and every pixel that it fills.
    /// </summary>
    public const string FlatView = "FLAT_VIEW";

    /// <summary>Set to 0 in the environment to draw a view without perspective by the versions for one with it.</summary>
    public const string FlatViewVariable = "BEACONSHORE_FLAT_VIEW";

    private readonly ShaderProgram?[] _programs = new ShaderProgram?[6 * 8 * ((int)ModelTraits.All + 1)];
    private readonly ShaderProgram?[] _seenThrough = new ShaderProgram?[4];

    /// <summary>Whether a view without perspective is drawn by its own versions, as it is unless the environment says
    /// otherwise; a measurement draws in turn with and without.</summary>
    public static bool FlatViewsApart { get; set; } = Environment.GetEnvironmentVariable(FlatViewVariable) is not "0";

    /// <summary>Whether cloth that neither sways nor gives light, on an instance without frost, is drawn by a version of
    /// its own, as it is unless the environment sets <see cref="ClothVariable"/> to 0; a measurement draws in turn
    /// with and without.</summary>
    public static bool ClothApart { get; set; } = Environment.GetEnvironmentVariable(ClothVariable) is not "0";

    public const string ClothVariable = "BEACONSHORE_CLOTH_APART";

    /// <param name="clearAir">Every corner drawn lies where the fog comes to nothing (see
    /// <see cref="Setting.ClearAirOver"/>), and the version leaves the fog out (<see cref="ClearAir"/>).</param>
    /// <param name="faces">Which of a frozen building's faces it draws, for a version that leaves out the figure's ice
    /// (see <see cref="DrawsFacesApart"/>).</param>
    public ShaderProgram For(
        ModelTraits traits,
        bool byDay,
        bool flatView,
        bool clearAir = false,
        FrostFaces faces = FrostFaces.All
    )
    {
        traits = Version(traits) & ~LeftOutOf(faces);
        flatView &= FlatViewsApart;
        clearAir &= ClearSolidsApart;
        int index =
            ((int)faces * ((int)ModelTraits.All + 1) + (int)traits) * 8
            + (byDay ? 1 : 0)
            + (flatView ? 2 : 0)
            + (clearAir ? 4 : 0);
        return _programs[index] ??= ShaderProgram.ForMeshes(
            "model.vs",
            "model.fs",
            [
                .. Defines(traits, byDay),
                .. flatView ? (string[])[FlatView] : [],
                .. clearAir ? (string[])[ClearAir] : [],
                .. faces switch
                {
                    FrostFaces.Unsheeted or FrostFaces.Walls => (string[])["UNSHEETED_FACES"],
                    FrostFaces.Loose => ["UNSHEETED_FACES", "LOOSE_FACES"],
                    FrostFaces.Hemmed => ["UNSHEETED_FACES", "HEMMED_FACES"],
                    FrostFaces.Sheeted => ["SHEETED_FACES"],
                    _ => [],
                },
                .. faces != FrostFaces.All && flatView && FrostStepsAtCorners
                    ? (string[])[FrostStepsAtCornersName]
                    : [],
            ]
        );
    }

    /// <summary>
    /// Defined in the versions that draw a frozen building's faces apart in a view without perspective: how far across a
    /// face a pixel reaches, and the way that the face falls, are the same all over it there, and are worked out once at
    /// its corners, where every pixel took them from how the face's place changes across it. The pixel's reach comes out
    /// the same; the fall is the face's own, where it was each triangle's, and the two part only on a face that bends a
    /// little, as a cap of snow does, where its sheets lie a little otherwise. This driver works out every pixel's steps
    /// whichever branch it takes, and they and the fall cost a frozen colony's picture some 2 %.
    /// </summary>
    public const string FrostStepsAtCornersName = "FROST_STEPS_AT_CORNERS";

    /// <summary>Whether a frozen building's faces drawn apart take their pixel's reach and their fall from the corners
    /// (see <see cref="FrostStepsAtCornersName"/>), as they do unless the environment sets
    /// <see cref="FrostStepsVariable"/> to 0; a measurement draws in turn with and without.</summary>
    public static bool FrostStepsAtCorners { get; set; } =
        Environment.GetEnvironmentVariable(FrostStepsVariable) is not "0";

    public const string FrostStepsVariable = "BEACONSHORE_FROST_STEPS";

    /// <summary>
    /// Whether the queue of the version is drawn twice, its faces that may take sheets of ice or drifts of snow apart
    /// from the rest, each draw leaving out the others' triangles in its corners: this driver works out every branch
    /// of the ice in every pixel whichever a pixel takes, and the roofs' grid of sheets, the dearest of them, is
    /// wanted by a third of a frozen building's pixels, the flat tops and the slopes without shingles. The first
    /// draw leaves the sheets and the drifts out. The corners are shaded twice, which costs the main thread less than
    /// the pixels save. A figure, and what stands tilted (see <see cref="WorldRenderer.SolidTraits"/>), whose faces
    /// may lie otherwise than its mesh says, is drawn once by the whole shader.
    /// </summary>
    public static bool DrawsFacesApart(ModelTraits version) =>
        FrostFacesApart && version.HasFlag(ModelTraits.Frost) && !version.HasFlag(ModelTraits.Figure);

    /// <summary>What the faces of a kind named apart never carry: a wall neither lies loose nor carries rime, and what
    /// lies loose in that kind carries none.</summary>
    internal static ModelTraits LeftOutOf(FrostFaces faces) =>
        faces switch
        {
            FrostFaces.Walls => ModelTraits.Loose | ModelTraits.Rimed,
            FrostFaces.Loose => ModelTraits.Rimed,
            _ => ModelTraits.None,
        };

    /// <summary>
    /// Whether the triangles of a frozen building that faces the camera the way that its mesh was sorted for (see
    /// <see cref="GpuMesh.SortedFor"/>) are drawn by the kinds of their faces, each kind's by a version that leaves
    /// out what the others take (<see cref="FrostFaces.Walls"/>, <see cref="FrostFaces.Loose"/>,
    /// <see cref="FrostFaces.Hemmed"/> and <see cref="FrostFaces.Sheeted"/>), from the stretches of its indices that
    /// name them one after the other (see <see cref="MeshArena.FrostFaceCounts"/>): this driver works out every
    /// branch of the ice in every pixel, and where a shingle's pixel paid for the walls' tongues and glaze and for
    /// the hoar of what lies loose, it now pays for its rime alone. Each corner is shaded once, where the two draws
    /// of the faces apart shaded it twice, for the draws name only their own triangles. What is drawn whole, a
    /// building seen another way or what stands tilted, is drawn in the two draws as before. As it is unless the
    /// environment sets <see cref="FrostKindsVariable"/> to 0; a measurement draws in turn with and without.
    /// </summary>
    public static bool FrostKindsApart { get; set; } =
        Environment.GetEnvironmentVariable(FrostKindsVariable) is not "0";

    public const string FrostKindsVariable = "BEACONSHORE_FROST_KINDS_APART";

    /// <summary>Whether a frozen building's faces that may take sheets are drawn apart (see
    /// <see cref="DrawsFacesApart"/>), as they are unless the environment sets <see cref="FrostFacesVariable"/> to 0;
    /// a measurement draws in turn with and without.</summary>
    public static bool FrostFacesApart { get; set; } =
        Environment.GetEnvironmentVariable(FrostFacesVariable) is not "0";

    public const string FrostFacesVariable = "BEACONSHORE_FROST_FACES_APART";

    /// <summary>Set to 0 in the environment to draw the solids in the clear air by the versions with the fog.</summary>
    public const string ClearSolidsVariable = "BEACONSHORE_CLEAR_SOLIDS";

    /// <summary>Whether the solids that stand wholly in the clear air are drawn by versions without the fog, as they are
    /// unless the environment says otherwise; a measurement draws in turn with and without.</summary>
    public static bool ClearSolidsApart { get; set; } =
        Environment.GetEnvironmentVariable(ClearSolidsVariable) is not "0";

    /// <summary>
    /// The whole shader, which also lets what covers the chosen building be seen through over it alone (see
    /// <see cref="SeenThrough"/>): only the see-through pass needs it, and only while something covers the chosen one.
    /// </summary>
    public ShaderProgram SeeingThrough(bool byDay, bool flatView)
    {
        flatView &= FlatViewsApart;
        return _seenThrough[(byDay ? 1 : 0) + (flatView ? 2 : 0)] ??= ShaderProgram.ForMeshes(
            "model.vs",
            "model.fs",
            [.. Defines(ModelTraits.All, byDay), "SEEN_THROUGH", .. flatView ? (string[])[FlatView] : []]
        );
    }

    /// <summary>
    /// Defined in the version of a mild climate's ground for a picture whose every place of ground lies in the clear
    /// air and inside the warm ring before the night has begun to deepen (see <see cref="Setting.ShowsClearGround"/>):
    /// the fog, the withered turf and the moon's greying come to nothing there, and the version leaves them out. The
    /// sea's version leaves out the fog, wherever all of it lies in the clear air (see <see cref="Setting.ShowsClearAir"/>).
    /// </summary>
    public const string ClearAir = "IN_CLEAR_AIR";

    /// <summary>Set to 0 in the environment to draw the ground and the sea in the clear air by their whole shaders.</summary>
    public const string ClearGroundVariable = "BEACONSHORE_CLEAR_GROUND";

    /// <summary>Whether the ground and the sea in the clear air are drawn by their own versions, as they are unless the
    /// environment says otherwise; a measurement draws in turn with and without.</summary>
    public static bool ClearGroundApart { get; set; } =
        Environment.GetEnvironmentVariable(ClearGroundVariable) is not "0";

    /// <summary>
    /// The ground of a mild climate or of a snowy one, or the sea, for a view with perspective or without; the mild
    /// ground and the sea for a picture in the clear air (<see cref="ClearAir"/>) are asked for only by a view without
    /// perspective. Each is compiled when first asked for: at a chapter's first picture, the versions of the other
    /// climate are never asked for (see <see cref="LetGoOfGround"/>).
    /// </summary>
    public ShaderProgram Terrain(string fragment, bool snowy, bool flatView, bool clearAir = false)
    {
        flatView &= FlatViewsApart;
        clearAir &= ClearGroundApart && flatView && !snowy;
        int index = TerrainIndex(fragment == "sea.fs", snowy, flatView, clearAir);
        return _terrain[index] ??= ShaderProgram.ForMeshes(
            "terrain.vs",
            fragment,
            [
                .. snowy ? (string[])["SNOWY"] : [],
                .. flatView ? (string[])[FlatView] : [],
                .. clearAir ? (string[])[ClearAir] : [],
            ]
        );
    }

    private readonly ShaderProgram?[] _terrain = new ShaderProgram?[10];

    /// <summary>Where a version of the terrain is kept in <see cref="_terrain"/>.</summary>
    internal static int TerrainIndex(bool sea, bool snowy, bool flatView, bool clearAir) =>
        (
            clearAir && sea ? 4
            : clearAir ? 3
            : sea ? 2
            : snowy ? 1
            : 0
        ) * 2
        + (flatView ? 1 : 0);

    /// <summary>
    /// Lets go of the versions of the ground that only the other climate draws: a chapter has one climate, and the
    /// driver keeps 1.5 to 2 MiB for each version that it has compiled, and more for each that it has drawn with. Call
    /// in a new scene's first picture, before the heaps are tidied; a version let go of is compiled again when a
    /// picture next asks for it.
    /// </summary>
    public void LetGoOfGround(bool snowy)
    {
        for (int index = 0; index < _terrain.Length; index++)
            if (_terrain[index] is { } program && IsGround(index, snowy))
            {
                program.Dispose();
                _terrain[index] = null;
            }
    }

    /// <summary>Whether the terrain's version at the index draws the ground of the climate (and not the sea).</summary>
    internal static bool IsGround(int index, bool snowy) =>
        (index / 2) switch
        {
            1 => snowy,
            2 or 4 => false,
            _ => !snowy,
        };

    /// <summary>Whether a frozen building is drawn by a version that leaves out what of the frost its faces never ask
    /// for (see <see cref="Version"/>), as it is unless the environment sets <see cref="FrostVariable"/> to 0; a
    /// measurement draws in turn with and without.</summary>
    public static bool FrostApart { get; set; } = Environment.GetEnvironmentVariable(FrostVariable) is not "0";

    public const string FrostVariable = "BEACONSHORE_FROST_APART";

    /// <summary>
    /// The version that draws the traits. The driver keeps each version's compiled code, a megabyte or two, so the few
    /// corners of cloth take the whole shader, and sway shares the version of panes, flames and glows, which it mostly
    /// comes with. Frost takes the whole shader but for what of it the mesh and the instance never ask for: a frozen
    /// building's ice is worked out in every pixel, and this driver works out every branch of it whichever a pixel
    /// takes, so that the figure's branch, the hoar of what lies loose and the rime of a hem each cost every frozen
    /// pixel of the colony; and the dyeing of cloth, which hardly a building wears, every corner of it, twice where its
    /// faces are drawn apart. A frozen figure takes the whole shader.
    /// </summary>
    internal static ModelTraits Version(ModelTraits traits)
    {
        if (!traits.HasFlag(ModelTraits.Frost))
            traits &= ~ModelTraits.OfFrost;
        else if (traits.HasFlag(ModelTraits.Figure) || !FrostApart)
            traits |= ModelTraits.OfFrost;
        return traits switch
        {
            ModelTraits.None => ModelTraits.None,
            ModelTraits.Cloth when ClothApart => ModelTraits.Cloth,
            _ when traits.HasFlag(ModelTraits.Figure) => ModelTraits.All,
            _ when traits.HasFlag(ModelTraits.Frost) => ModelTraits.All & ~(ModelTraits.OfFrost | ModelTraits.Cloth)
                | traits,
            _ when traits.HasFlag(ModelTraits.Cloth) => ModelTraits.All,
            _ => traits | ModelTraits.OwnLight,
        };
    }

    public void Dispose()
    {
        foreach (var program in _programs.Concat(_seenThrough).Concat(_terrain))
            program?.Dispose();
    }

    /// <summary>The names that leave out of the shader what the traits do not ask for; what only frost asks for is named
    /// only where the frost is drawn.</summary>
    internal static string[] Defines(ModelTraits traits, bool byDay) =>
        [
            .. from trait in (ModelTraits[])
                [
                    ModelTraits.Sway,
                    ModelTraits.Cloth,
                    ModelTraits.OwnLight,
                    ModelTraits.Frost,
                    ModelTraits.Loose,
                    ModelTraits.Rimed,
                    ModelTraits.Figure,
                ]
            where !traits.HasFlag(trait) && (traits.HasFlag(ModelTraits.Frost) || !ModelTraits.OfFrost.HasFlag(trait))
            select "NO_" + trait.ToString().ToUpperInvariant(),
            .. byDay ? (string[])["BY_DAY"] : [],
        ];
}
