using Nuvaro.Engine.Scene;

namespace Nuvaro.Content.Tests.Reproduccion;

/// <summary>A component that only hosts playback runs, as a widget does.</summary>
internal sealed class Anfitrion : Component
{
}
