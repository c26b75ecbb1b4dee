using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Window;

/// <summary>One way of putting Skia's drawing on the window: GL or the window's own pixels.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>"gl (renderer name)" or "raster", for the log.</summary>
    string Description { get; }

    void Present(IHostedGame game);
}
