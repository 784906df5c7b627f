using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Gloamfall.Data;

/// <summary>What became of a stored save.</summary>
public enum SaveVerdict
{
    Read,

    /// <summary>No version of the game wrote it.</summary>
    Damaged,

    /// <summary>It names kinds that only a newer version has; reading it in part would drop what they are.</summary>
    Newer,
}

/// <summary>A stored save as it was read: the save, and each repair that it needed, in words for the log.</summary>
public sealed record SaveReading(SaveData? Save, SaveVerdict Verdict, IReadOnlyList<string> Repairs, string Problem)
{
    public bool IsRepaired => Repairs.Count > 0;

    /// <summary>The text as it was stored, which a repaired save must not silently replace.</summary>
    public string StoredText { get; init; } = "";
}

/// <summary>
/// The one reader of stored saves: the account's own on the backend, the development copy and the checkpoint. In one
/// pass it refuses what no version of the game wrote (a member twice, a value of the wrong kind, text that is no
/// Unicode, a text longer than the backend keeps), keeps what a newer version added (<see cref="SaveRecord"/>),
/// bounds every number (<see cref="SaveBounds"/>), and only then repairs (<see cref="SaveRepairs"/>).
/// </summary>
public static class SaveReader
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The writer puts down every record, and an account owns a hero from its first moment.</summary>
    private static readonly (string Name, JsonValueKind Kind)[] Records =
    [
        (nameof(SaveData.gameSaveData), JsonValueKind.Object),
        (nameof(SaveData.allUnitSaveData), JsonValueKind.Array),
        (nameof(SaveData.servantUnitSaveData), JsonValueKind.Array),
        (nameof(SaveData.inventory), JsonValueKind.Object),
        (nameof(SaveData.job), JsonValueKind.Object),
        (nameof(SaveData.settings), JsonValueKind.Object),
    ];

    /// <summary>The account's own save, whole and repaired, or the reason why not.</summary>
    public static SaveReading ReadOwn(string text)
    {
        if (!TryParseWhole(text, out var save, out string problem))
            return new(null, SaveVerdict.Damaged, [], problem);
        if (!HasOnlyKnownKinds(save))
            return new(null, SaveVerdict.Newer, [], "The save names kinds that only a newer version knows.");

        List<string> repairs = [];
        SaveBounds.Apply(save, repairs);
        SaveRepairs.Apply(save, repairs);
        return new(save, SaveVerdict.Read, repairs, "") { StoredText = text };
    }

    /// <summary>A file's bytes, which must be UTF-8 as the writer puts it down.</summary>
    public static SaveReading ReadOwn(byte[] file) =>
        TryDecode(file, out string? text, out string problem)
            ? ReadOwn(text)
            : new(null, SaveVerdict.Damaged, [], problem);

    /// <summary>The stored checkpoint, or null. Whether it can be played is the caller's to ask.</summary>
    public static LocalSaveData? ReadCheckpoint(string text)
    {
        if (!TryParse(text, out LocalSaveData? run, out _))
            return null;

        foreach (var unit in run.unitSaveStatDatas)
            unit.power = Math.Min(unit.power, SaveBounds.MostPower);
        return run;
    }

    /// <summary>Another player's save, read as far as it goes: it is only looked into for a name and a piece.</summary>
    public static bool TryReadOther(string text, [NotNullWhen(true)] out SaveData? save) =>
        TryParse(text, out save, out _);

    /// <summary>Decodes UTF-8 strictly: bytes that are no UTF-8 are an error, never a stand-in.</summary>
    public static bool TryDecode(byte[] bytes, [NotNullWhen(true)] out string? text, out string problem)
    {
        try
        {
            (text, problem) = (SafeFile.StrictUtf8.GetString(bytes), "");
            return true;
        }
        catch (DecoderFallbackException error)
        {
            (text, problem) = (null, $"It is no UTF-8 at byte {error.Index}.");
            return false;
        }
    }

    /// <summary>The record as the writer puts it down, or nothing: no repair and no bound.</summary>
    public static bool TryParse<T>(string text, [NotNullWhen(true)] out T? record, out string problem)
        where T : class => TryParse(text, _ => "", out record, out problem);

    private static bool TryParseWhole(string text, [NotNullWhen(true)] out SaveData? save, out string problem) =>
        TryParse(text, WhatIsMissing, out save, out problem);

    /// <summary>Parses once: <paramref name="shapeProblem"/> checks the tree, which then becomes the record.</summary>
    private static bool TryParse<T>(
        string text, Func<JsonElement, string> shapeProblem, [NotNullWhen(true)] out T? record, out string problem)
        where T : class
    {
        record = null;
        if (text.Length > SaveBounds.MostCharacters)
        {
            problem = $"It is {text.Length} characters long, more than the {SaveBounds.MostCharacters} that are kept.";
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(text, Strict);
            problem = document.RootElement.ValueKind == JsonValueKind.Object
                ? shapeProblem(document.RootElement)
                : "It is no record.";
            if (problem == "")
                record = document.Deserialize<T>(SaveJson.Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            problem = error.Message;
        }

        return record != null;
    }

    /// <summary>A record that is missing would read as its default, which would wipe what it held.</summary>
    private static string WhatIsMissing(JsonElement root)
    {
        foreach (var (name, kind) in Records)
        {
            if (!root.TryGetProperty(name, out var member) || member.ValueKind != kind)
                return $"Its {name} is missing or no {kind}.";
        }

        return root.GetProperty(nameof(SaveData.allUnitSaveData)).GetArrayLength() == 0 ? "It holds no hero." : "";
    }

    /// <summary>Every unit and item that the save names is one that this version has.</summary>
    private static bool HasOnlyKnownKinds(SaveData save)
    {
        var units = save.allUnitSaveData.Concat(save.servantUnitSaveData).ToList();
        var jobs = save.job.jobDatas.SelectMany(group => group.jobs);
        var rows = DataManager.Inst.dropItemDatas.AllItemDatas;
        return units.TrueForAll(unit => Enum.IsDefined(unit.unitName))
            && jobs.All(job => Enum.IsDefined(job.unitName))
            && SaveRepairs.AllItems(save).All(item => rows.ContainsKey(item.itemName));
    }
}
