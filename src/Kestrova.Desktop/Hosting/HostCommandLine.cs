/*
 * Declares the options and subcommands of the program and turns a parsed command line into
 * HostOptions for the window. Checks come in three stages: each option's parser or validator looks
 * at its own text, the root's validator at options that need one another, and the action opens the
 * replay file. An error in the first two keeps the action from running, so the run callback sees
 * only options that passed. What run returns becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Kestrova.Desktop.Icons;
using Kestrova.Desktop.Simulation;
using Kestrova.Desktop.Text;
using Kestrova.Spades;

namespace Kestrova.Desktop.Hosting;

/// <summary>The command line: options for the window, parsed and checked before anything opens.</summary>
public static class HostCommandLine
{
    /// <summary>
    /// Only builds the command; run is called later, when the returned command is invoked without a
    /// subcommand and its line parsed without errors.
    /// </summary>
    public static RootCommand Create(Func<HostOptions, int> run)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder of the saved game, statistics and log",
            HelpName = "DIR",
            DefaultValueFactory = _ => HostOptions.DefaultDataDir,
        };
        // A folder that does not exist yet passes; a blank text or the path of an existing file is
        // refused.
        dataDir.Validators.Add(result =>
        {
            // A folder that cannot be made (no rights, a bad disk) is found when the window opens.
            var dir = result.GetValueOrDefault<string>();
            if (string.IsNullOrWhiteSpace(dir) || File.Exists(dir))
                result.AddError($"--data-dir wants a folder, not '{dir}'.");
        });
        // Nullable, with no default: null reaches HostOptions when no seed was given.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the random source, to replay the same deals",
            HelpName = "N",
            CustomParser = result => WholeNumberParser.Parse(result),
        };
        var size = new Option<WindowSize?>("--size")
        {
            Description = $"Window size in pixels, {WindowSize.Min} to {WindowSize.Max} (default: landscape 16:9, fitting the monitor)",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var scene = new Option<string>("--scene")
        {
            Description = "Scene to open at start",
            HelpName = "NAME",
            DefaultValueFactory = _ => SceneCatalog.Default,
        };
        // The accepted names come from the catalog, so a scene added there is accepted here
        // without a change.
        scene.AcceptOnlyFromAmong([.. SceneCatalog.Names]);
        var mode = new Option<string>("--mode")
        {
            Description = "Mode of a game opened directly",
            DefaultValueFactory = _ => "solo",
        };
        // The action tests for "team" alone and takes the rest as solo, so a third mode needs a
        // change there as well as here.
        mode.AcceptOnlyFromAmong("solo", "team");
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after N frames",
            HelpName = "N",
            CustomParser = result => WholeNumberParser.Parse(result, least: 1),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG (needs --frames)", HelpName = "FILE" };
        screenshot.Validators.Add(result =>
        {
            // Only the ending is checked, in either case: shot.PNG passes and shot.jpg does not.
            // Whether the file can be written is not tried here.
            if (result.GetValueOrDefault<string?>() is { } file && !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError($"--screenshot wants a .png file, not '{file}'.");
        });
        var font = new Option<string?>("--font") { Description = "TrueType font file to use before the system's", HelpName = "PATH" };
        font.Validators.Add(result =>
        {
            // The font search would quietly fall back to the system's fonts, hiding a typo.
            if (result.GetValueOrDefault<string?>() is { } path && !Directory.Exists(path) && !FontLocator.IsFontFile(path))
                result.AddError($"--font wants a TrueType or OpenType file (.ttf, .otf) or a folder of them, not '{path}'.");
        });
        var autoPlay = new Option<bool>("--autoplay") { Description = "The computer rules bid and play for you too, for demonstrations" };
        var screen = new Option<string?>("--screen")
        {
            Description = "Screen to open over the first scene, by its template's name (such as Prefabs/Pages/CustomView)",
            HelpName = "TEMPLATE",
        };
        screen.Validators.Add(result =>
        {
            // Which screens exist is known once the game is registered; here only the form is checked.
            if (result.GetValueOrDefault<string?>() is { } name && string.IsNullOrWhiteSpace(name))
                result.AddError("--screen wants the name of a screen's template.");
        });

        var replay = new Option<string?>("--replay")
        {
            Description = "Play back a saved deal (or a deal of a simulate --log file) card by card, instead of the game",
            HelpName = "FILE",
        };
        // Stays null when not given; the action then takes deal 1. The root's validator refuses it
        // without --replay.
        var deal = new Option<int?>("--deal")
        {
            Description = "Which deal of the --replay file, counted from 1 (default 1)",
            HelpName = "N",
            CustomParser = result => WholeNumberParser.Parse(result, least: 1),
        };

        var verbose = new Option<bool>("--verbose") { Description = "Write the diagnostic lines to the log too, for a report of a problem" };

        // For the window tests: the whole game at a multiple of its pace, animations and waits alike.
        var timeScale = new Option<int?>("--time-scale")
        {
            Description = "Game seconds per real second",
            HelpName = "N",
            Hidden = true,
            CustomParser = result => WholeNumberParser.Parse(result, least: 1),
        };

        // An option is recognised only when it is in this list. A new one needs its declaration,
        // its place here and its value handed over in the action below.
        var root = new RootCommand("Kestrova Spades: Spades against three computer players.")
        {
            dataDir, seed, size, scene, mode, frames, screenshot, font, autoPlay, screen, replay, deal, verbose, timeScale,
        };
        // The subcommands are not given run, so neither can start the window through it.
        root.Subcommands.Add(SimulateCommand.Create());
        root.Subcommands.Add(IconCommand.Create());
        // These rules join two options, so they are checked on the whole command, whichever was
        // typed first. For example, --screenshot end.png alone is refused, while adding --frames
        // 60 makes the sixtieth frame the one to save.
        root.Validators.Add(result =>
        {
            if (result.GetResult(screenshot) is not null && result.GetResult(frames) is null)
                result.AddError("--screenshot needs --frames N, to know which frame to save.");
            if (result.GetResult(deal) is not null && result.GetResult(replay) is null)
                result.AddError("--deal needs --replay FILE, the file to take the deal from.");
        });
        root.SetAction(parse =>
        {
            DealReplay? replayed = null;
            // The right side is evaluated only when --replay was given. Without it replayed stays
            // null and the game starts as usual; with it, a null from Open means failure, and
            // problem says why. Opening the file here lets a bad one end the program before run is
            // called.
            if (parse.GetValue(replay) is { } file && (replayed = ReplayFile.Open(file, parse.GetValue(deal) ?? 1, out var problem)) is null)
            {
                // Goes to the invocation's error writer, which a caller can redirect, and the exit
                // code 1 tells scripts that nothing was played.
                parse.InvocationConfiguration.Error.WriteLine($"--replay: {problem}.");
                return 1;
            }
            // Data folder, scene and time scale get a fallback here because HostOptions takes no
            // null for them. Seed, size, frames, screenshot and font path pass their null on, for
            // the host to choose.
            return run(new HostOptions(
                parse.GetValue(dataDir) ?? HostOptions.DefaultDataDir,
                parse.GetValue(seed),
                parse.GetValue(size),
                parse.GetValue(scene) ?? SceneCatalog.Default,
                parse.GetValue(mode) == "team" ? PlayMode.Team : PlayMode.Solo,
                parse.GetValue(frames),
                parse.GetValue(screenshot),
                parse.GetValue(font))
            {
                AutoPlay = parse.GetValue(autoPlay),
                Screen = parse.GetValue(screen),
                Replay = replayed,
                Verbose = parse.GetValue(verbose),
                TimeScale = parse.GetValue(timeScale) ?? 1,
            });
        });
        return root;
    }

    /// <summary>
    /// Turns the text after --size into a window size, with WindowSize.TryParse setting the rules
    /// and wording the error.
    /// </summary>
    private static WindowSize? ParseSize(ArgumentResult result)
    {
        // With no token the empty text goes to TryParse, instead of the index failing.
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size, out var error)) return size;
        // The error has to be added before null is returned: null alone would look like an option
        // not given, and the window would open at its default size.
        result.AddError($"--size: {error}");
        return null;
    }
}
