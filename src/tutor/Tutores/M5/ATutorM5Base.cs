/*
 * Ties the shared word-game tutor to mission 5: the constructor passes it the mission's word
 * repository and the game object that runs the rounds, and the overrides write each letter's
 * teachings and answers to the learner's mission-5 record, with no stage given.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 5's tutors: three-syllable words; its learning record keeps totals only.</summary>
public abstract class ATutorM5Base : ATutorPalabras, ITutorM5Base
{
    private protected ATutorM5Base(ContextoTutor contexto, Alumno alumno, JuegoPalabras juego)
        : base(contexto, alumno, Misiones.Mision5, contexto.Repositorio.RepositorioUAM5, juego)
    {
    }

    internal override int AciertosPorConsonanteFinal => 3;

    protected override Aprendizaje RegistroAprendizaje => alumno.GetAprendizajeM5();

    public void AgregarEstadisticaPractica(UPalabra word, bool acierto) => PracticarEnJuego(word, acierto);

    protected override void Ensenar(ULetra letra) => alumno.GetAprendizajeM5().AgregarEstadisticaEnsenanza(letra);

    protected override void RegistrarPractica(ULetra letra, bool acierto) => alumno.GetAprendizajeM5().AgregarEstadisticaPractica(letra, acierto);
}
