/*
 * Encodes a tree of records by walking it along its shapes, with a queue in place of recursion for
 * objects. WriteStream writes the header, the library and the root, then drains the queue;
 * WriteObject writes the head of a class or an array and passes the contents to WriteValue. There
 * primitives, strings and value shapes go inline, while other objects become a reference and wait
 * their turn. Apart from the two fixed ids, ids come from one counter, and a class is described in
 * full only where it is first met.
 */
using System.Collections;

namespace Beaconshore.Engine.Storage;

/// <summary>Writes one MS-NRBF stream: the root first, then every object in the order in which it was met.</summary>
internal sealed class NrbfEncoder
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int DateKindShift = 62;

    private readonly BinaryWriter _out;
    private readonly Queue<(object Value, Shape Shape, int Id)> _waiting = new();
    /// <summary>
    /// Compares by reference, so two equal but separate records stay two objects.
    /// </summary>
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ClassShape, int> _describedBy = [];
    /// <summary>
    /// The root and the library hold ids 1 and 2, so the first id handed out is 3.
    /// </summary>
    private int _lastId = LibraryId;

    private NrbfEncoder(BinaryWriter output) => _out = output;

    public static byte[] Encode(object root, RecordShape shape, string library)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfEncoder(output).WriteStream(root, shape, library);
        return stream.ToArray();
    }

    private void WriteStream(object root, RecordShape shape, string library)
    {
        Begin(RecordKind.Header, RootId);
        _out.Write(-1); // No header array.
        _out.Write(1); // Format version 1.0.
        _out.Write(0);
        // The library has to be declared before the first class that names its id.
        Begin(RecordKind.Library, LibraryId);
        _out.Write(library);

        WriteObject(root, shape, RootId);
        while (_waiting.TryDequeue(out var next))
            WriteObject(next.Value, next.Shape, next.Id);
        _out.Write((byte)RecordKind.MessageEnd);
    }

    private void WriteValue(object? value, Shape shape)
    {
        // In the last branch the id is stored before the object itself is written, so meeting it
        // again, even from within itself, gives only another reference.
        if (value is null)
            _out.Write((byte)RecordKind.Null);
        else if (shape is PrimitiveShape primitive)
            WritePrimitive(value, primitive.Kind);
        else if (shape is StringShape)
            WriteString((string)value);
        else if (shape.IsValue)
            WriteObject(value, shape, -++_lastId); // Nothing refers to a value, which the format marks by the sign.
        else if (_objectIds.TryGetValue(value, out var id))
            Begin(RecordKind.Reference, id);
        else
            _objectIds[value] = WriteLater(value, shape);
    }

    private int WriteLater(object value, Shape shape)
    {
        // The reference goes out now and the object later, which the format allows. A long chain
        // of records therefore takes up queue entries and not stack depth.
        var id = ++_lastId;
        _waiting.Enqueue((value, shape, id));
        Begin(RecordKind.Reference, id);
        return id;
    }

    private void WriteString(string text)
    {
        // A string is written in full wherever it occurs. It still uses up an id, because the
        // record has to carry one.
        Begin(RecordKind.String, ++_lastId);
        _out.Write(text);
    }

    private void WritePrimitive(object value, PrimitiveKind kind)
    {
        switch (kind)
        {
            case PrimitiveKind.Boolean:
                _out.Write((bool)value);
                break;
            case PrimitiveKind.Int32:
                _out.Write((int)value);
                break;
            case PrimitiveKind.Int64:
                _out.Write((long)value);
                break;
            case PrimitiveKind.Single:
                _out.Write((float)value);
                break;
            case PrimitiveKind.Double:
                _out.Write((double)value);
                break;
            case PrimitiveKind.DateTime:
                var date = (DateTime)value;
                // Ticks stay below 2^62, which leaves the top two bits for the kind: Utc is 1 and
                // sets bit 62, Local is 2 and sets bit 63.
                _out.Write(date.Ticks | (long)date.Kind << DateKindShift);
                break;
        }
    }

    private void WriteObject(object value, Shape shape, int id)
    {
        if (shape is ArrayShape array)
        {
            WriteArray((ICollection)value, array, id);
            return;
        }

        BeginClass((ClassShape)shape, id);
        // The values carry no names, so each case must write them in the order of the members that
        // BeginClass declared.
        switch (shape)
        {
            case RecordShape record:
                foreach (var member in record.Fields)
                    WriteValue(member.Field.GetValue(value), member.Shape);
                break;
            case EnumShape:
                // Unboxing to int works only for an enum whose underlying type is int.
                _out.Write((int)value);
                break;
            case ListShape list:
                // The list is queued again, now under the shape of its item array. This calls
                // WriteLater directly because WriteValue would find the list's own id and refer
                // back to the list.
                WriteLater(value, list.Items);
                _out.Write(((ICollection)value).Count);
                _out.Write(0); // The change counter.
                break;
            case MapShape map:
                _out.Write(0); // The change counter.
                // The shape doubles as the value, so maps that share it can refer to one comparer.
                WriteValue(map.Comparer, map.Comparer);
                _out.Write(((ICollection)value).Count); // Buckets: readers round it up to a size of their own.
                WriteLater(value, map.Pairs);
                break;
            case PairShape pair:
                // The enumerator stands for its current entry, so a pair must be written before
                // WriteArray moves on. Had it been queued, it would show a later entry or none.
                var entry = (IDictionaryEnumerator)value;
                WriteValue(entry.Key, pair.Key);
                WriteValue(entry.Value, pair.Value);
                break;
        }
    }

    private void WriteArray(ICollection elements, ArrayShape shape, int id)
    {
        BeginArray(elements, shape, id);
        if (elements is IDictionary map)
        {
            for (var entry = map.GetEnumerator(); entry.MoveNext(); )
                WriteValue(entry, shape.Element);
        }
        else
        {
            // An array of several ranks is walked with its last index running fastest, so a 2 by 3
            // array gives [0,0], [0,1], [0,2], [1,0] and so on.
            foreach (var element in elements)
                WriteValue(element, shape.Element);
        }
    }

    private void BeginArray(ICollection elements, ArrayShape shape, int id)
    {
        if (shape.Declared is DeclaredKind.PrimitiveArray or DeclaredKind.StringArray)
        {
            Begin(shape.Element is StringShape ? RecordKind.StringArray : RecordKind.PrimitiveArray, id);
            _out.Write(elements.Count);
        }
        else
        {
            Begin(RecordKind.Array, id);
            _out.Write((byte)(shape.Rank == 1 ? ArrayKind.Single : ArrayKind.Rectangular));
            _out.Write(shape.Rank);
            // A list or a map written as an array has one dimension, and its length is the count.
            for (var dimension = 0; dimension < shape.Rank; dimension++)
                _out.Write(elements is Array array ? array.GetLength(dimension) : elements.Count);
            _out.Write((byte)shape.Element.Declared);
        }
        // This ends both forms: an int array gets the kind of its elements here, and a string
        // array gets nothing.
        WriteTypeDetails(shape.Element);
    }

    /// <summary>The first record of a class describes its members; the later ones point back at it.</summary>
    private void BeginClass(ClassShape shape, int id)
    {
        if (_describedBy.TryGetValue(shape, out var firstId))
        {
            // If a class was first written with id 3, its next object with id 7 is just 7, 3 and
            // the values. A first id that came from an inline value is negative and keeps its
            // sign.
            Begin(RecordKind.ClassWithId, id);
            _out.Write(firstId);
            return;
        }

        _describedBy[shape] = id;
        Begin(shape.Library is null ? RecordKind.SystemClass : RecordKind.LibraryClass, id);
        _out.Write(shape.StoredName);
        _out.Write(shape.Members.Length);
        // Names, kinds and type details are three separate runs that a reader matches by position,
        // so these loops cannot be merged into one.
        foreach (var member in shape.Members)
            _out.Write(member.Name);
        foreach (var member in shape.Members)
            _out.Write((byte)member.Shape.Declared);
        foreach (var member in shape.Members)
            WriteTypeDetails(member.Shape);
        if (shape.Library is not null)
            _out.Write(LibraryId);
    }

    private void WriteTypeDetails(Shape shape)
    {
        // Kinds without a case, such as strings, have no details to add.
        switch (shape.Declared)
        {
            case DeclaredKind.Primitive:
                _out.Write((byte)((PrimitiveShape)shape).Kind);
                break;
            case DeclaredKind.PrimitiveArray:
                WriteTypeDetails(((ArrayShape)shape).Element);
                break;
            case DeclaredKind.SystemClass:
                _out.Write(shape.StoredName);
                break;
            case DeclaredKind.LibraryClass:
                _out.Write(shape.StoredName);
                _out.Write(LibraryId);
                break;
        }
    }

    private void Begin(RecordKind kind, int id)
    {
        _out.Write((byte)kind);
        _out.Write(id);
    }
}
