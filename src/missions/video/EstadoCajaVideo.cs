namespace Nuvaro.Missions.Video;

/// <summary>Where one box of a video pool stands.</summary>
public enum EstadoCajaVideo
{
    Libre = 0,
    EnPreparacion = 1,
    Preparado = 2,
    EnUso = 3,
}
