namespace Nuvaro.App.Gestor;

/// <summary>How a game ends; the game manager routes each one (and saves for 1 to 3).</summary>
public enum OpcionFinJuego
{
    IrARecargar = 0,
    TerminoJuego = 1,
    TerminoEtapa5Juego = 2,
    TerminoEtapa5JuegoIrAnimacion = 3,
    TerminoEtapa5VideoFinal = 4,
    TerminoJuegoMultijugador = 5,
    TerminoTest = 6,
}
