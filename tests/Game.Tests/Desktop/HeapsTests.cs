using System.Runtime.CompilerServices;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>The heap is the whole process's: tests of other classes that ran beside these would move its counts.</summary>
[CollectionDefinition(nameof(HeapsTests), DisableParallelization = true)]
public sealed class AloneOnTheHeap;

[Collection(nameof(HeapsTests))]
public sealed class HeapsTests
{
    [Fact]
    public void WhatABuildKeptInPassingIsCollectedAndGivenBackOnlyOnceTheHeapHasGrownByAFewMiB()
    {
        GC.Collect();
        long kept = Heaps.Kept;
        int fullCollections = GC.CollectionCount(2);
        Heaps.AfterBuilding(ref kept);
        Assert.Equal(fullCollections, GC.CollectionCount(2));

        var faces = KeptInPassing(megabytes: 16);
        Assert.True(Heaps.Kept - kept > 8 << 20, "the collections while it was built kept it");
        Heaps.AfterBuilding(ref kept);
        Assert.False(faces.IsAlive);
        Assert.Equal(Heaps.Kept, kept);
        AssertGivenBack();
    }

    [Fact]
    public void WhatPlayLeftInTheOldestGenerationIsCollectedOnceItHasGrownByMoreThanAFewMiB()
    {
        // Packed, the large objects' heap too: holes that earlier tests left there count as growth.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var few = KeptInPassing(megabytes: 4);
        int fullCollections = GC.CollectionCount(2);
        Heaps.CollectWhatPlayLeft();
        Assert.Equal(fullCollections, GC.CollectionCount(2));
        Assert.True(few.IsAlive, "a few MiB wait for the collector's own time");

        var panel = KeptInPassing(megabytes: 24);
        Heaps.CollectWhatPlayLeft();
        Assert.False(panel.IsAlive);
        AssertGivenBack();

        // The collection sets the mark anew.
        fullCollections = GC.CollectionCount(2);
        Heaps.CollectWhatPlayLeft();
        Assert.Equal(fullCollections, GC.CollectionCount(2));
    }

    [Fact]
    public void TheHolesThatAFullCollectionLeftBetweenLiveObjectsCountAsGrowth()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var held = HeldBesideWhatIsLetGo(megabytes: 32);
        // The collector's own full collections sweep the large objects' heap and never pack it.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        var swept = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(swept.FragmentedBytes > 12 << 20, $"{swept.FragmentedBytes >> 20} MiB of holes after the sweep");

        int fullCollections = GC.CollectionCount(2);
        GC.Collect(0);
        Heaps.CollectWhatPlayLeft();
        Assert.True(GC.CollectionCount(2) > fullCollections, "the holes were left committed");
        AssertGivenBack();
        GC.KeepAlive(held);
    }

    [Fact]
    public void WhatTheChapterLeftBehindFilledIsGivenBackBeforeTheNextIsBuilt()
    {
        var left = KeptInPassing(megabytes: 16);
        Heaps.CollectLeftBehind();
        Assert.False(left.IsAlive);
        AssertGivenBack();
    }

    /// <summary>Collected without being given back, the regions that the objects let go of had filled stayed
    /// committed, empty.</summary>
    private static void AssertGivenBack()
    {
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        long empty = collection.TotalCommittedBytes - collection.HeapSizeBytes;
        Assert.True(empty < 4 << 20, $"{empty >> 20} MiB committed and empty after the collection");
    }

    /// <summary>Large arrays, as a growing list's are, every other of which is let go of once all are old.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<byte[]> HeldBesideWhatIsLetGo(int megabytes)
    {
        var all = new List<byte[]>();
        for (int i = 0; i < megabytes * 8; i++)
            all.Add(new byte[128 << 10]);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        return [.. all.Where((_, i) => i % 2 == 0)];
    }

    /// <summary>Small objects that two collections find alive, as a batch's faces are while it is built, and then
    /// let go of.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference KeptInPassing(int megabytes)
    {
        var faces = new List<byte[]>();
        // No collection of the collector's own may find them alive on the way; the one that makes room comes first.
        bool alone = GC.TryStartNoGCRegion((megabytes + 8L) << 20);
        for (int i = 0; i < megabytes * 64; i++)
            faces.Add(new byte[16 << 10]);
        if (alone)
            GC.EndNoGCRegion();
        GC.Collect(0);
        GC.Collect(1);
        return new WeakReference(faces);
    }
}
