using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission3;

/// <summary>Mission 3's final map: ten steps on the road, the five mini-games over it, the answer word above the win dialog.</summary>
public static class M3JuegoFinalEscena
{
    public static Node Crear(SceneContext contexto)
    {
        var theme = EscenaJuego.Tema(contexto);
        var figura = theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/cofre";
        var raiz = EscenaJuego.Crear(contexto, new M3JuegoFControlador(), Misiones.Mision3, Place.FinalMap,
            [MapaFinal.Crear(theme, M3JuegoFControlador.Pasos10, figura)],
            [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
            sobrePagina: MiniJuegos(theme),
            otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)],
            conTutora: false);
        raiz.Find(NombresEscena.PageJuego)!.Add(PalabraGanadora.CrearApilada(theme));
        return raiz;
    }

    static IEnumerable<Node> MiniJuegos(Theme theme)
    {
        var tres = AjustesCartas.Voltear(3) with { Tamano = new(250, 240), Paso = 300 };
        yield return EscenaMiniJuego.Crear(theme, "M3JuegoFMJ1", new M3JuegoFMJ1Controlador(), Misiones.Mision3,
            [TableroPalabrasVista.Crear(theme, 3, new(300, 200))]);
        yield return EscenaMiniJuego.Crear(theme, "M3JuegoFMJ2", new M3JuegoFMJ2Controlador(), Misiones.Mision3,
            [EscenaMision3.VentanaPalabra(theme), TableroCartasVista.Crear(theme, tres)]);
        yield return EscenaMiniJuego.Crear(theme, "M3JuegoFMJ3", new M3JuegoFMJ3Controlador(), Misiones.Mision3,
            [TableroComponerVista.Crear(theme, 2, 4, CompositorPalabrasControlador.VerificacionOpcion.VerificarAlFinal)]);
        yield return EscenaMiniJuego.Crear(theme, "M3JuegoFMJ4", new M3JuegoFMJ4Controlador(), Misiones.Mision3,
            [EscenaMision3.VentanaPalabra(theme), TableroCartasVista.Crear(theme, tres with { BocaAbajo = false, CuantosClicksVoltear = 0 })]);
        // The speaker stands beside the place where the picture will show, clear of the backdrop's corner art.
        var altavoz = theme.SpeakerButton();
        (altavoz.Name, altavoz.Position) = (M3JuegoFMJ5Controlador.NombreBoton, new(-260, 130));
        yield return EscenaMiniJuego.Crear(theme, "M3JuegoFMJ5", new M3JuegoFMJ5Controlador(), Misiones.Mision3,
            [TableroPalabrasVista.Crear(theme, 3, new(300, 240)), altavoz]);
    }
}
