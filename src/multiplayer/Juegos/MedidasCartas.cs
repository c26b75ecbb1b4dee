using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The size of a hand's card and of its text, by what the mission deals: letters, syllables, words or sentences.</summary>
internal sealed record MedidasCartas(Vector2 Carta, float Letra)
{
    public const int CartasPorMano = 4;

    static readonly MedidasCartas Letras = new(new(150, 170), Theme.LetterSize);
    static readonly MedidasCartas Silabas = new(new(170, 150), Theme.LetterSize);
    static readonly MedidasCartas LetrasFichas = new(new(150, 140), Theme.LetterSize);
    static readonly MedidasCartas Palabras = new(new(230, 140), Theme.WordSize);
    static readonly MedidasCartas Oraciones = new(new(260, 150), Theme.SentenceSize);

    /// <summary>Game 1 deals the mission's main units; game 2 their parts, one size smaller.</summary>
    public static MedidasCartas Para(Juegos juego, Misiones mision) => (juego, mision) switch
    {
        (Juegos.Juego1, Misiones.Mision1) => Letras,
        (Juegos.Juego1, Misiones.Mision2 or Misiones.Mision4) => Silabas,
        (Juegos.Juego1, Misiones.Mision7) => Oraciones,
        (Juegos.Juego1, _) => Palabras,
        (_, Misiones.Mision2) => LetrasFichas,
        (_, Misiones.Mision7) => Palabras,
        _ => Silabas,
    };

    /// <summary>The main card on the board.</summary>
    public MedidasCartas Principal(Juegos juego, Misiones mision) => juego == Juegos.Juego1
        ? this with { Carta = Carta * 1.15f }
        : Para(Juegos.Juego1, mision) with { Carta = Para(Juegos.Juego1, mision).Carta * 0.9f };

    /// <summary>The width of a hand with its gaps.</summary>
    public float AnchoMano => CartasPorMano * (Carta.X + 20);
}
