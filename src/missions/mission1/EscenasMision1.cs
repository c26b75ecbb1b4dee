using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Final;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1;

/// <summary>Mission 1's practice games and its final map, each under its name and its "N2" twin.</summary>
public static class EscenasMision1
{
    /// <summary>The steps of the final map: no more than the letters a visit can answer right.</summary>
    const int PasosMapa = 10;
    const string ClavePasoTesoro = "Peliculas/cofre", ClavePasoEspacio = "Peliculas/planeta";

    public static SceneCatalog Registrar(SceneCatalog catalogo)
    {
        Agregar(catalogo, Juegos.Juego1, theme => new TableroM1Juego1(theme), t => new M1Juego1Controlador(t));
        Agregar(catalogo, Juegos.Juego2, theme => new TableroM1Juego2(theme), t => new M1Juego2Controlador(t), theme => theme.TipoPorDefecto());
        Agregar(catalogo, Juegos.Juego3, theme => new TableroM1Juego3(theme), t => new M1Juego3Controlador(t), _ => CajaLetraTipo.LetraSola);
        Agregar(catalogo, Juegos.Juego4, theme => new TableroM1Juego4(theme), t => new M1Juego4Controlador(t), _ => CajaLetraTipo.LetraSola);
        Agregar(catalogo, Juegos.Juego5, theme => new TableroM1Juego5(theme), t => new M1Juego5Controlador(t));
        catalogo.Add(NombresEscena.JuegoFinal(Misiones.Mision1), JuegoFinal)
            .Add(NombresEscena.PrefijoN2 + NombresEscena.JuegoFinal(Misiones.Mision1), JuegoFinal);
        return catalogo;
    }

    /// <summary>A practice game's scene: its board in the game window of the generation's theme, and its controller.</summary>
    /// <param name="cajaGana">How the win message shows the answer; null: the game's win message has no letter.</param>
    static void Agregar<T>(SceneCatalog catalogo, Juegos juego, Func<Theme, T> tablero, Func<T, JuegoPractica> controlador, Func<Theme, CajaLetraTipo>? cajaGana = null)
        where T : ITableroM1
    {
        Node Escena(SceneContext contexto)
        {
            var theme = EscenaJuego.Tema(contexto);
            var t = tablero(theme);
            var escena = EscenaJuego.Crear(contexto, controlador(t), Misiones.Mision1, Place.Game, [t.Nodo], EscenaJuego.DialogosPractica);
            return cajaGana is null ? escena : DialogoGanaConLetra.Agregar(escena, theme, cajaGana(theme));
        }

        var nombre = NombresEscena.Juego(Misiones.Mision1, Etapas.Etapa1, juego)!;
        catalogo.Add(nombre, Escena).Add(NombresEscena.PrefijoN2 + nombre, Escena);
    }

    /// <summary>The map of ten steps, its six mini-games over it, and the page of the closing film.</summary>
    static Node JuegoFinal(SceneContext contexto)
    {
        var theme = EscenaJuego.Tema(contexto);
        MiniJuegoM1[] miniJuegos =
        [
            new M1JuegoFMJ1Controlador(new TableroMiniJuego(theme, MiniJuegoBase.NombreVentana, cajasTocables: true, opcionesALaDerecha: true), theme),
            new M1JuegoFMJ2Controlador(new TableroMiniJuego(theme, MiniJuegoBase.NombreVentana, cajasTocables: true), theme),
            new M1JuegoFMJ3Controlador(new TableroMiniJuego(theme, MiniJuegoBase.NombreVentana, cajasTocables: false), theme),
            new M1JuegoFMJ4Controlador(new TableroMiniJuego(theme, MiniJuegoBase.NombreVentana, cajasTocables: true), theme),
            new M1JuegoFMJ5Controlador(new TableroMiniJuego(theme, MiniJuegoBase.NombreVentana, cajasTocables: true), theme),
            new M1JuegoFMJ6Controlador(new TableroMiniJuego(theme, MiniJuegoBase.NombreVentana, cajasTocables: true), theme),
        ];
        var nodos = miniJuegos.Select((m, i) => new Node("M1JuegoFMJ" + (i + 1)) { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, Components = { m }, Children = { m.Tablero.Nodo } });
        var escena = EscenaJuego.Crear(
            contexto,
            new M1JuegoFControlador(miniJuegos),
            Misiones.Mision1,
            Place.FinalMap,
            [MapaFinal.Crear(theme, PasosMapa, theme.NuvaroV2 ? ClavePasoEspacio : ClavePasoTesoro)],
            [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
            sobrePagina: nodos,
            otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)],
            conTutora: false);
        return DialogoGanaConLetra.Agregar(escena, theme);
    }
}
