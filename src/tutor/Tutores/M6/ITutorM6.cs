using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a mission-6 game asks of its tutor; energy is stored as given.</summary>
public interface ITutorM6 : ITutorAlumno
{
    void AgregarEstadisticaEnsenanza(UPalabra palabra);

    void AgregarEstadisticaPracticaSilaba(USilaba silaba, bool acierto);

    void AgregarEstadisticaPracticaPalabra(UPalabra palabra, bool acierto);

    bool HayMasMiniJuegos { get; }

    void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez);

    (UPalabra? Respuesta, UPalabra[]? Opciones) GenerarDatosMiniJuegoPalabra();

    (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuegoSilaba();

    /// <summary>A word and the syllables to build it from; the recharge game gives the next word alone.</summary>
    (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba();
}
