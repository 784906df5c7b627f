using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamfall.Data;

/// <summary>
/// A record of the stored save. Members that a newer version wrote into it, and this one does not know, are kept as
/// they were read and written back after this version's own, so that playing on this version loses nothing of them.
/// </summary>
public abstract class SaveRecord
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? newerMembers;

    /// <summary>For copies, which are written in place of what they copy.</summary>
    public void KeepNewerMembers(SaveRecord other) =>
        newerMembers = other.newerMembers is { } members ? new(members) : null;
}
