using System.Net;
using System.Text;
using Quillmere.Wire;

namespace Quillmere.ServerBench;

/// <summary>Raw calls to the shared database's server: any body, with or without an install's proof.</summary>
public sealed class WireClient(Uri server) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = 256 }) { Timeout = TimeSpan.FromSeconds(10) };

    public Uri Server => server;

    public async Task<(HttpStatusCode Status, string Body)> PostAsync(string address, string json, string? install = null, string? secret = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, address)) { Content = new StringContent(json, Encoding.UTF8, "application/json") };

        // The server refuses a body larger than it takes before it comes, and would close the connection while it was still sent.
        request.Headers.ExpectContinue = json.Length > Protocol.LargestRequest;
        if (install is not null)
        {
            request.Headers.Add(Protocol.InstallHeader, install);
        }

        if (secret is not null)
        {
            request.Headers.Add(Protocol.SecretHeader, secret);
        }

        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>The secret that the server issues to a new install.</summary>
    public async Task<string> RegisterAsync(string install) =>
        await PostAsync(Protocol.Installs, $"{{\"install\":\"{install}\"}}") is (HttpStatusCode.OK, var body)
            ? System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("secret").GetString()!
            : throw new HttpRequestException($"{install} was issued no secret.");

    public void Dispose() => http.Dispose();
}
