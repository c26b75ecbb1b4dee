using Nuvaro.Desktop.Staff;
using static SDL.SDL3;

namespace Nuvaro.Desktop;

internal static class Program
{
    static int Main(string[] args) => DesktopProgram.Run(
        args,
        (services, options) => options.Staff is null ? GameEntry.Create(services, options) : StaffTools.Create(services, options),
        url => SDL_OpenURL(url));
}
