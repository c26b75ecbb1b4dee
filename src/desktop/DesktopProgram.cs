using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Nuvaro.Desktop.Audio;
using Nuvaro.Desktop.Loop;
using Nuvaro.Desktop.Platform;
using Nuvaro.Desktop.Startup;
using Nuvaro.Desktop.Window;
using Nuvaro.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Nuvaro.Desktop;

/// <summary>
/// The program from command line to closed window: options, profile, log, settings, then the
/// window, sound and the game's frame loop. Anything that stops the start is one line on
/// standard error and a non-zero exit.
/// </summary>
internal static class DesktopProgram
{
    public static string Version { get; } =
        typeof(DesktopProgram).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0";

    public static int Run(string[] args, Func<HostServices, DesktopOptions, DesktopSettings, IHostedGame> createGame, Func<string, bool> openUrl)
    {
        var error = Console.Error;
        NativeHeap.KeepLargeBlocksApart();
        try
        {
            var options = new CommandLine().Read(args, Console.Out);
            if (options is null)
            {
                return 0;
            }

            var profile = Profile.Open(options.ProfileDirectory);
            var settings = DesktopSettings.Load(profile.SettingsPath);
            using var log = OpenLog(profile, error);
            Console.SetError(log);
            try
            {
                return Play(options, settings, profile, log, createGame, openUrl);
            }
            finally
            {
                Console.SetError(error);
            }
        }
        catch (StartupException e)
        {
            error.WriteLine($"nuvaro: {e.Message}");
            return e.ExitCode;
        }
    }

    static int Play(
        DesktopOptions options,
        DesktopSettings settings,
        Profile profile,
        TextWriter log,
        Func<HostServices, DesktopOptions, DesktopSettings, IHostedGame> createGame,
        Func<string, bool> openUrl)
    {
        SDL_SetAppMetadata("Nuvaro", Version, "org.nuvaro.Nuvaro");
        ChooseVideoDriver();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new StartupException($"no display: {SDL_GetError()}");
        }

        try
        {
            using var window = SdlWindow.Open(
                settings.WindowWidth, settings.WindowHeight, options.Fullscreen || settings.Fullscreen, settings.Renderer, log);
            using var platform = new DesktopPlatform(window, profile.DeviceId(), openUrl, log);
            var services = new HostServices(platform, profile.Directory, () => TimeProvider.System.GetLocalNow(), Seed: null, VirtualTime: false);
            using var game = createGame(services, options, settings);
            var clock = Stopwatch.StartNew();
            using var audio = AudioOutput.Start(game, log, () => clock.Elapsed);
            log.WriteLine(
                $"[Nuvaro] {Version}: drawing {window.Renderer}, sound {(audio is null ? "off" : $"{audio.Driver} ({audio.Device})")}, profile {profile.Directory}");
            if (options.DeepLink is { } link)
            {
                log.WriteLine($"[Nuvaro] opened with {link.GetLeftPart(UriPartial.Path)}");
            }

            // A system asking the program to end (log-out, Ctrl+C) closes it like the window's close button.
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close(window));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close(window));
            var worstTap = TimeSpan.Zero;
            new GameLoop(game, window, () => clock.Elapsed, audio)
            {
                // The first tap's sound and each slower one, so that the log tells the worst wait.
                TapToSound = wait =>
                {
                    if (wait > worstTap || worstTap == TimeSpan.Zero)
                    {
                        worstTap = wait;
                        log.WriteLine($"[Audio] tap to sound at the device {wait.TotalMilliseconds:0} ms, the slowest so far");
                    }
                },
                WentStill = (frames, awake) => log.WriteLine(
                    $"[Window] still after {frames} frames: nothing is drawn until something changes; "
                    + (awake is null ? "asleep until the game has something due" : $"woken at the idle pace by {awake}")),
            }.Run(options.DeepLink);
            log.WriteLine("[Nuvaro] closed");
            return 0;
        }
        catch (Exception e) when (e is not StartupException)
        {
            // Whatever escapes the game ends the run, logged in full, after the sound, game and
            // window have been closed in order rather than by an abort.
            log.WriteLine($"[Nuvaro] stopped by an error: {e}");
            return 1;
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>
    /// On Linux, names the display system that the environment points at, so that SDL tries
    /// no other (each failed try prints its own complaint) and a missing display is told plainly.
    /// </summary>
    static void ChooseVideoDriver()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is not null)
        {
            return;
        }

        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            return;
        }

        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            throw new StartupException("no display: neither DISPLAY nor WAYLAND_DISPLAY is set");
        }

        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    static Action<PosixSignalContext> Close(SdlWindow window) => signal =>
    {
        signal.Cancel = true;
        window.RequestClose();
    };

    static LogWriter OpenLog(Profile profile, TextWriter error)
    {
        try
        {
            return new LogWriter(profile.LogPath, error, () => TimeProvider.System.GetLocalNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot write the log {profile.LogPath}: {e.Message}");
        }
    }
}
