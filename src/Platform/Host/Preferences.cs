/*
 * Keeps numbers in a dictionary that the constructor fills from a JSON file and Save writes back
 * whole. Reads, Set and Delete touch only memory; a flag notes whether there is anything to save.
 * A file that cannot be read blocks saving, while one that cannot be understood is moved aside and
 * the values start empty.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Formicary.Platform;

/// <summary>Numbers by name that outlive the app, in one JSON file. They reach the file at <see cref="Save"/>.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, double> values = [];
    private readonly string path;
    private readonly ILog log;

    /// <summary>The file is there but could not be read, so writing would replace all that it holds with nothing.</summary>
    private readonly bool isUnread;
    private bool changed;

    public Preferences(string folder, ILog log)
    {
        this.log = log;
        path = Path.Combine(folder, FileName);
        try
        {
            Load();
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            isUnread = true;
            log.Write(LogKind.Error, $"Cannot read the preferences, so they are left as they are: {error.Message}");
        }
    }

    public static Preferences Current => Stage.Current.Preferences;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) ? (int)value : fallback;

    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out var value) ? (float)value : fallback;

    public void Set(string key, double value)
    {
        // Storing an equal value asks for no write, but a change already pending stays pending.
        changed |= !values.TryGetValue(key, out var old) || old != value;
        values[key] = value;
    }

    public void Delete(string key) => changed |= values.Remove(key);

    public void Save()
    {
        if (!changed || isUnread)
        {
            return;
        }

        var bytes = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the bytes are used, since that flushes its last
        // output into the buffer.
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteNumber(key, value);
            }

            json.WriteEndObject();
        }

        try
        {
            Files.Replace(path, bytes.WrittenSpan, durable: false);
            // Cleared only after the swap, so that a failed write is tried again at the next Save.
            changed = false;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            log.Write(LogKind.Error, $"Cannot write the preferences: {error.Message}");
        }
    }

    private void Load()
    {
        if (Files.KindOf(path) == FileKind.Missing)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(ReadAll());
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var value = entry.Value.GetDouble();
                // A number must fit a float, because GetFloat narrows it: 1e39 would become
                // infinity, so it condemns the whole file. Of duplicate names the last wins.
                values[entry.Name] = float.IsFinite((float)value) ? value : throw new FormatException("A number is too large.");
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // Entries before the faulty one are already stored, and half a file must not count as
            // loaded.
            values.Clear();
            log.Write(LogKind.Error, $"The preferences are damaged and were set aside: {error.Message}");
            // If the move fails, the exception reaches the constructor, which then blocks saving,
            // so the damaged file is not overwritten.
            SetAside();
        }
    }

    private string ReadAll()
    {
        using var reader = new StreamReader(Files.OpenRead(path));
        return reader.ReadToEnd();
    }

    /// <summary>Keeps the damaged file for whoever wants to mend it, beside any that were set aside before.</summary>
    private void SetAside()
    {
        var aside = path + ".damaged";
        // Tries .damaged, then .damaged.2, .damaged.3 and so on until a name is free.
        for (var copy = 2; Path.Exists(aside); copy++)
        {
            aside = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged.{copy}");
        }

        File.Move(path, aside);
    }
}
