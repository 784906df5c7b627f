using Microsoft.Data.Sqlite;

namespace Gloamfall.Backend.Tests;

/// <summary>A board of many players, written straight into a database, and a service on it.</summary>
public sealed class BigBoard : IAsyncLifetime
{
    public const int Players = 200_000;
    public const string Name = "BattlePoint";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gloamfall-");

    public BackendService Service { get; private set; } = null!;

    /// <summary>Of a player who is not on the board.</summary>
    public string Token { get; private set; } = "";

    public string DatabasePath => Path.Combine(folder.FullName, BackendOptions.DatabaseFileName);

    public async Task InitializeAsync()
    {
        using (var schema = new BackendService(new() { DatabasePath = DatabasePath }))
            await schema.CallAsync(new GetTitleDataRequest());
        Fill();
        Service = new(new() { DatabasePath = DatabasePath });
        var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.CustomId, new('r', 32), true);
        Token = (await Service.CallAsync(login)).Token;
    }

    public Task DisposeAsync()
    {
        Service.Dispose();
        folder.Delete(recursive: true);
        return Task.CompletedTask;
    }

    /// <summary>Players P1 to Pn, with values that repeat, so that many tie.</summary>
    private void Fill()
    {
        using var db = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        db.Open();
        using var fill = db.CreateCommand();
        fill.CommandText = $"""
            BEGIN;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Players})
            INSERT INTO players (id, display_name) SELECT 'P' || i, 'Player ' || i FROM n;
            INSERT INTO statistics (player_id, name, value)
                SELECT id, '{Name}', (rowid * 7919) % 50000 FROM players WHERE id LIKE 'P%' ORDER BY rowid;
            COMMIT;
            """;
        fill.ExecuteNonQuery();
    }
}
