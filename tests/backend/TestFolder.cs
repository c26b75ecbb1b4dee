namespace Nuvaro.Backend.Tests;

/// <summary>A temporary folder removed after the test.</summary>
public sealed class TestFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("nuvaro-backend-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A child process may still hold the file for a moment; the system cleans temp later.
        }
    }
}
