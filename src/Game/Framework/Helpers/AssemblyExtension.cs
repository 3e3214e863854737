using System.Reflection;

namespace Vornix;

/// <summary>Finds the game's types by name and by what they derive from.</summary>
public static class AssemblyExtension
{
    public static readonly Dictionary<string, Assembly> assemblyCache = [];

    public static Assembly GameAssembly => typeof(AssemblyExtension).Assembly;

    public static Assembly? GetAssembly(string name) => assemblyCache.GetValueOrDefault(name);

    public static Type? GetDefaultAssemblyType(string typeName) => GameAssembly.GetType(typeName);

    public static Type[] GetTypeList(string name) => GetAssembly(name)?.GetTypes() ?? [];

    public static List<Type> GetAllInheritInterFace<T>() => [.. AssignableTo<T>().Where(type => type.IsInterface)];

    public static List<Type> GetInheritClass<T>() => [.. AssignableTo<T>().Where(type => type.IsClass)];

    /// <summary>The object as an R, provided that its class is one of those that derive from T.</summary>
    public static R? GetInterFaceInstance<T, R>(object subject)
        where R : class =>
        GetInheritClass<T>().Exists(type => type.Name == subject.GetType().Name) ? subject as R : null;

    private static IEnumerable<Type> AssignableTo<T>() =>
        typeof(T).Assembly.GetTypes().Where(typeof(T).IsAssignableFrom);
}
