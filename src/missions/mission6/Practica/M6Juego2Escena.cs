using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Game 2's board: the main card with the syllable at the top, four syllable cards face down below.</summary>
public static class M6Juego2Escena
{
    public static Node Crear(SceneContext contexto) => EscenaMision6.Practica(contexto, new M6Juego2Controlador(), theme =>
    {
        var principal = PizarraConCartas.CartaDeTexto(theme, 0, new(300, 210), new Cartilla { CuantosClicksVoltear = 0, VoltearSiEsDorso = false });
        (principal.Name, principal.Position) = (M6Juego2Controlador.NombreCartillaPrincipal, new(-60, 190));
        var ajustes = new AjustesCartas(M6Juego2Controlador.Cartas, BocaAbajo: true, CuantosClicksVoltear: 2, ConTexto: true, ConFigura: false) { Tamano = new(230, 200), Y = -170 };
        return [principal, TableroCartasVista.Crear(theme, ajustes)];
    });
}
