/*
 * Checks in what order observable maps and values tell their handlers of changes, also when a
 * handler makes a change itself, is unbound with its owner or throws.
 */
namespace Beaconshore.Engine.Tests.Observables;

public sealed class ObservableTests : EngineTest
{
    [Fact]
    public void AMapWritesThroughAndItsHandlersMayChangeIt()
    {
        OrderedDictionary<string, int> saved = new() { ["old"] = 1 };
        var map = new ObservableMap<string, int>(saved);
        var owner = Node.Create("");
        map.Added.Subscribe(entry => Journal.Add($"+{entry.Key}")).BindTo(owner);
        // Writes to the map from within its own notification: replacing 1 by 2 adds "from1", which
        // the handler above then notes.
        map.Replaced.Subscribe(change => map[$"from{change.OldValue}"] = change.NewValue).BindTo(owner);

        map["old"] = 2;
        Expect("+from1");
        Assert.Equal(["old", "from1"], saved.Keys);

        map.Clear();
        map["old"] = 3;
        owner.DestroyNow();
        map["unheard"] = 4;
        Expect("+old");
    }

    [Fact]
    public void AValueSetInItsOwnHandlerNotifiesAtOnceAndAFailingHandlerIsLogged()
    {
        var value = new ReactiveProperty<int>(0);
        value.Subscribe(now =>
        {
            if (now == 1)
                value.Value = 2;
            Journal.Add($"{now}");
        });
        value.Where(now => now == 3).Subscribe(_ => throw new InvalidOperationException());

        value.Value = 1;
        value.Value = 2;
        value.Value = 3;

        // Subscribing reports 0 at once. Setting 1 sets 2 before 1 is noted, so 2 comes first, and
        // setting 2 again changes nothing and is not told.
        Expect("0 2 1 3");
        Assert.Equal(LogType.Exception, Assert.Single(Lines).Type);
    }
}
