using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 6, games 3 and 4: find the named word among four; game 3 offers only words of its cluster.</summary>
public sealed class ATutorM6J34(ContextoTutor contexto, Alumno alumno) : ATutorM6Base(contexto, alumno), ITutorM6
{
    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        contexto.Log("INICIALIZANDO JUEGO  ");
        Preparar(etapa, juego, cantidadJugadas);
        (cantidadOpciones, opcionesPorConsonanteBase) = juego switch
        {
            Juegos.Juego3 => (4, true),
            Juegos.Juego4 => (4, false),
            _ => (cantidadOpciones, opcionesPorConsonanteBase),
        };
    }

    public override void AgregarEstadisticaPracticaPalabra(UPalabra palabra, bool acierto) => PracticarPalabra(palabra, acierto);
}
