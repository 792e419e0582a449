namespace Quillmere.Device.Online;

/// <summary>Reads a file from a folder or over HTTP, within limits of time and size. Its calls block, so they belong in the background.</summary>
public sealed class Fetcher(INetwork network, TimeSpan timeLimit) : IDisposable
{
    public const int SmallFile = 4 << 20;

    private readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static bool IsHttp(string address, out Uri uri) => Uri.TryCreate(address, UriKind.Absolute, out uri!) && uri.Scheme is "http" or "https";

    /// <summary>The path stays below whatever folder it is counted from.</summary>
    public static bool IsPlainPath(string path) =>
        !Array.Exists(path.Split('/'), segment => segment is "" or "." or ".." || segment.AsSpan().ContainsAny('\\', ':'));

    /// <summary>The address of a file below a configured folder or http(s) address.</summary>
    /// <exception cref="IOException">The name leads out of it.</exception>
    public static Uri Locate(string root, string name)
    {
        if (!IsPlainPath(name))
        {
            throw new IOException($"'{name}' is not the name of a file.");
        }

        var folder = IsHttp(root, out var uri) ? uri : new Uri(Path.GetFullPath(root, DeviceConfig.GameFolder));
        return new Uri($"{folder.AbsoluteUri.TrimEnd('/')}/{string.Join('/', name.Split('/').Select(Uri.EscapeDataString))}");
    }

    /// <exception cref="IOException">The device is offline, or the file is missing, too large or too slow.</exception>
    public byte[] Read(Uri address, long sizeLimit = SmallFile)
    {
        using var bytes = new MemoryStream();
        Copy(address, bytes, sizeLimit, timeLimit);
        return bytes.ToArray();
    }

    /// <summary>For large files: writes the bytes as they come, and tells how many have.</summary>
    /// <exception cref="IOException">The device is offline, or the file is missing, too large or too slow.</exception>
    public void Copy(Uri address, Stream target, long sizeLimit, TimeSpan within, Action<long>? progress = null)
    {
        using var deadline = new CancellationTokenSource(within);
        try
        {
            // On the pool, so that nothing in it waits for the thread that is blocked here.
            Task.Run(() => CopyAsync(address, target, sizeLimit, progress, deadline.Token)).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is OperationCanceledException or HttpRequestException or UnauthorizedAccessException)
        {
            throw new IOException(deadline.IsCancellationRequested ? $"{address} took too long." : $"{address}: {error.Message}", error);
        }
    }

    public void Dispose() => http.Dispose();

    private async Task CopyAsync(Uri address, Stream target, long sizeLimit, Action<long>? progress, CancellationToken deadline)
    {
        RequireConnection();
        using var response = address.IsFile ? null : await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline);
        await using var source = response is null
            ? File.OpenRead(address.LocalPath)
            : await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(deadline);
        var (buffer, total) = (new byte[1 << 16], 0L);
        while (await source.ReadAsync(buffer, deadline) is > 0 and var count)
        {
            RequireConnection();
            if ((total += count) > sizeLimit)
            {
                throw new IOException($"{address} is larger than {sizeLimit} bytes.");
            }

            target.Write(buffer, 0, count);
            progress?.Invoke(total);
        }
    }

    private void RequireConnection()
    {
        if (network.Reachability == Reachability.None)
        {
            throw new IOException("The device is offline.");
        }
    }
}
