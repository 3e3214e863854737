/*
 * Compares the asset names in table cells with what can be supplied: SVG files under the content
 * folder, entries of the shared catalog, and sound recipes. Run first loads the picture and sound
 * names into two fields, because the lookups further down read them. It then walks the tables
 * through the Sprite and Template helpers, with loops of its own for scene nodes, player faces and
 * music. All these paths end in Provided, which decides whether a cell is reported.
 */
using Beaconshore.Bake.Sounds;
using Beaconshore.Bake.Tables;
using Beaconshore.Content;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>
/// Every sprite, template, material and sound that a table names is one that the content provides, in the bundle in
/// which the code looks for it. The game answers a missing one with a blank, so only this check shows it.
/// </summary>
internal sealed class AssetCheck : ContentCheck
{
    // Bundles that the code names only where it loads from them.
    public const string RaiderIcons = "MonsterIcon";
    public const string ChapterArt = "ChapterMapIcon";
    public const string TechnologyIcons = "ty_iocn";
    public const string CardHeads = "sp_head_icon";
    public const string ExpeditionBosses = "level_boss";
    public const string JobIcons = "sp_job";

    // The catalog and the folders are the same for both chapters and every run.
    private static readonly Lazy<AssetCatalog> Catalog = new(GameContent.CreateCatalog);

    /// <summary>
    /// Run fills this set before the first lookup. Its strings compare by case and are stored in
    /// lower case, so a lookup must lower both parts too, as IsSprite does.
    /// </summary>
    private HashSet<(string Bundle, string Name)> _pictures = [];
    /// <summary>
    /// Unlike the pictures, these names are kept as SoundBaker gives them, so a soundName must
    /// match its recipe in case as well.
    /// </summary>
    private HashSet<string> _sounds = [];

    protected override CheckStage Stage => CheckStage.Rows;

    protected override void Run()
    {
        // Bakery hands folders with these same two names, "icons" and "sounds", to the bakers.
        // Rename one there and here together, or the check looks at other files than the bake.
        _pictures = Pictures(Path.Combine(Data.Folder, "icons"));
        _sounds = [.. SoundBaker.Names(Path.Combine(Data.Folder, "sounds"))];

        // One name is looked up in three bundles and has to be in each of them. An icon found in
        // the first bundle alone is reported twice, once for each of the other two.
        Sprite<PZBMainRes_PropertyBase>(
            nameof(PZBMainRes_PropertyBase.Iocn),
            PropIconABName,
            PropBigIconABName,
            PropMainIconABName
        );
        Sprite<PZBMainRes_PropertyBase>(nameof(PZBMainRes_PropertyBase.BigIocn), PropIconABName, PropBigIconABName);
        Sprite<PZBMainRes_PropertyBase>(nameof(PZBMainRes_PropertyBase.taskIcon), TechnologyIcons);
        // The row itself says which bundle holds its picture, so the bundle comes from a function
        // of the row and can differ from one building kind to the next.
        Sprite<DBuildingInfo_PropertyBase>(nameof(DBuildingInfo_PropertyBase.Icon), kind => kind.IconFolder);
        Sprite<DBuildingInfo_PropertyBase>(nameof(DBuildingInfo_PropertyBase.PMgrIcon), kind => kind.PMgrIconFD);
        Sprite<DBuildingLevelInfo_PropertyBase>(
            nameof(DBuildingLevelInfo_PropertyBase.Icon),
            level => level.IconABName
        );
        Sprite<Monsters_PropertyBase>(nameof(Monsters_PropertyBase.Icon), RaiderIcons);
        Sprite<PZBSpecialRole_PropertyBase>(nameof(PZBSpecialRole_PropertyBase.img), RoleIconABName);
        Sprite<PZBSpecialRole_PropertyBase>(nameof(PZBSpecialRole_PropertyBase.Bigimg), RoleBigIconABName);
        Sprite<PZBSpecialRole_PropertyBase>(nameof(PZBSpecialRole_PropertyBase.Minimg), RoleMinIconABName);
        Sprite<PZBSpecialRole_PropertyBase>(nameof(PZBSpecialRole_PropertyBase.SkillImg), RoleSkillIconABName);
        Sprite<PZBSpecialRole_PropertyBase>(nameof(PZBSpecialRole_PropertyBase.head), CardHeads);
        Sprite<PZBCardPool_PropertyBase>(nameof(PZBCardPool_PropertyBase.IconName), pool => pool.IconFloder);
        Sprite<PZBTechnologyLevel_PropertyBase>(nameof(PZBTechnologyLevel_PropertyBase.tyIocn), TechnologyIcons);
        Sprite<PZB_PlayLevel_PropertyBase>(nameof(PZB_PlayLevel_PropertyBase.bossIocn), ExpeditionBosses);
        Sprite<PZB_PlayJob_PropertyBase>(nameof(PZB_PlayJob_PropertyBase.icon), JobIcons);
        Sprite<Map_PropertyBase>(nameof(Map_PropertyBase.EventPic), ChapterArt);
        Sprite<Map_PropertyBase>(nameof(Map_PropertyBase.EventBGPic), ChapterArt);

        Template<DBuildingInfo_PropertyBase>(
            nameof(DBuildingInfo_PropertyBase.PreName),
            nameof(DBuildingInfo_PropertyBase.WrokerPreName),
            nameof(DBuildingInfo_PropertyBase.CreatBaseName),
            nameof(DBuildingInfo_PropertyBase.UpLvBaseName)
        );
        Template<Monsters_PropertyBase>(
            nameof(Monsters_PropertyBase.ModelName),
            nameof(Monsters_PropertyBase.hitEffName),
            nameof(Monsters_PropertyBase.bulletName),
            nameof(Monsters_PropertyBase.bulletTrail)
        );
        Template<PZBSpecialRole_PropertyBase>(nameof(PZBSpecialRole_PropertyBase.slNpcMode));
        Template<PZBAnimal_PropertyBase>(nameof(PZBAnimal_PropertyBase.mode));
        Template<DefenseTower_PropertyBase>(
            nameof(DefenseTower_PropertyBase.bulletName),
            nameof(DefenseTower_PropertyBase.bullerTrail)
        );
        Template<PZBMainRes_PropertyBase>(nameof(PZBMainRes_PropertyBase.Prefabs));
        // Nodes need their own loop because one cell can stand for several templates, which the
        // Template helper does not know about.
        foreach (var node in Rows<PZBScenRes_PropertyBase>())
        {
            // A node with variants names its first; the others count up from it.
            var variants =
                node.IsRandomModle == 1 && node.Prefabs != ""
                    ? Enumerable.Range(1, node.RandomModlePro.Length).Select(variant => node.Prefabs[..^1] + variant)
                    : [node.Prefabs];
            // With three entries in RandomModlePro, "Tree1" loses its last character and becomes
            // Tree1, Tree2 and Tree3. The search stops at the first name without a template, so a
            // node is reported once at most. An empty Prefabs may be found here as well, and
            // Provided then lets it pass.
            if (variants.FirstOrDefault(name => !IsTemplate(name)) is { } missing)
                Provided(node, nameof(node.Prefabs), missing, false, $"template \"{missing}\"");
        }

        foreach (var face in Rows<PZBPlayerMode_PropertyBase>())
        foreach (var column in (string[])[nameof(face.hair), nameof(face.skin), nameof(face.head)])
        {
            var name = Cell(face, column);
            // Materials are looked up by folder and name, not by bundle. An empty name goes
            // through this lookup too, but Provided ignores the answer for it.
            var made = Catalog.Value.MakesResource<Material>(AIMode.MaterialFolder + name);
            Provided(face, column, name, made, $"material \"{name}\"");
        }

        foreach (var sound in Rows<PZBMusic_PropertyBase>())
            Provided(
                sound,
                nameof(sound.soundName),
                sound.soundName,
                _sounds.Contains(sound.soundName),
                $"sound recipe \"{sound.soundName}\""
            );
    }

    /// <summary>The SVG files of each bundle folder, sub-folders included, by bundle and name in lower case.</summary>
    private static HashSet<(string, string)> Pictures(string folder) =>
        Directory.Exists(folder)
            ?
            [
                .. from bundle in Directory.GetDirectories(folder)
                from file in Directory.GetFiles(bundle, "*.svg", SearchOption.AllDirectories)
                select (
                    Path.GetFileName(bundle).ToLowerInvariant(),
                    Path.GetFileNameWithoutExtension(file).ToLowerInvariant()
                ),
            ]
            : [];

    /// <summary>
    /// The cast needs a text column: a number or a list would throw here. Callers pass nameof of
    /// the row's member, so that a renamed column fails at compile time.
    /// </summary>
    private static string Cell(object row, string column) =>
        (string)TableSchema.Of(row.GetType()).Columns[column].ValueIn(row);

    /// <summary>
    /// A template is asked for with its own name as the bundle name too.
    /// </summary>
    private static bool IsTemplate(string name) => Catalog.Value.Makes<Template>(name, name);

    /// <summary>
    /// A drawn SVG or a catalog entry is enough. The drawn files are matched without regard to
    /// case, while the catalog receives both names as the table writes them.
    /// </summary>
    private bool IsSprite(string bundle, string name) =>
        _pictures.Contains((bundle.ToLowerInvariant(), name.ToLowerInvariant()))
        || Catalog.Value.Makes<Sprite>(bundle, name);

    /// <summary>
    /// Turns each fixed bundle name into a function that ignores its row, so that the overload
    /// below does the work for both forms.
    /// </summary>
    private void Sprite<TRow>(string column, params string[] bundles) =>
        Sprite<TRow>(column, bundles.Select(bundle => (Func<TRow, string>)(_ => bundle)).ToArray());

    /// <summary>
    /// The name has to exist in all the bundles given, not in any one of them: each pair of row and
    /// bundle is judged separately.
    /// </summary>
    private void Sprite<TRow>(string column, params Func<TRow, string>[] bundles)
    {
        foreach (var row in Rows<TRow>())
        foreach (var bundle in bundles.Select(bundleOf => bundleOf(row)))
        {
            var name = Cell(row!, column);
            Provided(row!, column, name, IsSprite(bundle, name), $"sprite \"{name}\" in the bundle \"{bundle}\"");
        }
    }

    /// <summary>
    /// The columns are independent: a row with two unknown templates is reported once for each
    /// column.
    /// </summary>
    private void Template<TRow>(params string[] columns)
    {
        foreach (var row in Rows<TRow>())
        foreach (var column in columns)
        {
            var name = Cell(row!, column);
            Provided(row!, column, name, IsTemplate(name), $"template \"{name}\"");
        }
    }

    /// <summary>An empty cell is a column that the row leaves unused.</summary>
    private void Provided(object row, string column, string name, bool provided, string what)
    {
        // Callers search before they know whether the cell is empty, so this is where an unused
        // cell is let go. The text in what completes the sentence, as in: there is no template
        // "Hut".
        if (name != "" && !provided)
            Report(row, column, $"there is no {what}");
    }
}
