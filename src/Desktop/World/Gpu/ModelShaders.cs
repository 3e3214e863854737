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

    All = Sway | Cloth | OwnLight | Frost,
}

/// <summary>
/// The model shader in versions that leave out what a mesh does not need, and the lamplight by day, when there is none.
/// On a software driver every corner pays for all of a shader, branches and all, so a plain wall's corners cost less
/// without the sway, the frost and the lamplight that they never show. Each version draws what it is chosen for exactly
/// as the whole shader would. They are compiled when first asked for.
/// </summary>
internal sealed class ModelShaders : IDisposable
{
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[2 * ((int)ModelTraits.All + 1)];
    private readonly ShaderProgram?[] _seenThrough = new ShaderProgram?[2];

    public ShaderProgram For(ModelTraits traits, bool byDay)
    {
        traits = Version(traits);
        return _programs[(int)traits * 2 + (byDay ? 1 : 0)] ??= ShaderProgram.ForMeshes(
            "model.vs",
            "model.fs",
            Defines(traits, byDay)
        );
    }

    /// <summary>
    /// The whole shader, which also lets what covers the chosen building be seen through over it alone (see
    /// <see cref="SeenThrough"/>): only the see-through pass needs it, and only while something covers the chosen one.
    /// </summary>
    public ShaderProgram SeeingThrough(bool byDay) =>
        _seenThrough[byDay ? 1 : 0] ??= ShaderProgram.ForMeshes(
            "model.vs",
            "model.fs",
            [.. Defines(ModelTraits.All, byDay), "SEEN_THROUGH"]
        );

    /// <summary>
    /// The version that draws the traits. The driver keeps each version's compiled code, a megabyte or two, so the few
    /// corners of cloth and frost take the whole shader, and sway shares the version of panes, flames and glows, which it
    /// mostly comes with.
    /// </summary>
    internal static ModelTraits Version(ModelTraits traits) =>
        traits switch
        {
            ModelTraits.None => ModelTraits.None,
            _ when (traits & (ModelTraits.Cloth | ModelTraits.Frost)) != 0 => ModelTraits.All,
            _ => traits | ModelTraits.OwnLight,
        };

    public void Dispose()
    {
        foreach (var program in _programs.Concat(_seenThrough))
            program?.Dispose();
    }

    /// <summary>The names that leave out of the shader what the traits do not ask for.</summary>
    internal static string[] Defines(ModelTraits traits, bool byDay) =>
        [
            .. from trait in (ModelTraits[])
                [ModelTraits.Sway, ModelTraits.Cloth, ModelTraits.OwnLight, ModelTraits.Frost]
            where !traits.HasFlag(trait)
            select "NO_" + trait.ToString().ToUpperInvariant(),
            .. byDay ? (string[])["BY_DAY"] : [],
        ];
}
