using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quinteth.Files;

public static partial class DataJson
{
    /// <summary>
    /// What the value at <paramref name="path"/> must hold, in the words of the file: the serializer names the type of the
    /// code, which tells a writer of the file nothing. Null when the path leads to no field of <paramref name="read"/>.
    /// </summary>
    /// <param name="path">The place as the serializer writes it: $.key[index].key.</param>
    private static string? Wanted(Type read, string path)
    {
        Type? type = read;
        foreach (Match step in Step().Matches(path))
        {
            type = step.Groups["index"].Success ? ItemOf(type) : FieldOf(type, step.Groups["key"].Success
                ? step.Groups["key"].Value
                : step.Groups["quoted"].Value);
            if (type is null)
            {
                return null;
            }
        }

        return KindOf(type);
    }

    private static string KindOf(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type switch
        {
            _ when type == typeof(bool) => "true or false",
            _ when type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) =>
                "a whole number",
            _ when type == typeof(double) || type == typeof(float) || type == typeof(decimal) => "a number",
            _ when type == typeof(string) => "a text",
            _ when type == typeof(Version) => "a version of two to four numbers, such as \"1.2.0\"",
            { IsEnum: true } => $"one of {string.Join(", ", Enum.GetNames(type).Select(name => $"\"{name}\""))}",
            _ when typeof(IEnumerable).IsAssignableFrom(type) => "a list",
            _ => "an object",
        };
    }

    private static Type? ItemOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;

    // Keys match fields in any case, as the readers of the data files allow at most.
    private static Type? FieldOf(Type type, string key) =>
        type.GetConstructors().SelectMany(constructor => constructor.GetParameters())
            .FirstOrDefault(parameter => Keys.Equals(parameter.Name, key))?.ParameterType
        ?? type.GetProperty(key, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)?.PropertyType;
}
