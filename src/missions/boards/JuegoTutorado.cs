using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// A practice game of missions 4 to 6 on top of the skeleton: its mission's tutor (seen through
/// <see cref="ITutorRonda"/>), no tutor figure, and the round's answer unit, whose statistic the
/// tutor keeps and whose own voice the win dialog plays before the win voice.
/// </summary>
public abstract class JuegoTutorado(Misiones mision, Juegos juego) : JuegoPractica(mision, juego)
{
    ITutorRonda tutorRonda = null!;

    protected override ITutorAlumno TutorAlumno => tutorRonda.Alumno;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => tutorRonda.HayMas;

    protected override UnidadEscritura? UnidadGanadora => Respuesta;

    /// <summary>An accepted exit closes the game window before the game leaves; a game that leaves at once says so.</summary>
    protected override bool SalidaPorRutina => true;

    /// <summary>The unit the round asks for; null where a round has several.</summary>
    protected abstract UnidadEscritura? Respuesta { get; }

    /// <summary>The mission's tutor for this game, already told how many rounds to play.</summary>
    protected abstract ITutorRonda CrearTutorRonda(int cantidadDeJugadas);

    /// <summary>The picture key of a word for the win dialog; null: the mission shows words without pictures.</summary>
    protected virtual string? Figura(UPalabra palabra) => null;

    protected override void CrearTutor(int cantidadDeJugadas) => tutorRonda = CrearTutorRonda(cantidadDeJugadas);

    protected override void RegistrarEstadistica(bool acierto)
    {
        if (Respuesta is { } unidad)
            tutorRonda.Practica(unidad, acierto);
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
