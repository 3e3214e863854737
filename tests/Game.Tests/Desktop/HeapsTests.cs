using System.Runtime.CompilerServices;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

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
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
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
