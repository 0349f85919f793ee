using System.Globalization;

namespace CandyFactory.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>The flags and what they do, printed for --help and for a wrong command line.</summary>
    public const string Usage =
        "Usage: ./play [options]\n" +
        "  --headless        run without a window\n" +
        "  --frames N        run N frames, then quit cleanly (the save is written)\n" +
        "  --data-dir DIR    keep the save and the log in DIR\n" +
        "                    (default: $XDG_DATA_HOME/CandyFactory or ~/.local/share/CandyFactory)\n" +
        "  --verbose         also write information lines to the log\n" +
        "  --help            show this text";

    /// <summary>Run without a window.</summary>
    public bool Headless { get; private set; }

    /// <summary>Frames to run before quitting; null runs until the player quits.</summary>
    public int? Frames { get; private set; }

    /// <summary>The save folder given on the command line, if any.</summary>
    public string? DataDir { get; private set; }

    /// <summary>Write information lines too.</summary>
    public bool Verbose { get; private set; }

    /// <summary>Only show the usage text.</summary>
    public bool Help { get; private set; }

    /// <summary>Parses the arguments; on a fault returns null and says what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--verbose":
                    options.Verbose = true;
                    break;
                case "--help" or "-h":
                    options.Help = true;
                    break;
                case "--frames":
                    if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0";
                        return null;
                    }
                    options.Frames = frames;
                    i++;
                    break;
                case "--data-dir":
                    if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }
                    options.DataDir = args[i + 1];
                    i++;
                    break;
                default:
                    error = "unknown option: " + arg;
                    return null;
            }
        }
        return options;
    }
}
