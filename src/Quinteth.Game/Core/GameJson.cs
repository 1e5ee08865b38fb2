using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quinteth.Core;

/// <summary>The JSON dialect of the stored profile and of the web API.</summary>
public static class GameJson
{
    /// <summary>
    /// Public fields are the keys, each once. A null text or list reads as empty, and a list's null items are left out.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadNullAsEmpty } },

        // It leaves the "+" of a date's offset as it is.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The value of a JSON text, in which no key may be given twice, by the rule of the data files.</summary>
    /// <exception cref="JsonException">The text is no JSON of <typeparamref name="T"/>, or it gives a key twice.</exception>
    public static T? Read<T>(string json)
    {
        try
        {
            DataJson.Parse(json).Dispose();
        }
        catch (DataFileException problem)
        {
            throw new JsonException(problem.Message, problem);
        }

        return JsonSerializer.Deserialize<T>(json, Options);
    }

    private static void ReadNullAsEmpty(JsonTypeInfo record)
    {
        foreach (var key in record.Properties)
        {
            var type = key.PropertyType;
            if (key.Set is { } set && (type == typeof(string) || type.IsAssignableTo(typeof(IList))))
            {
                key.IsSetNullable = true;
                key.Set = (owner, value) => set(owner, WithoutNulls(value, type));
            }
        }
    }

    private static object WithoutNulls(object? value, Type type)
    {
        if (type == typeof(string))
        {
            return value ?? "";
        }

        var kept = (IList)Activator.CreateInstance(type)!;
        foreach (var item in (value as IList)?.OfType<object>() ?? [])
        {
            kept.Add(item);
        }

        return kept;
    }
}
