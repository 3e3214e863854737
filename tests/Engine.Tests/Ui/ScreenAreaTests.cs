/*
 * Checks that a kept screen area is dropped when something above the widget, the camera or the
 * screen changes. For each change the test stands one widget on the screen canvas and one in the
 * world, reads their areas so that they are kept, and lets Make apply the change. It then compares
 * the new areas with those of fresh clones made by Afresh.
 */
namespace Beaconshore.Engine.Tests.Ui;

/// <summary>
/// A rectangle keeps its transform to the screen between questions, and must give it anew after anything it is worked
/// out from has changed: the same area as a copy of the widgets made afresh, to the last bit.
/// </summary>
public sealed class ScreenAreaTests : CanvasFixture
{
    /// <summary>
    /// Each text must match a case in Make. One without a case would change nothing, and the test
    /// would fail where it expects the areas to differ.
    /// </summary>
    public static TheoryData<string> Changes() =>
        [
            "a node above moves",
            "a node above turns",
            "a node above grows",
            "the widget moves under another node",
            "the screen changes size",
            "the camera moves",
            "the camera zooms",
            "the camera looks through a lens",
            "a node above becomes a world canvas",
            "a node above becomes a layer of world widgets drawn larger",
            "a layer above draws its widgets larger",
            "a node above loses its rectangle",
            "the world canvas stops being one",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AWidgetsAreaFollowsWhatItStandsOn(string change)
    {
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Euler = new(42, -30, 0);
        camera.Node.Position = -camera.Node.Forward * 5;
        var world = Node.Create("World").With(new WorldCanvas());
        world.LocalScale = new(Canvas.WorldUnit);
        var (onScreen, inWorld) = (Stand(Root), Stand(world));
        var aside = Box(10, 10).Enter(Root);
        aside.LocalPosition = new(-120, 40, 0);
        // Left off the tree until Make adds it for the one change that needs it. At this screen
        // and zoom a unit is one pixel, so a least of 3 really makes widgets larger.
        var layer = new WorldWidgetLayer { LeastPixelsPerUnit = 3 };
        // This reading is what makes the rectangles keep their transforms; without it there would
        // be nothing stale to find.
        var kept = (onScreen.Rect.ScreenArea, inWorld.Rect.ScreenArea);

        Make(change, onScreen, inWorld, aside, camera, layer);

        // Asked before the copies are made, which put new rectangles on the canvas.
        var areas = (onScreen.Rect.ScreenArea, inWorld.Rect.ScreenArea);
        // Compared exactly, not with AssertNear, because a fresh copy does the same arithmetic.
        Assert.Equal((Afresh(onScreen, Root), Afresh(inWorld, world)), areas);
        // The pair differs if either area does, which is needed because some changes touch only
        // one of the two widgets. It also proves that the change had an effect.
        Assert.NotEqual(kept, areas);
    }

    /// <summary>A widget under a turned node under the root, so that what changes above it is not its own pose.</summary>
    private static Node Stand(Node root)
    {
        var group = Box(200, 100).Enter(root);
        group.LocalPosition = new(30, -20, 0);
        group.Rect.Angle = 15;
        group.AddComponent(new WorldWidgetLayer());
        var widget = Box(80, 40).Enter(group);
        widget.LocalPosition = new(25, 10, 0);
        return widget;
    }

    private static void Make(
        string change,
        Node onScreen,
        Node inWorld,
        Node aside,
        Camera camera,
        WorldWidgetLayer layer
    )
    {
        // Read before the change, since moving the widget gives it another parent.
        var (group, holder, world) = (onScreen.Parent!, inWorld.Parent!, inWorld.Parent!.Parent!);
        switch (change)
        {
            case "a node above moves":
                group.LocalPosition += new Vector3(7, 3, 0);
                holder.LocalPosition += new Vector3(0.5f, 0, 0);
                break;
            case "a node above turns":
                group.Rect.Angle = 30;
                break;
            case "a node above grows":
                group.LocalScale = new(2);
                holder.LocalScale *= 2;
                break;
            case "the widget moves under another node":
                // Keeping the local pose makes the widget jump to the other node. With its world
                // pose kept it would stay where it was, and its area would not change.
                onScreen.SetParent(aside, keepWorldPose: false);
                break;
            case "the screen changes size":
                Screen.Size = new(1000, 900);
                break;
            case "the camera moves":
                camera.Node.Position += new Vector3(0.3f, 0.1f, 0);
                break;
            case "the camera zooms":
                camera.OrthographicSize *= 2;
                break;
            case "the camera looks through a lens":
                camera.IsOrthographic = false;
                break;
            case "a node above becomes a world canvas":
                group.AddComponent(new WorldCanvas());
                break;
            case "a node above becomes a layer of world widgets drawn larger":
                // The group's parent is the root, so the new layer lies above the group's own
                // layer, and the widget has one within another over it.
                group.Parent!.AddComponent(layer);
                break;
            case "a layer above draws its widgets larger":
                group.GetComponent<WorldWidgetLayer>()!.LeastPixelsPerUnit = 3;
                holder.GetComponent<WorldWidgetLayer>()!.LeastPixelsPerUnit = 3;
                break;
            case "a node above loses its rectangle":
                // Destroyed at once, as the areas are read next without a step in between.
                holder.Rect.DestroyNow();
                break;
            case "the world canvas stops being one":
                world.GetComponent<WorldCanvas>()!.DestroyNow();
                break;
        }
    }

    /// <summary>The widget's area in a copy of all below the root that holds it, whose rectangles have kept nothing.</summary>
    private static Area Afresh(Node widget, Node root)
    {
        // Climbs from the widget to the child of root that holds it, putting each index in front,
        // so that the path reads from the top down. For a widget that is the first child of its
        // group, top ends as the group and the path is [0]. The widget must be somewhere below
        // root, or the climb runs out of parents.
        var (top, path) = (widget, new List<int>());
        for (; top.Parent != root; top = top.Parent!)
            path.Insert(0, top.Parent!.Children.ToList().IndexOf(top));
        // Cloned under the same root, so that the copy stands on the same canvas, layers and
        // camera as the widget.
        var copy = top.Clone(root);
        try
        {
            var node = copy;
            foreach (var index in path)
                node = node.Child(index);
            return node.Rect.ScreenArea;
        }
        finally
        {
            // The area is worked out before this runs, and the copy goes even if reading it
            // throws, so that it does not stay on the canvas.
            copy.DestroyNow();
        }
    }
}
