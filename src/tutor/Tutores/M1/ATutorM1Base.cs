using Nuvaro.Framework.Utilities;
using System.Globalization;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 1's tutors: letters. Energy stays within 1 and 100; the recharge game has its own
/// first-visit flag; the games hold these classes directly (mission 1 has no interface).
/// </summary>
public abstract class ATutorM1Base : ATutor
{
    protected readonly IReadOnlyList<ULetra> todasLetras;
    protected List<ULetra> letrasPorAprender = [];

    protected ATutorM1Base(ContextoTutor contexto, Alumno alumno)
        : base(contexto, alumno, Misiones.Mision1)
    {
        todasLetras = contexto.Repositorio.RepositorioUAM1.M1TodasLetras;
        CantidadJugadas = 10;
    }

    public int CantidadOpciones { get; } = 4;

    public int CantidadLetrasAprender { get; } = 10;

    /// <summary>Rounds that end the game; a set-up outside stages 1 to 4 keeps the count it had.</summary>
    public int CantidadMiniJuegos => CantidadJugadas;

    public override bool HayMasMiniJuegos
    {
        get
        {
            contexto.Log(string.Create(CultureInfo.InvariantCulture, $"MiniJuegoNumero:{numJugada}:{CantidadJugadas}"));
            return base.HayMasMiniJuegos;
        }
    }

    protected override Aprendizaje RegistroAprendizaje => alumno.GetAprendizajeM1();

    public virtual void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        Comenzar(etapa, juego, etapa is >= Etapas.Etapa1 and <= Etapas.Etapa4 ? cantidadJugadas : CantidadJugadas);
        letrasPorAprender = alumno.GetAprendizajeM1().GetListaAAprender(CantidadLetrasAprender, etapa);
    }

    public override bool AlumnoEsPrimeraVezJuego() =>
        juegoActual == Juegos.Juego0 ? alumno.EsPrimeraVezM1J0 : base.AlumnoEsPrimeraVezJuego();

    public void AgregarEstadisticaEnsenanza(ULetra letra)
    {
        alumno.GetAprendizajeM1().AgregarAprendizajeEnsenanza(letra);
        alumno.EsPrimeraVezJuego = false;
        ReservarTiempo();
    }

    /// <param name="tiempoRespuesta">Not used in mission 1.</param>
    public virtual void AgregarEstadisticaPractica(ULetra letra, bool acierto, float tiempoRespuesta)
    {
        alumno.EsPrimeraVezJuego = false;
        alumno.GetAprendizajeM1().AgregarAprendizajePractica(letra, acierto);
        ContarJugada(acierto);
        ReservarTiempo();
    }

    protected override int AcotarEnergia(int energia) => Math.Clamp(energia, 1, 100);

    /// <summary>
    /// A new array of options, the answer first, each further letter drawn from all letters at
    /// or below the stage and unlike every letter already in; then shuffled.
    /// </summary>
    protected ULetra[] OpcionesCon(ULetra respuesta, int cantidad)
    {
        var opciones = new List<ULetra> { respuesta };
        while (opciones.Count < cantidad)
        {
            var letra = randomizer.UnoDonde(todasLetras, l => l.Etapa <= etapaActual && !opciones.Any(o => l.EsSemejante(o)))
                ?? throw new InvalidOperationException("The stage holds too few letters unlike each other.");
            opciones.Add(letra);
        }

        var resultado = opciones.ToArray();
        Aleatorio.desordenarAleatorio(resultado, randomizer);
        return resultado;
    }
}
