using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gloamfall.Data;

/// <summary>
/// The stored form of the save and of the checkpoint: public fields in declaration order, enumerations as integers,
/// and never a null. Reading skips unknown members and leaves missing ones at their defaults.
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsWithoutNulls } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    /// <summary>Does the reflection that would stall the frame of the first use. Any thread may call this.</summary>
    public static void Prepare()
    {
        TryRead(Write(new SaveData()), out SaveData? _);
        Write(new LocalSaveData(), indented: true);
    }

    public static string Write<T>(T record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Compact);

    /// <summary>Reads the whole record or nothing.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record) where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Compact);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            record = null;
        }

        return record != null;
    }

    private static void FieldsWithoutNulls(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in type.Properties.ToList())
        {
            if (member is not { AttributeProvider: FieldInfo, Get: { } get, Set: { } set })
            {
                type.Properties.Remove(member);
                continue;
            }

            member.Get = owner => get(owner) ?? Empty(member.PropertyType);
            member.Set = (owner, value) => set(owner, Sound(value, member.PropertyType));
        }
    }

    private static object Sound(object? value, Type type)
    {
        // A number too large for a float is read as infinity, which could never be written again.
        if (value is float number && !float.IsFinite(number))
            throw new JsonException("A number is out of range.");

        if (value is IList list)
        {
            for (int i = 0; i < list.Count; i++)
                list[i] ??= Empty(type.GetElementType() ?? type.GenericTypeArguments[0]);
        }

        return value ?? Empty(type);
    }

    private static object Empty(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : Activator.CreateInstance(type)!;
}
