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
        StraightBoard.Write(DatabasePath, Name, Players);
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
}
