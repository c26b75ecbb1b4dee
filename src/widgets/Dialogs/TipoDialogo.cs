using Nuvaro.Content;

namespace Nuvaro.Widgets.Dialogs;

/// <summary>One kind of game dialog: its line, its sign, its buttons and the voice that says it.</summary>
public sealed record TipoDialogo(string Nombre, string Texto, SignoDialogo Signo, BotonesDialogo Botones, IdSonido? Voz);
