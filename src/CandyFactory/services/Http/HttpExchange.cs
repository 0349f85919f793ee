/// <summary>
/// One request in flight: sends it, reads the answer, and keeps the outcome for the routine that
/// polls it. It owns the request and disposes it, and its cancellation, once the transfer is over.
/// </summary>
sealed class HttpExchange
{
    readonly CancellationTokenSource cancel;
    readonly System.Threading.Tasks.Task task;
    readonly TimeSpan timeout;
    int abandoned;

    public HttpExchange(HttpClient client, HttpRequestMessage request, TimeSpan timeout)
    {
        this.timeout = timeout;
        cancel = new CancellationTokenSource(timeout);
        task = Run(client, request);
    }

    public bool IsDone => task.IsCompleted;

    public bool Succeeded { get; private set; }

    /// <summary>The answer's body (when it succeeded).</summary>
    public string Body { get; private set; } = "";

    /// <summary>What went wrong (when it failed).</summary>
    public string Error { get; private set; } = "";

    /// <summary>Cancels a transfer still running; harmless once it is over.</summary>
    public void Abandon()
    {
        if (task.IsCompleted || Interlocked.Exchange(ref abandoned, 1) == 1)
            return;
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The transfer ended between the check and the cancel.
        }
    }

    async System.Threading.Tasks.Task Run(HttpClient client, HttpRequestMessage request)
    {
        try
        {
            using var response = await client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                Body = text;
                Succeeded = true;
            }
            else
            {
                Error = "HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase + ": " + text;
            }
        }
        catch (OperationCanceledException)
        {
            Error = abandoned == 1 ? "stopped before an answer came" : "no answer within " + timeout.TotalSeconds + " s";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Error = e.InnerException is { } inner ? e.Message + " (" + inner.Message + ")" : e.Message;
        }
        finally
        {
            request.Dispose();
            cancel.Dispose();
        }
    }
}
