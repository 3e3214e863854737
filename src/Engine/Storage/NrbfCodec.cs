namespace Beaconshore.Engine.Storage;

/// <summary>
/// Turns trees of plain records into MS-NRBF and back. A record is stored as all of its instance fields in
/// declaration order, and only the classes that the allowed roots lead to are ever created.
/// </summary>
/// <param name="library">The library name that the stream gives the records' classes.</param>
public sealed class NrbfCodec(string library)
{
    private readonly ShapeCatalog _shapes = new(library);
    private readonly Dictionary<Type, RecordShape> _roots = [];

    /// <summary>Allows a root class and all that its fields can hold. Classes are stored under their bare names.</summary>
    /// <param name="storedName">Another name for the root class.</param>
    public NrbfCodec Allow<T>(string? storedName = null)
        where T : class
    {
        _roots.Add(typeof(T), _shapes.Record(typeof(T), storedName));
        return this;
    }

    /// <summary>Encodes a record of an allowed root class, with everything that it refers to.</summary>
    public byte[] Encode(object root) => NrbfEncoder.Encode(root, RootShape(root.GetType()), library);

    /// <summary>A deep copy, which is far quicker to make than an encoding and can be encoded on any thread.</summary>
    public T Snapshot<T>(T root)
        where T : class => (T)RecordCopier.Copy(root, RootShape(root.GetType()));

    /// <summary>
    /// Decodes a record without running constructors. Unknown members are skipped and absent ones stay zero.
    /// Answers null when the bytes hold another of the allowed roots.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are damaged or hold a class that is not allowed.</exception>
    public T? Decode<T>(byte[] bytes)
        where T : class => (T?)NrbfReader.Read(bytes, RootShape(typeof(T)), _roots.Values);

    /// <summary>
    /// Names the first member or element of a decoded tree that is null although it is not declared nullable,
    /// or answers null when the tree is whole.
    /// </summary>
    public string? FindGap(object root) => GapFinder.Find(root, RootShape(root.GetType()));

    private RecordShape RootShape(Type type) =>
        _roots.GetValueOrDefault(type) ?? throw new ArgumentException($"{type} is not an allowed root.");
}
