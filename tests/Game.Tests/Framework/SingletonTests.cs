/*
 * Destroys a singleton manager and checks through a weak reference that nothing holds its node any
 * more, while asking for the singleton again still yields a manager.
 */
using System.Runtime.CompilerServices;

namespace Beaconshore.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AManagerThatIsDestroyedIsLetGoOfSoThatItsSceneCanBeCollected()
    {
        var node = DestroyedManager();
        _game.Run(0.1);
        // Objects with finalizers outlive the first collection; waiting for these to run and
        // collecting again frees what they still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(node.IsAlive, "the destroyed manager's node is still held");
        Assert.NotNull(Keeper.Ins);
    }

    // Out of line, so that no local of the test itself keeps the manager alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DestroyedManager()
    {
        var manager = Keeper.Ins;
        var node = new WeakReference(manager.Node);
        manager.Node.DestroyNow();
        return node;
    }

    private sealed class Keeper : Singleton<Keeper>;
}
