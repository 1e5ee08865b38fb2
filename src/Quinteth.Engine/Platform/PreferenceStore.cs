using System.Text.Json;

namespace Quinteth.Engine.Platform;

/// <summary>Numbers and texts by key, kept in a JSON file that a crash cannot leave half written.</summary>
public sealed class PreferenceStore
{
    /// <summary>
    /// The largest file that is read: far more than the game stores, since a profile at the bounds of the server takes
    /// under 64 KiB, but a bound all the same, since the file may be anything.
    /// </summary>
    public const int MostBytes = 8 << 20;

    private static readonly JsonWriterOptions Readable = new() { Indented = true };

    private readonly Dictionary<string, object> _values = [];
    private readonly List<string> _dropped = [];
    private readonly Action<Severity, string>? _log;
    private readonly string? _file;
    private bool _changed;
    private bool _lastSaveFailed;

    /// <summary>A store that lives in memory only.</summary>
    public PreferenceStore()
    {
    }

    /// <param name="file">Read, and written as values change, unless <paramref name="readOnly"/> is given.</param>
    /// <param name="log">Hears what went wrong with the file.</param>
    /// <param name="readOnly">Why nothing may be written: the store then only reads, and leaves a damaged file where it is.</param>
    public PreferenceStore(string file, Action<Severity, string> log, string? readOnly = null)
    {
        _log = log;
        _file = readOnly is null ? file : null;
        Fault = readOnly;
        try
        {
            // A folder there, or a link to one, is no file, but it is not "none" either: the start would play on as new.
            if (Directory.Exists(file))
            {
                throw new IOException($"{file} is a folder, not a file.");
            }

            if (!TryRead(file))
            {
                if (readOnly is null)
                {
                    DamagedFile = SetAside(file);
                    log(Severity.Warning, $"The preferences were damaged, and have been set aside as {DamagedFile}.");
                }
                else
                {
                    log(Severity.Warning, "The preferences are damaged, and are left as they are.");
                }
            }
            else if (DroppedKeys.Count > 0)
            {
                // The next write leaves the dropped values out, so the file as it was is kept first.
                try
                {
                    DamagedFile = readOnly is null ? SetAside(file, keepsFile: true) : null;
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    // Without the copy a write would lose them for good, so this time the file is only read.
                    _file = null;
                    Fault = $"{file} holds settings that cannot be read, and no copy of it can be kept, so nothing will be "
                        + $"saved this time: {exception.Message}";
                }

                var kept = DamagedFile is null ? "the file is left as it is" : $"the file as it was is kept as {DamagedFile}";
                var keys = string.Join(", ", DroppedKeys.Select(key => $"\"{DataText.Quote(key)}\""));
                var (values, are) = DroppedKeys.Count > 1 ? ("values", "are") : ("value", "is");
                log(Severity.Warning, $"The preference {values} of {keys} could not be read, and {are} left out; {kept}.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or UnreadableFileException)
        {
            // The file may be sound, and it holds the player's progress: it must not be replaced by an empty one.
            _values.Clear();
            _file = null;
            Fault ??= $"{file} cannot be read, so nothing will be saved this time.";
            log(Severity.Warning, $"The preferences cannot be read, so nothing will be stored this time: {exception.Message}");
        }
    }

    /// <summary>
    /// Where the file as it was found is kept, if it was found damaged: moved there when nothing of it could be read, copied
    /// there when only <see cref="DroppedKeys"/> could not.
    /// </summary>
    public string? DamagedFile { get; }

    /// <summary>The keys of the file whose values are neither a finite number nor a text: left out, while the rest is read.</summary>
    public IReadOnlyList<string> DroppedKeys => _dropped;

    /// <summary>Why the values are not reaching the file, for the player; none while they are, or once a write succeeds.</summary>
    public string? Fault { get; private set; }

    /// <summary>A <see cref="double"/>, a <see cref="string"/>, or null for a key that is not there.</summary>
    public object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            if (value is double number && !double.IsFinite(number))
            {
                // JSON cannot hold it, so every later save would fail.
                throw new ArgumentOutOfRangeException(nameof(value), number, $"The preference \"{key}\" must be finite.");
            }

            _changed |= !Equals(this[key], value);
            if (value is null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }
        }
    }

    /// <summary>Writes the file if anything has changed. A refused write is tried again with the next change.</summary>
    /// <param name="retry">Tries a refused write again even without a change.</param>
    public void SaveChanges(bool retry = false)
    {
        if (_file is null || !(_changed || (retry && _lastSaveFailed)))
        {
            return;
        }

        _changed = false;
        try
        {
            Write(_file);
            (_lastSaveFailed, Fault) = (false, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var why = WriteRefusal.Why(exception, Path.GetDirectoryName(Path.GetFullPath(_file))!);
            var fault = $"{why} What you do is kept only once a save gets through, and the game tries again with each change.";
            (_lastSaveFailed, Fault) = (true, fault);
            _log?.Invoke(Severity.Warning, $"The preferences could not be saved: {exception.Message}");
        }
    }

    /// <summary>
    /// Writes a text to a new file beside the store's own, never over another, as a damaged file is set aside, and with the
    /// care of the store's own writes: on the disk when this returns, readable by the player alone, and no part of it left
    /// behind when it fails. The name is <paramref name="name"/> with a number before its extension: "name-1.json",
    /// "name-2.json" and so on.
    /// </summary>
    /// <returns>The file written.</returns>
    /// <exception cref="IOException">
    /// The file cannot be written, or this store writes no file; the message says why, in the player's words.
    /// </exception>
    public string KeepBeside(string name, string text)
    {
        if (_file is null)
        {
            throw new IOException(Fault ?? "Nothing is written on this device this time.");
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(_file))!;
        var (stem, extension) = (Path.GetFileNameWithoutExtension(name), Path.GetExtension(name));
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"{stem}-{number}{extension}"))
            .First(candidate => !Path.Exists(candidate));
        try
        {
            WriteWhole(aside, stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(text)), overwrite: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException(WriteRefusal.Why(exception, folder), exception);
        }

        return aside;
    }

    private static string SetAside(string file, bool keepsFile = false)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(file, $"damaged-{number}.json"))
            .First(name => !Path.Exists(name));
        if (keepsFile)
        {
            WriteWhole(
                aside,
                stream =>
                {
                    using var source = File.OpenRead(file);
                    source.CopyTo(stream);
                },
                overwrite: false);
        }
        else
        {
            File.Move(file, aside);
        }

        return aside;
    }

    /// <summary>
    /// Reads the file into the store. True when it holds an object whose keys are each named once, or when nothing is there: a
    /// value that is no finite number or text is left out, into <see cref="DroppedKeys"/>, and the rest is read. False, with
    /// the store empty, when anything else is there.
    /// </summary>
    /// <exception cref="UnreadableFileException">The file cannot be read.</exception>
    private bool TryRead(string file)
    {
        try
        {
            using var document = DataJson.Read(file, MostBytes);
            if (document is null)
            {
                return true;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // One setting that an edit or a fault has spoilt must not cost the player's progress beside it.
                if (ValueOf(entry.Value) is { } value)
                {
                    _values[entry.Name] = value;
                }
                else
                {
                    _dropped.Add(entry.Name);
                }
            }

            return true;
        }
        catch (DataFileException exception) when (exception is not UnreadableFileException)
        {
            _log?.Invoke(Severity.Info, $"The preference file cannot be used: {exception.Message}.");
        }
        catch (InvalidOperationException)
        {
            _log?.Invoke(Severity.Info, "The preference file is not a JSON object.");
        }

        _values.Clear();
        _dropped.Clear();
        return false;
    }

    /// <summary>A finite number or a whole text; null for anything else.</summary>
    private static object? ValueOf(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            return value.TryGetDouble(out var number) && double.IsFinite(number) ? number : null;
        }

        try
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // Half of a character.
            return null;
        }
    }

    private void Write(string file) => WriteWhole(file, stream =>
    {
        using var writer = new Utf8JsonWriter(stream, Readable);
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            if (value is double number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, (string)value);
            }
        }

        writer.WriteEndObject();
    });

    /// <summary>
    /// Writes a file whole or not at all: into a temporary beside it, on the disk, then moved into its place. The temporary
    /// goes when the write fails, since a full disk would otherwise keep an empty one.
    /// </summary>
    private static void WriteWhole(string file, Action<Stream> write, bool overwrite = true)
    {
        var temporary = file + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // It holds the login token, or a profile with its e-mail address.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        File.Delete(temporary);
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, file, overwrite);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What refused the write may refuse this too; the next write starts by deleting it again.
        }
    }
}
