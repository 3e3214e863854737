using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class KeptModelsTests
{
    private sealed class Source(string name)
    {
        public override string ToString() => name;
    }

    private readonly List<string> _letGo = [];

    private KeptModels<Source, string> Kept(long budget = 100, int offScreen = 2) => new(budget, offScreen, _letGo.Add);

    /// <summary>
    /// A sheet's picture keeps its model for as long as it is on screen, however many pictures follow; once off
    /// screen, the last few shown stay, and the one shown longest ago goes first.
    /// </summary>
    [Fact]
    public void ModelsOnScreenStayAndOnlyTheLastFewOffScreen()
    {
        var kept = Kept(offScreen: 2);
        Source sheet = new("sheet"),
            a = new("a"),
            b = new("b"),
            c = new("c");
        kept.Add(sheet, "sheet", 10);
        foreach (var (source, name) in (ReadOnlySpan<(Source, string)>)[(a, "a"), (b, "b"), (c, "c")])
        {
            kept.Shown(sheet);
            kept.Add(source, name, 10);
            kept.EndPicture("Chapter1");
        }
        for (int picture = 0; picture < 100; picture++)
        {
            kept.Shown(sheet);
            kept.EndPicture("Chapter1");
        }
        Assert.Equal(["a"], _letGo);
        Assert.True(kept.TryGet(sheet, out _));
        Assert.True(kept.TryGet(c, out _));
        Assert.False(kept.TryGet(a, out _));
        Assert.Equal(30, kept.Bytes);

        // The sheet closes: it is the last shown, and the one shown longest ago gives way to it.
        kept.EndPicture("Chapter1");
        kept.EndPicture("Chapter1");
        Assert.Equal(["a", "b"], _letGo);
        Assert.Equal((2, 20L), (kept.Count, kept.Bytes));
    }

    /// <summary>What a scene showed goes with it, but for what the new scene's first picture shows.</summary>
    [Fact]
    public void ANewSceneLetsGoOfAllThatItsFirstPictureDoesNotShow()
    {
        var kept = Kept(offScreen: 8);
        Source old = new("old"),
            shown = new("shown");
        kept.Add(old, "old", 10);
        kept.Add(shown, "shown", 10);
        kept.EndPicture("Chapter1");
        kept.Shown(shown);
        kept.EndPicture("Chapter1");
        Assert.Empty(_letGo);

        kept.Shown(shown);
        kept.EndPicture("Chapter2");
        Assert.Equal(["old"], _letGo);
        kept.EndPicture("Chapter2");
        Assert.Equal(["old"], _letGo);
        kept.EndPicture("Boot");
        Assert.Equal(["old", "shown"], _letGo);
        Assert.Equal((0, 0L), (kept.Count, kept.Bytes));
    }

    /// <summary>
    /// Past the budget the one shown longest ago goes, on screen or not, but never the one whose picture was just
    /// taken, even alone over the budget; a model taken again replaces what was kept of it.
    /// </summary>
    [Fact]
    public void PastTheBudgetTheOneShownLongestAgoGoesButNeverTheOneJustTaken()
    {
        var kept = Kept(budget: 100, offScreen: 8);
        Source a = new("a"),
            b = new("b"),
            c = new("c"),
            large = new("large");
        kept.Add(a, "a", 40);
        kept.EndPicture("Chapter1");
        kept.Add(b, "b", 40);
        kept.EndPicture("Chapter1");
        kept.Shown(a);
        kept.Add(c, "c", 40);
        Assert.Equal(["b"], _letGo);
        Assert.Equal(80, kept.Bytes);

        kept.Add(large, "large", 150);
        Assert.Equal(["b", "a", "c"], _letGo);
        Assert.True(kept.TryGet(large, out var value));
        Assert.Equal(("large", 150L), (value, kept.Bytes));

        kept.Add(large, "large again", 30);
        Assert.Equal(["b", "a", "c", "large"], _letGo);
        Assert.Equal(30, kept.Bytes);
        kept.Clear();
        Assert.Equal(["b", "a", "c", "large", "large again"], _letGo);
        Assert.Equal((0, 0L), (kept.Count, kept.Bytes));
    }

    /// <summary>A picture kept is given again only for its own model at its own size.</summary>
    [Fact]
    public void APictureIsKeptForItsModelAndSizeAlone()
    {
        var kept = new KeptModels<(Source, int, int), string>(100, 8, _letGo.Add);
        Source cottage = new("cottage"),
            frozen = new("frozen cottage");
        kept.Add((cottage, 168, 124), "side", 10);
        kept.Add((cottage, 103, 103), "upgrade", 10);

        Assert.True(kept.TryGet((cottage, 168, 124), out var side));
        Assert.True(kept.TryGet((cottage, 103, 103), out var upgrade));
        Assert.Equal(("side", "upgrade"), (side, upgrade));
        Assert.False(kept.TryGet((cottage, 124, 168), out _));
        Assert.False(kept.TryGet((frozen, 168, 124), out _));
    }
}
