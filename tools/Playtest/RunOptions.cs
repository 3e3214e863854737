using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Playtest;

/// <summary>How a scenario is run. The defaults are those of the tests: headless, in English.</summary>
public sealed record RunOptions
{
    public int Seed { get; init; } = 1;
    public WindowSize Size { get; init; } = new(1600, 900);

    /// <summary>The system's locale as the game sees it.</summary>
    public string Locale { get; init; } = "en-US";

    /// <summary>Opens a window, which is drawn only at each <see cref="Player.Look"/>.</summary>
    public bool Window { get; init; }

    /// <summary>With a window: plays at a player's speed, with every picture and with sound.</summary>
    public bool RealTime { get; init; }

    /// <summary>With a window: the folder that gets a picture at each <see cref="Player.Look"/>.</summary>
    public string? Shots { get; init; }

    /// <summary>For the campaign and its first hour: the saved game to start from, by its name or its folder.</summary>
    public string? From { get; init; }

    /// <summary>For the campaign: the folder that gets a saved game at each stage.</summary>
    public string? Checkpoints { get; init; }

    /// <summary>For the campaign and the task follower: the stage whose end ends the run, such as "1-14".</summary>
    public string? Until { get; init; }

    /// <summary>
    /// For the campaign and the task follower: buys only the technology levels that a shown task names, as a newcomer
    /// who has not found that research brings prosperity.
    /// </summary>
    public bool NamedResearchOnly { get; init; }

    /// <summary>
    /// For the task follower: also raises the boat and the lighthouse whenever the build menu's header or the
    /// lighthouse's sheet shows the next level paid for, before a task asks, as the newcomers whom those prices led on
    /// did, and builds the first workshop of a good that such a price asks for.
    /// </summary>
    public bool RaisesAhead { get; init; }

    /// <summary>For the campaigns and the task follower: the seconds that the player thinks between two moves.</summary>
    public double SecondsBetweenMoves { get; init; } = 1;

    /// <summary>Where the moments and pictures are listed as they pass.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;

    /// <summary>Lists the game's whole log there too.</summary>
    public bool Verbose { get; init; }

    /// <summary>
    /// For the scenarios that report memory: the file that gets a line for each reading of <see cref="Benches.MemoryParts"/>,
    /// with what the game showed and what the player last did.
    /// </summary>
    public string? MemoryTrace { get; init; }

    /// <summary>Plays in the Debug model. Many of its error lines are mere remarks, so they are listed at the end and fail nothing.</summary>
    public bool Debug { get; init; }
}
