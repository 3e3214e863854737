/*
 * Plays at random for a scenario: each call of DoAnything draws one habit by weight and carries it
 * out through the player. The habits that press or tap first look for a target on the screen, and
 * fall back to a random pixel when there is none. The choices come from the dice passed in, so
 * adding, removing or reordering a draw changes what a given seed replays.
 */
using Reach = Beaconshore.Playtest.Playing.Reach;

namespace Beaconshore.Playtest.Chance;

/// <summary>Somebody who does anything at all to the game, but mostly presses what can be pressed.</summary>
internal sealed class Fidget
{
    /// <summary>
    /// Width to height runs from 2100:900, about 2.33, down to 540:960, about 0.56, with a square
    /// among them.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows =
    [
        (1600, 900),
        (1280, 720),
        (2100, 900),
        (540, 960),
        (900, 900),
    ];

    private readonly Player _player;
    private readonly RandomSource _dice;
    private readonly (int Weight, string Name, Action Act)[] _habits;

    public Fidget(Player player, RandomSource dice)
    {
        (_player, _dice) = (player, dice);
        // The weights are relative and add up to 996, so a single press comes up in about 42% of
        // the draws. The arguments inside the lambdas are drawn when a habit runs, not here.
        _habits =
        [
            (420, "press", () => PressSomething(times: 1)),
            (60, "press twice", () => PressSomething(times: 2)),
            (25, "hold", HoldSomething),
            (130, "tap a thing", TapSomething),
            (70, "click", () => player.Click(AnyPixel())),
            (60, "drag", () => player.Drag(AnyPixel(), AnyPixel(), dice.Range(0.05f, 0.6f), dice.Range(0, 0.4f))),
            (25, "wheel", () => player.Wheel(AnyPixel(), dice.Range(-4, 5))),
            (10, "key", () => player.PressKey(dice.Pick(Enum.GetValues<Key>()))),
            (110, "blink", () => player.WaitFrames(dice.Range(1, 45))),
            (70, "wait", () => player.Wait(dice.Range(1, 20))),
            (8, "resize", Resize),
            (5, "minimise", () => player.Minimise(AnyAbsence())),
            (3, "restart", () => player.Restart(AnyAbsence())),
        ];
    }

    /// <summary>The controls that a person could press just now, and where.</summary>
    public static List<(Control Control, Vector2 Pixel)> Pressable(Node? within = null) =>
        [
            .. from control in within?.GetComponentsInChildren<Control>() ?? Scene.FindComponents<Control>()
            where control.IsRunning
            let reach = Reach.Of(control.Node)
            where reach.IsFree
            select (control, reach.Pixel),
        ];

    public void DoAnything()
    {
        var draw = _dice.Range(0, _habits.Sum(habit => habit.Weight));
        // Takes weights off the draw until it falls below zero: 450 - 420 leaves 30, and 30 - 60
        // is negative, so "press twice" is chosen. A draw as high as the sum would match nothing,
        // and First would throw.
        var (_, name, act) = _habits.First(habit => (draw -= habit.Weight) < 0);
        Tell(name);
        // Set before the act, so that it already names the action while that runs.
        Benches.MemoryParts.Moment = $"{name} at {_player.Seconds:0.0} s";
        act();
    }

    private void Tell(string what)
    {
        if (_player.Options.Verbose)
            _player.Options.Output.WriteLine($"{_player.Seconds, 8:0.0} s  {what}");
    }

    /// <summary>
    /// Reads the screen size at each call, so the pixel fits the window after a resize too.
    /// </summary>
    private Vector2 AnyPixel() => new Vector2(_dice.Range(0.01f, 0.99f), _dice.Range(0.01f, 0.99f)) * Screen.Size;

    private TimeSpan AnyAbsence() => TimeSpan.FromMinutes(_dice.Pick([0, 1, 20, 200, 3000]));

    private void Resize()
    {
        var (width, height) = _dice.Pick(Windows);
        _player.Resize(width, height);
    }

    /// <summary>The HUD has many buttons, and would draw most presses away from whatever has just opened.</summary>
    private Vector2 AnyControl()
    {
        var all = Pressable();
        var beyondTheHud = all.FindAll(found => found.Control.Node.GetComponentInParent<UIMain>() == null);
        // The other 15% choose among all controls, so the HUD still gets its presses while
        // something else is open.
        var choices = beyondTheHud.Count > 0 && _dice.Value < 0.85f ? beyondTheHud : all;
        if (choices.Count == 0)
            return AnyPixel();

        var (control, pixel) = _dice.Pick(choices);
        Tell($"  {control.Node}");
        return pixel;
    }

    private void PressSomething(int times)
    {
        // Picked once, so a second click lands on the same pixel even if the first has changed
        // what lies there.
        var pixel = AnyControl();
        for (var i = 0; i < times; i++)
            _player.Click(pixel);
        _player.WaitFrames(_dice.Range(0, 30));
    }

    private void HoldSomething() => _player.Hold(AnyControl(), _dice.Range(0.5f, 3));

    private void TapSomething()
    {
        var pixels = Scene
            .FindComponents<BoxCollider>()
            .Where(box => box.Node.Layer != (int)LayerType.MapScan)
            .Select(box => _player.PixelOf(box.Node.LocalToWorld(box.Center)))
            .Where(Reach.WholeScreen.Contains)
            .ToList();
        _player.Click(pixels.Count > 0 ? _dice.Pick(pixels) : AnyPixel());
        _player.WaitFrames(_dice.Range(0, 60));
    }
}
