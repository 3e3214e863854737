/*
 * Measures how input is counted when each draw is slow: one component on the canvas node both
 * stalls drawing and adds up pointer and keyboard input frame by frame, while the script waits for
 * a person to finish and then reports the totals.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>Counts what a real mouse and keyboard do while drawing is slow, until Escape is pressed.</summary>
public sealed class RealInputScenario : Scenario
{
    private readonly Tally _tally = new();

    public override bool NeedsHands => true;

    public override void Start() => new Node("Canvas").With(new Canvas(), _tally).Enter();

    public override void Play(Player player)
    {
        player.Check(player.Options.RealTime, "it was started with --real-time");
        player.Look("ready");
        player.WaitUntil(() => Keyboard.Pressed(Key.Escape), seconds: 120);
        // The totals are read only after this pause, so frames that run during it still count.
        player.Wait(0.5);

        player.Report("taps", _tally.Taps);
        player.Report("lastTap", $"{_tally.LastTap.X},{_tally.LastTap.Y}");
        player.Report("dragged", $"{_tally.Dragged.X},{_tally.Dragged.Y}");
        player.Report("notches", _tally.Notches);
        player.Report("spaces", _tally.Spaces);
    }

    private sealed class Tally : Component, ICanvasDrawer
    {
        private static readonly TimeSpan PictureTime = TimeSpan.FromSeconds(0.1);

        public int Taps { get; private set; }
        public Vector2 LastTap { get; private set; }
        public Vector2 Dragged { get; private set; }
        public float Notches { get; private set; }
        public int Spaces { get; private set; }

        /// <summary>
        /// Draws nothing; sleeping blocks the calling thread, which holds it to fewer than ten
        /// draws a second.
        /// </summary>
        public void Draw(DrawList list) => Thread.Sleep(PictureTime);

        protected override void OnFrame()
        {
            // Adds at most one per frame, however many taps fell within it.
            if (Pointer.Tapped)
                (Taps, LastTap) = (Taps + 1, Pointer.Position);
            // Sums signed movement, so 30 right then 10 back leaves 20, not 40.
            if (Pointer.Held)
                Dragged += Pointer.Delta;
            if (Keyboard.Pressed(Key.Space))
                Spaces++;
            Notches += Pointer.Wheel;
        }
    }
}
