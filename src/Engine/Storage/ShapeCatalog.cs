/*
 * Builds shapes by reflection, starting from Record and going down through the types of the
 * fields. Record has Describe look at each field, Describe asks Of for the field's type, and Of
 * answers from the cache or has Create choose a shape, which may lead back to Record. The cache
 * holds finished shapes, while a second set remembers which records were begun; a record found
 * only in that set is taken to contain itself. A type that fits no case ends in
 * NotSupportedException.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Storage;

/// <summary>Works out the shapes of a codec's types, and refuses at once a type that could not be stored.</summary>
internal sealed class ShapeCatalog(string library)
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly NullabilityInfoContext _nullability = new();
    private readonly HashSet<Type> _recordsBegun = [];
    private readonly Dictionary<Type, Shape> _shapes = new()
    {
        [typeof(bool)] = new PrimitiveShape(typeof(bool), PrimitiveKind.Boolean),
        [typeof(int)] = PrimitiveShape.Int32,
        [typeof(long)] = new PrimitiveShape(typeof(long), PrimitiveKind.Int64),
        [typeof(float)] = new PrimitiveShape(typeof(float), PrimitiveKind.Single),
        [typeof(double)] = new PrimitiveShape(typeof(double), PrimitiveKind.Double),
        [typeof(DateTime)] = new PrimitiveShape(typeof(DateTime), PrimitiveKind.DateTime),
        [typeof(string)] = new StringShape(),
    };

    public RecordShape Record(Type type, string? storedName = null)
    {
        // A type seen before keeps the stored name of its first call.
        if (_shapes.TryGetValue(type, out var known))
            return (RecordShape)known;

        // Without cycles among the classes, no file can nest deeper than the classes do.
        if (!_recordsBegun.Add(type))
            throw new NotSupportedException($"{type} cannot be stored: it contains itself.");

        // Metadata tokens put the fields in the order of declaration, which GetFields does not
        // promise. Describe runs only when the sequence is spread into the array below.
        var fields = type.GetFields(InstanceFields).OrderBy(field => field.MetadataToken).Select(Describe);
        var shape = new RecordShape(type, storedName ?? type.Name, library, [.. fields]);
        _shapes[type] = shape;
        return shape;
    }

    private FieldMember Describe(FieldInfo field)
    {
        // The backing fields of auto-properties carry this mark, so a record must use plain
        // fields.
        if (field.IsDefined(typeof(CompilerGeneratedAttribute)))
            throw new NotSupportedException($"{field.DeclaringType} cannot be stored: {field.Name} is a hidden field.");

        var nullability = _nullability.Create(field);
        if (HasNullableElements(nullability))
            throw new NotSupportedException($"{field.DeclaringType} cannot be stored: {field.Name} may hold nulls.");

        // A field without nullable annotations counts as one that may be null.
        return new FieldMember(field, Of(field.FieldType), nullability.ReadState != NullabilityState.NotNull);
    }

    /// <summary>A null element counts as damage when it is read back, so no collection may be declared to hold one.</summary>
    private static bool HasNullableElements(NullabilityInfo collection) =>
        collection
            .GenericTypeArguments.Append(collection.ElementType)
            .Any(inner =>
                inner is not null && (inner.ReadState == NullabilityState.Nullable || HasNullableElements(inner))
            );

    private Shape Of(Type type) => _shapes.TryGetValue(type, out var known) ? known : _shapes[type] = Create(type);

    private Shape Create(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var arguments = type.GenericTypeArguments;
        // A list of arrays fails this test and ends at the exception below, as does an array of
        // arrays.
        if (generic == typeof(List<>) && !arguments[0].IsArray)
            return new ListShape(type, Of(arguments[0]));
        if (generic == typeof(OrderedDictionary<,>) || generic == typeof(Dictionary<,>))
        {
            var key = Of(arguments[0]);
            return new MapShape(type, new PairShape(key, Of(arguments[1])), new ComparerShape(arguments[0], key));
        }
        if (type.IsArray && type.GetElementType() is { IsArray: false } element)
            return new ArrayShape(Of(element), type.GetArrayRank(), type);
        if (type.IsEnum && type.GetEnumUnderlyingType() == typeof(int))
            return new EnumShape(type, library);
        if (IsPlainRecord(type))
            return Record(type);
        throw new NotSupportedException($"{type} cannot be stored.");
    }

    /// <summary>
    /// The base type must be object or ValueType, which shuts out derived classes and enums not
    /// based on int; the assembly test shuts out library types such as TimeSpan and Guid.
    /// </summary>
    private static bool IsPlainRecord(Type type) =>
        type is { IsGenericType: false, IsAbstract: false }
        && (type.BaseType == typeof(object) || type.BaseType == typeof(ValueType))
        && type.Assembly != typeof(object).Assembly;
}
