/*
 * Gathers asset names from the tables, the panel classes and the text classes, and asks the game's
 * own loaders for each. Panels and texts are tried once, before the chapters; sprites, templates
 * and sounds are tried again in each chapter, since the getters are called without a chapter and
 * so answer for the current one. Sprite and Template are the shared steps that skip an empty name,
 * check the load and count it. The count is reported at the end.
 */
using System.Reflection;
using static Beaconshore.Bake.Checks.AssetCheck;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Loads every sprite, template and sound that the tables of both chapters name, the template of every panel, and
/// every text that the code names in both languages.
/// The first that is missing is logged, and fails the scenario with its name.
/// </summary>
public sealed class NamedAssetsScenario : ColonyScenario
{
    /// <summary>
    /// Counts loads, not different assets: a name used by two rows, or met in both chapters, counts
    /// each time, and a text once for each language.
    /// </summary>
    private int _loaded;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        LoadPanels(player);
        ReadTexts(player);
        foreach (var chapter in (int[])[1, 2])
        {
            // WaitForChapter has already brought up the first chapter, so only the second needs a
            // start of its own.
            if (chapter > 1)
                player.StartInChapter(chapter);
            LoadSprites(player);
            LoadTemplates(player);
            LoadSounds(player);
        }
        player.Report("assets", _loaded);
    }

    /// <summary>Every text that the code names is in the shipped tables of both languages.</summary>
    private void ReadTexts(Player player)
    {
        // Looks one level deep, at public nested classes and their public static properties of
        // type TextRef. The name joins class and property, such as "Tips.NoFreeBeds", so that a
        // failure says which text is meant. ToList takes the references once, and both languages
        // then look up the same ones.
        var texts = typeof(Texts)
            .GetNestedTypes()
            .SelectMany(table => table.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Where(property => property.PropertyType == typeof(TextRef))
            .Select(property =>
                (Name: $"{property.DeclaringType!.Name}.{property.Name}", Text: (TextRef)property.GetValue(null)!)
            )
            .ToList();
        var save = PlayerDataMgr.Ins.data;
        foreach (var language in (int[])[PhoneLanguage.ChineseID, PhoneLanguage.FallbackID])
        {
            // The save and the settings each hold the language, so both are set, and before
            // ChangeLanguage is called. The last language of the list stays on for the chapters
            // that follow.
            save.playerGameLanguageID = GameConfig.GameSetting.gameLanguageID = language;
            LanguageMgr.ChangeLanguage();
            foreach (var (name, text) in texts)
            {
                // The check takes an empty string as the sign of a missing text, so an entry that
                // is there but blank fails as well.
                player.Check(LanguageMgr.GetNewTranstion(text) != "", $"text {name} in language {language}");
                _loaded++;
            }
        }
    }

    /// <summary>Every panel is loaded by its class's name, but the loading screen's, which is part of its scene.</summary>
    private void LoadPanels(Player player)
    {
        // A new panel class is picked up here by itself and must then have a template. Abstract
        // bases are left out, since they are not shown themselves.
        var panels = typeof(UIBase)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIBase)) && !type.IsAbstract && type != typeof(LoadingPanel));
        foreach (var panel in panels)
            Template(player, panel.Name.ToLowerInvariant());
    }

    private void LoadSprites(Player player)
    {
        // One picture may be asked for in several bundles: an item of PZBMainRes gives five pairs,
        // its Iocn in three bundles and its BigIocn in two.
        foreach (var (bundle, name) in SpriteNames())
            Sprite(player, bundle, name);
    }

    /// <summary>Each sprite by the bundle in which the code looks for it.</summary>
    private static IEnumerable<(string Bundle, string Name)> SpriteNames() =>
        [
            .. PZBMainRes_DataGetter
                .GetArray()
                .SelectMany(item =>
                    (IEnumerable<(string, string)>)
                        [
                            (PropIconABName, item.Iocn),
                            (PropIconABName, item.BigIocn),
                            (PropBigIconABName, item.Iocn),
                            (PropBigIconABName, item.BigIocn),
                            (PropMainIconABName, item.Iocn),
                        ]
                ),
            .. DBuildingInfo_DataGetter
                .GetArray()
                .SelectMany(kind =>
                    (IEnumerable<(string, string)>)[(kind.IconFolder, kind.Icon), (kind.PMgrIconFD, kind.PMgrIcon)]
                ),
            .. DBuildingLevelInfo_DataGetter.GetArray().Select(level => (level.IconABName, level.Icon)),
            .. Monsters_DataGetter.GetArray().Select(raider => (RaiderIcons, raider.Icon)),
            .. PZBSpecialRole_DataGetter
                .GetArray()
                .SelectMany(card =>
                    (IEnumerable<(string, string)>)
                        [
                            (RoleIconABName, card.img),
                            (RoleBigIconABName, card.Bigimg),
                            (RoleMinIconABName, card.Minimg),
                            (RoleSkillIconABName, card.SkillImg),
                            (CardHeads, card.head),
                        ]
                ),
            .. PZBCardPool_DataGetter.GetArray().Select(pool => (pool.IconFloder, pool.IconName)),
            .. PZBTechnologyLevel_DataGetter.GetArray().Select(level => (TechnologyIcons, level.tyIocn)),
            .. PZB_PlayLevel_DataGetter.GetArray().Select(level => (ExpeditionBosses, level.bossIocn)),
            .. Map_DataGetter
                .GetArray()
                .SelectMany(map =>
                    (IEnumerable<(string, string)>)[(ChapterArt, map.EventPic), (ChapterArt, map.EventBGPic)]
                ),
        ];

    /// <summary>
    /// Follows the columns that name a template: four for each building kind, four for each raider,
    /// and one for each card, animal and tower. A new column of this sort has to be added by hand,
    /// or its templates go untested.
    /// </summary>
    private void LoadTemplates(Player player)
    {
        foreach (var kind in DBuildingInfo_DataGetter.GetArray())
        foreach (var name in (string[])[kind.PreName, kind.WrokerPreName, kind.CreatBaseName, kind.UpLvBaseName])
            Template(player, name);
        foreach (var raider in Monsters_DataGetter.GetArray())
        foreach (var name in (string[])[raider.ModelName, raider.hitEffName, raider.bulletName, raider.bulletTrail])
            Template(player, name);
        foreach (var card in PZBSpecialRole_DataGetter.GetArray())
            Template(player, card.slNpcMode);
        foreach (var animal in PZBAnimal_DataGetter.GetArray())
            Template(player, animal.mode);
        foreach (var tower in DefenseTower_DataGetter.GetArray())
            Template(player, tower.bulletName);
    }

    private void LoadSounds(Player player)
    {
        // The sound's name serves as its bundle's name too. No empty name is skipped here, so each
        // row has to name a sound that loads.
        foreach (var sound in PZBMusic_DataGetter.GetArray())
        {
            player.Check(
                AssetStore.Load<AudioClip>(sound.soundName, sound.soundName) is not null,
                $"sound {sound.soundName}"
            );
            _loaded++;
        }
    }

    /// <summary>An empty name is a column that the row leaves unused.</summary>
    private void Sprite(Player player, string bundle, string name)
    {
        if (name == "")
            return;
        player.Check(AssetMgr.Ins.LoadTexture(bundle, name) is not null, $"sprite {name} in {bundle}");
        _loaded++;
    }

    /// <summary>
    /// Takes the lowered class names from LoadPanels and the tables' names as they stand from
    /// LoadTemplates.
    /// </summary>
    private void Template(Player player, string name)
    {
        // An empty name is neither checked nor counted, so a building kind with two of its four
        // columns filled adds 2 to the count.
        if (name == "")
            return;
        player.Check(AssetMgr.Ins.LoadObjPfefab(name) is not null, $"template {name}");
        _loaded++;
    }
}
