/*
 * Runs HttpManager's get and post routines, and the team chat notice sent through it, against a
 * real HTTPS server on the loopback address, and checks what reaches the wire and the log.
 * RunToEnd installs a handler that trusts the test server, starts the routine and leaves the
 * waiting to Until. Until alternates game frames with short real waits, because the routine
 * advances in GameLoop.Step while the transfer runs in the background. One log capture spans the
 * whole test, so an unexpected error at any step makes the error checks fail.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using CandyFactory.Tests.Core;
using CandyFactory.Tests.Game;
using Engine.Diagnostics;
using Engine.Runtime;

namespace CandyFactory.Tests.Http;


public sealed class HttpManagerTests : ColdGame
{
    /// <summary>
    /// A recognisable value placed in query strings, so that the log can be searched for it
    /// afterwards.
    /// </summary>
    const string Token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
    /// <summary>
    /// Field initialisers run before the base constructor, so the capture is already in place while
    /// ColdGame sets up.
    /// </summary>
    readonly LogCapture log = new();

    public HttpManagerTests() => EngineLog.Verbose = true;

    /// <summary>
    /// Undoes this class's own set-up first and leaves the game to the base class last. The verbose
    /// flag is static and would otherwise carry over into other tests.
    /// </summary>
    public override void Dispose()
    {
        log.Dispose();
        EngineLog.Verbose = false;
        base.Dispose();
    }

    [Fact]
    public async System.Threading.Tasks.Task A_get_logs_the_answer_body_and_no_error()
    {
        using var server = new LoopbackHttpsServer(ServerAnswer.Ok, "hello there");
        await RunToEnd(HttpManager.Instance.GetRequest(server.BaseUrl + "/status?x=1"), server);

        var request = Assert.Single(server.Received);
        // The target is the path and query from the request line, so this also shows that the
        // query string is sent.
        Assert.Equal(("GET", "/status?x=1"), (request.Method, request.Target));
        Assert.Empty(log.Errors);
        Assert.Contains(log.Lines, l => l.Message.Contains("hello there"));
    }

    [Fact]
    public async System.Threading.Tasks.Task A_post_sends_a_chinese_body_as_utf8_bytes_with_the_charset()
    {
        using var server = new LoopbackHttpsServer(ServerAnswer.Ok);
        // Each of these Chinese characters takes three bytes in UTF-8, so comparing the raw bytes
        // below catches a wrong encoding that a comparison of decoded text could hide.
        const string json = "{\"text\":\"糖果工厂 开工了\"}";
        await RunToEnd(HttpManager.Instance.PostRequest(server.BaseUrl + "/hook", json), server);

        var request = Assert.Single(server.Received);
        Assert.Equal("POST", request.Method);
        Assert.Equal("application/json;charset=utf-8", request.Headers["Content-Type"]);
        Assert.Equal(Encoding.UTF8.GetBytes(json), request.Body);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public async System.Threading.Tasks.Task A_server_error_is_logged_as_an_error_naming_the_host_only()
    {
        using var server = new LoopbackHttpsServer(ServerAnswer.ServerError, "boom");
        // The path and the query both carry marker words, so the checks can tell which parts of
        // the address got into the error: the host may, the rest may not.
        await RunToEnd(HttpManager.Instance.GetRequest(server.BaseUrl + "/secret/path?access_token=" + Token), server);

        var error = Assert.Single(log.Errors);
        Assert.Contains("500", error);
        Assert.Contains(server.BaseUrl, error);
        Assert.DoesNotContain("secret", error);
        Assert.DoesNotContain(Token, error);
    }

    [Fact]
    public async System.Threading.Tasks.Task A_server_that_never_answers_is_given_up_after_the_timeout()
    {
        using var server = new LoopbackHttpsServer(ServerAnswer.Silent);
        // The server reads the request but sends nothing back, so only this limit can end the
        // routine. It is set before the routine starts, and the message gives the 300 ms as 0.3 s.
        HttpManager.Instance.RequestTimeout = TimeSpan.FromMilliseconds(300);
        await RunToEnd(HttpManager.Instance.GetRequest(server.BaseUrl + "/slow"), server);

        Assert.Contains("no answer within 0.3 s", Assert.Single(log.Errors));
    }

    [Fact]
    public async System.Threading.Tasks.Task A_refused_connection_is_an_error_and_nothing_else_happens()
    {
        // Port 0 lets the system pick a free port. Stopping the listener at once leaves a known
        // port on which nobody listens, so the connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        // There is no test server here, so a plain handler is installed directly, and the null
        // passed to RunToEnd makes it keep this one.
        HttpManager.Instance.UseHandler(static () => new SocketsHttpHandler());
        await RunToEnd(HttpManager.Instance.GetRequest("https://127.0.0.1:" + port + "/x?access_token=" + Token), null);

        var error = Assert.Single(log.Errors);
        Assert.Contains("127.0.0.1:" + port, error);
        Assert.DoesNotContain(Token, error);
    }

    /// <summary>
    /// A wrong scheme, an unparsable text and an empty address end alike: one error saying
    /// "refused", and a routine that still finishes, or RunToEnd would fail.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1/plain")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("not a url")]
    [InlineData("")]
    public async System.Threading.Tasks.Task Only_absolute_https_addresses_are_sent(string url)
    {
        using var server = new LoopbackHttpsServer(ServerAnswer.Ok);
        await RunToEnd(HttpManager.Instance.GetRequest(url), server);

        Assert.Empty(server.Received);
        Assert.Contains("refused", Assert.Single(log.Errors));
    }

    [Fact]
    public async System.Threading.Tasks.Task Stopping_the_routine_lets_the_request_go()
    {
        using var server = new LoopbackHttpsServer(ServerAnswer.Silent);
        HttpManager.Instance.UseHandler(server.Trusts);
        // Started by hand, since RunToEnd would wait for a routine that this server keeps open.
        // Waiting for the request to arrive makes sure that the stop meets a transfer already
        // under way.
        var routine = CoDelegator.StartRoutine(HttpManager.Instance.GetRequest(server.BaseUrl + "/held"));
        await Until(() => server.Received.Count == 1);

        CoDelegator.StopRoutine(routine);
        GameLoop.Step(0.02f);
        // The server notices the closed connection by itself, which shows that the transfer was
        // dropped and not merely the routine.
        await Until(() => server.EndedByClient == 1);

        Assert.False(routine.IsRunning);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public async System.Threading.Tasks.Task A_team_chat_notice_posts_the_text_message_and_never_logs_the_token()
    {
        // The error answer repeats the token, so a log that copied the answer is caught as well as
        // one that copied the address.
        using var server = new LoopbackHttpsServer(ServerAnswer.ServerError, "errcode " + Token);
        HttpManager.Instance.UseHandler(server.Trusts);
        DingdingManager.Configure(new TeamChatSettings(server.BaseUrl + "/robot/send?access_token=", Token));

        DingdingManager.SendDingText("工厂 2 开了");
        // The error logged for the 500 answer marks the end of the sending.
        await Until(() => log.Errors.Count == 1);

        var request = Assert.Single(server.Received);
        Assert.Equal("/robot/send?access_token=" + Token, request.Target);
        var body = Encoding.UTF8.GetString(request.Body);
        Assert.Equal(DingdingManager.TextMessageJson("工厂 2 开了"), body);
        Assert.All(log.Lines, l => Assert.DoesNotContain(Token, l.Message));
    }

    static async System.Threading.Tasks.Task RunToEnd(IEnumerator routine, LoopbackHttpsServer? server)
    {
        // The handler has to be in place before the routine starts its request. With null the
        // handler chosen by the test stays.
        if (server != null)
            HttpManager.Instance.UseHandler(server.Trusts);
        var co = CoDelegator.StartRoutine(routine);
        await Until(() => !co.IsRunning);
    }

    /// <summary>Runs game frames while the transfer happens in the background, until the condition holds.</summary>
    static async System.Threading.Tasks.Task Until(Func<bool> condition)
    {
        // The condition is tested before each step, so one already met costs no frame. 1000 rounds
        // of 5 ms give at least 5 s of real time and up to 20 s of game time.
        for (var i = 0; i < 1000 && !condition(); i++)
        {
            GameLoop.Step(0.02f);
            await System.Threading.Tasks.Task.Delay(5);
        }
        // Evaluated once more after the loop, so a condition met in the last round still passes.
        Assert.True(condition(), "the request did not reach the expected state within about 5 seconds");
    }
}
