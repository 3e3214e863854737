using System.Collections.ObjectModel;

namespace Beaconshore.Engine.Observables;

/// <summary>Wraps a list, so that writes land in it, and tells at once of each item that comes or goes.</summary>
public sealed class ObservableList<T>(IList<T> inner) : Collection<T>(inner)
{
    private readonly Subject<T> _added = new();
    private readonly Subject<T> _removed = new();
    private readonly Subject<int> _countChanged = new();

    public ObservableList()
        : this(new List<T>()) { }

    public Observable<T> Added => _added;

    /// <summary>Clearing the list is told through <see cref="CountChanged"/> alone.</summary>
    public Observable<T> Removed => _removed;
    public Observable<int> CountChanged => _countChanged;

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        _added.OnNext(item);
        _countChanged.OnNext(Count);
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        _removed.OnNext(item);
        _countChanged.OnNext(Count);
    }

    protected override void ClearItems()
    {
        if (Count == 0)
            return;

        base.ClearItems();
        _countChanged.OnNext(0);
    }
}
