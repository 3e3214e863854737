using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Hosting;

/// <summary>
/// Remembers an assembly's static fields as they were before its first game, so that one process can run game
/// after game. Writable fields get their first value back, and collections that started empty are emptied.
/// </summary>
internal sealed class StaticFields
{
    private const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, StaticFields> Known = [];

    private readonly List<Action> _restores = [];

    private StaticFields(Assembly assembly)
    {
        foreach (var field in assembly.GetTypes().Where(IsHandWritten).SelectMany(type => type.GetFields(Declared)))
            if (!field.IsLiteral)
                Remember(field);
    }

    public static StaticFields Of(Assembly assembly) =>
        Known.TryGetValue(assembly, out var known) ? known : Known[assembly] = new StaticFields(assembly);

    public void Restore() => _restores.ForEach(restore => restore());

    private static bool IsHandWritten(Type type) =>
        !type.ContainsGenericParameters
        && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && (type.DeclaringType == null || IsHandWritten(type.DeclaringType));

    private void Remember(FieldInfo field)
    {
        var value = field.GetValue(null);
        if (!field.IsInitOnly)
            _restores.Add(() => field.SetValue(null, value));
        if (
            value is IEnumerable items
            && !items.GetEnumerator().MoveNext()
            && value.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear
        )
            _restores.Add(() => clear.Invoke(value, null));
    }
}
