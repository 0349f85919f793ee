namespace CandyFactory.Desktop;

/// <summary>The executable's entry point.</summary>
public static class Program
{
    /// <summary>Parses the command line and runs the game.</summary>
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine("CandyFactory: " + error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        return 0;
    }
}
