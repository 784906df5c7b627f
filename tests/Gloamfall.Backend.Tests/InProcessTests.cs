using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Gloamfall.Backend.Tests;

/// <summary>The contract, kept by the service as it runs inside the game.</summary>
public sealed class InProcessTests : ContractTests
{
    /// <summary>A lost device is signed out with its login, though the account stays with the other one.</summary>
    [Fact]
    public async Task UnlinkingOneOfTwoLoginsSignsEveryoneOutAndKeepsTheAccount()
    {
        var (platform, guest) = (NewSecret(), NewSecret());
        var owner = await Login(platform);
        await Write(owner, "SaveData", "kept");
        await Stop();
        using (var file = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            file.Open();
            using var link = file.CreateCommand();
            link.CommandText = "INSERT INTO logins (provider, secret_hash, player_id, kind) VALUES ($p, $h, $id, 1)";
            link.Parameters.AddWithValue("$p", (int)LoginProvider.CustomId);
            link.Parameters.AddWithValue("$h", SHA256.HashData(Encoding.UTF8.GetBytes(guest)));
            link.Parameters.AddWithValue("$id", owner.PlayerId);
            link.ExecuteNonQuery();
        }

        await InitializeAsync();
        var (lost, kept) = (await Login(guest, LoginProvider.CustomId), await Login(platform));
        Assert.Equal(owner.PlayerId, lost.PlayerId);

        await Backend.CallAsync(new UnlinkRequest(LoginProvider.CustomId, guest), kept.Token);

        await Refused(BackendError.InvalidToken, new GetUserDataRequest(), lost.Token);
        await Refused(BackendError.InvalidToken, new GetUserDataRequest(), kept.Token);
        Assert.Equal("kept", (await Read(await Login(platform)))["SaveData"]);
    }

    protected override Task<IBackend> Connect(BackendService service) => Task.FromResult<IBackend>(service);
}
