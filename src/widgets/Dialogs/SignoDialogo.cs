namespace Nuvaro.Widgets.Dialogs;

/// <summary>The sign a dialog wears above its text, so that a child who cannot read knows what it means.</summary>
public enum SignoDialogo
{
    Acierto,
    Error,
    Salir,
    Energia,
    Premio,
    Aviso,
}
