using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The recharge of the word missions: each word the tutor hands out read on the blackboard, by
/// the mission's passes, and shown with its picture while the board holds.
/// </summary>
public abstract class JuegoRecargaPalabras(Misiones mision) : JuegoRecargaPizarra(mision)
{
    TutorPalabras tutor = null!;

    public UPalabra? palabraActual { get; private set; }

    protected override ITutorAlumno TutorAlumno => tutor.Alumno;

    public override bool ConFigura => true;

    protected override bool HayMasUnidades => tutor.HayMas;

    /// <summary>The mission's tutor for this stage's recharge, as the word games see it.</summary>
    protected abstract TutorPalabras CrearTutorPalabras();

    /// <summary>The next word to teach, from the tutor's round.</summary>
    protected abstract UPalabra SiguientePalabra(TutorPalabras tutorPalabras);

    protected override void CrearTutor() => tutor = CrearTutorPalabras();

    protected override void InicializarTutor(int cantidad, bool primeraVez)
    {
        Game.Log.Message("esPrimeraVezRecarga: " + primeraVez);
        tutor.Inicializar(etapa, juego, cantidad, primeraVez);
    }

    protected override void EstablecerValores()
    {
        palabraActual = SiguientePalabra(tutor);
        reproductorPizarra.InicializarPizarra(palabraActual, false);
        Node.Find(NombreVentanaFigura)?.GetInChildren<FiguraPalabra>()?.Cargar(tutor.Figura(palabraActual));
    }

    protected override void Ensenar()
    {
        if (palabraActual is not null)
            tutor.Ensenanza(palabraActual);
    }
}
