using System.Runtime.CompilerServices;

namespace Beaconshore.Tests.State;

/// <summary>
/// A new scene's first picture builds its meshes, the peak of memory; the chapter left behind must be free to go by
/// then, and not only once the managers and passes that still held it have moved on.
/// </summary>
public sealed class ChapterLeftBehindTests
{
    [Fact]
    public void NothingOfTheChapterLeftBehindIsHeldInTheFrameThatTheNextArrives()
    {
        using var game = TestGame.InChapter(1);
        game.Run(30);
        var before = Watch();

        UIMgr.Ins.ShowUI<JumpScenePanel>(new JumpScenePanelData(2));
        for (var frames = 0; frames < 60 * 60 && Scene.Name != PassSceneName.OfChapter(2); frames++)
            game.Run(1 / 60.0);
        Assert.Equal(PassSceneName.OfChapter(2), Scene.Name);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var live = Scene.Roots.SelectMany(root => root.Subtree()).ToHashSet();
        var held = before
            .Where(watched => watched.Node.Target is Node node && !live.Contains(node))
            .GroupBy(watched => watched.Name, (name, nodes) => $"{name} x{nodes.Count()}")
            .ToList();
        Assert.True(held.Count == 0, $"still held: {string.Join(", ", held.Take(20))}");
    }

    // Out of line, so that no local of the test itself keeps a node alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference Node)> Watch() =>
        [.. Scene.Roots.SelectMany(root => root.Subtree()).Select(node => (node.Name, new WeakReference(node)))];
}
