using Beaconshore.Playtest.Showcase;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What taking the largest picture of a model costs the process at its height: the portrait of a card shown whole, 512
/// pixels a side, which is drawn four times too large to smooth its edges. Run it with <c>--window</c>.
/// </summary>
public sealed class PortraitMemoryScenario : Scenario
{
    private const int Side = 512;

    /// <summary>
    /// The buffers drawn at full size took 53 MiB at once (a colour and a depth buffer of 16 MiB each, 16 to read the
    /// pixels back and 5 to shrink them), and a long game's peaks came with them.
    /// </summary>
    private const double MostGrowthMib = 24;

    /// <summary>
    /// A software driver fills a new buffer with noughts, so that the first meshes uploaded made all 18 MiB of the
    /// meshes' buffers the process's own, where a few portraits write some tens of KiB.
    /// </summary>
    private const double MostMeshPagesMib = 2;

    private static readonly Sprite Portrait = new("portrait", new Vector2(Side), SamplePeople.All[2].Portrait());

    private Image? _image;

    public override bool IsSlow => true;

    public override void Start()
    {
        _image = new Image { Sprite = Portrait };
        new Node("Canvas").With(new Canvas()).Add(new Node("Picture").With(_image)).Enter();
    }

    public override void Play(Player player)
    {
        player.Check(player.Window is not null && OperatingSystem.IsLinux(), "there is a window, on Linux");
        // Small first, as a sheet's list shows it, so that the shaders and the buffers of the meshes are in place.
        _image!.Node.Rect.Size = new Vector2(Side / 8) / Canvas.PixelsPerUnit;
        for (int i = 0; i < 3; i++)
            player.Look("small");
        double held = Desktop.World.DriverMemory.MeshPagesHeld / (double)(1 << 20);
        player.Report("mesh_pages_mib", Math.Round(held, 2));
        player.Check(
            held < MostMeshPagesMib,
            $"the meshes' buffers hold {held:0.00} MiB of pages once the small portraits are taken"
        );

        long before = Status("VmRSS:");
        File.WriteAllText("/proc/self/clear_refs", "5"); // the peak starts again from here
        _image.Node.Rect.Size = new Vector2(Side) / Canvas.PixelsPerUnit;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        player.Look("the portrait");
        player.Report("portrait_ms", System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        double grown = (Status("VmHWM:") - before) / (double)(1 << 20);
        player.Report("portrait_peak_growth_mib", Math.Round(grown, 1));
        player.Check(grown < MostGrowthMib, $"the portrait's picture took {grown:0.0} MiB at its height");
    }

    private static long Status(string field) =>
        long.Parse(
            File.ReadLines("/proc/self/status").First(line => line.StartsWith(field))[field.Length..].Trim()[..^2]
        ) << 10;
}
