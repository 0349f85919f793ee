namespace CandyFactory.Tests.Architecture;

/// <summary>Where the checkout is, found upwards from the test's output folder.</summary>
static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CandyFactory.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("CandyFactory.slnx not found above " + AppContext.BaseDirectory);
    }
}
