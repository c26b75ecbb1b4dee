/*
 * Books mission 2's teaching and practice into the learner's syllable record, and gives derived
 * tutors their syllable list and letter options. Comenzar must run first: it sets the stage that
 * SilabasAAprender reads, the round count and the clock. Each statistic then books the time since
 * the last one and restarts that clock.
 */
using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 2's tutors: direct syllables. Energy is capped at 100; teaching leaves the first-visit flag alone.</summary>
public abstract class ATutorM2Base : ATutor, ITutorM2Base
{
    protected readonly RepositorioUA.RepositorioM2 repositorioUAM2;

    protected ATutorM2Base(ContextoTutor contexto, Alumno alumno)
        : base(contexto, alumno, Misiones.Mision2)
    {
        repositorioUAM2 = contexto.Repositorio.RepositorioUAM2;
        // Stands until Comenzar replaces it with the game's own count.
        CantidadJugadas = 15;
    }

    protected override Aprendizaje RegistroAprendizaje => alumno.GetAprendizajeM2();

    public void AgregarEstadisticaEnsenanza(USilaba silaba)
    {
        alumno.GetAprendizajeM2().AgregarEstadisticaEnsenanza(silaba);
        ReservarTiempo();
    }

    public virtual void AgregarEstadisticaPractica(USilaba silaba, bool acierto, float tiempoRespuesta)
    {
        alumno.EsPrimeraVezJuego = false;
        alumno.GetAprendizajeM2().AgregarEstadisticaPractica(silaba, acierto, tiempoRespuesta);
        // A wrong answer is recorded but leaves numJugada as it was, so the game goes on until
        // enough right ones.
        ContarJugada(acierto);
        ReservarTiempo();
    }

    public override void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego)
    {
        contexto.Log($"TErmino jeugo actual M:{mision} e:{etapa} j:{juego}");
        base.TerminoJuegoActual(mision, etapa, juego);
    }

    /// <summary>
    /// Tutors that don't override this return two nulls, so callers must check.
    /// </summary>
    public virtual (USilaba? Respuesta, ULetra[]? Letras) GenerarDatosMiniJuegoSilabaLetras() => (null, null);

    /// <summary>
    /// Only the top is bounded: 130 is stored as 100, 0 stays 0.
    /// </summary>
    protected override int AcotarEnergia(int energia) => Math.Min(energia, 100);

    /// <summary>
    /// The syllable's consonant and vowel, a consonant of its stage unlike its own, and another
    /// vowel, shuffled.
    /// </summary>
    protected ULetra[] LetrasPara(USilaba respuesta)
    {
        var consonante = respuesta.ULetras[0];
        var vocal = respuesta.ULetras[1];
        var letras = repositorioUA.DiccionarioULetras;
        // Uses the syllable's own stage, not etapaActual: a stage 1 syllable asked in stage 3 gets
        // a stage 1 consonant.
        var consonantesEtapa = repositorioUAM2.ConsonantesGrafemaPorEtapa[respuesta.Etapa].Select(c => letras[c]);
        var otraConsonante = randomizer.UnoDonde(consonantesEtapa, c => !c.EsSemejante(consonante))
            ?? throw new InvalidOperationException("The stage holds no consonant unlike " + consonante.Escritura + ".");
        var otraVocal = randomizer.UnoDonde(repositorioUA.ListaVocales, v => v != vocal)!;
        ULetra[] resultado = [consonante, vocal, otraConsonante, otraVocal];
        // Without the shuffle the syllable's own letters would always come first.
        Aleatorio.desordenarAleatorio(resultado, randomizer);
        return resultado;
    }

    /// <summary>Every syllable of the stage and below, neediest first.</summary>
    protected List<USilaba> SilabasAAprender() => alumno.GetAprendizajeM2().GetListaAAprender(-1, etapaActual);
}
