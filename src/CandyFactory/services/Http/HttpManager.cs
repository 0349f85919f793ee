using System.Collections;
using System.Text;

/// <summary>
/// Fire-and-forget HTTP requests whose outcome is only logged. Each request is a step-wise routine
/// for <see cref="CoDelegator"/>: the transfer runs in the background and the routine looks at it
/// once a frame, so a frame never waits on the network. Only HTTPS addresses are sent; a request
/// that does not answer within <see cref="RequestTimeout"/> is given up; a log line names the host,
/// never the path or the query (which may carry a token).
/// </summary>
public class HttpManager : Singleton<HttpManager>
{
    /// <summary>The content type of every POST body.</summary>
    public const string JsonContentType = "application/json;charset=utf-8";

    HttpClient? client;
    Func<HttpMessageHandler> handlerFactory = static () => new SocketsHttpHandler();

    /// <summary>How long a request may take before it is given up.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Replaces how the client is made (a test trusting its own certificate).</summary>
    public void UseHandler(Func<HttpMessageHandler> factory)
    {
        client?.Dispose();
        client = null;
        handlerFactory = factory;
    }

    /// <summary>A routine that sends a GET request and logs the answer.</summary>
    public IEnumerator GetRequest(string url) => Send(HttpMethod.Get, url, null);

    /// <summary>A routine that POSTs <paramref name="json"/> as UTF-8 bytes and logs the answer.</summary>
    public IEnumerator PostRequest(string url, string json) => Send(HttpMethod.Post, url, json);

    HttpClient Client => client ??= new HttpClient(handlerFactory()) { Timeout = Timeout.InfiniteTimeSpan };

    IEnumerator Send(HttpMethod method, string url, string? json)
    {
        if (!HttpAddress.TryParse(url, out var address, out var refusal))
        {
            ErrLog(method.Method + " refused: " + refusal);
            yield break;
        }
        var where = method.Method + " " + HttpAddress.Describe(address);
        var request = new HttpRequestMessage(method, address);
        if (json != null)
        {
            var body = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            body.Headers.TryAddWithoutValidation("Content-Type", JsonContentType);
            request.Content = body;
        }
        var exchange = new HttpExchange(Client, request, RequestTimeout);
        try
        {
            while (!exchange.IsDone)
                yield return null;
        }
        finally
        {
            // A routine stopped early (its owner gone, a scene switch) lets the request go too.
            exchange.Abandon();
        }
        if (exchange.Succeeded)
            Log(where + " answered: " + HttpAddress.Scrub(exchange.Body, address));
        else
            ErrLog(where + " failed: " + HttpAddress.Scrub(exchange.Error, address));
    }
}
