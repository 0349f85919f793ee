namespace CandyFactory.Desktop;

/// <summary>The executable's entry point.</summary>
public static class Program
{
    /// <summary>Parses the command line and runs the game.</summary>
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("CandyFactory: the start-up is being built; nothing runs yet.");
        return args.Length == 0 ? 0 : 0;
    }
}
