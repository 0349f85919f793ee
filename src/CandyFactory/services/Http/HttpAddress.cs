/// <summary>
/// What may be sent and what may be logged of an address: only absolute HTTPS addresses are sent;
/// a log line shows the scheme and host, never the path, the query or user information, and a
/// logged body is cut short.
/// </summary>
public static class HttpAddress
{
    /// <summary>How much of an answer's body a log line shows.</summary>
    public const int LoggedBodyLength = 300;

    /// <summary>Accepts an absolute https address; otherwise says why (without repeating the address).</summary>
    public static bool TryParse(string? url, out Uri address, out string refusal)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            refusal = "the address is not an absolute URL";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttps)
        {
            refusal = "only https addresses are sent, not " + parsed.Scheme;
            return false;
        }
        address = parsed;
        refusal = "";
        return true;
    }

    /// <summary>"https://host" or "https://host:port": what a log line may name.</summary>
    public static string Describe(Uri address) =>
        address.Scheme + "://" + address.IdnHost + (address.IsDefaultPort ? "" : ":" + address.Port);

    /// <summary>The first <see cref="LoggedBodyLength"/> characters of a body, marked when cut.</summary>
    public static string Shorten(string body) =>
        body.Length <= LoggedBodyLength ? body : body[..LoggedBodyLength] + "… (" + body.Length + " characters)";

    static string Hide(string text, string secret) =>
        secret.Length > 3 ? text.Replace(secret, "…", StringComparison.Ordinal) : text;

    /// <summary>An error text or an answer with the address's path, query, query values and user information taken out, then shortened.</summary>
    public static string Scrub(string error, Uri address)
    {
        var text = error.Replace(address.OriginalString, Describe(address), StringComparison.Ordinal)
            .Replace(address.AbsoluteUri, Describe(address), StringComparison.Ordinal);
        foreach (var secret in new[] { address.PathAndQuery, address.Query, address.UserInfo })
            text = Hide(text, secret);
        // A server may echo a query value (a token) back in its answer: hide each value on its own too.
        foreach (var pair in address.Query.TrimStart('?').Split('&'))
        {
            var value = pair[(pair.IndexOf('=') + 1)..];
            text = Hide(text, value);
            text = Hide(text, Uri.UnescapeDataString(value));
        }
        return Shorten(text);
    }
}
