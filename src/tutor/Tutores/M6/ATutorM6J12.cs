/*
 * Draws each round's syllable from silabasPorAprender, where a wrong answer leaves it to be asked
 * again.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 6, games 1 and 2: find the named syllable among four. One object serves both games.</summary>
public sealed class ATutorM6J12(ContextoTutor contexto, Alumno alumno) : ATutorM6Base(contexto, alumno), ITutorM6
{
    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        contexto.Log("INICIALIZANDO JUEGO  ");
        Preparar(etapa, juego, cantidadJugadas);
        cantidadOpciones = 4;
        // No more rounds than entries to learn: 10 asked in the GU stage, whose four syllables
        // stand twice, gives 8.
        CantidadJugadas = Math.Min(cantidadJugadas, silabasPorAprender.Count);
    }

    public override void AgregarEstadisticaPracticaSilaba(USilaba silaba, bool acierto)
    {
        AgregarEstadisticaPractica(silaba.ULetraBase!.Letra, acierto, silaba.Etapa);
        if (acierto)
        {
            // Takes out one copy only.
            silabasPorAprender.Remove(silaba);
        }
    }
}
