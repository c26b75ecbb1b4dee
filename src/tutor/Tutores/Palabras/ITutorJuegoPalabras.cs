using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a game of missions 3 and 5 asks of its tutor about its rounds.</summary>
public interface ITutorJuegoPalabras
{
    bool HayMasMiniJuegos { get; }

    void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez);

    /// <summary>The answer and its options; the recharge game gives only a word, game 4 only options, game 5 neither.</summary>
    (UPalabra? Respuesta, UPalabra[]? Opciones) GenerarDatosMiniJuego();

    /// <summary>A word and four syllables to build it from; (null, null) where the game does not build.</summary>
    (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba();
}
