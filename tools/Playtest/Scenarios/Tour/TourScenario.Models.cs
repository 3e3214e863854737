using Beaconshore.Playtest.Previews;

namespace Beaconshore.Playtest.Scenarios;

// Sheets of every model that the chapter's tables name, at one scale on the chapter's ground.
public sealed partial class TourScenario
{
    /// <summary>The three looks that most kinds grow through; towers change at every level.</summary>
    private static readonly string[] BuildingLooks = ["lv1", "lv4", "lv8"];
    private static readonly string[] TowerLooks = ["lv1", "lv2", "lv3"];

    /// <summary>Three times the game's usual scale, where a building's fire fills a tile.</summary>
    private const float EffectZoom = 3;

    /// <summary>A worker's everyday body and face, and the second body that technology brings.</summary>
    private static readonly string[] WorkerLooks = ["b_01+head_01", "b_02+head_04"];

    /// <summary>What workers without a job wear, in both chapters.</summary>
    private const string EverydayLook = "1_Mode_1";

    /// <summary>The frost that a raider wears while a tower's bolt slows him.</summary>
    private const string SlowedLook = "Rime";

    private static readonly string[] Defenders = ["Sol_ani_d", "npc_1006_d", "jinjia_s_ani_d"];
    private static readonly string[] Effects = ["buildFire", "BuildDestoryEff"];

    /// <summary>The names of the templates that each chapter's tables name, gathered while it is played.</summary>
    private readonly Dictionary<int, ModelNames> _models = [];

    private sealed record ModelNames(
        string[] Buildings,
        string[] Towers,
        string[] Sites,
        string[] Workers,
        string[] Cards,
        string[] Animals,
        string[] Raiders
    );

    private void NoteModels(int chapter)
    {
        var kinds = DBuildingInfo_DataGetter.GetArray().Where(kind => !NeverBuilt.Contains(kind.ID)).ToList();
        var towers = kinds.Where(kind => kind.PreName.EndsWith("Tower", StringComparison.Ordinal)).ToList();
        _models[chapter] = new ModelNames(
            [.. kinds.Except(towers).Select(kind => kind.PreName).Distinct()],
            [.. towers.Select(kind => kind.PreName).Distinct()],
            [.. kinds.SelectMany(kind => (string[])[kind.CreatBaseName, kind.UpLvBaseName]).Distinct()],
            [.. kinds.Select(kind => kind.WrokerPreName).Append(EverydayLook).Where(name => name != "").Distinct()],
            [.. PZBSpecialRole_DataGetter.GetArray().Select(card => card.slNpcMode).Distinct()],
            [.. PZBAnimal_DataGetter.GetArray().Select(animal => animal.mode).Distinct()],
            [.. Monsters_DataGetter.GetArray().Select(raider => raider.ModelName).Distinct()]
        );
    }

    private void ShowModels(Player player, int chapter)
    {
        var names = _models[chapter];
        Sheet(player, chapter, "buildings", names.Buildings, BuildingLooks);
        Sheet(player, chapter, "towers", names.Towers, TowerLooks);
        Sheet(player, chapter, "frost", [.. names.Buildings, .. names.Towers], ["lv1+Frost"]);
        Sheet(player, chapter, "sites", names.Sites);
        Sheet(player, chapter, "effects", Effects, times: [0.2f, 0.8f], zoom: EffectZoom);
        Sheet(player, chapter, "workers", names.Workers, WorkerLooks, turn: 150);
        Sheet(player, chapter, "cards", names.Cards, turn: 150);
        Sheet(player, chapter, "animals", names.Animals, turn: 120);
        Sheet(player, chapter, "raiders", names.Raiders, turn: 150);
        Sheet(player, chapter, "raiders slowed", names.Raiders, [SlowedLook], turn: 150);
        Sheet(player, chapter, "defenders", Defenders, turn: 150);
        Sheet(
            player,
            chapter,
            "workers by night",
            names.Workers.Take(6).ToArray(),
            WorkerLooks,
            turn: 150,
            night: true
        );
    }

    /// <summary>Draws templates side by side, as the preview command does, in a scene of their own.</summary>
    private void Sheet(
        Player player,
        int chapter,
        string what,
        string[] templates,
        string[]? looks = null,
        float turn = 0,
        bool night = false,
        float[]? times = null,
        float? zoom = null
    )
    {
        player.Restart();
        var request = new TemplateRequest(templates)
        {
            Moment = $"{chapter} {what}",
            PerPage = 24,
            Turn = turn,
            Night = night ? 1 : 0,
            Chapter = chapter,
            Zoom = zoom,
            Looks = looks ?? [],
            Times = times ?? [0.3f],
        };
        var catalog = Host.Current.Options.Catalog;
        var missing = templates.Where(name => !catalog.Templates.Any(template => template.Name == name));
        player.Check(
            !missing.Any(),
            $"there are templates for the {what}; these are missing: {string.Join(", ", missing)}"
        );
        var tiles = request.Tiles(catalog).ToList();
        var bare = tiles.SelectMany(tile =>
            request
                .Looks.SelectMany(look => look.Split('+'))
                .Where(part => !Has(tile.Model, part))
                .Select(part => $"{tile.Label} has no {part}")
        );
        player.Check(!bare.Any(), $"every look of the {what} exists: {string.Join(", ", bare.Distinct())}");
        tiles.ForEach(tile => tile.Model.DestroyNow());
        new TemplateSheet(request).Play(player);
        _pictures += (tiles.Count + request.PerPage - 1) / request.PerPage * request.Times.Length;
    }

    private static bool Has(Node model, string part) =>
        model.Subtree().Any(node => PreviewCommand.Matches(part, node.Name));
}
