using System.Globalization;
using System.Text.Json;

namespace Nuvaro.Engine.Storage;

/// <summary>
/// Small values kept between runs, in one JSON file of the profile folder. Every change is
/// written at once to a temporary file that then replaces the old one, so a process killed at
/// any moment leaves either the old file or the new one, never half of one. A write that fails
/// throws, and the change stays held and is written by the next call that changes anything or
/// makes that change again.
/// </summary>
public sealed class Preferences
{
    /// <summary>The file's name in the profile folder.</summary>
    public const string FileName = "preferences.json";

    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string path;

    // A write failed: what is held differs from the file until one succeeds.
    bool unsaved;

    // The file could be neither read nor copied aside, as one another program holds: it is
    // written over only once a copy of it is kept.
    bool unread;

    /// <summary>Reads the file of <paramref name="profileDirectory"/>; a damaged one is set aside, not lost.</summary>
    /// <param name="warn">Told when the file could not be read.</param>
    public Preferences(string profileDirectory, Action<string>? warn = null)
    {
        Directory.CreateDirectory(profileDirectory);
        path = Path.Combine(profileDirectory, FileName);
        if (!File.Exists(path))
            return;
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            foreach (var (key, value) in stored ?? [])
                values[key] = value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Copy(path, Aside, overwrite: true);
                warn?.Invoke($"The preferences in {path} could not be read ({e.Message}); a copy is kept as {Aside} and they start empty.");
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                // A file that holds no preferences is written over; one that may hold them is kept.
                unread = e is not JsonException;
                warn?.Invoke($"The preferences in {path} could not be read ({e.Message}) and could not be copied to {Aside} ({copyError.Message}); they start empty" +
                    (unread ? ", and the file is not written over until it can be copied." : "."));
            }
        }
    }

    string Aside => path + ".damaged";

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? GetString(string key) => values.GetValueOrDefault(key);

    public string GetString(string key, string fallback) => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public bool GetBool(string key, bool fallback = false) =>
        values.TryGetValue(key, out var text) && bool.TryParse(text, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (!unsaved && values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        Save();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetString(key, value ? "True" : "False");

    public void DeleteKey(string key)
    {
        if (values.Remove(key) || unsaved)
            Save();
    }

    void Save()
    {
        unsaved = true;
        if (unread)
        {
            // Throws while it still cannot be copied: the change stays held.
            if (File.Exists(path))
                File.Copy(path, Aside, overwrite: true);
            unread = false;
        }
        var temporary = path + ".new";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(file, values, Indented);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        unsaved = false;
    }

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
}
