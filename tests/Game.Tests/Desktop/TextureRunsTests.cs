/*
 * Checks how TextureRuns groups quads by texture into fewer runs without changing what overlapping
 * quads look like. Each test adds quads by texture and bounds, in the order they are asked for,
 * then reads Order, a list of indexes into that sequence, and Count, the number of runs. Two tests
 * fix the exact result for small layouts, and the last checks the overlap rule on pseudo-random
 * quads.
 */
using Beaconshore.Desktop.Painting;

namespace Beaconshore.Tests.Desktop;

public sealed class TextureRunsTests
{
    private const uint Pill = 1,
        Text = 2;

    [Fact]
    public void TheCountersTextsAndPillsAreDrawnTogetherAndEachIconAfterWhatItLiesOn()
    {
        var runs = new TextureRuns();
        // Three counters side by side: a pill, its text and its own icon, each on the pill.
        for (int counter = 0; counter < 3; counter++)
        {
            float left = counter * 100;
            runs.Add(Pill, new(left, 0), new(left + 80, 30));
            runs.Add(Text, new(left + 30, 8), new(left + 70, 22));
            runs.Add(10 + (uint)counter, new(left + 2, 2), new(left + 28, 28));
        }

        // Quads are numbered as added: pills 0, 3, 6, texts 1, 4, 7, icons 2, 5, 8. The three
        // icons have three textures, so the runs are 1 + 1 + 3 = 5.
        Assert.Equal([0, 3, 6, 1, 4, 7, 2, 5, 8], runs.Order());
        Assert.Equal(5, runs.Count);
    }

    [Fact]
    public void AQuadThatCoversWhatCameBetweenStaysAfterIt()
    {
        var runs = new TextureRuns();
        runs.Add(Pill, new(0, 0), new(100, 100));
        runs.Add(Text, new(10, 10), new(50, 20));
        // Over the text, and so after it; and another text beside it may still join the first.
        runs.Add(Pill, new(40, 15), new(60, 40));
        runs.Add(Text, new(10, 60), new(30, 70));

        // Quad 2 has the texture of quad 0 but overlaps quad 1 from x 40 to 50 and y 15 to 20, so
        // it needs a third run.
        Assert.Equal([0, 1, 3, 2], runs.Order());
        Assert.Equal(3, runs.Count);
    }

    [Fact]
    public void WhateverTheQuadsEveryTwoThatMayShareAPixelAreDrawnInTheOrderAsked()
    {
        var random = new Random(7);
        var runs = new TextureRuns();
        var bounds = new List<(Vector2 Min, Vector2 Max)>();
        for (int i = 0; i < 400; i++)
        {
            var min = new Vector2(random.Next(300), random.Next(300)) + new Vector2(random.NextSingle());
            var max = min + new Vector2(random.Next(1, 40), random.Next(1, 40));
            bounds.Add((min, max));
            runs.Add((uint)random.Next(4), min, max);
        }

        var order = runs.Order().ToList();
        // Sorted, the order must be 0 to 399: no quad is lost or drawn twice. That also lets place
        // be filled as its inverse, from quad to position.
        Assert.Equal(Enumerable.Range(0, bounds.Count), order.Order());
        var place = new int[order.Count];
        for (int i = 0; i < order.Count; i++)
            place[order[i]] = i;
        for (int a = 0; a < bounds.Count; a++)
        for (int b = a + 1; b < bounds.Count; b++)
        {
            // Pixels whose middles lie in both: within half a pixel of each other's bounds.
            bool mayShare =
                bounds[a].Min.X < bounds[b].Max.X + 1
                && bounds[b].Min.X < bounds[a].Max.X + 1
                && bounds[a].Min.Y < bounds[b].Max.Y + 1
                && bounds[b].Min.Y < bounds[a].Max.Y + 1;
            Assert.True(!mayShare || place[a] < place[b], $"quad {b} is drawn before quad {a}, which it may cover");
        }
        // Merging nothing would satisfy the overlap rule too, so the number of runs is bounded as
        // well.
        Assert.True(runs.Count < 300, $"{runs.Count} runs");
    }
}
