using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Tests.Sound;

/// <summary>A component that only hosts routines, as a game's controller does.</summary>
internal sealed class Anfitrion : Component
{
}
