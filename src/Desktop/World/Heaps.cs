using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// The managed heap, and the C heap, where a software graphics driver keeps every texture and buffer. On Linux the C
/// library's allocator holds on to what is freed unless it is told otherwise; elsewhere only the managed heap is tidied.
/// </summary>
internal static unsafe class Heaps
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>Blocks from this size, textures and large buffers, get pages of their own, which go back when freed.</summary>
    private const int OwnPagesFrom = 1 << 20;

    /// <summary>Free space at the top of the heap is kept up to this size, or until <see cref="Tidy"/>.</summary>
    private const int KeptAtTheTop = 32 << 20;

    /// <summary>
    /// A trim takes 1 to 6 ms, and a software driver on a busy machine may draw only a few pictures a second, so the
    /// heap is trimmed by the clock rather than by the picture.
    /// </summary>
    private const long MillisecondsBetweenTrims = 5000;

    /// <summary>How much the managed heap may grow, by what its collections kept, while meshes are built.</summary>
    private const long GrowthWhileBuilding = 4 << 20;

    /// <summary>
    /// How much the managed heap may grow while a scene is played beyond what was alive after its last full collection,
    /// before it is collected at a quiet moment.
    /// </summary>
    private const long GrowthAtAQuietMoment = 8 << 20;

    /// <summary>And before it is collected whatever the player is doing: the collection is then a hitch.</summary>
    private const long GrowthWhilePlaying = 24 << 20;

    /// <summary>
    /// A quiet moment's collection waits this long, in milliseconds, for a panel's opening tween to have all but
    /// settled and for what its filling let go of to be garbage.
    /// </summary>
    internal const long QuietMomentSettles = 400;

    private static long _nextTrim = Environment.TickCount64 + MillisecondsBetweenTrims;
    private static int _collectionsSeen = -1;
    private static long _quietFrom = long.MaxValue;

    private static readonly delegate* unmanaged<nint, int> MallocTrim = (delegate* unmanaged<
        nint,
        int>)FindInTheCLibrary("malloc_trim");
    private static readonly delegate* unmanaged<int, int, int> Mallopt = (delegate* unmanaged<
        int,
        int,
        int>)FindInTheCLibrary("mallopt");

    /// <summary>
    /// Call before the window opens. By default the allocator raises the size from which blocks get pages of their own
    /// each time such a block is freed, and so the buffers of a chapter left behind end up scattered in its heap.
    /// </summary>
    public static void Configure()
    {
        if (Mallopt == null)
            return;
        Mallopt(MapThreshold, OwnPagesFrom);
        Mallopt(TrimThreshold, KeptAtTheTop);
        _configured = true;
    }

    private static bool _configured;

    /// <summary>
    /// Gives back to the system what a scene left behind: the managed heap is packed, and the free pages of both heaps
    /// are returned. It takes a moment, which the journey between scenes hides.
    /// </summary>
    public static void Tidy()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
    }

    /// <summary>
    /// Call on a journey once the scene left behind has been let go of, before the next one is built. Its objects are
    /// old, and only a collection of the whole heap frees them: without one they stay alive beside the new scene's
    /// until its first picture. What they filled is given back at once: merely swept, it stayed committed, and the new
    /// scene's objects came on top of it.
    /// </summary>
    public static void CollectLeftBehind() =>
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>What the managed heap held after its last collection, garbage that it left for later included.</summary>
    public static long Kept => GC.GetGCMemoryInfo(GCKind.Any).HeapSizeBytes;

    /// <summary>
    /// Call after each batch of meshes built together and uploaded, with <see cref="Kept"/> as it was before the first.
    /// A batch's faces are alive while it is built on every core, so the collections meanwhile move them to the oldest
    /// generation, where they stay long after they are let go of: building a chapter's meshes grew the heap by a third.
    /// So once the heap has grown by a few MiB the whole of it is collected and packed, and what that empties goes back
    /// to the system at once. Swept and left in place, the faces let go of left holes all through the heap, which
    /// stayed committed while the new scene's first picture was drawn, and that was the peak of a journey.
    /// </summary>
    public static void AfterBuilding(ref long kept)
    {
        if (Kept - kept < GrowthWhileBuilding)
            return;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        kept = Kept;
    }

    /// <summary>
    /// Call once a picture. While a scene is played, the driver frees textures and buffers in the middle of the C
    /// heap, between blocks still in use; the allocator keeps such holes for good unless told, and in a long game they
    /// came to 40 to 80 MiB. So they are given back every few seconds.
    /// </summary>
    public static void EndPicture()
    {
        CollectWhatPlayLeft(Environment.TickCount64);
        if (Environment.TickCount64 < _nextTrim)
            return;
        Trim();
        _nextTrim = Environment.TickCount64 + MillisecondsBetweenTrims;
    }

    /// <summary>
    /// A moment at which the player waits for the game rather than plays it: a panel opens, a journey ends, the night
    /// turns. What play left is collected a little after it, in the first picture that ends
    /// <see cref="QuietMomentSettles"/> later, if the heap has grown by <see cref="GrowthAtAQuietMoment"/>. Another
    /// quiet moment before then puts it off.
    /// </summary>
    public static void QuietMoment() => QuietMoment(Environment.TickCount64);

    /// <param name="now">On the system's clock (<see cref="Environment.TickCount64"/>).</param>
    internal static void QuietMoment(long now) => _quietFrom = now + QuietMomentSettles;

    /// <summary>
    /// While a scene is played the collector gathers the younger generations often and the whole heap seldom. What
    /// outlives a young collection and is let go of soon after, as the drawings and lists of a panel opened for the
    /// first time, stays in the oldest generation until the next full collection: in a long game that was 15 to 30 MiB
    /// at once after the expedition or a chapter's map was opened, held for as long as a minute, and the highest that
    /// the game's memory came to. So once the heap has grown by <see cref="GrowthAtAQuietMoment"/> (see
    /// <see cref="Growth"/>), the whole of it is collected and packed at the next quiet moment (see
    /// <see cref="QuietMoment()"/>), or at once if it has grown by <see cref="GrowthWhilePlaying"/>. The collection
    /// stops the game while it marks all that is alive, some 50 ms of processor time for a heap of 50 to 60 MiB: in the
    /// middle of play that is a hitch that a player sees, as a camera's drag that sticks, where a panel that settles
    /// 50 ms later is not. Held objects grow the heap too, but a collection resets the mark, so they cost one
    /// collection and no more. See <see cref="PlayCollections"/>.
    /// </summary>
    /// <param name="now">On the system's clock (<see cref="Environment.TickCount64"/>).</param>
    internal static void CollectWhatPlayLeft(long now)
    {
        bool quiet = now >= _quietFrom;
        if (quiet)
            _quietFrom = long.MaxValue;
        else
        {
            // The heap's figures change only with a collection, and reading them costs an allocation.
            int collections = GC.CollectionCount(0);
            if (collections == _collectionsSeen)
                return;
            _collectionsSeen = collections;
        }
        if (Growth < (quiet ? GrowthAtAQuietMoment : GrowthWhilePlaying))
            return;
        PlayCollections.Measure(
            static () => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            quiet
        );
        _collectionsSeen = GC.CollectionCount(0);
    }

    /// <summary>
    /// How much the heap has grown since the last collection of the whole heap that stopped the game for it, over what
    /// was alive after it. The holes that it left between live objects count, for they stay committed until the heap
    /// is packed: the collector's own full collections never pack the heap of large objects, where the arrays of
    /// growing lists lie. So does the room that it emptied and left committed, which it gives back only bit by bit: in
    /// a long game's highest moments the collector held 20 to 30 MiB over what was alive, for as long as a minute after
    /// such a collection. Those that it makes in the background are not counted: they pack nothing, and may come while
    /// what is to be let go of is still held.
    /// </summary>
    private static long Growth
    {
        get
        {
            var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            long alive = full.HeapSizeBytes - full.FragmentedBytes;
            long leftCommitted = full.TotalCommittedBytes - full.HeapSizeBytes;
            return Kept - alive + leftCommitted;
        }
    }

    /// <summary>The free space at the top of a part of the C heap that goes back as soon as a block is freed, while
    /// <see cref="GiveBackTopWhile"/> runs.</summary>
    private const int KeptWhileGivingBack = 256 << 10;

    /// <summary>
    /// Runs something that frees many blocks that were taken together, such as what the driver sorted into the second
    /// drawing context's shares: what they leave free at the top of a part of the C heap goes back to the system as they
    /// are freed, rather than waiting for the next <see cref="Trim"/>, which walks every part of the heap. The setting
    /// is the whole process's, and so the other threads' frees meanwhile give back what they leave at the top too.
    /// Where the heap was not configured (<see cref="Configure"/>) it is left as it is.
    /// </summary>
    public static void GiveBackTopWhile(Action freeing)
    {
        if (!_configured)
        {
            freeing();
            return;
        }
        Mallopt(TrimThreshold, KeptWhileGivingBack);
        try
        {
            freeing();
        }
        finally
        {
            Mallopt(TrimThreshold, KeptAtTheTop);
        }
    }

    /// <summary>Returns the C heap's free pages, wherever they lie.</summary>
    public static void Trim()
    {
        if (MallocTrim != null)
            MallocTrim(0);
    }

    /// <summary>A function of the C library, or 0 where there is none to be had.</summary>
    internal static nint FindInTheCLibrary(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, name, out var function)
            ? function
            : 0;
}
