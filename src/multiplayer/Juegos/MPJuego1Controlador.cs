using Nuvaro.Content;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>Card game 1's screen: each card must match the board's whole unit.</summary>
public sealed class MPJuego1Controlador(PiezasJuego piezas) : MPJuegoControlador(piezas)
{
    protected override Juegos Juego => Juegos.Juego1;
}
