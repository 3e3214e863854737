/*
 * Copies a node tree in three steps that must keep their order. First the nodes and bare
 * components are built and each model is recorded with its copy; then the components' fields are
 * copied by reflection, with that record turning references to the new tree; last, each new
 * component gets OnCloned. The record belongs to the instance, and Node.Clone makes a new Cloner
 * for each call.
 */
using System.Collections;
using System.Reflection;

namespace Beaconshore.Engine.Scenes;

/// <summary>Marks run-time state that a clone must start without.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>
/// Copies a subtree. Each component is made anew and takes the field values of its model; references into the
/// subtree, also inside arrays and lists, are turned to the copy. Listeners and subscriptions stay behind: fields
/// that are delegates, disposable, marked <see cref="NotClonedAttribute"/> or read-only (but for the items of a
/// read-only list) keep what the constructor gave them.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsOfType = [];

    private readonly OrderedDictionary<SceneObject, SceneObject> _copies = [];

    public Node Clone(Node model)
    {
        var root = CopyStructure(model);
        // Runs only once the whole tree is built, since a field may point to a node or component
        // anywhere in it.
        foreach (var (source, copy) in _copies)
            if (source is Component)
                CopyFields(source, copy);
        foreach (var component in _copies.Values.OfType<Component>())
            component.OnCloned();
        return root;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        // The walk up the base types stops here, so the engine's own state, such as Joined or the
        // routines, is not copied; Node and Enabled are set in CopyStructure.
        if (type == typeof(Component))
            return [];
        if (!FieldsOfType.TryGetValue(type, out var fields))
            FieldsOfType[type] = fields = [.. FieldsOf(type.BaseType!), .. type.GetFields(Declared).Where(IsCopied)];
        return fields;
    }

    private static bool IsCopied(FieldInfo field) =>
        !field.IsDefined(typeof(NotClonedAttribute)) && !IsListener(field.FieldType);

    /// <summary>
    /// Type arguments count too, at any depth: a List&lt;Action&gt; is a listener just as an Action
    /// is.
    /// </summary>
    private static bool IsListener(Type type) =>
        type.IsAssignableTo(typeof(Delegate))
        || type.IsAssignableTo(typeof(IDisposable))
        || type.GenericTypeArguments.Any(IsListener);

    private Node CopyStructure(Node model)
    {
        var copy = new Node(model.Name)
        {
            Tag = model.Tag,
            Layer = model.Layer,
            ActiveSelf = model.ActiveSelf,
        };
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
            model.LocalPosition,
            model.LocalRotation,
            model.LocalScale
        );
        _copies[model] = copy;
        // Children come before the node's own components, so in the record, and thus for OnCloned,
        // a child's components precede its parent's.
        foreach (var child in model.Children)
            copy.Add(CopyStructure(child));
        foreach (var component in model.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Set while the twin has no node, so the setter sends no hooks and AddComponent
            // already sees the right flag.
            twin.Enabled = component.Enabled;
            _copies[component] = copy.AddComponent(twin);
        }
        return copy;
    }

    private void CopyFields(SceneObject source, SceneObject copy)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (!field.IsInitOnly)
                field.SetValue(copy, Remap(value));
            else if (value is IList items and not Array && field.GetValue(copy) is IList { IsReadOnly: false } own)
                Fill(own, items);
        }
    }

    /// <summary>
    /// Objects outside the subtree, and other kinds of value such as dictionaries, are shared with
    /// the model.
    /// </summary>
    private object? Remap(object? value) =>
        value switch
        {
            SceneObject target => _copies.GetValueOrDefault(target, target),
            Array { Rank: 1 } array => RemapArray((Array)array.Clone()),
            IList list when IsPlainList(list) => Fill((IList)Activator.CreateInstance(list.GetType())!, list),
            _ => value,
        };

    private static bool IsPlainList(IList list) =>
        list.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>);

    private Array RemapArray(Array array)
    {
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Remap(array.GetValue(i)), i);
        return array;
    }

    private IList Fill(IList target, IList items)
    {
        // Drops what the constructor put in: a model's [a, b] over a default [x] gives two items,
        // not three.
        target.Clear();
        foreach (var item in items)
            target.Add(Remap(item));
        return target;
    }
}
