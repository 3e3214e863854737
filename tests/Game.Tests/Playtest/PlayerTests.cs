using Beaconshore.Playtest;

namespace Beaconshore.Tests.Playtest;

public sealed class PlayerTests
{
    [Theory]
    [InlineData("hidden", "is hidden")]
    [InlineData("faded", "is invisible")]
    [InlineData("far", "off screen")]
    [InlineData("covered", "covered by Canvas/Cover")]
    public void PressSaysWhyItCannot(string trouble, string reason)
    {
        var result = Play(player =>
        {
            var canvas = Node.Create("Canvas").With(new Canvas());
            var button = Box("Button", new Vector2(200, 80), new Button()).Enter(canvas);
            button.SetActive(trouble != "hidden");
            button.AddComponent(new CanvasGroup { Alpha = trouble == "faded" ? 0 : 1 });
            button.Rect.AnchoredPosition = new Vector2(0, trouble == "far" ? 900 : 0);
            if (trouble == "covered")
                Box("Cover", new Vector2(500), new Button()).Enter(canvas);
            player.Press(button.Require<Button>());
        });
        Assert.Contains(reason, result.Failure);
    }

    /// <summary>
    /// A button over the world whose place lies partly under a button of the screen, as a ghost's tick under the raid's
    /// countdown, is drawn and taken a step off it, and is pressed there: judged where its layout put it, it read as
    /// covered, and the cross of a tower's ghost could never be pressed. One deep under it is not drawn at all.
    /// </summary>
    [Theory]
    [InlineData(165, null)]
    [InlineData(300, "is not drawn")]
    public void APressOverTheWorldGoesWhereTheButtonIsDrawn(float height, string? reason)
    {
        var pressed = 0;
        var result = Play(player =>
        {
            var canvas = Node.Create("Canvas").With(new Canvas());
            var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(canvas);
            var tick = Box("Tick", new Vector2(200, 50), new Image(), new Button()).Enter(layer);
            tick.LocalPosition = new(300, height, 0);
            tick.Require<Button>().Clicked.Add(() => pressed++);
            var banner = Box("Banner", new Vector2(100, 300), new Image(), new Button()).Enter(canvas);
            banner.LocalPosition = new(300, 300, 0);
            player.Press(tick.Require<Button>());
        });
        if (reason is null)
        {
            Assert.Null(result.Failure);
            Assert.Equal(1, pressed);
        }
        else
            Assert.Contains(reason, result.Failure);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PressScrollsToEitherEndOfALongList(bool horizontal)
    {
        var axis = horizontal ? Vector2.UnitX : Vector2.UnitY;
        var pressed = new List<float>();
        var result = Play(player =>
        {
            var content = Box("Content", new Vector2(400) + axis * 20000);
            var view = Box(
                "View",
                new Vector2(400),
                new Mask(),
                new ScrollView { Content = content.Rect, Horizontal = horizontal }
            );
            new Node("Canvas").With(new Canvas()).Add(view.Add(content)).Enter();
            foreach (float place in new[] { -10150, 10150, 0 })
            {
                var button = Box("Row", new Vector2(80), new Button()).Enter(content);
                button.Rect.AnchoredPosition = axis * place;
                button.Require<Button>().Clicked.Add(() => pressed.Add(place));
                player.Press(button.Require<Button>());
            }
        });
        Assert.Null(result.Failure);
        Assert.Equal([-10150, 10150, 0], pressed);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void AnErrorMustBeExpectedAndAnExpectedOneMustCome(bool logged, bool expected, bool passes)
    {
        var result = Play(player =>
        {
            if (expected)
                player.ExpectError("broken");
            Log.Enabled = false;
            if (logged)
                Timers.After(0.1, () => throw new InvalidOperationException("Something is broken."));
            player.Wait(1);
        });
        Assert.Equal(passes, result.Passed);
    }

    [Fact]
    public void ARestartKeepsTheFolderAndCountsTheTimeAway()
    {
        var result = Play(player =>
        {
            Settings.Set("kept", 7);
            var before = Time.TrustedNow;
            player.Restart(away: TimeSpan.FromHours(2));
            player.CheckEqual(7, Settings.GetInt("kept"));
            player.CheckEqual(2, Math.Round((Time.TrustedNow - before).TotalHours, 3));
        });
        Assert.Null(result.Failure);
    }

    /// <summary>
    /// A tap into the world waits for the view to stand still, as a player looks before clicking: while the view glides,
    /// as when a lesson frames something, the click lands on whatever the glide has brought under the pointer.
    /// </summary>
    [Fact]
    public void ATapWaitsForTheViewToRest()
    {
        var target = new Vector3(4, 0, -3);
        var strays = new List<float>();
        var result = Play(player =>
        {
            var eye = new Node("Camera") { LocalRotation = Quaternion.CreateFromYawPitchRoll(0, -1, 0) };
            eye.With(new Camera(), new Gliding(seconds: 0.6f), new PressWatch(target, strays)).Enter();
            eye.Position = new Vector3(0, 30, 20);
            player.WaitFrames(2);
            player.Tap(target);
        });
        Assert.Null(result.Failure);
        Assert.True(strays is [< 1], $"the press landed {string.Join(", ", strays)} pixels off the point");
    }

    /// <summary>
    /// A sheet closes only once it has slid away, as a tower's does, and then the view glides back from the building
    /// that it framed: a tap on the next building after clearing the screen or closing the sheet waits for both, or it
    /// lands on whatever the glide brings under the pointer, another building or none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapAfterASheetWaitsForTheGlideBack(bool clearingTheScreen)
    {
        var moves = new List<float>();
        var result = Runner.Run(new TapsAfterSheets(clearingTheScreen, moves), new RunOptions());
        Assert.True(result.Passed, result.Failure);
        Assert.True(
            moves.Count >= 3 && moves.TrueForAll(move => move < 1),
            $"the view moved {string.Join(", ", moves)} pixels in the frames of the presses"
        );
    }

    private sealed class TapsAfterSheets(bool clearingTheScreen, List<float> moves) : ColonyScenario
    {
        public override void Play(Player player)
        {
            var light = player.AtPeaceByTheLighthouse();
            // At the window's edges, so that each sheet frames its building far from where it stood.
            var buildings = new[]
            {
                (StaticValue.m_DefenseTowerBuildID, 0.85f),
                (StaticValue.m_WoodBuildID, 0.15f),
                (StaticValue.m_DefenseTowerBuildID, 0.5f),
            }
                .Select(pair => Colony.RaiseNear(pair.Item1, Ground(Screen.Size * new Vector2(pair.Item2, 0.45f))))
                .ToList();
            player.WaitFrames(2);

            var watch = new Node("taps").With(new ViewAtPresses(light, moves)).Enter();
            foreach (var building in buildings)
            {
                player.OpenPanel<BuildingSheet>(building);
                if (clearingTheScreen)
                    player.ClearTheScreen();
            }
            watch.Destroy();
        }

        private static Vector3 Ground(Vector2 pixel) =>
            Camera.Main!.ScreenToGround(pixel, out var ground)
                ? ground
                : throw new ScenarioFailure($"{pixel} is not over the ground");
    }

    /// <summary>How far the view carries a point of the world in the frame of each press on the world, in pixels.</summary>
    private sealed class ViewAtPresses(Vector3 point, List<float> moves) : Component
    {
        private Vector2? _before;

        protected override void OnFrame()
        {
            var now = Camera.Main!.WorldToScreen(point).XY;
            if (Pointer.Pressed && !GlobalFunction.IsPointerOverGameObject() && _before is { } before)
                moves.Add(Vector2.Distance(now, before));
            _before = now;
        }
    }

    /// <summary>Carries the camera sideways for a while, as a lesson's glide does.</summary>
    private sealed class Gliding(float seconds) : Component
    {
        private float _left = seconds;

        protected override void OnFrame()
        {
            if ((_left -= Time.UnscaledDelta) > 0)
                Node.Position += new Vector3(12 * Time.UnscaledDelta, 0, 0);
        }
    }

    /// <summary>How far from a point of the world each press lands, in pixels.</summary>
    private sealed class PressWatch(Vector3 point, List<float> strays) : Component
    {
        protected override void OnFrame()
        {
            if (Pointer.Pressed)
                strays.Add(Vector2.Distance(Pointer.Position, Camera.Main!.WorldToScreen(point).XY));
        }
    }

    private static RunResult Play(Action<Player> play) => Runner.Run(new Improvised(play), new RunOptions());

    private static Node Box(string name, Vector2 size, params Component[] components)
    {
        var node = new Node(name).With(components);
        node.Rect.Size = size;
        return node;
    }

    private sealed class Improvised(Action<Player> play) : Scenario
    {
        public override void Start() { }

        public override void Play(Player player) => play(player);
    }
}
