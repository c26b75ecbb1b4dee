using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a mission-2 game asks of its tutor about its rounds.</summary>
public interface ITutorM2 : ITutorM2Base
{
    bool HayMasMiniJuegos { get; }

    void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez);

    /// <summary>The answer and its options; the recharge game has no answer, game 4 uses the other generator.</summary>
    (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego();

    /// <summary>A syllable and four letters to build it from; (null, null) where the game does not build.</summary>
    (USilaba? Respuesta, ULetra[]? Letras) GenerarDatosMiniJuegoSilabaLetras();
}
