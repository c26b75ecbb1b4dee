namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The state of a card game's screen on one device.</summary>
public enum EstadoJuego
{
    Inicializando = 0,
    CargadoJugadores = 1,
    CargadoCartillas = 2,
    JuegoCargadoYEnEspera = 3,
    TodosJugando = 4,
    TerminoJuegoPerdio = 5,
    PuntajesFinales = 6,
    SalioDelJuego = 7,
}
