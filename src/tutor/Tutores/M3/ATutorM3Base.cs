/*
 * Binds the shared word-game tutor to mission 3. The constructor passes down the mission, its word
 * repository and the round object chosen by the derived tutor, while the overrides direct teaching
 * and practice results to the learner's mission 3 record.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 3's tutors: two-syllable words, their statistics booked on each word's base consonant.</summary>
public abstract class ATutorM3Base : ATutorPalabras, ITutorM3Base
{
    /// <summary>
    /// Being private protected, it lets only classes of this assembly derive and supply the round
    /// object.
    /// </summary>
    private protected ATutorM3Base(ContextoTutor contexto, Alumno alumno, JuegoPalabras juego)
        : base(contexto, alumno, Misiones.Mision3, contexto.Repositorio.RepositorioUAM3, juego)
    {
    }

    internal override int AciertosPorConsonanteFinal => 2;

    protected override Aprendizaje RegistroAprendizaje => alumno.GetAprendizajeM3();

    /// <param name="tiempoRespuesta">Accepted and not used.</param>
    public void AgregarEstadisticaPractica(UPalabra word, bool acierto, float tiempoRespuesta)
    {
        _ = tiempoRespuesta;
        PracticarEnJuego(word, acierto);
    }

    protected override void Ensenar(ULetra letra) => alumno.GetAprendizajeM3().AgregarEstadisticaEnsenanza(letra);

    protected override void RegistrarPractica(ULetra letra, bool acierto) => alumno.GetAprendizajeM3().AgregarEstadisticaPractica(letra, acierto);
}
