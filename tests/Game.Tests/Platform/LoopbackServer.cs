/*
 * Answers HTTP requests on a background task, one connection at a time, from byte arrays that a
 * test puts into Files. Serve accepts a client, Answer reads the request, records it in Requests
 * and writes the reply, and disposing of the client then closes the connection. Tests use Files
 * and Requests from their own thread, so both are concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Beaconshore.Tests.Platform;

/// <summary>A small HTTP server on this machine that serves files by their last name, and can misbehave.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        _listener.Start();
        Task.Run(Serve);
    }

    public string Address => $"http://{_listener.LocalEndpoint}/";
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>Such as "GET bundle from 100", or "POST name" followed by the body.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>The connection is dropped after so many bytes of a body.</summary>
    public int DropAfter { get; set; } = int.MaxValue;
    public bool IgnoresRanges { get; set; }

    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            Answer(client.GetStream());
        }
    }

    private void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream);
        List<string> head = [];
        while (reader.ReadLine() is { Length: > 0 } line)
            head.Add(line);
        // A missing header counts as 0, and the open end of a range is trimmed: "bytes=5000-"
        // gives 5000.
        int Header(string start) =>
            int.Parse(head.Find(line => line.StartsWith(start))?[start.Length..].TrimEnd('-') ?? "0");

        var (method, name) = (head[0].Split(' ')[0], head[0].Split(' ')[1].Split('/')[^1]);
        var posted = new char[Header("Content-Length: ")];
        // The body has to come from the same reader, which may have buffered part of it with the
        // head.
        reader.ReadBlock(posted);
        var offset = Header("Range: bytes=");
        Requests.Enqueue($"{method} {name}{(offset > 0 ? $" from {offset}" : "")}{new string(posted)}");

        var body = Files.GetValueOrDefault(name)?[(IgnoresRanges ? 0 : offset)..];
        var status = body == null ? "404 Not Found" : "200 OK";
        // The declared length is that of the whole remaining body even when DropAfter cuts the
        // write, so the client can tell that bytes are missing.
        stream.Write(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n"
            )
        );
        if (method != "HEAD" && body != null)
            stream.Write(body, 0, Math.Min(body.Length, DropAfter));
    }
}
