/*
 * Tests that FineVersions builds meshes away from the calling thread and hands them on in small
 * portions. Bodies supplies meshes whose builds block on a gate, so a test can ask, look while
 * nothing can be finished, then open the gate. HandOnUntil plays the part of the picture loop and
 * collects what comes out.
 */
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class FineVersionsTests
{
    /// <summary>Meshes whose building waits for the gate, and that count their builds and the threads they ran on.</summary>
    private sealed class Bodies
    {
        /// <summary>
        /// Closed at first, which keeps builds unfinished until a test sets it.
        /// </summary>
        public readonly ManualResetEventSlim Gate = new(false);
        public int Builds;
        public readonly HashSet<int> Threads = [];

        /// <summary>
        /// The meshes are distinct but share one Build method, so the counter adds up the builds of
        /// them all.
        /// </summary>
        public Bodies(int count) => Meshes = [.. Enumerable.Range(0, count).Select(_ => new Mesh(Build))];

        public Mesh[] Meshes { get; }

        private Geometry Build()
        {
            // The wait gives up after ten seconds, so a test that fails before opening the gate
            // does not leave a thread blocked for good.
            Gate.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Increment(ref Builds);
            // Builds may run on several threads at once and HashSet is not made for that, hence
            // the lock; the counter uses Interlocked for the same reason.
            lock (Threads)
                Threads.Add(Environment.CurrentManagedThreadId);
            return new Geometry([], []);
        }
    }

    private static List<(Mesh Mesh, bool Snowy)> HandOnUntil(
        FineVersions fine,
        int wanted,
        List<int>? perPicture = null
    )
    {
        var handed = new List<(Mesh, bool)>();
        // Two places more than the limit, so that a HandOn that went beyond it would show in the
        // counts instead of being cut off by the array.
        var ready = new (Mesh, bool)[FineVersions.HandedOnAPicture + 2];
        // The bound on pictures ends the loop even if nothing ever arrives, after about ten
        // seconds of 5 ms sleeps. The list may then be shorter than wanted, which callers must
        // check.
        for (int picture = 0; picture < 2000 && handed.Count < wanted; picture++)
        {
            int count = fine.HandOn(ready);
            perPicture?.Add(count);
            handed.AddRange(ready.AsSpan(0, count));
            if (count == 0)
                Thread.Sleep(5);
        }
        return handed;
    }

    [Fact]
    public void WhatIsAskedForIsBuiltOnceOffThePictureAndHandedOnAFewAPicture()
    {
        // Five more than are built at once, so some requests have to wait for a free place.
        var bodies = new Bodies(FineVersions.BuiltAtOnce + 5);
        var fine = new FineVersions();
        foreach (var mesh in bodies.Meshes)
        {
            fine.Want(mesh, snowy: false);
            fine.Want(mesh, snowy: false);
        }
        // The snowy version is a separate result of the same mesh, so one more pair is expected
        // than there are meshes, though the repeated requests above add none.
        fine.Want(bodies.Meshes[0], snowy: true);

        // The picture that asks is not held up by the building: nothing is ready while it goes on.
        var ready = new (Mesh, bool)[8];
        Assert.Equal(0, fine.HandOn(ready));
        Assert.Equal(0, fine.HandOn(ready));
        bodies.Gate.Set();
        var perPicture = new List<int>();
        var handed = HandOnUntil(fine, bodies.Meshes.Length + 1, perPicture);

        Assert.Equal(bodies.Meshes.Length + 1, handed.Count);
        Assert.Equal(handed.Count, handed.Distinct().Count());
        Assert.Contains((bodies.Meshes[0], true), handed);
        Assert.All(perPicture, count => Assert.InRange(count, 0, FineVersions.HandedOnAPicture));
        // Built once each: the second way, with snow, found the faces already built.
        Assert.Equal(bodies.Meshes.Length, bodies.Builds);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, bodies.Threads);
        Assert.True(fine.IsIdle);
    }

    [Fact]
    public void ANewSceneLetsGoOfWhatWasBuiltForTheOneBefore()
    {
        var bodies = new Bodies(3);
        var fine = new FineVersions();
        foreach (var mesh in bodies.Meshes)
            fine.Want(mesh, snowy: false);
        var ready = new (Mesh, bool)[8];
        Assert.Equal(0, fine.HandOn(ready));

        // The scene changes while the gate still holds the builds back, so they finish only after
        // their results have become unwanted.
        fine.NewScene();
        bodies.Gate.Set();
        for (int picture = 0; picture < 200 && !fine.IsIdle; picture++)
        {
            Assert.Equal(0, fine.HandOn(ready));
            Thread.Sleep(5);
        }

        Assert.True(fine.IsIdle);
        // Nothing was handed on, and the faces built for the old scene must not stay in memory
        // either.
        Assert.All(bodies.Meshes, mesh => Assert.False(mesh.HoldsFaces));
        // Asked for again in the new scene, they are built again and handed on.
        fine.Want(bodies.Meshes[1], snowy: false);
        Assert.Equal([(bodies.Meshes[1], false)], HandOnUntil(fine, 1));
    }
}
