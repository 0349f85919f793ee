using System.Globalization;

/// <summary>
/// The options a probe program was started with: "--name value" pairs and bare flags, read once,
/// with a line on the error stream for anything it does not know.
/// </summary>
sealed class ProbeArguments
{
    readonly Dictionary<string, string> values = [];
    readonly HashSet<string> flags = [];

    ProbeArguments()
    {
    }

    /// <summary>The picture to save of the last frame ("--screenshot FILE"), if asked.</summary>
    public string? Screenshot => Text("--screenshot");

    /// <summary>
    /// Reads <paramref name="args"/>: the names in <paramref name="valueOptions"/> take the next
    /// argument, those in <paramref name="flagOptions"/> stand alone. An unknown option or a missing
    /// value writes why and gives null; the probe then exits with <see cref="ProbeWindow.BadArguments"/>.
    /// </summary>
    public static ProbeArguments? Parse(string[] args, string[] valueOptions, params string[] flagOptions)
    {
        var parsed = new ProbeArguments();
        for (var i = 0; i < args.Length; i++)
        {
            if (flagOptions.Contains(args[i]))
            {
                parsed.flags.Add(args[i]);
                continue;
            }
            if (!valueOptions.Contains(args[i]))
            {
                Console.Error.WriteLine("Unknown option " + args[i]);
                return null;
            }
            if (i + 1 >= args.Length)
            {
                Console.Error.WriteLine("Option " + args[i] + " needs a value");
                return null;
            }
            parsed.values[args[i]] = args[++i];
        }
        return parsed;
    }

    /// <summary>Whether the bare flag was given.</summary>
    public bool Has(string flag) => flags.Contains(flag);

    /// <summary>The option's value as given, or null.</summary>
    public string? Text(string name) => values.GetValueOrDefault(name);

    /// <summary>The option's whole number, or <paramref name="fallback"/> when it was not given.</summary>
    public int Number(string name, int fallback) =>
        Text(name) is not { } text ? fallback
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number
        : throw new ArgumentException(name + " wants a whole number, got \"" + text + "\"");

    /// <summary>The option's number (a point, not a comma, for decimals), or null when it was not given.</summary>
    public float? Float(string name) =>
        Text(name) is not { } text ? null
        : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number
        : throw new ArgumentException(name + " wants a number, got \"" + text + "\"");
}
