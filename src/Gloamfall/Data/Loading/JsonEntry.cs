using System.Text;
using System.Text.Json;

namespace Gloamfall.Data;

/// <summary>
/// One value of a content file, which knows where it stands. Reading it as the wrong thing is a
/// <see cref="ContentException"/> that names the place.
/// </summary>
internal sealed class JsonEntry(JsonElement json, string place)
{
    private static readonly JsonDocumentOptions ForPeople = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Opens a file by its path within the content folder.</summary>
    public static JsonEntry Open(string content, string path)
    {
        try
        {
            string text = SafeFile.StrictUtf8.GetString(File.ReadAllBytes(Path.Combine(content, path)));
            return new JsonEntry(JsonElement.Parse(text, ForPeople), path);
        }
        catch (DecoderFallbackException error)
        {
            throw new ContentException($"{path}: is no UTF-8 at byte {error.Index}");
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            throw new ContentException($"{path}: {error.Message}");
        }
    }

    /// <summary>Opens the files of a folder, in the order of their names.</summary>
    public static IEnumerable<JsonEntry> OpenAll(string content, string folder) =>
        Directory.Exists(Path.Combine(content, folder))
            ? Directory.GetFiles(Path.Combine(content, folder), "*.json").Order(StringComparer.Ordinal)
                .Select(file => Open(content, $"{folder}/{Path.GetFileName(file)}"))
            : throw new ContentException($"{folder}: the folder is missing");

    public ContentException Error(string problem) => new($"{place}: {problem}");

    public void Require(bool condition, string problem)
    {
        if (!condition)
            throw Error(problem);
    }

    public string Text() => Unescaped(Expect(JsonValueKind.String, "a text"));

    public bool Flag() =>
        json.ValueKind != JsonValueKind.False && Expect(JsonValueKind.True, "true or false").GetBoolean();

    public int Int(int atLeast = 0) =>
        Expect(JsonValueKind.Number, "a number").TryGetInt32(out int value) && value >= atLeast
            ? value
            : throw Error($"must be a whole number of at least {atLeast}");

    public float Real() =>
        Expect(JsonValueKind.Number, "a number").TryGetSingle(out float value) && float.IsFinite(value) && value >= 0
            ? value
            : throw Error("must be a number of at least 0");

    public Color Color() => Engine.Color.TryParse(Text(), out var color) ? color : throw Error("must be #RRGGBB");

    public T Name<T>() where T : struct, Enum => Name<T>(Text());

    /// <summary>The member that a word of this entry names, spelt exactly.</summary>
    public T Name<T>(string word) where T : struct, Enum =>
        Enum.TryParse(word, out T member) && Enum.GetName(member) == word
            ? member
            : throw Error($"\"{word}\" is no {typeof(T).Name}");

    public T[] Names<T>() where T : struct, Enum => List(item => item.Name<T>());

    public T[] List<T>(Func<JsonEntry, T> read) =>
        [.. Expect(JsonValueKind.Array, "a list").EnumerateArray().Select((item, index) => read(Item(item, index)))];

    public T[] Rows<T>(Func<JsonRow, T> read) => List(item => item.Row(read));

    /// <summary>Reads an object, and refuses the fields that the reader did not ask for.</summary>
    public T Row<T>(Func<JsonRow, T> read)
    {
        var row = new JsonRow(this);
        var result = read(row);
        row.RefuseUnread();
        return result;
    }

    /// <summary>Reads an object whose keys are members of an enumeration, in the order written.</summary>
    public T[] Map<TKey, T>(Func<TKey, JsonEntry, T> read) where TKey : struct, Enum =>
        [.. Fields().Select(field => read(Name<TKey>(field.Key), field.Value))];

    public OrderedDictionary<string, JsonEntry> Fields()
    {
        var fields = new OrderedDictionary<string, JsonEntry>();
        foreach (var field in Expect(JsonValueKind.Object, "an object").EnumerateObject())
        {
            string name = Named(field);
            if (!fields.TryAdd(name, new JsonEntry(field.Value, $"{place} > {name}")))
                throw Error($"\"{name}\" is given twice");
        }

        return fields;
    }

    private JsonEntry Item(JsonElement item, int index)
    {
        string shown = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("name", out var name)
            ? $" ({Shown(name)})"
            : "";
        return new JsonEntry(item, $"{place} > row {index + 1}{shown}");
    }

    // JSON lets an escape name half of a surrogate pair, which no .NET string can hold as text.
    private static string Shown(JsonElement name)
    {
        try
        {
            return name.ToString();
        }
        catch (InvalidOperationException)
        {
            return name.GetRawText();
        }
    }

    private string Unescaped(JsonElement text)
    {
        try
        {
            return text.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Error("must be a text of whole characters, not half of a surrogate pair");
        }
    }

    private string Named(JsonProperty field)
    {
        try
        {
            return field.Name;
        }
        catch (InvalidOperationException)
        {
            throw Error("a field's name must be whole characters, not half of a surrogate pair");
        }
    }

    private JsonElement Expect(JsonValueKind kind, string what) =>
        json.ValueKind == kind ? json : throw Error($"must be {what}");
}
