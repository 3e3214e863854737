namespace Beaconshore.Tests.Hud;

/// <summary>A new game in a chapter, with its display up.</summary>
public abstract class HudFixture(int chapter = 1) : IDisposable
{
    protected TestGame Game { get; } = TestGame.InChapter(chapter);

    protected static UIMain Hud => GlobalFunction.g_UIMain!;
    protected static PlayerData Save => PlayerDataMgr.Ins.data;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected int LinesWith(string text) => Game.Lines.Count(line => line.Message.Contains(text));

    /// <summary>Writes a head count once every bed is taken: each newcomer would write the true one over it.</summary>
    protected void ShowHeads(string heads)
    {
        for (var wait = 0; wait < 40 && AIMgr.Ins.AllAI.Count < BuildingMgr.Ins.g_MaxPeopleAdd; wait++)
            Game.Run(0.5);
        Hud.popLeis_Text.Value = heads;
        Game.Run(0.5);
        Assert.Equal(heads, Hud.popLeis_Text.Value);
    }

    /// <summary>Puts one figure in the stock of every counter of the display, or of those that a filter keeps.</summary>
    protected static void FillCounters(long figure, Func<MainRItem, bool>? which = null)
    {
        foreach (var counter in Hud.mainRItems)
            if (which?.Invoke(counter) ?? true)
                GameMgr.mBasicItems_total[counter.id] = figure;
    }

    /// <summary>
    /// Holds the top of the display readable: each of these badges and the counters on show writes its words at the
    /// least size, none overflowing, and no two of them lie on one another.
    /// </summary>
    protected static void AssertTopReadsApart(params Node[] badges)
    {
        var parts = badges.Concat(Hud.mainRItems.Select(counter => counter.Node).Where(node => node.IsActive)).ToList();
        foreach (var (index, part) in parts.Index())
        {
            foreach (var text in part.GetComponentsInChildren<Text>().Where(text => text.Value.Length > 0))
                Assert.True(
                    text.DrawnSize >= Content.Kits.Theme.SmallText && !text.Overflows,
                    $"\"{text.Value}\" at {text.DrawnSize:0}"
                );
            foreach (var other in parts.Skip(index + 1))
                Assert.True(part.Rect.ScreenArea.Intersect(other.Rect.ScreenArea).IsEmpty, $"{part} over {other}");
        }
    }

    /// <summary>Builds the display anew from the save, as the start of a scene does.</summary>
    protected static void ReloadHud()
    {
        Hud.Node.DestroyNow();
        UIMgr.Ins.RemoveDic(nameof(UIMain));
        UIMgr.Ins.ShowUI<UIMain>();
    }
}
