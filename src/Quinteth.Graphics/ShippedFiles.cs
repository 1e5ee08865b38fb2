using System.Reflection;
using System.Security.Cryptography;

namespace Quinteth.Graphics;

/// <summary>
/// The art files that the build brings in as they were published: their check sums, taken by the build. A file that is
/// still the one shipped has been checked whole by the game's tests, so the start need not read every shape and letter of it
/// again, which would keep the first frame waiting.
/// </summary>
internal static class ShippedFiles
{
    private const string Prefix = "SHA-256 ";

    private static readonly Dictionary<string, string> Sums = typeof(ShippedFiles).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Where(attribute => attribute.Key.StartsWith(Prefix, StringComparison.Ordinal) && attribute.Value is not null)
        .ToDictionary(
            attribute => attribute.Key[Prefix.Length..].Replace('\\', '/'),
            attribute => attribute.Value!,
            StringComparer.Ordinal);

    /// <summary>Whether <paramref name="content"/> is the file shipped at <paramref name="file"/>, as under assets/.</summary>
    public static bool IsShipped(string file, ReadOnlySpan<byte> content) =>
        Sums.TryGetValue($"assets/{file}", out var sum)
        && string.Equals(Convert.ToHexString(SHA256.HashData(content)), sum, StringComparison.OrdinalIgnoreCase);
}
