/*
 * Tests that preferences reach the disk and survive failed or interrupted writes. A setter or
 * DeleteKey writes at once, with no save call, so the tests read results back through a second
 * Preferences on the same folder. Two neighbours of the main file matter: ".new", where a write is
 * prepared, and ".damaged", where unreadable content is kept. The tests provoke failures by
 * planting files, directories or a lock under those names, in a temporary folder that goes away
 * with the test.
 */
using System.Globalization;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    readonly TempProfile profile = new();
    readonly List<string> warnings = [];

    string FilePath => Path.Combine(profile.Folder, Preferences.FileName);

    [Fact]
    public void Values_are_kept_for_the_next_run_in_invariant_form()
    {
        // Whatever culture the thread has, numbers are written and read with a point.
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture itself is read-only; its clone can be changed. With a comma as
        // separator, culture-bound formatting would write 0.35 as "0,35".
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            KeepsEachKind();
        }
        finally
        {
            // Restored even when an assertion fails, so that later work on this thread does not
            // inherit the comma.
            CultureInfo.CurrentCulture = culture;
        }
    }

    void KeepsEachKind()
    {
        var preferences = new Preferences(profile.Folder);
        preferences.SetString("CurrentUserUId", "añu-1");
        preferences.SetInt("CurrentUserRole", 2);
        preferences.SetFloat("SoundVolume", 0.35f);
        preferences.SetBool("SeUsoIOSLocalNetwork", true);
        preferences.SetString("CurrentKidId", "x");
        // Set and then deleted, to show that a removal reaches the file too.
        preferences.DeleteKey("CurrentKidId");

        // A new instance has nothing in memory from the first, so what it returns must come from
        // the file.
        var next = new Preferences(profile.Folder);

        Assert.Equal("añu-1", next.GetString("CurrentUserUId"));
        Assert.Equal(2, next.GetInt("CurrentUserRole"));
        Assert.Equal(0.35f, next.GetFloat("SoundVolume"));
        Assert.True(next.GetBool("SeUsoIOSLocalNetwork"));
        Assert.False(next.HasKey("CurrentKidId"));
        Assert.Equal(7, next.GetInt("Missing", 7));
        Assert.Contains("0.35", File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_cut_short_by_a_killed_process_leaves_the_last_whole_file()
    {
        new Preferences(profile.Folder).SetString("CurrentUserUId", "uno");
        // Imitates a process killed midway: half a JSON object under the temporary name, beside a
        // whole main file. Loading must ignore it without a warning.
        File.WriteAllText(FilePath + ".new", "{\"CurrentUserUId\": \"do");

        var next = new Preferences(profile.Folder, warnings.Add);
        Assert.Equal("uno", next.GetString("CurrentUserUId"));
        Assert.Empty(warnings);

        next.SetString("CurrentUserUId", "dos");
        Assert.Equal("dos", new Preferences(profile.Folder).GetString("CurrentUserUId"));
        // The next write has to get past the leftover and must not leave a temporary file of its
        // own.
        Assert.False(File.Exists(FilePath + ".new"));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_kept_aside_before_anything_overwrites_it()
    {
        File.WriteAllText(FilePath, "not json");

        var preferences = new Preferences(profile.Folder, warnings.Add);
        preferences.SetInt("CurrentUserRole", 1);

        Assert.Single(warnings);
        Assert.Equal("not json", File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal(1, new Preferences(profile.Folder).GetInt("CurrentUserRole"));
    }

    [Theory]
    [InlineData("set")]
    [InlineData("delete")]
    public void A_change_whose_write_failed_is_written_when_it_is_made_again(string change)
    {
        var preferences = new Preferences(profile.Folder);
        preferences.SetString("CurrentKidId", "ana");
        void Change()
        {
            if (change == "set")
                preferences.SetString("CurrentKidId", "beto");
            else
                preferences.DeleteKey("CurrentKidId");
        }
        // The write fails once: the temporary file's name is taken.
        var blocker = Directory.CreateDirectory(FilePath + ".new");
        // ThrowsAny, because the type of exception for a name taken by a directory may differ
        // between systems.
        Assert.ThrowsAny<Exception>(Change);
        Assert.Equal("ana", new Preferences(profile.Folder).GetString("CurrentKidId"));
        blocker.Delete();

        // The same value a second time. If the failed attempt left it in memory, a shortcut that
        // skips unchanged values would never write it, and the file would keep "ana".
        Change();

        Assert.Equal(change == "set" ? "beto" : null, new Preferences(profile.Folder).GetString("CurrentKidId"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_copied_aside_still_lets_the_game_start()
    {
        File.WriteAllText(FilePath, "not json");
        Directory.CreateDirectory(FilePath + ".damaged");   // the copy's name is taken, as a full disk would refuse it

        var preferences = new Preferences(profile.Folder, warnings.Add);

        Assert.False(preferences.HasKey("CurrentKidId"));
        // Both phrases must stand in the same warning: the file was unreadable and its copy failed
        // too.
        Assert.Contains(warnings, w => w.Contains("could not be read", StringComparison.Ordinal) && w.Contains("not be copied", StringComparison.Ordinal));
        // Here the content was read and found damaged, so a failed copy does not stop later
        // writes. The next test holds the opposite case, a file that could not be read at all.
        preferences.SetInt("CurrentUserRole", 1);
        Assert.Equal(1, new Preferences(profile.Folder).GetInt("CurrentUserRole"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_nor_copied_aside_is_not_replaced_and_the_change_is_written_once_it_can_be()
    {
        new Preferences(profile.Folder).SetString("CurrentUserUId", "uno");
        // Declared outside the using block because the same instance must go on working after the
        // lock is released.
        Preferences preferences;
        // Held by another program, so that neither a read nor a copy of it gets through.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            preferences = new Preferences(profile.Folder, warnings.Add);
            Assert.Contains(warnings, w => w.Contains("not be copied", StringComparison.Ordinal));

            // Replacing the file now would lose content that nobody has read or copied, so the
            // change is refused with an exception. The value 2 still stays in memory.
            Assert.ThrowsAny<IOException>(() => preferences.SetInt("CurrentUserRole", 2));
        }
        Assert.Equal("uno", new Preferences(profile.Folder).GetString("CurrentUserUId"));

        // Writing this one key also brings out the role refused earlier, hence the pair below. The
        // old file is first copied to ".damaged", which is where "uno" is found.
        preferences.SetString("CurrentKidId", "ana");

        var next = new Preferences(profile.Folder);
        Assert.Equal((2, "ana"), (next.GetInt("CurrentUserRole"), next.GetString("CurrentKidId")));
        Assert.Contains("uno", File.ReadAllText(FilePath + ".damaged"), StringComparison.Ordinal);
    }

    public void Dispose() => profile.Dispose();
}
