namespace Nuvaro.Widgets.Memory;

/// <summary>The column of a memory card.</summary>
public enum LadoUbicacion
{
    Izquierda,
    Derecha,
}
