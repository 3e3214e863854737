namespace Beaconshore.Cards;

/// <summary>Steps of widgets that are filled again and again.</summary>
internal static class WidgetReuse
{
    /// <summary>Loads a sprite, and releases the one last loaded when it is another.</summary>
    public static Sprite? Swap(ref string lastName, string bundle, string name)
    {
        if (lastName != name && lastName.Length > 1)
            AssetMgr.Ins.UnloadAsset(lastName);
        lastName = name;
        return AssetMgr.Ins.LoadTexture(bundle, name);
    }

    /// <summary>The item at an index, or just past the end a new copy of the template.</summary>
    public static T GetOrClone<T>(this List<T> items, int index, T template, Node? parent = null)
        where T : Component
    {
        if (index == items.Count)
            items.Add(template.Node.Clone(parent ?? template.Node.Parent).Require<T>());
        return items[index];
    }
}
