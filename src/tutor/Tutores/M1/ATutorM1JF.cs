using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 1's final game: every letter is asked until answered right; the answers feed only
/// the mission's final score, and the visit clears the first-visit flag.
/// </summary>
public sealed class ATutorM1JF(ContextoTutor contexto, Alumno alumno) : ATutorM1Base(contexto, alumno)
{
    private const int OpcionesFinal = 3;

    private readonly VisitaFinal visita = new();

    public List<ULetra> letrasAcertadas { get; } = [];

    public int NPracticas => visita.NPracticas;

    public int NAciertos => visita.NAciertos;

    /// <summary>Letters remain that have not been answered right.</summary>
    public bool HayMasLetras => letrasAcertadas.Count < todasLetras.Count;

    /// <summary>Starts a visit: every letter back in the pool, the counts at 0; round counts and game stay.</summary>
    public void InicializarJuego(Etapas etapa)
    {
        numJugada = 0;
        etapaActual = etapa;
        letrasPorAprender = [.. todasLetras];
        letrasAcertadas.Clear();
        visita.Reiniciar();
        ReiniciarReloj();
    }

    /// <summary>An answer from the letters not yet answered right (all of them again once none is left) and three options.</summary>
    public (ULetra Respuesta, ULetra[] Opciones) GenerarDatosMiniJuego()
    {
        if (letrasPorAprender.Count == 0)
        {
            letrasPorAprender = [.. todasLetras];
        }

        var respuesta = randomizer.Uno(letrasPorAprender);
        return (respuesta, OpcionesCon(respuesta, OpcionesFinal));
    }

    public override void AgregarEstadisticaPractica(ULetra letra, bool acierto, float tiempoRespuesta)
    {
        alumno.EsPrimeraVezJuego = false;
        visita.Contar(acierto);
        if (acierto)
        {
            letrasAcertadas.Add(letra);
            letrasPorAprender.Remove(letra);
        }

        ReservarTiempo();
    }

    public override void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego)
    {
        base.TerminoJuegoActual(mision, etapa, juego);
        visita.GuardarPuntaje(alumno.GetAprendizajeM1());
    }
}
