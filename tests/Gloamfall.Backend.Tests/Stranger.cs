using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using Gloamfall.Server;

namespace Gloamfall.Backend.Tests;

/// <summary>What anybody may post to a server, outside the game's client.</summary>
internal static class Stranger
{
    public static LoginRequest Login(string secret) =>
        new(BackendProtocol.DefaultTitleId, LoginProvider.Platform, secret, true);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>
    /// What whoever knows an earlier secret's hash sends to move its account to a secret of theirs, as the game makes
    /// it for the server at <paramref name="address"/> (canonical).
    /// </summary>
    public static LoginRequest Proven(byte[] earlierHash, string address) =>
        Login(RandomNumberGenerator.GetHexString(64)) with
        {
            PreviousLookup = BackendProtocol.EarlierLookup(earlierHash),
            PreviousProof = BackendProtocol.EarlierProof(earlierHash, address),
        };

    /// <summary>A login, naming whatever host it likes; the answer, or the status and body of the refusal.</summary>
    public static async Task<(int Status, string Report, LoginAnswer? Answer)> Post(
        BackendServer server, LoginRequest request, string? host = null)
    {
        using var http = new HttpClient { BaseAddress = new(server.Addresses[0] + "/") };
        using var message = new HttpRequestMessage(HttpMethod.Post, BackendProtocol.RouteOf(request).Path)
        {
            Content = JsonContent.Create(request, options: BackendProtocol.Json),
        };
        if (host != null)
            message.Headers.TryAddWithoutValidation("Host", host);
        using var answer = await http.SendAsync(message);
        return answer.IsSuccessStatusCode
            ? (200, "", await answer.Content.ReadFromJsonAsync<LoginAnswer>(BackendProtocol.Json))
            : ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync(), null);
    }
}
