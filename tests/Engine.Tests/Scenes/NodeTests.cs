namespace Beaconshore.Engine.Tests.Scenes;

public sealed class NodeTests : EngineTest
{
    [Fact]
    public void HooksWaitForTheSceneAndStartComesOnce()
    {
        var root = new Node("a")
            .With(new Witness(Journal))
            .Add(new Node("b") { ActiveSelf = false }.With(new Witness(Journal)));
        Expect("");
        root.Enter();
        Expect("a.create a.enable");
        Host.Step();
        Expect("a.start a.frame");

        root.Child(0).SetActive(true);
        root.SetActive(false);
        Host.Step();
        Expect("b.create b.enable a.disable b.disable");
        root.SetActive(true);
        Host.Step();
        Expect("a.enable b.enable b.start a.frame b.frame");

        root.Destroy();
        Host.Step();
        Expect("a.frame b.frame a.disable b.disable a.destroy b.destroy");
        Assert.False(root.IsAlive() || root.Child(0).Components[0].IsAlive());
    }

    [Fact]
    public void APassSurvivesWhatItsHooksDo()
    {
        var first = Node.Create("a").AddComponent(new Witness(Journal));
        var victim = Node.Create("b").AddComponent(new Witness(Journal));
        Node.Create("c").AddComponent(new Witness(Journal));
        Host.Step();
        Journal.Clear();

        first.EachFrame = () =>
        {
            first.EachFrame = null;
            victim.Node.DestroyNow();
            Node.Create("d").AddComponent(new Witness(Journal));
            throw new InvalidOperationException("boom");
        };
        Host.Step();
        Expect("a.frame b.disable b.destroy d.create d.enable c.frame d.start");
        Assert.Contains("boom", Assert.Single(Lines).Message);
    }

    /// <summary>
    /// Five components a to e, each with a node of its own. Before the frame, and then from the frame hook of c, each
    /// token changes one of them: -x disables it, +x enables it, ~x deactivates its node, ^x activates it and !x
    /// destroys its node now. The pass steps those that run when their turn comes, in the order of their creation, and
    /// the next frame steps every one that runs, in that order again.
    /// </summary>
    [Theory]
    [InlineData("", "", "a b c d e")]
    [InlineData("", "-d", "a b c e")]
    [InlineData("", "!d", "a b c e")]
    [InlineData("", "~d ^d", "a b c d e")]
    [InlineData("", "-c", "a b c d e")]
    [InlineData("", "-a -b", "a b c d e")]
    [InlineData("", "-a +a -b", "a b c d e")]
    [InlineData("", "!a !b", "a b c d e")]
    [InlineData("-d", "+d", "a b c d e")]
    [InlineData("-a -b", "+a +b", "c d e")]
    [InlineData("~a -b", "^a +b -d", "c e")]
    [InlineData("-a -e", "+e -d +a", "b c e")]
    [InlineData("-b", "", "a c d e")]
    public void AStepsPassKeepsItsOrderWhileItsHooksStartAndStopOthers(string before, string during, string stepped)
    {
        var steppers = "abcde"
            .Select(name => Node.Create(name.ToString()).AddComponent(new Stepper(Journal)))
            .ToArray();
        Host.Step();
        Journal.Clear();
        Change(before);
        steppers[2].EachFrame = () =>
        {
            steppers[2].EachFrame = null;
            Change(during);
        };

        Host.Step();
        Expect(stepped);
        Host.Step();
        Expect(string.Join(' ', steppers.Where(stepper => stepper.IsRunning).Select(stepper => stepper.Node.Name)));

        void Change(string tokens)
        {
            foreach (var token in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var stepper = steppers[token[1] - 'a'];
                Action change = token[0] switch
                {
                    '-' => () => stepper.Enabled = false,
                    '+' => () => stepper.Enabled = true,
                    '~' => () => stepper.Node.SetActive(false),
                    '^' => () => stepper.Node.SetActive(true),
                    _ => stepper.Node.DestroyNow,
                };
                change();
            }
        }
    }

    [Fact]
    public void AComponentMarkedForDrawnFramesIsPassedByInFramesWithoutAPictureAndKeepsItsPlaceInThoseWithOne()
    {
        var (first, drawn, last) = (
            Node.Create("a").AddComponent(new Stepper(Journal)),
            Node.Create("b").AddComponent(new DrawnStepper(Journal)),
            Node.Create("c").AddComponent(new Stepper(Journal))
        );
        Host.Step();
        Assert.Equal(["a", "c"], Journal);
        Journal.Clear();
        Host.Step(draw: () => { });
        Assert.Equal(["a", "b", "c"], Journal);

        // Stopped and started again during a frame without a picture, it still goes only into those with one.
        Journal.Clear();
        first.EachFrame = () => (drawn.Enabled, first.EachFrame) = (false, null);
        Host.Step();
        drawn.Enabled = true;
        Host.Step();
        Host.Step(draw: () => { });
        Assert.Equal(["a", "c", "a", "c", "a", "b", "c"], Journal);
        Assert.True(last.IsRunning);
    }

    [OnlyInDrawnFrames]
    private sealed class DrawnStepper(List<string> journal) : Component
    {
        protected override void OnFrame() => journal.Add(Node.Name);
    }

    /// <summary>
    /// A node's world rotation, kept once asked, is the product of the rotations from the root down as it stands after
    /// each change in turn, to the bit: a turn of the node, of its parent or of the root while only rotations were
    /// asked, a move that leaves the rotations alone, and a new parent.
    /// </summary>
    [Fact]
    public void AKeptWorldRotationFollowsEveryTurnAboveIt()
    {
        var (root, other) = (Node.Create("root"), Node.Create("other"));
        var middle = new Node("middle");
        var leaf = new Node("leaf");
        root.Add(middle.Add(leaf));
        other.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0.2f);
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("the leaf turned", () => leaf.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0, 0.1f)),
            ("the middle turned", () => middle.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 1.1f, 0)),
            ("the root turned", () => root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0.4f, 0.6f)),
            ("the middle moved", () => middle.LocalPosition = new Vector3(1, 2, 3)),
            ("a new parent", () => middle.SetParent(other, keepWorldPose: false)),
            ("the new parent turned", () => other.LocalRotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0)),
        };
        static (int, int, int, int) Bits(Quaternion q) =>
            (
                BitConverter.SingleToInt32Bits(q.X),
                BitConverter.SingleToInt32Bits(q.Y),
                BitConverter.SingleToInt32Bits(q.Z),
                BitConverter.SingleToInt32Bits(q.W)
            );
        foreach (var (what, change) in changes)
        {
            change();
            // Only the rotations are asked, so that no pose is worked out between the changes.
            var expected = middle.Parent!.LocalRotation * middle.LocalRotation * leaf.LocalRotation;
            Assert.True(Bits(expected) == Bits(leaf.Rotation), what);
        }
    }

    [Fact]
    public void ReparentingKeepsThePoseThatWasAskedFor()
    {
        var parent = new Node
        {
            LocalPosition = new(1, 2, 3),
            LocalEuler = new(0, 90, 0),
            LocalScale = new(2),
        }.Enter();
        var child = new Node { LocalPosition = Vector3.Forward }.Enter(parent);
        Assert.True(child.Position.DistanceTo(new(3, 2, 3)) < 1e-5f);

        child.SetParent(null);
        parent.LocalPosition = Vector3.Zero;
        Assert.True(child.Position.DistanceTo(new(3, 2, 3)) < 1e-5f);
        Assert.True(child.Forward.DistanceTo(Vector3.Right) < 1e-5f);
        Assert.Equal(new Vector3(2), child.LocalScale);
        Assert.True(child.IsActive);
    }

    [Fact]
    public void ACloneRefersToItsOwnPartsAndLeavesListenersBehind()
    {
        var (outside, inside) = (Node.Create("outside"), new Node("inside"));
        var model = new Node("model") { ActiveSelf = false }
            .Add(inside)
            .With(
                new Linked
                {
                    Many = [inside, outside],
                    Number = 7,
                    Listener = () => { },
                }
            )
            .Enter();

        var copy = model.Clone(parent: null);

        var linked = copy.Require<Linked>();
        Assert.Equal([copy.Child(0), outside], linked.Many);
        Assert.Equal((7, null, false), (linked.Number, linked.Listener, copy.ActiveSelf));
    }

    [Fact]
    public void AHeldSceneWaitsAndThenReplacesAllButThePersistent()
    {
        Host.Options.Catalog.AddScene("next", () => new Node().Add(new Node("new").With(new Witness(Journal))));
        Scene.Loaded += name => Journal.Add($"loaded.{name}");
        var (kept, old) = (Node.Create("kept"), Node.Create("old"));
        kept.KeepAcrossScenes();

        var load = Scene.LoadAsync("next", hold: true);
        Host.Run(1);
        Assert.False(load.IsDone);
        load.IsHeld = false;
        Host.Step();

        Expect("new.create new.enable loaded.next new.start new.frame");
        Assert.True(load.IsDone && kept.IsAlive() && !old.IsAlive());
    }

    [Fact]
    public void TwoClassesAreFoundInOneLookAsEachAlone()
    {
        var node = new Node("a").With(new Linked(), new Stepper(Journal), new Linked(), new Stepper(Journal));

        // The first of each, a component of both classes counting for both, and none where there is none.
        var (linked, stepper) = ((Linked?)node.Components[0], (Stepper?)node.Components[1]);
        Assert.Equal((stepper, linked), node.GetComponents<Stepper, Linked>());
        Assert.Equal(((Component?)linked, linked), node.GetComponents<Component, Linked>());
        Assert.Equal((stepper, (Witness?)null), node.GetComponents<Stepper, Witness>());
    }

    /// <summary>
    /// The kinds that a walk over a panel's widgets asks a node for, found in one look: the first of each, as a look for
    /// each alone finds it, whatever the order, a text and an image counting as graphics; and none where there is none.
    /// </summary>
    [Fact]
    public void AWidgetsPartsAreTheFirstOfEachKindAsALookForEachAloneFindsIt()
    {
        var nodes = new[]
        {
            new Node("a").With(new Linked(), new Image(), new Toggle(), new Text(), new CanvasGroup(), new Mask()),
            new Node("b").With(new Text(), new Mask(), new Image(), new Button(), new Mask(), new CanvasGroup()),
            new Node("c").With(new CanvasGroup(), new Button(), new Linked(), new Text(), new Image(), new Text()),
            new Node("d").With(new Linked()),
        };
        foreach (var node in nodes)
        {
            var parts = new WidgetParts(node);
            Assert.Equal(
                (
                    node.GetComponent<CanvasGroup>(),
                    node.GetComponent<Control>(),
                    node.GetComponent<Graphic>(),
                    node.GetComponent<Text>(),
                    node.GetComponent<Image>(),
                    node.GetComponent<Mask>()
                ),
                (parts.Group, parts.Control, parts.Graphic, parts.Text, parts.Image, parts.Mask)
            );
        }
    }

    /// <summary>
    /// What is kept of a layer's children answers as a look at each child does, after each change in turn: a
    /// component added or taken on a child already looked at, a child moved to another place, one taken away and one
    /// put in; and what is kept for one layer and then asked of another.
    /// </summary>
    [Fact]
    public void AChildsKeptPartsAnswerAsALookAtItWouldAsItsComponentsAndPlacesChange()
    {
        var layer = Node.Create("layer");
        var other = Node.Create("other").Add(new Node("x").With(new Stepper(Journal)));
        layer.Add(
            new Node("a").With(new Linked()),
            new Node("b").With(new Stepper(Journal)),
            new Node("c").With(new Linked(), new Stepper(Journal))
        );
        var (kept, keptOfBoth) = (new ChildParts<Linked, Stepper>(), new ChildParts<Linked, Stepper>());
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("a stepper added", () => layer.Child(0).AddComponent(new Stepper(Journal))),
            ("a linked taken", () => layer.Child(2).GetComponent<Linked>()!.DestroyNow()),
            ("moved to the front", () => layer.Child(2).MoveToFirst()),
            ("taken away", () => layer.Child(1).SetParent(other)),
            ("put in", () => other.Child(0).SetParent(layer)),
        };
        foreach (var (what, change) in changes)
        {
            change();
            foreach (var (node, parts) in new[] { (layer, kept), (layer, keptOfBoth), (other, keptOfBoth) })
                for (var i = 0; i < node.ChildCount; i++)
                    Assert.True(
                        (node.Child(i).GetComponent<Linked>(), node.Child(i).GetComponent<Stepper>())
                            == parts.At(node, i),
                        $"{node.Name}'s child {i} after {what}"
                    );
        }
    }

    /// <summary>
    /// A kept walk over a tree is that of the tree as it stands after each change in turn, however deep below the root:
    /// a child put in, taken away or moved, a component added or taken; and switching nodes on and off, or a change
    /// to another tree, leaves the tree as it was and the walk kept.
    /// </summary>
    [Fact]
    public void AKeptWalkFollowsEveryChangeOfItsTreesShapeAndOnlyThose()
    {
        var root = Node.Create("root");
        root.Add(new Node("a").Add(new Node("a1"), new Node("a2").With(new Text())), new Node("b").With(new Image()));
        var elsewhere = Node.Create("elsewhere");
        var walk = new KeptWalk();
        var changes = new (string What, Action Change, bool Reshapes)[]
        {
            ("nothing", () => { }, false),
            ("a grandchild put in", () => root.Child(0).Child(1).Add(new Node("a21")), true),
            ("a node switched off", () => root.Child(1).SetActive(false), false),
            ("another tree changed", () => elsewhere.Add(new Node("c")), false),
            ("a text added deep down", () => root.Child(0).Child(1).Child(0).AddComponent(new Text()), true),
            ("an image taken", () => root.Child(1).GetComponent<Image>()!.DestroyNow(), true),
            ("a child moved", () => root.Child(1).MoveToFirst(), true),
            ("a grandchild taken away", () => root.Child(1).Child(0).SetParent(elsewhere), true),
        };
        foreach (var (what, change, reshapes) in changes)
        {
            var version = root.TreeVersion;
            change();
            var steps = walk.Of(root).ToArray();
            Assert.Equal(Fresh(root), steps.Select(step => (step.Node, step.Parts.Text, step.End)));
            Assert.True(reshapes == (root.TreeVersion != version), what);
        }

        static List<(Node, Text?, int)> Fresh(Node root)
        {
            var order = new List<(Node, Text?, int)>();
            Walk(root);
            return order;

            void Walk(Node node)
            {
                var at = order.Count;
                order.Add(default);
                foreach (var child in node.Children)
                    Walk(child);
                order[at] = (node, node.GetComponent<Text>(), order.Count);
            }
        }
    }

    /// <summary>
    /// The rectangle that a node keeps is the first of its own as they come and go, and a new one is added only where
    /// none is left.
    /// </summary>
    [Fact]
    public void ANodesRectangleIsTheFirstOfItsOwnAsTheyComeAndGo()
    {
        var node = new Node("a").With(new Linked());
        var first = node.Rect;
        var second = node.AddComponent(new RectFrame());
        Assert.Same(first, node.Rect);

        first.DestroyNow();
        Assert.Same(second, node.Rect);
        second.DestroyNow();
        var third = node.Rect;

        Assert.True(third != second && third == node.GetComponent<RectFrame>());
        Assert.Equal(2, node.Components.Count);
    }

    private sealed class Linked : Component
    {
        public List<Node> Many = [];
        public int Number;
        public Action? Listener;
    }

    /// <summary>Notes its frames only.</summary>
    private sealed class Stepper(List<string> journal) : Component
    {
        public Action? EachFrame;

        protected override void OnFrame()
        {
            journal.Add(Node.Name);
            EachFrame?.Invoke();
        }
    }

    private sealed class Witness(List<string> journal) : Component
    {
        public Action? EachFrame;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnFrame()
        {
            Note("frame");
            EachFrame?.Invoke();
        }

        private void Note(string hook) => journal.Add($"{Node.Name}.{hook}");
    }
}
