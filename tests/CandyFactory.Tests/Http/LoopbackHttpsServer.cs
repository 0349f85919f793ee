/*
 * Answers HTTPS requests on a free loopback port, so that client code can be tested over real TLS
 * without leaving the machine. The constructor starts listening and launches AcceptLoop, which
 * gives each connection its own Serve task. Serve does the TLS handshake, has ReadRequest parse
 * the bytes, records the request, and then answers or holds the connection. These tasks run beside
 * the test that reads Received and EndedByClient, hence the lock and the interlocked counter.
 * Dispose cancels the token that the accept loop and the held reads wait on.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace CandyFactory.Tests.Http;


/// <summary>How the test server answers.</summary>
enum ServerAnswer
{
    Ok,
    /// <summary>
    /// Sends the same body as Ok with status 500, so a test knows what an error answer contains.
    /// </summary>
    ServerError,
    /// <summary>
    /// The request is read and recorded, but no answer is sent.
    /// </summary>
    Silent,
}

/// <summary>One request as the server read it off the wire.</summary>
sealed record ReceivedRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body);

/// <summary>
/// A tiny HTTPS server on the loopback address with a throw-away self-signed certificate, enough
/// for one request per connection. A client trusts it through <see cref="Trusts"/>.
/// </summary>
sealed class LoopbackHttpsServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system choose a free port, so servers running side by side do not collide;
    /// BaseUrl reads the chosen one.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly X509Certificate2 certificate = MakeCertificate();
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Filled by Serve tasks and read by tests, so touch it only while holding its lock.
    /// </summary>
    readonly List<ReceivedRequest> received = [];
    int endedByClient;

    public LoopbackHttpsServer(ServerAnswer answer, string body = "pong")
    {
        Answer = answer;
        AnswerBody = body;
        // Must come before AcceptLoop, which accepts at once. It also fixes the port, so BaseUrl
        // is usable as soon as the constructor returns.
        listener.Start();
        _ = AcceptLoop();
    }

    public ServerAnswer Answer { get; }

    public string AnswerBody { get; }

    public string BaseUrl => "https://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    public IReadOnlyList<ReceivedRequest> Received
    {
        // Returns a copy, so a test can go through it while another connection adds a request.
        get
        {
            lock (received)
                return received.ToList();
        }
    }

    /// <summary>Connections the client closed while the server was still holding them.</summary>
    public int EndedByClient => Volatile.Read(ref endedByClient);

    /// <summary>A handler that trusts this server's certificate and nothing else.</summary>
    public HttpMessageHandler Trusts()
    {
        // Taken as a string now, so the callback does not need the certificate object later.
        var thumbprint = certificate.GetCertHashString();
        var handler = new SocketsHttpHandler();
        // A self-signed certificate fails the normal checks, so the callback ignores the reported
        // policy errors and compares the hash alone. A missing certificate gives null, which does
        // not equal the thumbprint.
        handler.SslOptions.RemoteCertificateValidationCallback = (_, cert, _, _) => cert?.GetCertHashString() == thumbprint;
        return handler;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        certificate.Dispose();
    }

    static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // BaseUrl uses the address and not a host name, so the address has to be listed among the
        // names.
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        // Valid for a day on either side of now, which leaves room for small clock differences.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Round-trip through PKCS#12 so the private key is usable by the TLS stack on every platform.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    async System.Threading.Tasks.Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Cancellation or a stopped listener is the normal end of the loop, so it returns
                // quietly; nobody awaits this task.
                return;
            }
            // Not awaited, so that a held connection does not keep the next client from being
            // accepted.
            _ = Serve(connection);
        }
    }

    async System.Threading.Tasks.Task Serve(TcpClient connection)
    {
        // This underscore is a real variable and not a discard, so the connection is closed on
        // every way out.
        using var _ = connection;
        try
        {
            using var tls = new SslStream(connection.GetStream());
            await tls.AuthenticateAsServerAsync(certificate);
            var request = await ReadRequest(tls);
            // Recorded before anything is answered, so a test whose client has its answer already
            // finds the request in Received.
            lock (received)
                received.Add(request);
            if (Answer == ServerAnswer.Silent)
            {
                // Hold the connection until the client gives up (a read of 0 bytes) or the test ends.
                var buffer = new byte[1];
                if (await tls.ReadAsync(buffer, stop.Token) == 0)
                    Interlocked.Increment(ref endedByClient);
                return;
            }
            var status = Answer == ServerAnswer.Ok ? "200 OK" : "500 Internal Server Error";
            var payload = Encoding.UTF8.GetBytes(AnswerBody);
            // Content-Length counts the UTF-8 bytes and not the characters, or the client would
            // cut off a non-ASCII body. "Connection: close" tells the client not to send a second
            // request, which would not be read.
            var head = "HTTP/1.1 " + status + "\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: " + payload.Length + "\r\nConnection: close\r\n\r\n";
            await tls.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await tls.WriteAsync(payload, stop.Token);
            await tls.FlushAsync(stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or System.Security.Authentication.AuthenticationException)
        {
            // A client that goes away abruptly can surface as an exception instead of a read of 0
            // bytes, so it is counted here too.
            Interlocked.Increment(ref endedByClient);
        }
    }

    static async System.Threading.Tasks.Task<ReceivedRequest> ReadRequest(Stream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time up to the blank line, so that no byte of the body is taken
        // along with the headers.
        while (!EndsWithBlankLine(bytes))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("the client closed the connection before the request ended");
            bytes.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(bytes.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        // "GET /status?x=1 HTTP/1.1" gives "GET" as the method and "/status?x=1" as the target.
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length, as in a plain GET, the body is an empty array. The header is
        // found whatever its letter case.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        var read = 0;
        while (read < body.Length)
            read += await stream.ReadAsync(body.AsMemory(read));
        return new ReceivedRequest(start[0], start[1], headers, body);
    }

    /// <summary>
    /// The count is checked first, because indexing four from the end would throw on a shorter
    /// list.
    /// </summary>
    static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';
}
