namespace Nuvaro.Widgets.Input;

/// <summary>How far a drag has gone: no drag, its first step handled, later steps.</summary>
public enum EstadosDD
{
    ninguno,
    primerDrag,
    enDrag,
}
