/*
 * Turns MS-NRBF bytes into a tree of records: NrbfDecoder parses them, and the shapes decide what
 * is built. Read answers null for a root of another allowed class, and otherwise ReadValue goes
 * down the tree recursively, taking primitives and strings as they are and sending records through
 * Create to the builder for their shape. The stored type name is compared with the shape before
 * the contents are used. One reader serves one stream, since the table of finished objects and the
 * allowance of array elements belong to that stream.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Storage;

/// <summary>
/// Builds records from an untrusted stream. What is created is decided by the fields' declared types alone; the
/// stream's class names are only checked against them.
/// </summary>
internal sealed class NrbfReader
{
    private static readonly PayloadOptions Options = new() { TypeNameParseOptions = new() { MaxNodes = 32 } };

    /// <summary>
    /// Lets two references to one stored record lead to one object again.
    /// </summary>
    private readonly Dictionary<SerializationRecord, (Shape Shape, object Value)> _created = [];

    /// <summary>A run of nulls takes five bytes whatever its length, so lengths are capped by the file's size.</summary>
    private long _elementsLeft;

    /// <summary>
    /// All arrays of the stream draw on one allowance: in a file of 1000 bytes, an array of 600
    /// elements leaves 400, and a second one of 500 is refused.
    /// </summary>
    private NrbfReader(int streamLength) => _elementsLeft = streamLength;

    /// <summary>Answers null when the stream's root is not the wanted one but another of <paramref name="roots"/>.</summary>
    public static object? Read(byte[] bytes, RecordShape wanted, IEnumerable<RecordShape> roots)
    {
        try
        {
            // A root that matches none of the allowed names does not give null. It goes on to
            // ReadValue, which throws.
            var root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), Options);
            return roots.Any(other => other != wanted && IsStoredAs(root.TypeName, other))
                ? null
                : new NrbfReader(bytes.Length).ReadValue(root, wanted);
        }
        // The decoder reports damage through many exception types, and to our callers they all mean the same.
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// Null for a value shape matches no arm but the last and is refused. So is a primitive of
    /// another type, since a stored int is not widened for a long field. Value shapes go round
    /// ReadOnce and are built anew each time.
    /// </summary>
    private object? ReadValue(object? stored, Shape shape) =>
        (stored, shape) switch
        {
            (null, { IsValue: false }) => null,
            (not null, PrimitiveShape primitive) when stored.GetType() == primitive.Type => stored,
            (string, StringShape) => stored,
            (SerializationRecord record, { IsValue: false }) => ReadOnce(record, shape),
            (SerializationRecord record, _) => Create(record, shape),
            _ => throw NotA(shape),
        };

    private object ReadOnce(SerializationRecord record, Shape shape)
    {
        if (!_created.TryGetValue(record, out var known))
            _created[record] = known = (shape, Create(record, shape));
        // A record reached again under a different shape is refused, because the object already
        // built for it would have the wrong type for the second field.
        return known.Shape == shape ? known.Value : throw NotA(shape);
    }

    /// <summary>
    /// Arrays go on without Expect because Elements compares their type itself. An enum takes any
    /// stored int, even one that has no named value.
    /// </summary>
    private object Create(SerializationRecord record, Shape shape) =>
        shape switch
        {
            RecordShape fields => CreateRecord(Expect(record, shape), fields),
            EnumShape values => Enum.ToObject(values.Type, Expect(record, shape).GetInt32(EnumShape.ValueMember)),
            ListShape list => CreateList(Expect(record, shape), list),
            MapShape map => CreateMap(Expect(record, shape), map),
            ArrayShape array => CreateArray(record, array),
            _ => throw NotA(shape),
        };

    private object CreateRecord(ClassRecord stored, RecordShape shape)
    {
        var record = RuntimeHelpers.GetUninitializedObject(shape.Type);
        // Members are looked up by name, so their order in the stream does not matter.
        foreach (var member in shape.Fields)
        {
            if (stored.HasMember(member.Name))
                member.Field.SetValue(record, ReadValue(stored.GetRawValue(member.Name), member.Shape));
        }
        return record;
    }

    private IList CreateList(ClassRecord stored, ListShape shape)
    {
        var items = Elements(stored.GetRawValue(ListShape.ItemsMember), shape.Items);
        var size = stored.GetInt32(ListShape.SizeMember);
        // The item array can be longer than the list, as spare capacity is stored too. A list of 3
        // may come with 4 items, and the fourth is ignored.
        if (size < 0 || size > items.Length)
            throw new InvalidDataException($"A list of {size} has {items.Length} items.");

        var list = (IList)Activator.CreateInstance(shape.Type)!;
        for (var i = 0; i < size; i++)
            list.Add(ReadValue(items.GetValue(i), shape.Element));
        return list;
    }

    private IDictionary CreateMap(ClassRecord stored, MapShape shape)
    {
        // The new map uses the default comparer, so a map stored with another one is refused: its
        // keys could count as equal by different rules.
        if (stored.GetRawValue(MapShape.ComparerMember) is { } comparer && !IsDefaultComparer(comparer))
            throw NotA(shape.Comparer);

        // A map that never held anything is stored without buckets and without pairs.
        var map = (IDictionary)Activator.CreateInstance(shape.Type)!;
        // Both tests are needed. When the pairs are missing but the bucket count is not zero, the
        // lookup below throws.
        if (!stored.HasMember(MapShape.PairsMember) && stored.GetInt32(MapShape.BucketsMember) == 0)
            return map;

        foreach (var element in Elements(stored.GetRawValue(MapShape.PairsMember), shape.Pairs))
        {
            var pair = Expect(element, shape.Pair);
            // Add throws on a null key and on a key that occurs twice, which Read reports as
            // invalid data.
            map.Add(
                ReadValue(pair.GetRawValue(PairShape.KeyMember), shape.Pair.Key)!,
                ReadValue(pair.GetRawValue(PairShape.ValueMember), shape.Pair.Value)
            );
        }
        return map;
    }

    private Array CreateArray(SerializationRecord stored, ArrayShape shape)
    {
        // This has to come first: it checks the type and the allowance before an array of the
        // stored lengths is created, and the cast below relies on it.
        var elements = Elements(stored, shape);
        var array = Array.CreateInstanceFromArrayType(shape.Type!, ((ArrayRecord)stored).Lengths.ToArray());
        return array.FillFrom(elements, element => ReadValue(element, shape.Element));
    }

    /// <summary>The array's primitives, strings or still undecoded records.</summary>
    private Array Elements(object? stored, Shape shape)
    {
        if (stored is not ArrayRecord array || !IsStoredAs(array.TypeName, shape))
            throw NotA(shape);

        // The lengths multiply, so 3 by 4 counts as 12. An overflow throws instead of wrapping
        // round to a small number that would pass the test below.
        var count = 1L;
        foreach (var length in array.Lengths)
            count = checked(count * length);
        // The charge is made before GetArray allocates anything. It is made on each call, so two
        // lists that point at one item array both pay for it.
        if ((_elementsLeft -= count) < 0)
            throw new InvalidDataException($"An array of {count} elements is more than the file can hold.");

        // GetArray compares the type it is given with the stored one. The stored name has already
        // been matched to the shape, so it is simply handed back.
        return array.GetArray(new StoredArrayType(array.TypeName));
    }

    private static ClassRecord Expect(object? stored, Shape shape) =>
        stored is ClassRecord record && IsStoredAs(record.TypeName, shape) ? record : throw NotA(shape);

    /// <summary>Compares class names and ignores library names, which differ from writer to writer.</summary>
    private static bool IsStoredAs(TypeName name, Shape shape) =>
        shape switch
        {
            ArrayShape array => name.IsArray
                && name.GetArrayRank() == array.Rank
                && IsStoredAs(name.GetElementType(), array.Element),
            ListShape list => IsGeneric(name, shape, list.Element),
            MapShape map => IsGeneric(name, shape, map.Pair.Key, map.Pair.Value),
            PairShape pair => IsGeneric(name, shape, pair.Key, pair.Value),
            _ => name.FullName == shape.StoredName,
        };

    private static bool IsGeneric(TypeName name, Shape shape, params ReadOnlySpan<Shape> arguments)
    {
        // A name that is not generic has no arguments and is turned away here, before
        // DefinitionOf, which would throw for it.
        var stored = name.GetGenericArguments();
        if (stored.Length != arguments.Length)
            return false;
        for (var i = 0; i < stored.Length; i++)
        {
            if (!IsStoredAs(stored[i], arguments[i]))
                return false;
        }
        // Cutting the shape's name at its first bracket leaves the bare definition, such as
        // "System.Collections.Generic.List`1". The arguments are compared one by one above,
        // because as text they can contain library names.
        return shape.StoredName.AsSpan(0, shape.StoredName.IndexOf('[')).SequenceEqual(DefinitionOf(name));
    }

    /// <summary>
    /// Only the comparer's definition is compared, not its type argument. The test for a
    /// constructed generic type must come first, since DefinitionOf throws on any other name.
    /// </summary>
    private static bool IsDefaultComparer(object stored) =>
        stored is ClassRecord { TypeName: { IsConstructedGenericType: true } name }
        && DefinitionOf(name)
            is "System.Collections.Generic.GenericEqualityComparer`1"
                or "System.Collections.Generic.ObjectEqualityComparer`1"
                or "System.Collections.Generic.EnumEqualityComparer`1";

    private static string DefinitionOf(TypeName generic) => generic.GetGenericTypeDefinition().FullName;

    private static InvalidDataException NotA(Shape shape) => new($"Expected a stored {shape.StoredName}.");
}
