using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

/// <summary>
/// Sends plain-text notices to the team chat's robot webhook. Nothing in normal play sends one; it
/// is a diagnostic channel any code can call with a line of text. The address and the token come
/// from <see cref="TeamChatSettings"/>; the token is never logged.
/// </summary>
public static class DingdingManager
{
    static DingdingManager() => Engine.Runtime.ProcessState.Join(typeof(DingdingManager), static () =>
    {
        sendUrl = "";
        token = "";
    });

    static readonly JsonSerializerOptions jsonOptions = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        // Chinese text stays readable in the body and the log; the body is UTF-8 either way.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>The webhook's base address, ending with the token parameter's name and "=".</summary>
    public static string sendUrl = "";

    /// <summary>The robot's access token; empty means the channel is off.</summary>
    public static string token = "";

    /// <summary>Takes the settings of this run.</summary>
    public static void Configure(TeamChatSettings settings)
    {
        sendUrl = settings.Url;
        token = settings.Token;
    }

    /// <summary>
    /// True when there is NO token, i.e. when the channel is off: the name reads the other way
    /// round, but callers rely on this meaning.
    /// </summary>
    public static bool CheckUrl() => string.IsNullOrEmpty(token);

    /// <summary>Sends <paramref name="context"/> as a text message (only logs it when the channel is off).</summary>
    public static void SendDingText(string context)
    {
        var json = TextMessageJson(context);
        LogClass.Log("发送dingding消息:" + json, LogClass.ClassName(typeof(DingdingManager)));
        if (CheckUrl())
            return;
        // The token goes into the address escaped, so it can only ever be the parameter's value.
        CoDelegator.StartRoutine(HttpManager.Instance.PostRequest(sendUrl + Uri.EscapeDataString(token), json));
    }

    /// <summary>The pretty-printed JSON of a text message, fields in their declared order.</summary>
    public static string TextMessageJson(string context)
    {
        var message = new DingText
        {
            at = new Ding_at { atMobiles = [], atUserIds = [], isAtAll = false },
            text = new Ding_text { content = context },
            msgtype = nameof(DingSendType.text),
        };
        return JsonSerializer.Serialize(message, jsonOptions);
    }
}
