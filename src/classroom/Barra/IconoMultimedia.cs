namespace Nuvaro.Classroom.Barra;

/// <summary>The white sign drawn on a media-bar button.</summary>
public enum IconoMultimedia
{
    Play,
    Pausa,
    Stop,
    Siguiente,
    Anterior,
    Aleatorio,
    RepContinua,
    Volumen,
    Silencio,
}
