/*
 * Describes each storable type as a tree of shapes: the name and library it is stored under, its
 * members in order, and the kind it is declared as. ShapeCatalog builds the tree from reflection,
 * and RecordCopier picks its copy method by the shape's class. Class shapes pass their member
 * lists to ClassShape; those for lists, pairs and maps spell out fixed member names rather than
 * taking them from the running type. Shapes have no setters, so one instance can serve many
 * parents.
 */
using System.Reflection;

namespace Beaconshore.Engine.Storage;

/// <summary>How the values of one type are stored. The encoder and the reader both follow it.</summary>
internal abstract class Shape(string storedName, string? library)
{
    /// <summary>
    /// Completes the names of generic arguments whose Library is null.
    /// </summary>
    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public string StoredName { get; } = storedName;

    /// <summary>Null for the base library's types.</summary>
    public string? Library { get; } = library;

    public virtual DeclaredKind Declared => Library is null ? DeclaredKind.SystemClass : DeclaredKind.LibraryClass;

    /// <summary>Values are written in place; objects are written once and referred to by id.</summary>
    public virtual bool IsValue => false;

    /// <summary>
    /// RecordCopier shares these between the source and the copy. A struct record is a value but
    /// not immutable, because its fields may hold lists or other objects.
    /// </summary>
    public bool IsImmutable => this is PrimitiveShape or EnumShape or StringShape;

    /// <summary>
    /// Writes each argument in its own brackets, followed by its library. For a map from string to
    /// int, the part after the namespace is Dictionary`2[[System.String,
    /// mscorlib...],[System.Int32, mscorlib...]].
    /// </summary>
    protected static string Generic(string name, params Shape[] arguments)
    {
        var qualified = arguments.Select(shape => $"[{shape.StoredName}, {shape.Library ?? SystemLibrary}]");
        return $"System.Collections.Generic.{name}`{arguments.Length}[{string.Join(',', qualified)}]";
    }
}

internal sealed class PrimitiveShape(Type type, PrimitiveKind kind) : Shape(type.FullName!, null)
{
    public static readonly PrimitiveShape Int32 = new(typeof(int), PrimitiveKind.Int32);

    public Type Type { get; } = type;
    public PrimitiveKind Kind { get; } = kind;
    public override DeclaredKind Declared => DeclaredKind.Primitive;
    public override bool IsValue => true;
}

internal sealed class StringShape() : Shape("System.String", null)
{
    public override DeclaredKind Declared => DeclaredKind.String;
}

/// <summary>
/// The name takes one comma fewer than the rank: int with rank 1 gives System.Int32[], and with
/// rank 2 System.Int32[,].
/// </summary>
internal sealed class ArrayShape(Shape element, int rank, Type? type = null)
    : Shape($"{element.StoredName}[{new string(',', rank - 1)}]", element.Library)
{
    public Shape Element { get; } = element;
    public int Rank { get; } = rank;

    /// <summary>Null for the arrays inside stored lists and maps, which are never created as such.</summary>
    public Type? Type { get; } = type;

    /// <summary>
    /// Only one-dimensional arrays of primitives or strings have kinds of their own. An int[,]
    /// falls to the base rule, which goes by the element's library and gives SystemClass.
    /// </summary>
    public override DeclaredKind Declared =>
        (Rank, Element) switch
        {
            (1, PrimitiveShape) => DeclaredKind.PrimitiveArray,
            (1, StringShape) => DeclaredKind.StringArray,
            _ => base.Declared,
        };
}

internal record Member(string Name, Shape Shape);

/// <summary>A shape that is stored as a class record with named members.</summary>
internal class ClassShape(string storedName, string? library, params Member[] members) : Shape(storedName, library)
{
    public Member[] Members { get; } = members;
}

internal sealed record FieldMember(FieldInfo Field, Shape Shape, bool MayBeNull) : Member(Field.Name, Shape);

/// <summary>
/// The fields array also serves as Members, so both list the same objects in the same order.
/// </summary>
internal sealed class RecordShape(Type type, string storedName, string library, FieldMember[] fields)
    : ClassShape(storedName, library, fields)
{
    public Type Type { get; } = type;
    public FieldMember[] Fields { get; } = fields;
    public FieldMember[] MutableFields { get; } = Array.FindAll(fields, member => !member.Shape.IsImmutable);
    public override bool IsValue { get; } = type.IsValueType;
}

/// <summary>
/// An enum is stored as a class record around a single int, so it must be based on int;
/// ShapeCatalog checks that before it makes one.
/// </summary>
internal sealed class EnumShape(Type type, string library)
    : ClassShape(type.Name, library, new Member(ValueMember, PrimitiveShape.Int32))
{
    public const string ValueMember = "value__";

    public Type Type { get; } = type;
    public override bool IsValue => true;
}

internal sealed class ListShape(Type type, Shape element)
    : ClassShape(
        Generic("List", element),
        null,
        new Member(ItemsMember, new ArrayShape(element, 1)),
        new Member(SizeMember, PrimitiveShape.Int32),
        new Member("_version", PrimitiveShape.Int32)
    )
{
    public const string ItemsMember = "_items";
    public const string SizeMember = "_size";

    public Type Type { get; } = type;
    public Shape Element { get; } = element;
    /// <summary>
    /// Goes by position, so the items member must stay first in the constructor's list.
    /// </summary>
    public Shape Items => Members[0].Shape;
}

internal sealed class PairShape(Shape key, Shape value)
    : ClassShape(Generic("KeyValuePair", key, value), null, new Member(KeyMember, key), new Member(ValueMember, value))
{
    public const string KeyMember = "key";
    public const string ValueMember = "value";

    public Shape Key { get; } = key;
    public Shape Value { get; } = value;
    public override bool IsValue => true;
}

/// <summary>The default equality comparer of a map's keys. It has no members.</summary>
internal sealed class ComparerShape(Type keyType, Shape key)
    : ClassShape(Generic(IsEquatable(keyType) ? "GenericEqualityComparer" : "ObjectEqualityComparer", key), null)
{
    /// <summary>
    /// Picks the comparer's stored name by whether the key type implements IEquatable of itself:
    /// int and string do, an enum does not.
    /// </summary>
    private static bool IsEquatable(Type type) => type.IsAssignableTo(typeof(IEquatable<>).MakeGenericType(type));
}

/// <summary>Ordered and plain maps alike are stored as the base library's dictionary, pairs in iteration order.</summary>
internal sealed class MapShape(Type type, PairShape pair, ComparerShape comparer)
    : ClassShape(
        Generic("Dictionary", pair.Key, pair.Value),
        null,
        new Member("Version", PrimitiveShape.Int32),
        new Member(ComparerMember, comparer),
        new Member(BucketsMember, PrimitiveShape.Int32),
        new Member(PairsMember, new ArrayShape(pair, 1))
    )
{
    public const string ComparerMember = "Comparer";
    public const string BucketsMember = "HashSize";
    public const string PairsMember = "KeyValuePairs";

    public Type Type { get; } = type;
    public PairShape Pair { get; } = pair;
    public ComparerShape Comparer { get; } = comparer;
    /// <summary>
    /// Goes by position too: the pairs member must stay fourth.
    /// </summary>
    public Shape Pairs => Members[3].Shape;
}
