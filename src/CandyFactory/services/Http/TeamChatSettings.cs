using System.Text.Json;

/// <summary>
/// Where team-chat notices go: the webhook's base address and the robot's token. They are settings
/// of the machine, never of the code or the tables: the environment variables
/// CANDYFACTORY_TEAMCHAT_URL and CANDYFACTORY_TEAMCHAT_TOKEN, else the file "teamchat.json" in the
/// data folder ({"url": "...", "token": "..."}). No token means the channel is off.
/// </summary>
public sealed record TeamChatSettings(string Url, string Token)
{
    /// <summary>The settings file's name in the data folder.</summary>
    public const string FileName = "teamchat.json";

    /// <summary>The channel switched off.</summary>
    public static readonly TeamChatSettings Off = new("", "");

    /// <summary>Reads the settings; a file that cannot be read leaves the channel off and says so (without its contents).</summary>
    public static TeamChatSettings Load(string? dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var url = environment("CANDYFACTORY_TEAMCHAT_URL");
        var token = environment("CANDYFACTORY_TEAMCHAT_TOKEN");
        if (!string.IsNullOrEmpty(token))
            return new TeamChatSettings(url ?? "", token);
        if (dataFolder == null)
            return Off;
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return Off;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return new TeamChatSettings(Read(document, "url"), Read(document, "token"));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            LogClass.WarnLog("The team-chat settings in " + FileName + " cannot be read, the channel stays off: " + e.GetType().Name, LogClass.ClassName(typeof(TeamChatSettings)));
            return Off;
        }
    }

    static string Read(JsonDocument document, string name) =>
        document.RootElement.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
