/*
 * Sets the contract between a mission 7 game and its tutor: start the game, draw rounds while
 * HayMasMiniJuegos holds, and report each item as taught or practised. Words and sentences have
 * separate reporting methods because a word's learning unit depends on its class, while all
 * sentences share one unit.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What every mission-7 game asks of its one tutor; energy is stored as given.</summary>
public interface ITutorM7 : ITutorAlumno
{
    void AgregarEstadisticaEnsenanza(ICOUPalabra palabra);

    /// <summary>
    /// Passing false records the attempt but keeps the word in the list; only a right answer
    /// removes it.
    /// </summary>
    void AgregarEstadisticaPractica(ICOUPalabra word, bool acierto);

    void AgregarEstadisticaEnsenanzaOracion(UOracion oracion);

    void AgregarEstadisticaPracticaOracion(UOracion oracion, bool acierto);

    bool HayMasMiniJuegos { get; }

    /// <summary>
    /// Call it before the first draw: it refills the lists for the stage and clears the answers
    /// counted for the previous game.
    /// </summary>
    void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas);

    List<ICOUPalabra> GenerarDatosMiniJuegoIComponente();

    (USustantivo Sustantivo, IReadOnlyList<TipoGramaticalSustantivo> Tipos) GenerarDatosMiniJuegoE1J1();

    (ICOUPalabra Respuesta, List<ICOUPalabra> Opciones) GenerarDatosMiniJuegoIComponenteListaIComponente(int cantOpciones);

    List<ICOUPalabra> GenerarDatosMiniJuegoListaIComponente(int cantOpciones);

    (List<ICOUPalabra> Respuestas, List<ICOUPalabra> Mostradas) GenerarDatosMiniJuegoDobleListaIComponente(int cantOpciones, int cantidadOpcionesExtra);

    (List<UOracion> Respuestas, List<UOracion> Mostradas) GenerarDatosMiniJuegoDobleListaUOracion(int cantOpciones, int cantidadOpcionesExtra);

    UOracion GenerarDatosMiniJuegoUOracion();

    (UOracion Oracion, List<string> Opciones) GenerarDatosMiniJuegoUOracionOpciones2(int cantOpciones);

    (UOracion Respuesta, List<UOracion> Opciones) GenerarDatosMiniJuegoUOracionOpciones(int cantOpciones);

    (UOracion Oracion, ICOUPalabra Respuesta, List<ICOUPalabra> Opciones) GenerarDatosMiniJuegoUOracionUPalabras(int cantOpciones);
}
