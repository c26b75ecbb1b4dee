using static SDL.SDL3;

namespace Nuvaro.Desktop;

internal static class Program
{
    static int Main(string[] args) => DesktopProgram.Run(args, GameEntry.Create, url => SDL_OpenURL(url));
}
