using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Hear and find the hidden picture (mini-game 5 of missions 5 and 6): the main box holds the
/// word's picture, kept clear, and says the word when tapped; the child picks its written form,
/// and a right one fades the picture in over a second. A wrong one never shows it.
/// </summary>
public abstract class MiniJuegoFiguraOculta(IdSonido voz) : MiniJuegoElegirPalabra(voz)
{
    Node Imagen => Tablero.Figura.Node;

    /// <summary>A larger main box, since it holds the picture found.</summary>
    public override IEnumerable<Node> CrearTablero(Theme theme, int casillas) => [TableroPalabrasVista.Crear(theme, 3, new(330, 300))];

    protected override void LlenarOpciones()
    {
        Tablero.Llenar(palabraRespuesta!, palabrasOpciones, Figura(palabraRespuesta!));
        Tablero.MostrarContenido(texto: false, figura: false);
    }

    /// <summary>The picture fades in as the coins fly.</summary>
    protected override IEnumerable<Wait> AntesDePremiar()
    {
        Imagen.FadeTo(1, 1);
        yield break;
    }

    /// <summary>After its report the picture is clear again, for the next time this mini-game plays.</summary>
    protected override void Reportar(bool exito)
    {
        base.Reportar(exito);
        Imagen.Alpha = 0;
    }
}
