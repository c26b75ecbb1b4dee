/*
 * Checks how DesktopSettings.Load turns a profile's settings file into values: defaults for what
 * is left out, given values unchanged, and a one-line StartupException for what it refuses. Most
 * tests write a small JSON text at Path, in a temporary folder of their own, then load it and
 * compare. One test runs the whole program instead, to see that a refused file becomes its exit
 * status. MakeUnreadable prepares the files that the system itself will not let anyone read, and
 * skips the test where it cannot.
 */
using Nuvaro.Desktop.Startup;

namespace Nuvaro.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nuvaro-settings-").FullName;

    /// <summary>
    /// This property hides System.IO.Path inside the class, which is why the framework's type is
    /// written with its full name here.
    /// </summary>
    string Path => System.IO.Path.Combine(folder, Profile.SettingsFileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_missing_file_gives_the_defaults()
    {
        // Two separate instances are compared, so DesktopSettings has to keep equality by value.
        Assert.Equal(new DesktopSettings(), DesktopSettings.Load(Path));
        // The line above would hold for any defaults; this one pins the actual numbers.
        Assert.Equal((1280, 720, false, "auto"), Fields(new DesktopSettings()));
    }

    [Fact]
    public void A_valid_file_is_read_with_comments_and_trailing_commas()
    {
        File.WriteAllText(Path, """
            {
              // a small classroom screen
              "windowWidth": 1024,
              "windowHeight": 600,
              "fullscreen": true,
              "renderer": "raster",
            }
            """);

        // Strict JSON allows neither the // line nor the comma before the closing brace, so this
        // fails if the reader is made strict.
        Assert.Equal((1024, 600, true, "raster"), Fields(DesktopSettings.Load(Path)));
    }

    [Fact]
    public void The_portal_and_school_login_addresses_are_read_as_given()
    {
        File.WriteAllText(Path, """{ "portalUrl": "https://portal.example/", "schoolLoginUrl": "http://127.0.0.1:5080/login" }""");

        var settings = DesktopSettings.Load(Path);

        // Compared as text: the final slash of the first address and the port of the second must
        // come through untouched.
        Assert.Equal(("https://portal.example/", "http://127.0.0.1:5080/login"), (settings.PortalUrl, settings.SchoolLoginUrl));
    }

    [Fact]
    public void The_starting_coins_are_read_as_given()
    {
        File.WriteAllText(Path, """{ "startingCoins": 500 }""");

        Assert.Equal(500, DesktopSettings.Load(Path).StartingCoins);
    }

    [Fact]
    public void The_room_port_and_announced_address_are_read_as_given()
    {
        File.WriteAllText(Path, """{ "multiplayerPort": 47800, "announcedAddress": "192.168.1.20" }""");

        var settings = DesktopSettings.Load(Path);

        Assert.Equal((47800, "192.168.1.20"), (settings.MultiplayerPort, settings.AnnouncedAddress));
    }

    [Fact]
    public void The_classroom_variant_and_its_teks_button_are_read_as_given()
    {
        File.WriteAllText(Path, """{ "classroomVariant": "ZM", "classroomTeks": true }""");

        var settings = DesktopSettings.Load(Path);

        Assert.Equal(("ZM", true), (settings.ClassroomVariant, settings.ClassroomTeks));
        // Defaults are checked as well, and both differ from the values in the file, so a key that
        // was ignored could not pass above.
        Assert.Equal(("Ambos", false), (new DesktopSettings().ClassroomVariant, new DesktopSettings().ClassroomTeks));
    }

    [Fact]
    public void The_log_viewer_s_sequence_is_read_as_given_and_defaults_to_the_built_in_one()
    {
        File.WriteAllText(Path, """{ "debugPattern": [3, 3, 0, 1, 2] }""");

        // Five presses, within the 4 to 16 that Load accepts, and shorter than the built-in eight,
        // so the given sequence must replace the default and not be merged with it.
        Assert.Equal([3, 3, 0, 1, 2], DesktopSettings.Load(Path).DebugPattern);
        Assert.Equal([0, 1, 2, 3, 3, 2, 1, 0], new DesktopSettings().DebugPattern);
    }

    [Fact]
    public void Keys_left_out_keep_their_defaults()
    {
        File.WriteAllText(Path, """{ "renderer": "gl" }""");

        // The size comes back as 1280 by 720, not zero, though the file names only the renderer.
        Assert.Equal((1280, 720, false, "gl"), Fields(DesktopSettings.Load(Path)));
    }

    [Theory]
    [InlineData("""{ "windowWidth": 1024, """, "damaged at line 1")]
    [InlineData("{\n  \"windowWidth\": \"wide\"\n}", "damaged at line 2")]
    [InlineData("""{ "windowWidht": 1024 }""", "unknown key 'windowWidht'")]
    [InlineData("""[1, 2]""", "one JSON object")]
    [InlineData("""null""", "one JSON object")]
    [InlineData("", "damaged")]
    [InlineData("""{ "windowWidth": 10 }""", "320x240")]
    [InlineData("""{ "renderer": "vulkan" }""", "not 'vulkan'")]
    [InlineData("""{ "portalUrl": "file:///etc/passwd" }""", "portalUrl must be an http or https address")]
    [InlineData("""{ "schoolLoginUrl": "escuela" }""", "schoolLoginUrl must be an http or https address")]
    [InlineData("""{ "startingCoins": -5 }""", "startingCoins must be from 0")]
    [InlineData("""{ "multiplayerPort": 70000 }""", "multiplayerPort must be from 1 to 65535")]
    [InlineData("""{ "announcedAddress": "aula; rm -rf" }""", "announcedAddress must be an IP address")]
    [InlineData("""{ "classroomVariant": "zr" }""", "classroomVariant must be one of Ambos, ZR, ZM, not 'zr'")]
    [InlineData("""{ "serverCertificate": "/no/such/school.crt" }""", "serverCertificate '/no/such/school.crt' is not a readable certificate")]
    [InlineData("""{ "debugPattern": [0, 1, 4, 2] }""", "debugPattern must hold 4 to 16 presses, each from 0 to 3")]
    [InlineData("""{ "debugPattern": [1, 2] }""", "debugPattern must hold 4 to 16 presses")]
    [InlineData("""{ "debugPattern": null }""", "debugPattern must hold 4 to 16 presses")]
    [InlineData("""{ "portalUrl": null }""", "portalUrl must not be null")]
    [InlineData("""{ "schoolLoginUrl": null }""", "schoolLoginUrl must not be null")]
    [InlineData("""{ "announcedAddress": null }""", "announcedAddress must not be null")]
    [InlineData("""{ "serverCertificate": null }""", "serverCertificate must not be null")]
    [InlineData("""{ "renderer": null }""", "renderer must not be null")]
    [InlineData("""{ "classroomVariant": null }""", "classroomVariant must not be null")]
    public void A_damaged_file_names_itself_and_what_is_wrong_in_one_line(string text, string expected)
    {
        File.WriteAllText(Path, text);

        var error = Assert.Throws<StartupException>(() => DesktopSettings.Load(Path));

        Assert.Contains(Path, error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        // Some of these inputs hold line breaks themselves, so a message that quoted the whole
        // text would fail here.
        Assert.DoesNotContain('\n', error.Message);
        Assert.NotEqual(0, error.ExitCode);
    }

    [Fact]
    public void A_file_that_cannot_be_read_or_a_folder_in_its_place_is_told_in_one_line()
    {
        MakeUnreadable(Path);
        var unreadable = Assert.Throws<StartupException>(() => DesktopSettings.Load(Path));
        // Deleting needs rights on the folder, not on the file, so this works on a file closed to
        // everybody; if it is a link, only the link goes. The path must be free before a folder
        // can take it.
        File.Delete(Path);
        Directory.CreateDirectory(Path);
        var folderInstead = Assert.Throws<StartupException>(() => DesktopSettings.Load(Path));

        Assert.StartsWith($"cannot read {Path}: ", unreadable.Message, StringComparison.Ordinal);
        Assert.Equal($"{Path} is a folder, not a settings file", folderInstead.Message);
        Assert.All([unreadable, folderInstead], e => Assert.DoesNotContain('\n', e.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_program_ends_with_status_1_on_a_null_setting_or_an_unreadable_file(bool unreadable)
    {
        if (unreadable)
            MakeUnreadable(Path);
        else
            File.WriteAllText(Path, """{ "portalUrl": null }""");

        // The action that stands for the game throws if called: settings must be loaded and
        // refused before anything starts, with the error turned into a status and not let out of
        // Run.
        var status = DesktopProgram.Run(["--profile", folder], (_, _, _) => throw new InvalidOperationException("the game must not start"), _ => false);

        Assert.Equal(1, status);
    }

    /// <summary>
    /// Leaves at <paramref name="path"/> a file that cannot be read: closed to everybody, or, for
    /// root, whom no file mode stops, a link to a kernel setting that takes writes only.
    /// </summary>
    static void MakeUnreadable(string path)
    {
        // Skip throws, so on other systems the calling test ends here and none of its later checks
        // run.
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("file modes and kernel settings as on Linux");
            return;
        }

        File.WriteAllText(path, "{}");
        File.SetUnixFileMode(path, UnixFileMode.None);
        // The file is tried and not the user's name, so what counts is whether reading really
        // fails. An ordinary user is done here; root reads on despite the empty mode and needs the
        // link.
        if (!Readable(path))
            return;
        // A link cannot be made where a file already stands.
        File.Delete(path);
        // A candidate must exist and also refuse a read, since the kernel or container in use may
        // lack it or treat it differently.
        var writeOnly = WriteOnlyKernelSettings.FirstOrDefault(f => File.Exists(f) && !Readable(f));
        if (writeOnly is null)
            Assert.Skip("root reads every file here");
        File.CreateSymbolicLink(path, writeOnly);
    }

    /// <summary>
    /// Tried in order; the first that exists and cannot be read is used, and the tests only ever
    /// try to read it.
    /// </summary>
    static readonly string[] WriteOnlyKernelSettings = ["/sys/bus/platform/uevent", "/sys/bus/pci/rescan"];

    static bool Readable(string path)
    {
        try
        {
            // Only a refusal of access counts as unreadable. Other errors, such as a missing file,
            // go up to the caller, which is why File.Exists is asked first when choosing a kernel
            // setting.
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_school_servers_certificate_is_read_from_a_pem_or_der_file(bool pem)
    {
        using var key = System.Security.Cryptography.ECDsa.Create();
        var request = new System.Security.Cryptography.X509Certificates.CertificateRequest("CN=escuela", key, System.Security.Cryptography.HashAlgorithmName.SHA256);
        // Signed with its own key and valid for a day, so the test needs no certificate on disk or
        // in the system's store.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow, DateTimeOffset.UtcNow.AddDays(1));
        var file = System.IO.Path.Combine(folder, "escuela.crt");
        if (pem)
            File.WriteAllText(file, made.ExportCertificatePem());
        else
            File.WriteAllBytes(file, made.RawData);
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // path.
        File.WriteAllText(Path, $$"""{ "serverCertificate": "{{file}}" }""");

        using var trusted = DesktopSettings.Load(Path).TrustedServerCertificate();

        // The thumbprint is a hash of the certificate's DER bytes, so the PEM and DER files must
        // both give the same one.
        Assert.Equal(made.Thumbprint, trusted!.Thumbprint);
        // With no certificate set the answer is null and not an error, so callers have to allow
        // for it.
        Assert.Null(new DesktopSettings().TrustedServerCertificate());
    }

    /// <summary>
    /// Gathers four settings in one tuple, so a single assertion compares them and a failure shows
    /// them all.
    /// </summary>
    static (int, int, bool, string) Fields(DesktopSettings s) => (s.WindowWidth, s.WindowHeight, s.Fullscreen, s.Renderer);
}
