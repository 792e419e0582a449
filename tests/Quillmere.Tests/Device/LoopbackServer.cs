/*
 * Answers HTTP requests over plain TCP from a dictionary of paths and bytes. The constructor
 * starts listening, and Listen hands each connection to Serve without awaiting it, so a request
 * left unanswered does not hold up the next.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Tests.Device;

/// <summary>A real HTTP server on this computer. A path without a file is 404, and a file of null is never answered.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Address reports once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        listener.Start();
        Task.Run(Listen);
    }

    public string Address => $"http://{listener.LocalEndpoint}";
    public Dictionary<string, byte[]?> Files { get; } = [];

    public void Dispose() => listener.Dispose();

    private async Task Listen()
    {
        while (true)
        {
            _ = Serve(await listener.AcceptTcpClientAsync());
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        using var request = new StreamReader(client.GetStream());
        // "GET /a.json HTTP/1.1" gives "/a.json", so the keys of Files start with a slash.
        var path = (await request.ReadLineAsync())!.Split(' ')[1];
        while (await request.ReadLineAsync() is { Length: > 0 })
        {
            // The headers say nothing that matters here.
        }

        var found = Files.TryGetValue(path, out var body);
        if (found && body is null)
        {
            // Reading on until the client gives up keeps the connection open without a reply.
            await request.ReadToEndAsync();
            return;
        }

        var head = $"HTTP/1.1 {(found ? "200 OK" : "404 Not Found")}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
        await client.GetStream().WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body ?? []]);
    }
}
