using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a mission-4 game asks of its tutor; energy is stored as given.</summary>
public interface ITutorM4 : ITutorAlumno
{
    void AgregarEstadisticaEnsenanza(USilaba silaba);

    void AgregarEstadisticaPractica(USilaba silaba, bool acierto);

    void AgregarEstadisticaPractica(UPalabra palabra, bool acierto);

    bool HayMasMiniJuegos { get; }

    void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas);

    /// <summary>The answer and its options; the recharge game gives only a syllable, the final game neither.</summary>
    (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego();

    /// <summary>A word and the syllables to build it from; (null, null) where the game does not build words.</summary>
    (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba();
}
