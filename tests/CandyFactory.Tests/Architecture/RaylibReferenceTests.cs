/*
 * Guards the raylib boundary at two levels: what each project file asks for, and what the built
 * assemblies refer to. Projects walks the source folders under RepositoryFiles.Root and feeds each
 * project path to the first theory, which reads the XML without building anything. The other two
 * tests load assemblies by name and look at their reference lists, so those assemblies must be
 * loadable from the test's output.
 */
using System.Reflection;
using System.Xml.Linq;

namespace CandyFactory.Tests.Architecture;

/// <summary>
/// Only the desktop backend calls raylib. The executable, the window probes and the benchmarks
/// may use the backend; the engine, the samples, the game and the tests' own code never do.
/// </summary>
public sealed class RaylibReferenceTests
{
    const string Backend = "src/Engine.Raylib/Engine.Raylib.csproj";

    /// <summary>
    /// Entries are compared as exact strings with what Projects yields, so they must be relative to
    /// the root and use forward slashes. A project that is not listed here may not reference the
    /// backend.
    /// </summary>
    static readonly string[] BackendUsers =
    [
        "src/CandyFactory.Desktop/CandyFactory.Desktop.csproj",
        "tests/WindowProbe/WindowProbe.csproj",
        "tests/GalleryProbe/GalleryProbe.csproj",
        "tests/PictureProbe/PictureProbe.csproj",
        "tests/WindowsProbe/WindowsProbe.csproj",
        "tests/RewardWindowsProbe/RewardWindowsProbe.csproj",
        "tests/CameraImageProbe/CameraImageProbe.csproj",
        "tests/FactoryProbe/FactoryProbe.csproj",
        "tests/FirstSessionProbe/FirstSessionProbe.csproj",
        "tests/MonkeyProbe/MonkeyProbe.csproj",
        "bench/CandyFactory.Benchmarks/CandyFactory.Benchmarks.csproj",
    ];

    public static TheoryData<string> Projects()
    {
        var projects = new TheoryData<string>();
        foreach (var folder in new[] { "src", "tests", "bench" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryFiles.Root, folder), "*.csproj", SearchOption.AllDirectories))
            {
                // Path made relative first, so a checkout that itself lies below a folder named
                // bin is not filtered out; the slashes are unified to match the constants above on
                // Windows too.
                var relative = Path.GetRelativePath(RepositoryFiles.Root, file).Replace(Path.DirectorySeparatorChar, '/');
                if (!relative.Contains("/bin/", StringComparison.Ordinal) && !relative.Contains("/obj/", StringComparison.Ordinal))
                    projects.Add(relative);
            }
        }
        return projects;
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void Only_the_backend_takes_the_raylib_package_and_only_window_programs_take_the_backend(string project)
    {
        var xml = XDocument.Load(Path.Combine(RepositoryFiles.Root, project));
        var packages = xml.Descendants("PackageReference").Select(p => (string?)p.Attribute("Include") ?? "");
        // Only the file name counts, whatever the depth of the relative path. Backslashes are
        // turned first because Path.GetFileName does not split on them outside Windows:
        // "..\Engine.Raylib\Engine.Raylib.csproj" would otherwise come back whole.
        var backendReferences = xml.Descendants("ProjectReference")
            .Select(p => (string?)p.Attribute("Include") ?? "")
            .Where(path => Path.GetFileName(path.Replace('\\', '/')) == "Engine.Raylib.csproj");

        if (project != Backend)
            Assert.DoesNotContain(packages, p => p.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        if (!BackendUsers.Contains(project))
            Assert.Empty(backendReferences);
    }

    [Theory]
    [InlineData("Engine")]
    [InlineData("Engine.Samples")]
    [InlineData("CandyFactory")]
    public void The_built_engine_samples_and_game_reference_neither_raylib_nor_the_backend(string assembly)
    {
        // Direct references only: raylib reached through another assembly does not appear in this
        // list.
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.DoesNotContain("Raylib-cs", references);
        Assert.DoesNotContain("Engine.Raylib", references);
    }

    [Fact]
    public void The_backend_is_what_references_raylib()
    {
        // Keeps the name looked for above honest.
        Assert.Contains("Raylib-cs", Assembly.Load("Engine.Raylib").GetReferencedAssemblies().Select(a => a.Name));
    }
}
