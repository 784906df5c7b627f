using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>Reads saves from the backend, and uploads the player's own through one queue, a second apart.</summary>
public static class BackendSaveDataHandler
{
    public const string SaveKey = "SaveData";
    public const float SaveInterval = 1;

    private const string NotASave = "The stored text is not a save.";

    /// <summary>Whether the live save is that of the player who is signed in. No other is ever uploaded.</summary>
    public static bool IsSaveInstalled => Uploads.Owner == BackendAuthHandler.PlayerId;

    private static State Uploads => Instances.State<State>();

    /// <summary>Makes a save the live one, on behalf of the player who is signed in.</summary>
    public static void Install(SaveData saveData)
    {
        DataManager.Inst.saveData = saveData;
        Uploads.Owner = BackendAuthHandler.PlayerId;
    }

    /// <summary>
    /// Queues an upload of the save as it will be when its turn comes. One that fails is not repeated, and its
    /// completion never runs.
    /// </summary>
    public static void SaveData(SaveData saveData, Action? onComplete = null, Action<string>? onFailure = null)
    {
        if (IsSaveInstalled && SaveKeeping.MayUpload(byPlayer: true))
            Enqueue(new(saveData, onComplete, onFailure));
    }

    /// <summary>
    /// Queues an upload that the game makes of its own accord, not for something that the player did. A repaired
    /// save that the player has not played on is not uploaded for it (see <see cref="SaveKeeping"/>).
    /// </summary>
    public static void SaveUnasked(SaveData saveData)
    {
        if (IsSaveInstalled && SaveKeeping.MayUpload(byPlayer: false))
            Enqueue(new(saveData, null, null));
    }

    private static void Enqueue(Entry entry)
    {
        Uploads.SaveQueue.Enqueue(entry);
        if (Uploads.Worker is not { IsRunning: true })
            Uploads.Worker = BackendLink.Inst.StartRoutine(ProcessSaveQueue());
    }

    public static void LoadData(string playerId, Action<SaveData>? onComplete) =>
        LoadDataInternal(playerId, onComplete, null);

    public static Task<SaveData> LoadDataAsync(string playerId) => BackendLink.AsTask<SaveData>((complete, fail) =>
        LoadDataInternal(playerId, complete, report => fail(new(BackendError.NotFound, report))));

    internal static void LoadDataInternal(string playerId, Action<SaveData>? onSuccess, Action<string>? onFailure) =>
        LoadText(playerId, text =>
        {
            if (SaveReader.TryReadOther(text, out var save))
                onSuccess?.Invoke(save);
            else
                onFailure?.Invoke(NotASave);
        }, onFailure);

    /// <summary>
    /// Reads the player's own save for the sign-in, which takes it whole and repaired, or not at all. Other players'
    /// saves are only looked into for a name and a piece, and are read as far as they go.
    /// </summary>
    internal static void LoadOwnData(
        string playerId, Action<SaveReading> onSuccess, Action<string> onFailure, Action<string> onNewer) =>
        LoadText(playerId, text =>
        {
            var reading = SaveReader.ReadOwn(text);
            if (reading.Verdict == SaveVerdict.Read)
                onSuccess(reading);
            else if (reading.Verdict == SaveVerdict.Newer)
                onNewer(reading.Problem);
            else
                onFailure($"{NotASave} {reading.Problem}");
        }, onFailure);

    private static void LoadText(string playerId, Action<string> onText, Action<string>? onFailure) =>
        BackendLink.Inst.Call(new GetUserDataRequest(playerId), answer =>
        {
            if (answer.Data.GetValueOrDefault(SaveKey) is { } text)
                onText(text);
            else
                onFailure?.Invoke("백엔드에 이 플레이어의 사용자 데이터가 없습니다.");
        }, error => onFailure?.Invoke(error.Message));

    /// <summary>Lets no further upload start, and calls back once none is on its way.</summary>
    internal static void HoldUploads(Action? onQuiet = null)
    {
        Uploads.IsHeld = true;
        if (Uploads.IsInFlight)
            Uploads.OnLanded += onQuiet;
        else
            onQuiet?.Invoke();
    }

    internal static void ResumeUploads() => Uploads.IsHeld = false;

    /// <summary>Drops what is queued, and uploads nothing until a save is installed again.</summary>
    internal static void EndUploads()
    {
        Uploads.Owner = null;
        Uploads.SaveQueue.Clear();
        SaveKeeping.Forget();
        ResumeUploads();
    }

    /// <summary>Uploads the live save for the last time, and holds the main thread for the answer.</summary>
    internal static void UploadNow(CancellationToken limit)
    {
        // An older upload must not overtake this one, and a deletion under way decides whether there is one at all.
        BackendLink.Inst.Drain(limit, () => !Uploads.IsInFlight && !Uploads.IsHeld);
        if (IsSaveInstalled && !Uploads.IsHeld && SaveKeeping.MayUpload(byPlayer: false))
            SaveDataInternal(DataManager.Inst.saveData, null, null);

        // Scores that were reported on the way out are waited for as well.
        BackendLink.Inst.Drain(limit);
    }

    private static IEnumerator ProcessSaveQueue()
    {
        while (Uploads.SaveQueue.Count > 0)
        {
            if (Uploads.IsHeld)
            {
                yield return null;
                continue;
            }

            var (save, onComplete, onFailure) = Uploads.SaveQueue.Dequeue();
            yield return SaveDataInternal(save, onComplete, onFailure);
            yield return Wait.Seconds(SaveInterval);
        }
    }

    private static Task<bool> SaveDataInternal(SaveData saveData, Action? onSuccess, Action<string>? onFailure)
    {
        var outcome = new TaskCompletionSource<bool>();
        string text = SaveJson.Write(EntryRewards.Settled(saveData));
        Uploads.IsInFlight = true;
        if (text.Length > SaveBounds.MostCharacters)
        {
            SaveKeeping.TellTooLarge(text.Length);
            Land(false, () => onFailure?.Invoke("The save is too long to be stored."));
            return outcome.Task;
        }

        SaveKeeping.BeforeUpload();
        var request = new UpdateUserDataRequest(new() { [SaveKey] = text }, DataPermission.Public);
        BackendLink.Inst.Call(request, _ =>
        {
            SaveKeeping.OnStored();
            Land(true, onSuccess);
        }, error => Land(false, () => onFailure?.Invoke(error.Message)));
        return outcome.Task;

        void Land(bool succeeded, Action? callback)
        {
            var waiting = Uploads.OnLanded;
            (Uploads.IsInFlight, Uploads.OnLanded) = (false, null);
            outcome.SetResult(succeeded);
            waiting?.Invoke();
            callback?.Invoke();
        }
    }

    /// <summary>An upload that waits its turn.</summary>
    private sealed record Entry(SaveData Save, Action? OnComplete, Action<string>? OnFailure);

    /// <summary>Only the main thread touches it, so it needs no lock.</summary>
    private sealed class State
    {
        public readonly Queue<Entry> SaveQueue = new();
        public Routine? Worker;
        public string? Owner;
        public bool IsInFlight;
        public bool IsHeld;
        public Action? OnLanded;
    }
}
