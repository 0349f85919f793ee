/*
 * Turns the command line into one checked set of start-up choices that code outside the class can
 * read but not set. Parse walks the arguments once, converting and range-checking each value as it
 * meets it, and looks at combinations only after the loop, when the order in which options were
 * typed no longer matters. The first fault ends the work: Fail puts one sentence in the error
 * output and the caller gets null, so a half-filled object never leaves Parse. The small helpers
 * below decide whether an argument takes a value, whether a text looks like an option, and how a
 * missing value is described.
 */
using System.Globalization;

namespace CandyFactory.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>The flags and what they do, printed for --help and for a wrong command line.</summary>
    public const string Usage =
        "Usage: ./play [options]\n" +
        "  --headless          run without a window\n" +
        "  --frames N          run N frames, then quit cleanly (the save is written)\n" +
        "  --screenshot FILE   save the last frame as a PNG picture (use with --frames)\n" +
        "  --data-dir DIR      keep the save and the log in DIR\n" +
        "                      (default: $XDG_DATA_HOME/CandyFactory or ~/.local/share/CandyFactory)\n" +
        "  --ads MODE          adverts: simulated (a short sponsored break, the default),\n" +
        "                      instant (every advert succeeds at once) or none (no advert is ready)\n" +
        "  --showcase          show the engine's showcase scene instead of the game\n" +
        "  --gallery           show the widget gallery instead of the game\n" +
        "  --lab               the candy lab: drag across a candy to cut it in two\n" +
        "  --export-save FILE  write the save (of --data-dir) to FILE, then quit\n" +
        "  --import-save FILE  replace the save with FILE (checked first; the old save is backed up), then quit\n" +
        "  --simulate HOURS    play HOURS of game time with a scripted player, print the milestones\n" +
        "  --csv FILE          with --simulate: also write the milestone table as CSV\n" +
        "  --plot FILE.png     with --simulate: also draw gold per second over the hours played\n" +
        "  --autoplay MINUTES  let the game play itself for MINUTES of game time through the mouse, then print\n" +
        "                      the milestones (a throw-away save unless --data-dir; adverts instant unless --ads)\n" +
        "  --check-save        check the save of --data-dir (SQLite integrity, the figures that only grow), then quit\n" +
        "  --verbose           also write information lines to the log\n" +
        "  --debug-factory N   open factory N on a throw-away save (never the player's), for pictures\n" +
        "  --debug-levels L,.. with --debug-factory: the levels of its first workshops (default 1)\n" +
        "  --debug-speed       with --debug-factory: the Speed buff runs\n" +
        "  --open WINDOW       open a window once the factory is on screen: upgrades, spin, store,\n" +
        "                      tasks, achievements, settings or statistics (for pictures)\n" +
        "  --report-every S    print the resident size, the heap, the scene's objects and the pools'\n" +
        "                      every S seconds of game time (for long runs)\n" +
        "  --monkey MINUTES    random clicks, drags, wheel turns and keys for MINUTES in the window,\n" +
        "                      on a throw-away save unless --data-dir; prints what it did and found\n" +
        "  --seed N            with --monkey: the seed of its actions (default 1), so a run repeats\n" +
        "  --help              show this text";

    /// <summary>Run without a window.</summary>
    public bool Headless { get; private set; }

    /// <summary>Frames to run before quitting; null runs until the player quits.</summary>
    public int? Frames { get; private set; }

    /// <summary>Where to save the last frame, if asked.</summary>
    public string? Screenshot { get; private set; }

    /// <summary>The save folder given on the command line, if any.</summary>
    public string? DataDir { get; private set; }

    /// <summary>How adverts behave: "simulated", "instant" or "none".</summary>
    public string Ads { get; private set; } = "simulated";

    /// <summary>Show the engine showcase instead of the game.</summary>
    public bool Showcase { get; private set; }

    /// <summary>Show the widget gallery instead of the game.</summary>
    public bool Gallery { get; private set; }

    /// <summary>Show the candy lab (the mesh slicer) instead of the game.</summary>
    public bool Lab { get; private set; }

    /// <summary>Where to export the save to, then quit.</summary>
    public string? ExportSave { get; private set; }

    /// <summary>A save file to import, then quit.</summary>
    public string? ImportSave { get; private set; }

    /// <summary>Hours of play for the balance run; null plays normally.</summary>
    public double? SimulateHours { get; private set; }

    /// <summary>Where the balance run writes its CSV, if asked.</summary>
    public string? CsvPath { get; private set; }

    /// <summary>With --simulate: the PNG to draw the runs into, if any.</summary>
    public string? PlotPath { get; private set; }

    /// <summary>Minutes of game time the game plays itself; null plays normally.</summary>
    public double? AutoplayMinutes { get; private set; }

    /// <summary>Only check the save of the data folder, then quit.</summary>
    public bool CheckSave { get; private set; }

    /// <summary>Whether --ads was given (autoplay watches adverts instantly unless told otherwise).</summary>
    public bool AdsGiven { get; private set; }

    /// <summary>Write information lines too.</summary>
    public bool Verbose { get; private set; }

    /// <summary>Only show the usage text.</summary>
    public bool Help { get; private set; }

    /// <summary>The factory the debug start opens, from 1; null for a normal start.</summary>
    public int? DebugFactory { get; private set; }

    /// <summary>The debug start's workshop levels.</summary>
    public int[] DebugLevels { get; private set; } = [1];

    /// <summary>Whether the debug start runs the Speed buff.</summary>
    public bool DebugSpeed { get; private set; }

    /// <summary>The template path of the window to open at start (--open), if any.</summary>
    public string? OpenWindow { get; private set; }

    /// <summary>Seconds of game time between two soak lines (--report-every); null prints none.</summary>
    public double? ReportEvery { get; private set; }

    /// <summary>Minutes of the monkey's random input; null plays normally.</summary>
    public double? MonkeyMinutes { get; private set; }

    /// <summary>The seed of the monkey's actions.</summary>
    public int MonkeySeed { get; private set; } = 1;

    /// <summary>Parses the arguments; on a fault returns null and says what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Starts from the property defaults (simulated adverts, levels [1], seed 1), so an empty
        // argument list passes every check and returns these defaults.
        var options = new LaunchOptions();
        error = null;
        // The index moves by one here and once more inside each case that used a value; a new
        // option with a value needs its own i++, or its value would be read next as an option and
        // refused as unknown. When an option is repeated the later value overwrites the earlier:
        // "--frames 10 --frames 20" runs 20.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A look ahead that consumes nothing. It is null when the option stands last, and the
            // cases below rely on their parsers and tests failing on null to report a missing
            // value.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            // "--data-dir --verbose" would make a folder named "--verbose": an option is never a value.
            if (TakesValue(arg) && value != null && LooksLikeOption(value))
                return Fail(arg + " needs " + ValueName(arg) + ", not the option " + value
                    + " (a name that starts with \"-\" can be given as ./" + value + ")", out error);
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--verbose":
                    options.Verbose = true;
                    break;
                case "--help" or "-h":
                    // Only sets the flag; parsing goes on, so "--help --bogus" still ends in the
                    // error for the unknown option.
                    options.Help = true;
                    break;
                case "--showcase":
                    options.Showcase = true;
                    break;
                case "--lab":
                    options.Lab = true;
                    break;
                case "--gallery":
                    options.Gallery = true;
                    break;
                case "--frames":
                    // NumberStyles.None admits digits alone: "-5", "+5", " 5" and "1,000" all
                    // fail, as do a missing value and anything above int.MaxValue. Zero does
                    // parse, which is why the separate test for it follows.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return Fail("--frames needs a whole number of frames from 1 to " + int.MaxValue.ToString(CultureInfo.InvariantCulture), out error);
                    options.Frames = frames;
                    i++;
                    break;
                case "--simulate":
                    // Written as !(hours > 0) rather than hours <= 0 because "NaN" parses as a
                    // double and every comparison with it is false; the negated form refuses it.
                    // The upper limit also catches infinity. The Float style takes fractions and
                    // exponents, so "0.5" and "1e3" (exactly 1000) both pass, with a dot as the
                    // decimal sign whatever the machine's language.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) || !(hours > 0) || hours > 1000)
                        return Fail("--simulate needs a number of hours above 0 and at most 1000", out error);
                    options.SimulateHours = hours;
                    i++;
                    break;
                case "--autoplay":
                    // The same NaN-proof test as for --simulate, with the limit in minutes of game
                    // time.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) || !(minutes > 0) || minutes > 100000)
                        return Fail("--autoplay needs a number of minutes above 0 and at most 100000", out error);
                    options.AutoplayMinutes = minutes;
                    i++;
                    break;
                case "--check-save":
                    options.CheckSave = true;
                    break;
                case "--ads":
                    // The match is exact and case-sensitive, so "Instant" is refused, and null
                    // matches none of the three names. Past this line the value is one of the
                    // strings that DesktopServices.Configure switches on.
                    if (value is not ("simulated" or "instant" or "none"))
                        return Fail("--ads needs one of: simulated, instant, none", out error);
                    options.Ads = value;
                    // Kept apart from Ads because "--ads simulated" leaves the same text there as
                    // giving no option at all; only this flag tells an explicit choice from the
                    // default.
                    options.AdsGiven = true;
                    i++;
                    break;
                case "--debug-factory":
                    // Bounds the number only; whether such a factory exists is not looked up here.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var factory) || factory <= 0 || factory > 1000)
                        return Fail("--debug-factory needs a factory number from 1", out error);
                    options.DebugFactory = factory;
                    i++;
                    break;
                case "--debug-levels":
                    if (!TryParseLevels(value, out var levels))
                        return Fail("--debug-levels needs levels from 1 to 25 separated by commas, such as 25,25,10", out error);
                    options.DebugLevels = levels;
                    i++;
                    break;
                case "--debug-speed":
                    options.DebugSpeed = true;
                    break;
                case "--open":
                    // The table of start windows serves three ends: it checks the name, supplies
                    // the path that is stored in place of the name, and lists the valid names in
                    // the error. A window added to the table is therefore accepted and listed
                    // without a change here.
                    if (value == null || !StartWindow.Paths.TryGetValue(value, out var windowPath))
                        return Fail("--open needs one of: " + string.Join(", ", StartWindow.Paths.Keys), out error);
                    options.OpenWindow = windowPath;
                    i++;
                    break;
                case "--report-every":
                    // One second is itself allowed, hence >= inside the negation, which still
                    // refuses NaN.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var period) || !(period >= 1) || period > 86400)
                        return Fail("--report-every needs a number of seconds from 1 to 86400", out error);
                    options.ReportEvery = period;
                    i++;
                    break;
                case "--monkey":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var monkeyMinutes) || !(monkeyMinutes > 0) || monkeyMinutes > 1440)
                        return Fail("--monkey needs a number of minutes above 0 and at most 1440", out error);
                    options.MonkeyMinutes = monkeyMinutes;
                    i++;
                    break;
                case "--seed":
                    // Needs no range test: without a sign the style can give nothing below 0, and
                    // a number too large for an int fails to parse.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        return Fail("--seed needs a whole number from 0 to " + int.MaxValue.ToString(CultureInfo.InvariantCulture), out error);
                    options.MonkeySeed = seed;
                    i++;
                    break;
                case "--data-dir" or "--screenshot" or "--csv" or "--plot" or "--export-save" or "--import-save":
                    // These options share one case because their values are plain paths, tested
                    // only for being present and not blank. Whether the folder or file exists, or
                    // can be written, is not checked while parsing.
                    if (string.IsNullOrWhiteSpace(value))
                        return Fail(arg + (arg == "--data-dir" ? " needs a folder" : " needs a file"), out error);
                    // The last branch takes whatever the others did not name, which today is --csv
                    // alone. An option added to the case label needs its own branch too, or its
                    // path would land in CsvPath.
                    if (arg == "--data-dir")
                        options.DataDir = value;
                    else if (arg == "--screenshot")
                        options.Screenshot = value;
                    else if (arg == "--export-save")
                        options.ExportSave = value;
                    else if (arg == "--import-save")
                        options.ImportSave = value;
                    else if (arg == "--plot")
                        options.PlotPath = value;
                    else
                        options.CsvPath = value;
                    i++;
                    break;
                default:
                    // A stray value ends here as well: in "--headless 5" the flag takes no value,
                    // so the 5 is read as an option and reported as unknown.
                    return Fail("unknown option: " + arg, out error);
            }
        }
        // Adds up the flags so that one test covers each pairing of the three viewers as well as
        // all three together.
        if ((options.Showcase ? 1 : 0) + (options.Gallery ? 1 : 0) + (options.Lab ? 1 : 0) > 1)
            return Fail("--showcase, --gallery and --lab cannot be used together", out error);
        if (options.ExportSave != null && options.ImportSave != null)
            return Fail("--export-save and --import-save cannot be used together", out error);
        if (options.CsvPath != null && options.SimulateHours == null)
            return Fail("--csv only goes with --simulate", out error);
        if (options.PlotPath != null && options.SimulateHours == null)
            return Fail("--plot only goes with --simulate", out error);
        if (options.Headless && (options.Showcase || options.Gallery || options.Lab || options.Screenshot != null))
            return Fail("--showcase, --gallery, --lab and --screenshot need a window, not --headless", out error);
        // The arguments are searched because DebugLevels cannot tell: "--debug-levels 1" gives
        // [1], the same as the default. The search finds only real uses, since the loop has
        // already refused an option name standing as a value.
        if (options.DebugFactory == null && (options.DebugSpeed || args.Contains("--debug-levels")))
            return Fail("--debug-levels and --debug-speed only go with --debug-factory", out error);
        if ((options.OpenWindow != null || options.ReportEvery != null) && (options.Showcase || options.Gallery || options.Lab || options.SimulateHours != null))
            return Fail("--open and --report-every go with the game, not with --showcase, --gallery, --lab or --simulate", out error);
        if (options.DebugFactory != null && options.DataDir != null)
            return Fail("--debug-factory always plays on a throw-away save; leave out --data-dir", out error);
        if (options.AutoplayMinutes != null && (options.SimulateHours != null || options.DebugFactory != null || options.Showcase || options.Gallery || options.Lab || options.ExportSave != null || options.ImportSave != null || options.MonkeyMinutes != null))
            return Fail("--autoplay plays the game itself; it does not go with --simulate, --debug-factory, --monkey, the viewers or a save transfer", out error);
        // Exactly three arguments means --check-save, --data-dir and its folder, in either order;
        // any further option raises the count and is refused without being named here.
        if (options.CheckSave && (options.DataDir == null || args.Count != 3))
            return Fail("--check-save goes only with --data-dir DIR", out error);
        // Comes after the --autoplay test, which already refuses --monkey, so MonkeyConflict has
        // no need to mention autoplay.
        if (MonkeyConflict(options, args) is string conflict)
            return Fail(conflict, out error);
        return options;
    }

    // The monkey plays the game in the window until its time is over, on nothing but the game.
    static string? MonkeyConflict(LaunchOptions options, IReadOnlyList<string> args)
    {
        // Without --monkey the only possible conflict is a lone --seed. It is looked for in the
        // arguments because "--seed 1" leaves MonkeySeed at its default.
        if (options.MonkeyMinutes == null)
            return args.Contains("--seed") ? "--seed only goes with --monkey" : null;
        if (options.Headless || options.Frames != null)
            return "--monkey plays in the window until its minutes are over: leave out --headless and --frames";
        if (options.Showcase || options.Gallery || options.Lab || options.SimulateHours != null || options.ExportSave != null || options.ImportSave != null || options.DebugFactory != null)
            return "--monkey plays the game: it does not go with --showcase, --gallery, --lab, --simulate, --export-save, --import-save or --debug-factory";
        return null;
    }

    /// <summary>
    /// Must name every option whose case in Parse reads the value. If a path option were left out,
    /// the option typed after it would be swallowed as its file name.
    /// </summary>
    static bool TakesValue(string arg) => arg is "--autoplay" or "--frames" or "--open" or "--report-every" or "--simulate" or "--ads" or "--data-dir" or "--screenshot" or "--csv" or "--plot" or "--export-save" or "--import-save" or "--debug-factory" or "--debug-levels" or "--monkey" or "--seed";

    /// <summary>
    /// A dash followed by a digit or a dot counts as a value, so "--frames -5" reaches the range
    /// check and gets its more fitting message. A lone "-" is also let through, as is "./-name",
    /// the form the error text suggests for names that start with a dash.
    /// </summary>
    static bool LooksLikeOption(string value) => value.StartsWith('-') && value.Length > 1 && !char.IsAsciiDigit(value[1]) && value[1] != '.';

    /// <summary>
    /// Each phrase completes the sentence built in Parse, as in "--frames needs a number of frames,
    /// not the option --headless".
    /// </summary>
    static string ValueName(string arg) => arg switch
    {
        "--frames" => "a number of frames",
        "--simulate" => "a number of hours",
        "--autoplay" => "a number of minutes",
        "--ads" => "a mode",
        "--open" => "a window",
        "--report-every" => "a number of seconds",
        "--monkey" => "a number of minutes",
        "--seed" => "a number",
        "--data-dir" => "a folder",
        _ => "a file",
    };

    /// <summary>
    /// Gives either the whole list or, on failure, an empty array: "25,25,10" becomes three levels
    /// in the order typed, while one bad part refuses the whole text.
    /// </summary>
    static bool TryParseLevels(string? text, out int[] levels)
    {
        levels = [];
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var parts = text.Split(',');
        // Limits the list before the array is made and its parts are parsed.
        if (parts.Length > 100)
            return false;
        var parsed = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // Digits only, so an empty part ("25,,10") or a space after a comma ("25, 10") fails.
            // The upper bound comes from MAXLEVEL, but the caller's error text spells out 25, so a
            // change to the constant has to be carried there by hand.
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out parsed[i]) || parsed[i] < 1 || parsed[i] > BasePlantInfo.MAXLEVEL)
                return false;
        }
        levels = parsed;
        return true;
    }

    /// <summary>
    /// Returns null under Parse's own return type, which lets each check set the message and leave
    /// in a single return statement.
    /// </summary>
    static LaunchOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
