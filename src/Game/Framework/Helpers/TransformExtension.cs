namespace Vornix;

/// <summary>Pose setters that chain, and searches below a node.</summary>
public static class TransformExtension
{
    extension(Node t)
    {
        public Node LocalIdentity()
        {
            t.ResetLocalPose();
            return t;
        }

        /// <summary>At the world's origin, unturned, with local scale one.</summary>
        public Node Identity()
        {
            (t.Position, t.Rotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            return t;
        }

        public Node LocalPositionX(float x) => t.PlacedLocally(t.LocalPosition.WithX(x));

        public Node LocalPositionY(float y) => t.PlacedLocally(t.LocalPosition.WithY(y));

        public Node LocalPositionZ(float z) => t.PlacedLocally(t.LocalPosition.WithZ(z));

        public Node PositionX(float x) => t.Placed(t.Position.WithX(x));

        public Node PositionY(float y) => t.Placed(t.Position.WithY(y));

        public Node PositionZ(float z) => t.Placed(t.Position.WithZ(z));

        public Node LocalScaleX(float x) => t.Scaled(t.LocalScale.WithX(x));

        public Node LocalScaleY(float y) => t.Scaled(t.LocalScale.WithY(y));

        public Node LocalScaleZ(float z) => t.Scaled(t.LocalScale.WithZ(z));

        public Vector3 GetLocalPosition() => t.LocalPosition;

        public Vector3 GetLocalScale() => t.LocalScale;

        public string GetPath() => t.Path;

        /// <summary>The node at this path below it, or below the first of its descendants that has one.</summary>
        public Node? FindChilder(string name) =>
            t.Find(name) ?? t.Children.Select(child => child.FindChilder(name)).FirstOrDefault(found => found != null);

        /// <summary>The components below the node, without its own.</summary>
        public List<T> FindAllChildTypes<T>(bool includeInactive = false)
            where T : Component => t.GetComponentsInChildren<T>(includeInactive).FindAll(found => found.Node != t);

        public Node DestroyAllChild()
        {
            foreach (var child in t.Children)
                child.Destroy();
            return t;
        }

        private Node Placed(Vector3 position)
        {
            t.Position = position;
            return t;
        }

        private Node PlacedLocally(Vector3 position)
        {
            t.LocalPosition = position;
            return t;
        }

        private Node Scaled(Vector3 scale)
        {
            t.LocalScale = scale;
            return t;
        }
    }

    // The node's own properties hide these names, so they are called as plain static methods.
    public static Node LocalPosition(Node t, float x, float y) => t.LocalPositionX(x).LocalPositionY(y);

    public static Node Position(Node t, float x, float y) => t.PositionX(x).PositionY(y);

    public static Node LocalScale(Node t, float s) => LocalScale(t, s, s, s);

    public static Node LocalScale(Node t, float x, float y, float z) => t.Scaled(new Vector3(x, y, z));

    public static T LocalIdentity<T>(this T component)
        where T : Component => component.Reset();

    /// <summary>The first node of this name among the node and its descendants, in tree order.</summary>
    public static Node? FindChilder(this Node? t, string name, bool includeInactive)
    {
        var found = t?.Subtree().FirstOrDefault(node => node.Name == name && (includeInactive || node.IsActive));
        if (found == null)
            MyDebug.mLog(t == null ? "父节点为空！" : $"找不到子节点{name}");
        return found;
    }
}
