using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>
/// Leaving a practice game in mid-round through the exit question: the game ends with nothing
/// scored and the position unchanged, either at once with its window still open, or after the
/// window has closed.
/// </summary>
internal static class SalidaDePractica
{
    public static void AceptarEnMedioDeRonda(Misiones mision, Juegos numero, bool alaVez)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, numero);
        var juego = mesa.Juego<JuegoPractica>();
        mesa.Hasta(() => juego.isJugando, 30, "the first round");

        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5, "the exit question");
        mesa.Aceptar(DialogosJuego.ModalSalir);

        Assert.Equal(alaVez, juego.Finalizado);
        mesa.Hasta(() => juego.Finalizado, 5, "the way out");
        Assert.Equal(alaVez, juego.VentanaJuego.isOn);
        Assert.Equal((0, 100, 2, (int)numero), (mesa.Alumno.Monedas, mesa.Alumno.Energia, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.Contains(mesa.Lineas, l => l.EndsWith("fin: TerminoJuego", StringComparison.Ordinal));
    }
}
