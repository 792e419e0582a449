using System.Security.Cryptography;
using System.Text;
using Npgsql;
using Quillmere.Wire;

namespace Quillmere.Server;

/// <summary>The secret of each install: issued once, at its first contact, and kept only as a hash.</summary>
internal sealed class Installs(NpgsqlDataSource database)
{
    /// <summary>A new secret, or a refusal if the install already has one.</summary>
    public async Task<string> IssueAsync(string install)
    {
        var secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        await using var command = database.CreateCommand("INSERT INTO installs (id, secret_hash) VALUES ($1, $2) ON CONFLICT (id) DO NOTHING");
        command.Parameters.Add(new() { Value = install });
        command.Parameters.Add(new() { Value = Hash(secret) });
        return await command.ExecuteNonQueryAsync() == 1 ? secret : throw RefusedException.Forbidden("This install has its secret already.");
    }

    /// <summary>The install that the request proves it comes from; null if it names none.</summary>
    public async Task<string?> CallerAsync(HttpRequest request)
    {
        var (install, secret) = (request.Headers[Protocol.InstallHeader].ToString(), request.Headers[Protocol.SecretHeader].ToString());
        if (install is "" && secret is "")
        {
            return null;
        }

        await using var command = database.CreateCommand("SELECT secret_hash FROM installs WHERE id = $1");
        command.Parameters.Add(new() { Value = install });
        return await command.ExecuteScalarAsync() is byte[] hash && CryptographicOperations.FixedTimeEquals(hash, Hash(secret))
            ? install
            : throw RefusedException.Forbidden("The install is not the one it says.");
    }

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
