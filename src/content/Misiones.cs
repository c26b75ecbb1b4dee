namespace Nuvaro.Content;

/// <summary>The missions; only 1 to 7 are played. Stored by member name.</summary>
public enum Misiones
{
    Ninguno,
    Mision1,
    Mision2,
    Mision3,
    Mision4,
    Mision5,
    Mision6,
    Mision7,
    Mision8,
    Mision9,
    Mision10,
    Mision11,
    FinJuego,
}
