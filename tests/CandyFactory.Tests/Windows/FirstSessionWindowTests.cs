using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// A newcomer's first session in the real window, in each language: every guide step is held in
/// the save file as the player reaches it, the finger is drawn where the step's sign is and only
/// there, and the guide's task pays once two workshops are open.
/// </summary>
public sealed class FirstSessionWindowTests(ITestOutputHelper output)
{
    // Each picture's step, the guide step the save must hold then, and whether the finger shows.
    static readonly (string Step, string Saved, bool Finger)[] Steps =
    [
        ("fresh", "missing", true),
        ("unlocked", "Collect", false),
        ("collected", "TouchLevel", true),
        ("levelled", "Task", false),
        ("tasks", "Task", false),
        ("wheel", "SpinBtn", false),
        ("spun", "SpinBtn", false),
        ("second-workshop", "UIUpgrade", false),
        ("task-collected", "UIUpgrade", false),
    ];

    // Both languages play at once, each in its own window and save, to keep the run short.
    [WindowFact]
    public async System.Threading.Tasks.Task The_guide_leads_a_newcomer_from_a_fresh_save_to_the_second_workshop_in_both_languages()
    {
        var english = Play("en");
        var chinese = Play("zh");
        await System.Threading.Tasks.Task.WhenAll(english, chinese);
        Check(await english, "missing");
        Check(await chinese, "Chinese");
    }

    async System.Threading.Tasks.Task<(string Stdout, string Shots)> Play(string language)
    {
        var shots = Directory.CreateTempSubdirectory("candyfactory-firstsession-" + language + "-").FullName;
        var (_, stdout) = await new WindowProbeRunner(output).Run("FirstSessionProbe", "--language", language, "--shots", shots);
        return (stdout, shots);
    }

    void Check((string Stdout, string Shots) run, string savedLanguage)
    {
        var stdout = run.Stdout;
        try
        {
            Assert.Contains("session done", stdout, StringComparison.Ordinal);
            var lines = StepLines(stdout);
            Assert.Equal(Steps.Select(s => s.Step), lines.Select(l => l["step"]));
            for (var i = 0; i < Steps.Length; i++)
            {
                var (step, saved, finger) = Steps[i];
                var line = lines[i];
                Assert.True(saved == line["saved"], step + ": the save holds " + line["saved"] + ", not " + saved);
                Assert.Equal(saved == "missing" ? "UnlockFirstLine" : saved, line["guide"]);
                Assert.Equal(finger, line["finger"] != "none");
                Assert.Equal(savedLanguage, line["language"]);
            }
            // A step done is stored as it is done: the task button pressed, the free spin taken.
            Assert.Equal("1", lines[4]["savedDone"]);
            Assert.Equal("1", lines[6]["savedDone"]);
            Assert.Contains("task paid 5 diamonds, saved 5", stdout, StringComparison.Ordinal);

            // The finger's colours are in its rectangle while it points, and gone from there the step after.
            foreach (var i in new[] { 0, 2 })
            {
                var box = Rectangle(lines[i]["finger"]);
                var pointing = FingerShare(PngImage.Load(lines[i]["picture"]), box);
                var after = FingerShare(PngImage.Load(lines[i + 1]["picture"]), box);
                output.WriteLine($"{savedLanguage} {Steps[i].Step}: finger colours {pointing:P1} of its rectangle, {after:P1} there the step after");
                Assert.True(pointing > 0.04 && pointing > after * 3, Steps[i].Step + ": the finger is drawn where it points");
            }
        }
        finally
        {
            Directory.Delete(run.Shots, true);
        }
    }

    // "step NAME guide STEP done BOOL ..." as pairs; the picture's path is the last field.
    static List<Dictionary<string, string>> StepLines(string stdout)
    {
        var steps = new List<Dictionary<string, string>>();
        foreach (var raw in stdout.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("step ", StringComparison.Ordinal))
                continue;
            var pictureAt = line.IndexOf(" picture ", StringComparison.Ordinal);
            var fields = new Dictionary<string, string> { ["picture"] = line[(pictureAt + 9)..] };
            var words = line[..pictureAt].Split(' ');
            for (var w = 0; w + 1 < words.Length; w += 2)
            {
                if (words[w] == "finger" && words[w + 1] != "none")
                {
                    fields["finger"] = string.Join(' ', words[(w + 1)..(w + 5)]);
                    w += 3;
                    continue;
                }
                fields[words[w]] = words[w + 1];
            }
            steps.Add(fields);
        }
        return steps;
    }

    static (int Left, int Top, int Right, int Bottom) Rectangle(string text)
    {
        var parts = text.Split(' ').Select(int.Parse).ToArray();
        return (parts[0], parts[1], parts[2], parts[3]);
    }

    // The glove's white and lavender shading and its sky-blue cuff.
    static double FingerShare(PngImage picture, (int Left, int Top, int Right, int Bottom) box)
    {
        int inside = 0, glove = 0;
        for (var y = Math.Max(0, box.Top); y < Math.Min(picture.Height, box.Bottom); y++)
        {
            for (var x = Math.Max(0, box.Left); x < Math.Min(picture.Width, box.Right); x++)
            {
                var pixel = picture[x, y];
                int r = (int)(pixel >> 24), g = (int)((pixel >> 16) & 0xFF), b = (int)((pixel >> 8) & 0xFF);
                inside++;
                var white = r >= 246 && g >= 246 && b >= 246;
                var lavender = b >= 225 && b > r && r > g && b - g >= 10;
                var sky = b > r + 30 && g > r + 10 && b > 200;
                if (white || lavender || sky)
                    glove++;
            }
        }
        return inside == 0 ? 0 : glove / (double)inside;
    }
}
