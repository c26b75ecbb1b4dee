namespace Nuvaro.Widgets.Dialogs;

/// <summary>Which buttons a dialog has: none for a timed message, yes alone, or yes and no.</summary>
public enum BotonesDialogo
{
    Ninguno,
    Aceptar,
    AceptarYCancelar,
}
