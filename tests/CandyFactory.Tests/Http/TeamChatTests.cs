/*
 * Checks the team chat notice without a network: the JSON of a message, what happens when there is
 * no token, and where the settings come from. The tests call DingdingManager and TeamChatSettings
 * directly. The settings test hands Load a temporary folder and a lookup function in place of the
 * real environment, so variables set on the machine do not affect it.
 */
using System.Text.Json;
using CandyFactory.Tests.Core;
using Engine.Diagnostics;

namespace CandyFactory.Tests.Http;

public sealed class TeamChatTests : CoreState
{
    [Fact]
    public void A_text_message_has_its_fields_in_order_and_mentions_nobody()
    {
        var json = DingdingManager.TextMessageJson("糖果 \"quoted\"");

        using var document = JsonDocument.Parse(json);
        // EnumerateObject goes through the properties as they stand in the text, so this checks
        // their order and not just their presence.
        var names = document.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(["at", "text", "msgtype"], names);
        Assert.Equal("text", document.RootElement.GetProperty("msgtype").GetString());
        Assert.Equal("糖果 \"quoted\"", document.RootElement.GetProperty("text").GetProperty("content").GetString());
        var at = document.RootElement.GetProperty("at");
        Assert.Equal(0, at.GetProperty("atMobiles").GetArrayLength());
        Assert.Equal(0, at.GetProperty("atUserIds").GetArrayLength());
        Assert.False(at.GetProperty("isAtAll").GetBoolean());
        Assert.Contains("糖果", json);
        Assert.Contains('\n', json);
    }

    [Fact]
    public void Without_a_token_the_notice_is_only_logged()
    {
        using var log = new LogCapture();
        EngineLog.Verbose = true;
        try
        {
            DingdingManager.Configure(new TeamChatSettings("https://127.0.0.1:1/send?access_token=", ""));
            // The address passes its check, so it is not what holds the notice back.
            Assert.True(DingdingManager.CheckUrl());

            DingdingManager.SendDingText("hello");

            Assert.Contains(log.Lines, l => l.Message.StartsWith("[DingdingManager]:发送dingding消息:{", StringComparison.Ordinal));
            // Requests run as routines on CoDelegator, so without an instance none was started.
            Assert.False(CoDelegator.HasInstance);
        }
        finally
        {
            EngineLog.Verbose = false;
        }
    }

    /// <summary>
    /// The rows are: environment, file, a file that is not JSON, and neither. A broken file gives
    /// the same settings as no file and throws nothing.
    /// </summary>
    [Theory]
    [InlineData("env-token", null, "https://env/", "env-token")]
    [InlineData(null, "{\"url\":\"https://file/\",\"token\":\"file-token\"}", "https://file/", "file-token")]
    [InlineData(null, "{ not json", "", "")]
    [InlineData(null, null, "", "")]
    public void Settings_come_from_the_environment_first_then_the_data_folder(string? envToken, string? file, string url, string token)
    {
        var folder = Directory.CreateTempSubdirectory("teamchat").FullName;
        try
        {
            if (file != null)
                File.WriteAllText(Path.Combine(folder, TeamChatSettings.FileName), file);
            // Gives the address only together with a token, so the first row has both from the
            // environment and the others have neither.
            string? Environment(string name) => name switch
            {
                "CANDYFACTORY_TEAMCHAT_TOKEN" => envToken,
                "CANDYFACTORY_TEAMCHAT_URL" => envToken == null ? null : "https://env/",
                _ => null,
            };
            using var log = new LogCapture();

            var settings = TeamChatSettings.Load(folder, Environment);

            Assert.Equal((url, token), (settings.Url, settings.Token));
            // A broken settings file may still hold a token, so its text must not be copied into
            // the log.
            Assert.All(log.Lines, l => Assert.DoesNotContain("not json", l.Message));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
