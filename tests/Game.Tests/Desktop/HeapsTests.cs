using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>On the system's clock, in milliseconds: any time will do, for the tests give the clock.</summary>
    private const long Now = 1_000_000;

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(4, true, false)]
    [InlineData(12, false, false)]
    [InlineData(12, true, true)]
    [InlineData(32, false, true)]
    public void WhatPlayLeftInTheOldestGenerationIsCollectedAtAQuietMomentOrOnceItIsMuch(
        int megabytes,
        bool quiet,
        bool collected
    )
    {
        StartPacked();
        if (quiet)
            Heaps.QuietMoment(Now);
        var left = KeptInPassing(megabytes);
        Heaps.CollectWhatPlayLeft(Now + Heaps.QuietMomentSettles);
        Assert.Equal(collected, !left.IsAlive);
        if (collected)
            AssertGivenBack();
    }

    [Fact]
    public void AQuietMomentWaitsForThePanelToSettleIsPutOffByTheNextAndIsSpentOnce()
    {
        StartPacked();
        Heaps.QuietMoment(Now);
        var left = KeptInPassing(megabytes: 12);
        Heaps.CollectWhatPlayLeft(Now + Heaps.QuietMomentSettles - 1);
        Assert.True(left.IsAlive, "collected while the panel opened");

        // Another panel opens over the first.
        Heaps.QuietMoment(Now + 100);
        Heaps.CollectWhatPlayLeft(Now + Heaps.QuietMomentSettles);
        Assert.True(left.IsAlive, "collected while the second panel opened");
        Heaps.CollectWhatPlayLeft(Now + 100 + Heaps.QuietMomentSettles);
        Assert.False(left.IsAlive);

        // The collection sets the mark anew, and the quiet moment is over: what play leaves next waits for another.
        int fullCollections = GC.CollectionCount(2);
        Heaps.CollectWhatPlayLeft(Now + 200 + Heaps.QuietMomentSettles);
        Assert.Equal(fullCollections, GC.CollectionCount(2));
        var more = KeptInPassing(megabytes: 12);
        Heaps.CollectWhatPlayLeft(Now + 300 + Heaps.QuietMomentSettles);
        Assert.True(more.IsAlive, "collected in the middle of play");
    }

    [Fact]
    public void TheHolesThatAFullCollectionLeftBetweenLiveObjectsCountAsGrowth()
    {
        StartPacked();
        var held = HeldBesideWhatIsLetGo(megabytes: 32);
        // The collector's own full collections sweep the large objects' heap and never pack it.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        var swept = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(swept.FragmentedBytes > 12 << 20, $"{swept.FragmentedBytes >> 20} MiB of holes after the sweep");

        int fullCollections = GC.CollectionCount(2);
        GC.Collect(0);
        Heaps.QuietMoment(Now);
        Heaps.CollectWhatPlayLeft(Now + Heaps.QuietMomentSettles);
        Assert.True(GC.CollectionCount(2) > fullCollections, "the holes were left committed");
        AssertGivenBack();
        GC.KeepAlive(held);
    }

    [Fact]
    public void WhatAFullCollectionEmptiedAndLeftCommittedCountsAsGrowth()
    {
        StartPacked();
        KeptInPassing(megabytes: 24);
        // As the collector's own full collection, or the scenarios' reading of the live heap, frees it.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        var swept = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        long empty = swept.TotalCommittedBytes - swept.HeapSizeBytes;
        Assert.True(empty > 16 << 20, $"{empty >> 20} MiB committed and empty after the sweep");

        int fullCollections = GC.CollectionCount(2);
        Heaps.QuietMoment(Now);
        Heaps.CollectWhatPlayLeft(Now + Heaps.QuietMomentSettles);
        Assert.True(GC.CollectionCount(2) > fullCollections, "what the sweep emptied was left committed");
        AssertGivenBack();
    }

    [Fact]
    public void WhatTheChapterLeftBehindFilledIsGivenBackBeforeTheNextIsBuilt()
    {
        var left = KeptInPassing(megabytes: 12);
        Heaps.CollectLeftBehind();
        Assert.False(left.IsAlive);
        AssertGivenBack();
    }

    /// <summary>
    /// Packs the heap, the large objects' heap too, for holes that earlier tests left there count as growth, and ends
    /// any quiet moment that they left waiting.
    /// </summary>
    private static void StartPacked()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Heaps.CollectWhatPlayLeft(long.MaxValue - 1);
    }

    /// <summary>Collected without being given back, the regions that the objects let go of had filled stayed
    /// committed, empty.</summary>
    private static void AssertGivenBack()
    {
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        long empty = collection.TotalCommittedBytes - collection.HeapSizeBytes;
        Assert.True(empty < 4 << 20, $"{empty >> 20} MiB committed and empty after the collection");
    }

    /// <summary>
    /// Many small blocks taken together on a thread with a part of the C heap of its own, and freed together, as the
    /// driver frees what it sorted into a share: left to the C library, the pages that they leave free at the top of
    /// that part stay the process's until the next trim; freed while the top is given back, they go back at once. (In
    /// a small program the C library kept them where the thread that took them freed them itself, under the lowered
    /// threshold too; the bench's second context gives back 5 to 6 MiB with it, which was not traced further.)
    /// </summary>
    [LinuxFact]
    public void SmallBlocksFreedTogetherGoBackAtOnceWhileTheTopIsGivenBack()
    {
        Heaps.Configure();
        using var status = new FileStream("/proc/self/status", FileMode.Open, FileAccess.Read, FileShare.Read, 0);
        var read = new byte[8 << 10];
        // The process's resident memory is read whole, and the collector's threads give back pages of their own now and
        // then: of three tries each, the least that went back unasked and the most that went back given.
        long kept = long.MaxValue,
            given = 0;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            kept = Math.Min(kept, GivenBackOnFreeing(giveBackTheTop: false, status, read));
            given = Math.Max(given, GivenBackOnFreeing(giveBackTheTop: true, status, read));
        }
        Assert.True(kept < 4 << 20, $"{kept >> 20} MiB went back without being given");
        // Where other blocks stand among them, less: some 14 MiB after the other tests of the heap.
        Assert.True(given > 8 << 20, $"only {given >> 20} MiB of 24 went back");
    }

    /// <summary>The resident memory that went back as 24 MiB of blocks of 1 KiB, written on a thread of their own, were
    /// freed.</summary>
    private static long GivenBackOnFreeing(bool giveBackTheTop, FileStream status, byte[] read)
    {
        var blocks = new nint[24 << 10];
        var taking = new Thread(() =>
        {
            var written = new byte[1 << 10];
            Array.Fill(written, (byte)1);
            for (int i = 0; i < blocks.Length; i++)
            {
                blocks[i] = Marshal.AllocHGlobal(written.Length);
                Marshal.Copy(written, 0, blocks[i], written.Length);
            }
        });
        taking.Start();
        taking.Join();
        long before = ResidentAnonymous(status, read);
        void FreeAll()
        {
            foreach (var block in blocks)
                Marshal.FreeHGlobal(block);
        }
        if (giveBackTheTop)
            Heaps.GiveBackTopWhile(FreeAll);
        else
            FreeAll();
        return before - ResidentAnonymous(status, read);
    }

    private static long ResidentAnonymous(FileStream status, byte[] read)
    {
        status.Position = 0;
        int length = 0;
        for (int got; (got = status.Read(read, length, read.Length - length)) > 0; )
            length += got;
        var text = read.AsSpan(0, length);
        int at = text.IndexOf("RssAnon:"u8) + "RssAnon:".Length;
        while (text[at] is (byte)' ' or (byte)'\t')
            at++;
        long kilobytes = 0;
        for (; text[at] is >= (byte)'0' and <= (byte)'9'; at++)
            kilobytes = kilobytes * 10 + text[at] - '0';
        return kilobytes << 10;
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
