using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 6, game 5: build the word from its syllables and syllables like its cluster syllable.</summary>
public sealed class ATutorM6J5(ContextoTutor contexto, Alumno alumno) : ATutorM6Base(contexto, alumno), ITutorM6
{
    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Preparar(etapa, juego, cantidadJugadas);
        cantidadOpcionesSilaba = 4;
        CantidadJugadas = Math.Min(cantidadJugadas, palabrasPorAprender.Count);
    }

    public override void AgregarEstadisticaPracticaPalabra(UPalabra palabra, bool acierto) => PracticarPalabra(palabra, acierto);
}
