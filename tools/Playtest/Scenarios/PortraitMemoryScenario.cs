using Beaconshore.Playtest.Benches;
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

    /// <summary>
    /// For its first compile a software driver builds the shading language's own functions, some 6 MiB, and keeps them
    /// until it is told that no more shaders are coming; a picture that made a program tells it so.
    /// </summary>
    private const double MostCompilerMib = .5;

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

        ReportTheCompiler(player);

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

    /// <summary>
    /// What the driver's compiler still holds once pictures that made programs are drawn, as what letting go of it
    /// now gives back to the C heap; and what a program made afterwards costs with and without its functions built.
    /// </summary>
    private static void ReportTheCompiler(Player player)
    {
        long held = MemoryParts.Read().CHeapUsed;
        if (!Desktop.World.DriverMemory.LetGoOfTheCompiler())
        {
            player.Check(false, "the driver can be told that no more shaders are coming");
            return;
        }
        double compilerMib = (held - MemoryParts.Read().CHeapUsed) / (double)(1 << 20);
        player.Report("compiler_mib", Math.Round(compilerMib, 2) + 0.0); // no "-0"
        player.Check(
            compilerMib < MostCompilerMib,
            $"the driver's compiler holds {compilerMib:0.00} MiB once the pictures are drawn"
        );

        foreach (var name in (string[])["compile_after_letting_go_ms", "compile_ms"])
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib_cs.Raylib.UnloadShader(Raylib_cs.Raylib.LoadShaderFromMemory(null, TestPattern));
            player.Report(name, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Desktop.World.DriverMemory.LetGoOfTheCompiler();
    }

    private const string TestPattern = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        void main() { finalColor = vec4(fract(fragTexCoord * 8.0), 0.0, 1.0); }
        """;

    private static long Status(string field) =>
        long.Parse(
            File.ReadLines("/proc/self/status").First(line => line.StartsWith(field))[field.Length..].Trim()[..^2]
        ) << 10;
}
