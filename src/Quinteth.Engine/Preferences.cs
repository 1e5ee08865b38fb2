namespace Quinteth.Engine;

/// <summary>The player's stored values. A missing key reads as 0 or as the empty text, unless a fallback is given.</summary>
public static class Preferences
{
    /// <summary>Where a damaged preference file was put at this start, if there was one.</summary>
    public static string? DamagedFile => Store.DamagedFile;

    /// <inheritdoc cref="PreferenceStore.DroppedKeys"/>
    public static IReadOnlyList<string> DroppedKeys => Store.DroppedKeys;

    /// <summary>Why changes are not being stored, while they are not.</summary>
    public static string? Fault => Store.Fault;

    private static PreferenceStore Store => Runtime.Current.Host.Preferences;

    public static bool HasKey(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] is double value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is double value ? (float)value : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = (double)value;

    public static void SetFloat(string key, float value) => Store[key] = (double)value;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void DeleteKey(string key) => Store[key] = null;

    /// <inheritdoc cref="PreferenceStore.KeepBeside"/>
    public static string KeepBeside(string name, string text) => Store.KeepBeside(name, text);

    /// <summary>
    /// Writes what has changed now, rather than at the end of the frame, and tries a refused write again. False while the
    /// values are not reaching the file: see <see cref="Fault"/>.
    /// </summary>
    public static bool SaveNow()
    {
        Store.SaveChanges(retry: true);
        return Store.Fault is null;
    }
}
