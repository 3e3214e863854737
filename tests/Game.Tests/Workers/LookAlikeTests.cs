using Beaconshore.Content;

namespace Beaconshore.Tests.Workers;

/// <summary>
/// Two of a colony's workers look alike when their figures show the same meshes in the same colours: trade and body,
/// head, hair style and colour, skin, cap, and clothes turned to within a sixteenth of the wheel of each other.
/// </summary>
public sealed class LookAlikeTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Five faces, and five twins of each that only a home told apart, gave two workers of one face from different
    /// homes one look in five: of the kept colonies' 94 workers each, 4 pairs stood side by side in crews in each, and
    /// 17 and 12 pairs across the colony. Homes whose ids follow one another now dress their people in kins of other
    /// hair colours and skins too, and none is left; counted by the homes raised one after another, which a demolition
    /// changed, one pair was, two archers of the late colony from homes raised five apart.
    /// </summary>
    [Theory]
    [InlineData("late")]
    [InlineData("snow")]
    public void TheKeptColoniesCrowdsHaveNoLookAlikes(string save)
    {
        using var game = Launch(save);
        // Each as its workplace dresses it, where a figure of its own would stand indoors.
        var workers = AIMgr.Ins.AllAI.Where(worker => worker.aIData._AIModeId > 0 && worker.NpcId == 0).ToList();
        var templates = game.Catalog.Templates.ToDictionary(template => template.Name);
        var stand = Node.Create("stand");
        var figures = workers.ToDictionary(worker => worker, worker => Figure(worker, templates, stand));
        game.Host.Step(draw: () => { });
        var looks = workers.ToDictionary(worker => worker, worker => Guise(figures[worker]));
        var crews = workers
            .Where(worker => worker.Job == AIBuild_Type.garrison && worker.WorkBuilding is not null)
            .GroupBy(worker => worker.WorkBuilding!);

        Assert.True(workers.Count > 40, $"{save} has {workers.Count} workers");
        Assert.Empty(crews.SelectMany(crew => Alike(crew, looks)));
        Assert.Empty(Alike(workers, looks));
    }

    private static IEnumerable<(AIFSMControl One, AIFSMControl Other)> Alike(
        IEnumerable<AIFSMControl> crowd,
        Dictionary<AIFSMControl, string> looks
    )
    {
        var all = crowd.ToList();
        return all.SelectMany(
            (one, i) => all.Skip(i + 1).Where(other => looks[one] == looks[other]).Select(other => (one, other))
        );
    }

    /// <summary>A figure of a worker in the clothes of its workplace, or of every day without one.</summary>
    private static AIMode Figure(AIFSMControl worker, Dictionary<string, Template> templates, Node stand)
    {
        var workplace = worker.Job == AIBuild_Type.garrison ? worker.WorkBuilding : null;
        var model = templates[workplace?.g_DataInfo.WrokerPreName ?? "1_Mode_1"].Build();
        model.SetParent(stand, keepWorldPose: false);
        return GlobalFunction.GetAIMode(model, worker, workplace?.g_OnlyID ?? -1);
    }

    /// <summary>What a figure shows of its person: every piece that it wears, and the colours of each.</summary>
    private static string Guise(AIMode figure) =>
        string.Join(
            ' ',
            figure
                .Node.GetComponentsInChildren<SkinnedMeshRenderer>()
                .Where(part => part.PieceCount > 0)
                .Select(part =>
                    $"{part.Node.Name}:{part.Piece(0).Mesh.GetHashCode()}:{part.SharedMaterial.Color}:"
                    + $"{(int)MathF.Round(part.Hue * 16) % 16}"
                )
        );

    private TestGame Launch(string save)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Saves", save), "*.data"))
            File.Copy(file, Path.Combine(_folder.FullName, Path.GetFileName(file)));
        var game = new TestGame(options => options with { DataFolder = _folder.FullName });
        InputTestMgr.Ins.isCloseGuide = true;
        GameContent.Start();
        Scene.Load(PassSceneName.OfChapter(PlayerDataMgr.Ins.data.moduleRequest.curChapterID));
        game.Run(seconds: 2);
        return game;
    }
}
