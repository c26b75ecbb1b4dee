/*
 * Starts the desktop program, choosing the staff tools when a staff option was given and the game
 * otherwise.
 */
using Nuvaro.Desktop.Staff;
using static SDL.SDL3;

namespace Nuvaro.Desktop;

internal static class Program
{
    static int Main(string[] args) => DesktopProgram.Run(
        args,
        (services, options, settings) => options.Staff is null ? GameEntry.Create(services, options, settings) : StaffTools.Create(services, options, settings),
        url => SDL_OpenURL(url));
}
