/*
 * Builds, in an assembly that exists only in memory, a twin of the root record and of each game
 * type reached through its public fields. The constructor does all of this: Mirror translates a
 * type's shape, Define emits a record or enum, and the two call each other until the fields are
 * done. BindToType then only looks twins up by stored name.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Serialization;

namespace Beaconshore.Tests.State;

/// <summary>
/// Twins of the save's records for the framework's formatter, which wants classes that are marked serializable, bear
/// the stored names and hold plain dictionaries.
/// </summary>
internal sealed class MirrorTypes : SerializationBinder
{
    private readonly ModuleBuilder _module = AssemblyBuilder
        .DefineDynamicAssembly(new AssemblyName("Mirror"), AssemblyBuilderAccess.Run)
        .DefineDynamicModule("Mirror");

    private readonly Dictionary<string, Type> _byStoredName = [];

    /// <param name="root">The record that the files hold: the save, or one of the map records.</param>
    public MirrorTypes(Type? root = null) => Mirror(root ?? typeof(PlayerData));

    /// <summary>
    /// The stored assembly names are disregarded. The resolver is also asked for the arguments of a
    /// generic type, so a list of records becomes a list of their twins.
    /// </summary>
    public override Type? BindToType(string assemblyName, string typeName) =>
        Type.GetType(
            typeName,
            _ => typeof(object).Assembly,
            (_, name, _) => _byStoredName.GetValueOrDefault(name) ?? Type.GetType(name)
        );

    /// <summary>
    /// Generics are rebuilt before the assembly is checked, since a framework list may hold game
    /// records. Two type arguments give a dictionary, any other number a list. A twin is entered
    /// only after Define returns, so a record must not contain itself, even indirectly.
    /// </summary>
    private Type Mirror(Type type)
    {
        if (type.IsArray)
        {
            var element = Mirror(type.GetElementType()!);
            return type.IsSZArray ? element.MakeArrayType() : element.MakeArrayType(type.GetArrayRank());
        }
        if (type.IsGenericType)
        {
            var definition = type.GenericTypeArguments.Length == 2 ? typeof(Dictionary<,>) : typeof(List<>);
            return definition.MakeGenericType([.. type.GenericTypeArguments.Select(Mirror)]);
        }
        if (type.Assembly != typeof(PlayerData).Assembly)
            return type;

        var name = type == typeof(PlayerData) ? "Vornix.PlayerData" : type.Name;
        return _byStoredName.GetValueOrDefault(name) ?? (_byStoredName[name] = Define(name, type));
    }

    private Type Define(string name, Type type)
    {
        if (type.IsEnum)
            return _module.DefineEnum(name, TypeAttributes.Public, typeof(int)).CreateType();

        var twin = _module.DefineType(name, TypeAttributes.Public);
        twin.SetCustomAttribute(new CustomAttributeBuilder(typeof(SerializableAttribute).GetConstructor([])!, []));
        // Names are kept because the formatter matches fields by name.
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            twin.DefineField(field.Name, Mirror(field.FieldType), FieldAttributes.Public);
        return twin.CreateType();
    }
}
