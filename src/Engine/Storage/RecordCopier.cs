/*
 * Walks a record and its shape together and builds new objects for whatever can change. Copy
 * starts a fresh copier per call, so the identity map covers one tree and is dropped afterwards.
 * CopyOf decides whether to hand a value back, reuse an earlier copy or send it to the method for
 * its shape, and those methods call CopyOf again for the contents.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Storage;

/// <summary>Makes a deep copy of a tree of records. Objects shared within the tree stay shared within the copy.</summary>
internal sealed class RecordCopier
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static object Copy(object root, RecordShape shape) => new RecordCopier().CopyOf(root, shape)!;

    private object? CopyOf(object? value, Shape shape)
    {
        if (value is null || shape.IsImmutable)
            return value;
        if (_copies.TryGetValue(value, out var copy))
            return copy;
        // The copy is entered only when its contents are finished, so a cycle would recurse
        // without end; ShapeCatalog refuses types that contain themselves.
        return _copies[value] = shape switch
        {
            RecordShape record => CopyRecord(value, record),
            ListShape list => CopyList((IList)value, list),
            MapShape map => CopyMap((IDictionary)value, map),
            _ => CopyArray((Array)value, (ArrayShape)shape),
        };
    }

    /// <summary>Most fields are numbers, and one block copy takes them all.</summary>
    private object CopyRecord(object record, RecordShape shape)
    {
        var copy = ShallowCopy(record);
        foreach (var member in shape.MutableFields)
        {
            // A null field needs nothing, since the shallow copy already holds the null.
            if (member.Field.GetValue(record) is { } value)
                member.Field.SetValue(copy, CopyOf(value, member.Shape));
        }
        return copy;
    }

    private IList CopyList(IList list, ListShape shape)
    {
        var copy = (IList)Activator.CreateInstance(shape.Type)!;
        for (var i = 0; i < list.Count; i++)
            copy.Add(CopyOf(list[i], shape.Element));
        return copy;
    }

    private IDictionary CopyMap(IDictionary map, MapShape shape)
    {
        var copy = (IDictionary)Activator.CreateInstance(shape.Type)!;
        for (var entry = map.GetEnumerator(); entry.MoveNext(); )
            copy.Add(entry.Key, CopyOf(entry.Value, shape.Pair.Value));
        return copy;
    }

    private Array CopyArray(Array array, ArrayShape shape) =>
        ((Array)array.Clone()).FillFrom(array, element => CopyOf(element, shape.Element));

    /// <summary>
    /// MemberwiseClone is protected; the accessor reaches it for objects of other classes.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object record);
}
