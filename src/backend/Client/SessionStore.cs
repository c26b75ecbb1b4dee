/*
 * Keeps one signed-in session as a small JSON file, so it outlives the process; without a file
 * name, loading finds nothing, and saving and clearing do nothing.
 */
using System.Text.Json;

namespace Nuvaro.Backend.Client;

/// <summary>The kept session in the profile: the revocable session secret and who it is, never a password.</summary>
public sealed class SessionStore(string? file)
{
    public (string Session, BackendUser User)? Load()
    {
        if (file is null || !File.Exists(file))
        {
            return null;
        }

        try
        {
            var kept = JsonSerializer.Deserialize<Kept>(File.ReadAllText(file));
            // A missing or null field counts as no session, just as malformed JSON does below.
            return kept is { Session: { } s, Uid: { } u, Email: { } e } ? (s, new BackendUser(u, e)) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void Save(string session, BackendUser user)
    {
        if (file is null)
        {
            return;
        }

        // The full path gives even a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(new Kept(session, user.Uid, user.Email)));
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        // Moved into place last, so the kept name gets the whole new session at once, on Unix
        // already limited to its owner.
        File.Move(temporary, file, overwrite: true);
    }

    public void Clear()
    {
        if (file is not null && File.Exists(file))
        {
            File.Delete(file);
        }
    }

    sealed record Kept(string? Session, string? Uid, string? Email);
}
