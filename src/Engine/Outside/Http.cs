namespace Beaconshore.Engine.Outside;

/// <summary>Blocking HTTP, with the system's certificate checks. A status that is not a success throws.</summary>
public static class Http
{
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(5);
    private static readonly Lazy<HttpClient> Shared = new(() => new HttpClient { Timeout = AnswerTimeout });

    internal static HttpClient Client => Shared.Value;

    /// <summary>The length that a HEAD request announces, or 0 when it announces none.</summary>
    public static long LengthOf(string url)
    {
        using var response = Send(new HttpRequestMessage(HttpMethod.Head, url));
        return response.Content.Headers.ContentLength ?? 0;
    }

    /// <summary>Copies a body, from a byte offset on, piece by piece for as long as <paramref name="goOn"/> holds.</summary>
    /// <returns>False when the answer had no body.</returns>
    public static bool Download(string url, Stream target, long? offset = null, Func<bool>? goOn = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Range = offset == null ? null : new(offset, null);
        using var response = Send(request);
        using var body = response.Content.ReadAsStream();
        var piece = new byte[1024];
        var hadBody = false;
        while (ReadPiece(body, piece) is > 0 and var count)
        {
            hadBody = true;
            target.Write(piece, 0, count);
            if (goOn?.Invoke() == false)
                break;
        }
        return hadBody;
    }

    private static HttpResponseMessage Send(HttpRequestMessage request) =>
        Client.Send(request, HttpCompletionOption.ResponseHeadersRead).EnsureSuccessStatusCode();

    private static int ReadPiece(Stream body, byte[] piece)
    {
        using var timeout = new CancellationTokenSource(ReadTimeout);
        return body.ReadAsync(piece, timeout.Token).AsTask().GetAwaiter().GetResult();
    }
}
