using System.Diagnostics;

namespace Nuvaro.Media.Sound;

/// <summary>Runs one of the Debian tools the sounds are made with, and says what to install when it is missing.</summary>
static class ExternalTool
{
    public static void Run(string program, string package, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException($"{program} is not installed (Debian: apt-get install {package})");
        }
        using (process)
        {
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {errors.Result.Trim()}");
        }
    }

    /// <summary>Encodes a WAV file as Ogg Vorbis; the fixed serial number makes the bytes repeatable.</summary>
    public static void EncodeOgg(string wav, string ogg) =>
        Run("oggenc", "vorbis-tools", "-Q", "-q", "3", "--serial", "1", "-o", ogg, wav);
}
