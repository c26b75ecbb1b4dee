namespace Nuvaro.Classroom.Barra;

/// <summary>What the shell's idle rule sees of the media bar on screen.</summary>
public interface IBarraMultimediaReproduccion
{
    /// <summary>The play/pause button is pressed: media is playing.</summary>
    bool EstaEnPlenaReproduccion { get; }
}
