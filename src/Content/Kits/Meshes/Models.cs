namespace Beaconshore.Content.Kits;

/// <summary>Makes the nodes that show meshes and the other things a renderer can draw.</summary>
public static class Models
{
    /// <summary>A detached node that shows this mesh.</summary>
    public static Node ToNode(this Mesh mesh, string name, Vector3 at = default, float yaw = 0, float scale = 1) =>
        new Node(name)
        {
            LocalPosition = at,
            LocalEuler = new Vector3(0, yaw, 0),
            LocalScale = new Vector3(scale),
        }.With(new MeshRenderer { Mesh = mesh });

    /// <summary>Gives the node's renderer another material.</summary>
    public static Node Wearing(this Node node, Material material)
    {
        node.Require<Renderer>().SharedMaterial = material;
        return node;
    }

    /// <summary>A hidden child that ices over its parent's models while it is shown.</summary>
    public static Node FrostOverlay(string name = "Frost") =>
        new Node(name) { ActiveSelf = false }.With(new FrostCoat());

    /// <summary>A circle on the ground, of diameter 1 at scale 1.</summary>
    public static Node RangeRing(string name, Color color) =>
        Drawn(name, new Material("range ring", Shading.RangeRing) { Color = color });

    /// <summary>The mist, centred on its node. Its material takes the radii of the rings.</summary>
    public static Node FogPlane(string name = "Fog") => Drawn(name, new Material("fog", Shading.Fog));

    /// <summary>A patch of clear air that its node carries through the mist.</summary>
    public static Node Clearing(string name = "Clearing") => Drawn(name, new Material("clearing", Shading.Clearing));

    /// <summary>Frost on the window, by its material's <see cref="MaterialKeys.ScreenFrost"/>.</summary>
    public static Node ScreenFrost(string name) => Drawn(name, new Material("screen frost", Shading.ScreenFrost));

    /// <summary>A square that faces the camera and shows its material's main texture.</summary>
    public static Node Billboard(string name) => Drawn(name, new Material("billboard", Shading.Billboard));

    /// <summary>The main light, at noon.</summary>
    public static Node Sun(string name = "Sun") =>
        new Node(name).With(new Light { Kind = LightKind.Sun, Color = Color.Hex(0xFFF4E0) });

    /// <summary>The light of the lighthouse fire.</summary>
    public static Node BeaconLight(string name, Vector3 at) =>
        new Node(name) { LocalPosition = at }.With(
            new Light
            {
                Kind = LightKind.Point,
                Color = Color.Hex(0xFFB068),
                Range = 6,
            },
            new Firelight()
        );

    private static Node Drawn(string name, Material material) =>
        new Node(name).With(new MeshRenderer { SharedMaterial = material });
}
