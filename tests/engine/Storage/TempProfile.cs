namespace Nuvaro.Engine.Tests.Storage;

/// <summary>A fresh profile folder, removed with the test.</summary>
sealed class TempProfile : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("nuvaro-profile-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
