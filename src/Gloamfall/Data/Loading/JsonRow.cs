namespace Gloamfall.Data;

/// <summary>The fields of one object of a content file. Each is handed out once; those left over are unknown.</summary>
internal sealed class JsonRow(JsonEntry entry)
{
    private readonly OrderedDictionary<string, JsonEntry> unread = entry.Fields();

    /// <summary>A field that must be there.</summary>
    public JsonEntry this[string name] => Optional(name) ?? throw entry.Error($"\"{name}\" is missing");

    public JsonEntry? Optional(string name) => unread.Remove(name, out var field) ? field : null;

    public int Int(string name, int otherwise = 0) => Optional(name)?.Int() ?? otherwise;

    public float Real(string name) => Optional(name)?.Real() ?? 0;

    public T Name<T>(string name) where T : struct, Enum => Optional(name)?.Name<T>() ?? default;

    public T[] Names<T>(string name) where T : struct, Enum => Optional(name)?.Names<T>() ?? [];

    public void Require(bool condition, string problem) => entry.Require(condition, problem);

    public void RefuseUnread()
    {
        if (unread.Count > 0)
            throw entry.Error($"unknown field \"{unread.GetAt(0).Key}\"");
    }
}
