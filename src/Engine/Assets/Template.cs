namespace Beaconshore.Engine.Assets;

/// <summary>A named recipe for a node tree with its components, preset fields and wired references.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>A new detached tree, named after the template.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = name;
        return node;
    }

    /// <summary>A new live tree, under the parent or as a root of the scene.</summary>
    public Node Instantiate(Node? parent = null) => Build().Enter(parent);
}

public sealed record TextAsset(string Name, string Text);
