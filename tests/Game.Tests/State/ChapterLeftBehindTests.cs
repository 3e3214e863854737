using System.Runtime.CompilerServices;

namespace Beaconshore.Tests.State;

/// <summary>
/// A journey builds the next chapter's scene, and its first picture the meshes, the peaks of memory; the chapter left
/// behind must be free to go by then, and not only once the managers and passes that still held it have moved on.
/// </summary>
public sealed class ChapterLeftBehindTests
{
    [Fact]
    public void NothingOfTheChapterLeftBehindIsHeldInTheFrameThatTheNextArrives()
    {
        using var game = TestGame.InChapter(1);
        game.Run(30);
        var before = Watch();

        Sail(game);

        var live = Scene.Roots.SelectMany(root => root.Subtree()).ToHashSet();
        var held = Held(before, live);
        Assert.True(held.Count == 0, $"still held: {string.Join(", ", held.Take(20))}");
    }

    [Fact]
    public void NothingOfTheChapterLeftBehindIsHeldWhenTheNextStartsToBeBuilt()
    {
        using var game = TestGame.InChapter(1);
        game.Run(30);
        var before = Watch();
        List<string>? held = null;
        // Only the persistent roots are left at that moment.
        Action emptied = () => held ??= Held(before, Scene.Roots.SelectMany(root => root.Subtree()).ToHashSet());
        Scene.Emptied += emptied;

        Sail(game);
        Scene.Emptied -= emptied;

        Assert.NotNull(held);
        Assert.True(held.Count == 0, $"still held: {string.Join(", ", held.Take(20))}");
    }

    private static void Sail(TestGame game)
    {
        UIMgr.Ins.ShowUI<JumpScenePanel>(new JumpScenePanelData(2));
        for (var frames = 0; frames < 60 * 60 && Scene.Name != PassSceneName.OfChapter(2); frames++)
            game.Run(1 / 60.0);
        Assert.Equal(PassSceneName.OfChapter(2), Scene.Name);
    }

    private static List<string> Held(List<(string Name, WeakReference Node)> watched, HashSet<Node> live)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return
        [
            .. watched
                .Where(one => one.Node.Target is Node node && !live.Contains(node))
                .GroupBy(one => one.Name, (name, nodes) => $"{name} x{nodes.Count()}"),
        ];
    }

    // Out of line, so that no local of the test itself keeps a node alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference Node)> Watch() =>
        [.. Scene.Roots.SelectMany(root => root.Subtree()).Select(node => (node.Name, new WeakReference(node)))];
}
