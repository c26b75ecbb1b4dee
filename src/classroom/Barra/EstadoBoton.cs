namespace Nuvaro.Classroom.Barra;

/// <summary>The state of a media-bar button.</summary>
public enum EstadoBoton
{
    Desabilitado = 0,
    Normal = 1,
    Presionado = 2,
}
