using System.CommandLine;
using System.CommandLine.Parsing;
using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Desktop.Startup;

/// <summary>What the player asked for when starting the game. Without a size the window is fitted to the desktop.</summary>
internal sealed record LaunchOptions(string DataFolder, WindowSize? Size, bool Debug);

/// <summary>The game's options, and the parts of option handling that the tools share.</summary>
public static class CommandLine
{
    /// <summary>The <c>--size WxH</c> option.</summary>
    public static Option<WindowSize?> SizeOption(string description) =>
        new("--size")
        {
            Description = description,
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

    /// <summary>Runs the command. A mistake gives one line and a failing status, not the whole help text.</summary>
    public static int Invoke(RootCommand command, string[] args)
    {
        // By default --version refuses the company of other options.
        command.Options.OfType<VersionOption>().Single().Validators.Clear();
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        try
        {
            if (parsed.Errors.Count > 0)
                throw new StartupException($"{parsed.Errors[0].Message} Try --help.");
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException refusal)
        {
            return refusal.Report();
        }
    }

    internal static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where saves and settings are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        dataFolder.Validators.Add(RejectNonFolder);
        var size = SizeOption("The window's size in pixels. By default it is fitted to the desktop.");
        var debug = new Option<bool>("--debug") { Description = "Start with the developer tools and the full log." };

        var command = new RootCommand("Beaconshore: keep the fire alive, and build a colony in its light.")
        {
            dataFolder,
            size,
            debug,
        };
        command.SetAction(parsed =>
            play(
                new LaunchOptions(
                    Path.GetFullPath(parsed.GetRequiredValue(dataFolder)),
                    parsed.GetValue(size),
                    parsed.GetValue(debug)
                )
            )
        );
        return Invoke(command, args);
    }

    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Beaconshore"
        );

    // The parser would take a mistyped option that follows for the folder's name.
    private static void RejectNonFolder(OptionResult result)
    {
        if (result.Tokens is [var token] && (string.IsNullOrWhiteSpace(token.Value) || token.Value.StartsWith("--")))
            result.AddError("--data-dir needs the name of a folder.");
    }

    private static WindowSize? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        if (WindowSize.TryParse(text, out var size))
            return size;
        result.AddError(
            $"--size needs a size from {WindowSize.Smallest} to {WindowSize.Largest}, such as 1280x720, not '{text}'."
        );
        return null;
    }
}
