using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gloamfall.Data;

/// <summary>
/// The stored form of the save and of the checkpoint: public fields in declaration order, enumerations as integers,
/// and never a null. Missing members read as their defaults. Stored text is read only through <see cref="SaveReader"/>.
/// </summary>
public static class SaveJson
{
    /// <summary>The writer's rules, which the reader follows as well.</summary>
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowDuplicateProperties = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsWithoutNulls } },
    };

    private static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true, NewLine = "\n" };

    /// <summary>Does the reflection that would stall the frame of the first use. Any thread may call this.</summary>
    public static void Prepare()
    {
        SaveReader.TryParse(Write(new SaveData()), out SaveData? _, out _);
        Write(new LocalSaveData(), indented: true);
    }

    public static string Write<T>(T record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Options);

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

            // The reader fills what a newer version wrote into the very dictionary that it gets, or sets a new one.
            if (member.IsExtensionData)
                continue;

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
