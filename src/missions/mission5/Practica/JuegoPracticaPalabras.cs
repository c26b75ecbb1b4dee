using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission6;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// What the practice games of missions 5 and 6 share on top of the practice skeleton: the
/// mission's tutor (always told it is a first visit), no tutor figure, and the round's answer,
/// whose statistic the tutor keeps and whose own voice comes before the win voice. Games of
/// the same shape in both missions are one class, given the mission.
/// </summary>
public abstract class JuegoPracticaPalabras(Misiones mision, Juegos juego) : JuegoPractica(mision, juego)
{
    public TutorPalabras Tutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => Tutor.Alumno;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => Tutor.HayMas;

    /// <summary>The unit the round asks for; null where a round has several (the drag game).</summary>
    protected abstract UnidadEscritura? Respuesta { get; }

    protected override UnidadEscritura? UnidadGanadora => Respuesta;

    protected string Figura(UPalabra palabra) => Tutor.Figura(palabra);

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        Tutor = mision == Misiones.Mision5
            ? new TutorPalabrasM5(Gestor.AgenteTutor.ObtenerATutorM5(mision, etapa, juego))
            : new TutorPalabrasM6(Gestor.AgenteTutor.ObtenerATutorM6(mision, etapa, juego));
        Tutor.Inicializar(etapa, juego, cantidadDeJugadas);
    }

    protected override void RegistrarEstadistica(bool acierto)
    {
        if (Respuesta is { } unidad)
            Tutor.Practica(unidad, acierto);
    }

    /// <summary>Writes the round's answer in the win dialog, with its picture when it has one.</summary>
    protected void EscribirGanadora(UnidadEscritura unidad)
    {
        if (Node.GetInChildren<PalabraGanadora>() is not { } ganadora)
            return;
        if (unidad is UPalabra palabra)
            ganadora.Escribir(palabra, palabra.TieneFigura ? Figura(palabra) : null);
        else
            ganadora.EscribirTexto(unidad.Escritura);
    }
}
