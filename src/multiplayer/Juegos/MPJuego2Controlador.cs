using Nuvaro.Content;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>Card game 2's screen: the board's unit is composed part by part from the cards.</summary>
public sealed class MPJuego2Controlador(PiezasJuego piezas) : MPJuegoControlador(piezas)
{
    protected override Juegos Juego => Juegos.Juego2;
}
