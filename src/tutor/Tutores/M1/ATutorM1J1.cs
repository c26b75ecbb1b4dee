using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 1, game 1: four letters to explore; every letter taught counts a round.</summary>
public sealed class ATutorM1J1(ContextoTutor contexto, Alumno alumno) : ATutorM1Base(contexto, alumno)
{
    /// <summary>Four different letters to learn, in a random order.</summary>
    public ULetra[] GenerarDatosMiniJuego()
    {
        var orden = Aleatorio.arrayAleatorio(letrasPorAprender.Count, randomizer);
        return [.. orden.Take(CantidadOpciones).Select(i => letrasPorAprender[i])];
    }

    /// <summary>Counts the round and leaves the game a first visit until it is won or an answer is practised.</summary>
    public new void AgregarEstadisticaEnsenanza(ULetra letra)
    {
        alumno.GetAprendizajeM1().AgregarAprendizajeEnsenanza(letra);
        alumno.EsPrimeraVezM2J0 = false;
        numJugada++;
        ReservarTiempo();
    }
}
