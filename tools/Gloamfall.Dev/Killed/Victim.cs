using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Gloamfall.Backend;
using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Killed;

/// <summary>
/// The process that gets killed. The test player plays on the real files of a data folder, and each scene and upload
/// is printed as it happens.
/// </summary>
internal sealed class Victim(string folder, int day, int seed)
{
    // A line of its output is one of these words, a space and a value.
    public const string Entered = "entered";
    public const string Sending = "sending";
    public const string Stored = "stored";

    /// <summary>It ends by itself, should its killer be gone.</summary>
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(1);

    private readonly List<Task> calls = [];
    private string scene = "";
    private string checkpoint = "";

    public static string Fingerprint(string? save) =>
        save == null ? "nothing" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(save)), 0, 8);

    public static HeadlessMachine MachineOn(string folder, int day, int seed)
    {
        var machine = new HeadlessMachine(seed, dataFolder: folder);
        machine.Device.Now += TimeSpan.FromDays(day);
        return machine;
    }

    /// <summary>The text of the checkpoint as the folder's file holds it.</summary>
    public static string CheckpointIn(string folder) =>
        new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName))
            .GetString(LocalSaveHandler.LocalSaveDataKey);

    public void Play()
    {
        using var machine = MachineOn(folder, day, seed);
        machine.Carrier = Carry;
        using var game = new HeadlessGame(machine, seed);
        game.Stepped = Watch;
        var player = new TestPlayer(game, seed) { Habits = new() { ResumesRuns = true, Carelessness = 0.1f } };
        for (var age = Stopwatch.StartNew(); age.Elapsed < LongestLife;)
        {
            player.GoToTown();
            player.DoChores();
            player.PlayStage(game.Save.gameSaveData.highestStageAchieved);
        }
    }

    private static async Task<object> Upload(string save, Func<Task<object>> send)
    {
        Console.WriteLine($"{Sending} {Fingerprint(save)}");
        object answer = await send().ConfigureAwait(false);
        Console.WriteLine($"{Stored} {Fingerprint(save)}");
        return answer;
    }

    private Task<object> Carry(BackendRequest request, Func<Task<object>> send)
    {
        var call = request is UpdateUserDataRequest { Data: { } data }
            ? Upload(data[BackendSaveDataHandler.SaveKey], send)
            : send();
        calls.Add(call);
        return call;
    }

    private void Watch()
    {
        if (scene != Runtime.Current.SceneName)
            Console.WriteLine($"{Entered} {scene = Runtime.Current.SceneName}");

        string stored = Platform.Prefs.GetString(LocalSaveHandler.LocalSaveDataKey);
        if (stored != checkpoint && (checkpoint = stored) != CheckpointIn(folder))
            throw new InvalidOperationException("A checkpoint has not reached the disk within its frame.");

        // While a call is out, frames take as long as they do in the window.
        calls.RemoveAll(call => call.IsCompleted);
        if (calls.Count > 0)
            Task.WaitAny([.. calls], TimeSpan.FromSeconds(HeadlessHost.FrameTime));
    }
}
