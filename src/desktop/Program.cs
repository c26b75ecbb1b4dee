namespace Nuvaro.Desktop;

internal static class Program
{
    static int Main()
    {
        Console.Error.WriteLine("nuvaro: not built yet");
        return 1;
    }
}
