namespace Nuvaro.Content;

/// <summary>The games of a stage; game 0 is the energy-recharge teaching game.</summary>
public enum Juegos
{
    Juego0,
    Juego1,
    Juego2,
    Juego3,
    Juego4,
    Juego5,
    Ninguno,
}
