using System.Diagnostics.CodeAnalysis;

namespace Vornix;

/// <summary>Short forms for nodes and their components. Each answers what it acted on, so that calls chain.</summary>
public static class GameObjectExtension
{
    /// <summary>Activates the node, or with false deactivates it.</summary>
    public static Node Show(this Node obj, bool shown = true)
    {
        obj.SetActive(shown);
        return obj;
    }

    public static Node Hide(this Node obj) => obj.Show(false);

    /// <summary>Activates the component's node, or with false deactivates it.</summary>
    public static T Show<T>(this T component, bool shown = true)
        where T : Component
    {
        component.Node.SetActive(shown);
        return component;
    }

    public static T Hide<T>(this T component)
        where T : Component => component.Show(false);

    /// <summary>Shows one of several looks and hides the others.</summary>
    public static void ShowOnly(this IReadOnlyList<Node> looks, int index)
    {
        for (var i = 0; i < looks.Count; i++)
            looks[i].Show(i == index);
    }

    /// <summary>Shows the first so many of a row of marks.</summary>
    public static void ShowFirst(this IReadOnlyList<Node> marks, int count)
    {
        for (var i = 0; i < marks.Count; i++)
            marks[i].Show(i < count);
    }

    public static Node? DestroySelfGracefully(this Node? obj)
    {
        obj.OrNull()?.Destroy();
        return obj;
    }

    public static void DestroyGameObjGracefully(this Component? component) => component.OrNull()?.Node.Destroy();

    public static T Layer<T>(this T component, string layerName)
        where T : Component
    {
        component.Node.Layer = (int)Enum.Parse<LayerType>(layerName);
        return component;
    }
}

public static class ClassExtention
{
    public static bool IsNull<T>([NotNullWhen(false)] this T? x)
        where T : class => x == null;

    public static bool IsNotNull<T>([NotNullWhen(true)] this T? x)
        where T : class => x != null;
}
