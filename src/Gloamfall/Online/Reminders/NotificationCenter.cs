using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamfall.Online;

/// <summary>A group of notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>One reminder, due at a local time.</summary>
public sealed record Notification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);

/// <summary>
/// The desktop's notification service. It keeps the schedule in the data folder and shows what falls due while the
/// game runs; what fell due while it was closed is dropped.
/// </summary>
public sealed partial class NotificationCenter : Node
{
    private const string FileName = "reminders.json";

    private readonly Dictionary<string, NotificationChannel> channels = [];

    /// <summary>The stored schedule, read while the rest of the game starts.</summary>
    private readonly Task<List<Entry>> stored = Task.Run(Load);

    private List<Entry> schedule = [];
    private bool isUnsaved;

    public static NotificationCenter Inst => Instances.Get<NotificationCenter>();

    public IEnumerable<Notification> Scheduled => schedule.Select(entry => entry.Notification);

    private static string FilePath => Path.Combine(Platform.Device.DataFolder, FileName);

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public bool IsScheduled(int id) => schedule.Exists(entry => entry.Id == id);

    public void Send(Notification notification, string channelId, int id)
    {
        schedule.Add(new(id, channels[channelId].Id, notification));
        isUnsaved = true;
    }

    protected override void OnRegister()
    {
        Instances.Register(this);
        schedule = stored.GetAwaiter().GetResult().FindAll(entry => entry?.Notification.FireTime >= Clock.Now);
    }

    protected override void OnStart() => StartRoutine(Watch());

    protected override void OnDestroyed() => Store();

    private static List<Entry> Load()
    {
        try
        {
            string text = File.Exists(FilePath) ? File.ReadAllText(FilePath) : "[]";
            return JsonSerializer.Deserialize(text, StoredForm.Default.ListEntry) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reminders in {FilePath} cannot be read and are planned anew: {error.Message}");
            return [];
        }
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return Utils.Seconds1;
            ShowDue();
            Store();
        }
    }

    /// <summary>After days of sleep several are due at once; the latest speaks for all.</summary>
    private void ShowDue()
    {
        var now = Clock.Now;
        if (Scheduled.Where(due => due.FireTime <= now).MaxBy(due => due.FireTime) is not { } latest)
            return;

        schedule.RemoveAll(entry => entry.Notification.FireTime <= now);
        isUnsaved = true;
        Platform.Device.Notify(latest.Title, latest.Text);
    }

    private void Store()
    {
        if (!isUnsaved)
            return;

        isUnsaved = false;
        try
        {
            SafeFile.Write(FilePath, JsonSerializer.Serialize(schedule, StoredForm.Default.ListEntry));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reminders cannot be written to {FilePath}: {error.Message}");
        }
    }

    /// <summary>A reminder in the stored schedule.</summary>
    private sealed record Entry(int Id, string ChannelId, Notification Notification);

    /// <summary>Generated, because every launch reads the schedule and reflection would hold it up.</summary>
    [JsonSourceGenerationOptions(JsonSerializerDefaults.Strict)]
    [JsonSerializable(typeof(List<Entry>))]
    private sealed partial class StoredForm : JsonSerializerContext;
}
