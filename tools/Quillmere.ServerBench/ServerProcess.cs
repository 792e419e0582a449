/*
 * Runs the server as a child process that the bench can start, kill and start again. The
 * constructor picks the address once and calls Start, which returns only when an HTTP request
 * succeeds. After Kill, another Start brings the server back at the same address and on the same
 * database.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillmere.ServerBench;

/// <summary>One process of the shared database's server, on a free port of the loopback address.</summary>
public sealed class ServerProcess : IDisposable
{
    private static readonly HttpClient Probe = new() { Timeout = TimeSpan.FromSeconds(2) };
    private readonly string database;
    private Process? process;

    public ServerProcess(string database)
    {
        this.database = database;
        Address = new Uri($"http://127.0.0.1:{FreePort()}");
        Start();
    }

    /// <summary>The folder that holds the scripts and the built programs.</summary>
    public static string Repository { get; } = FindRepository();

    public Uri Address { get; }

    /// <summary>Starts it, and waits until it answers.</summary>
    public void Start()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[Program, "--Database", database, "--urls", Address.ToString()])
        {
            start.ArgumentList.Add(argument);
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        // Both pipes are read all the time, since a full one would block the server at its next
        // write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var until = Stopwatch.StartNew();
        while (!Answers())
        {
            // A server that has exited ends the wait at once. The limit is checked between probes,
            // each of which may itself take two seconds.
            if (process.HasExited || until.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new InvalidOperationException($"The server at {Address} did not start.");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Ends it at once, as a crash would.</summary>
    public void Kill()
    {
        process?.Kill(entireProcessTree: true);
        // Waits for the exit, so that a later Start does not meet the old process on its port.
        process?.WaitForExit();
        process?.Dispose();
        // Makes a second call do nothing, so Dispose may follow Kill.
        process = null;
    }

    public void Dispose() => Kill();

    /// <summary>
    /// Takes the server's build from the folder named like the one this program runs in, so a bench
    /// run from "release" starts the server in "release".
    /// </summary>
    private static string Program =>
        Path.Combine(Repository, "artifacts", "bin", "Quillmere.Server", new DirectoryInfo(AppContext.BaseDirectory).Name, "Quillmere.Server.dll");

    private static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillmere.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The repository cannot be found.");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free one; disposing the listener on return releases it
        // for the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// A refused connection or a timeout means not yet, as does an error status; other exceptions
    /// reach the caller of Start.
    /// </summary>
    private bool Answers()
    {
        try
        {
            return Probe.GetAsync(new Uri(Address, Quillmere.Wire.Protocol.Time)).GetAwaiter().GetResult().IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
