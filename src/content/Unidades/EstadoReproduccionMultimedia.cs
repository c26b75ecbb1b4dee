namespace Nuvaro.Content;

/// <summary>Where a unit's playback stands; some widget players reuse it for their own state.</summary>
public enum EstadoReproduccionMultimedia
{
    Stop,
    Play,
    Pause,
}
