using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 1, games 2 to 4: find the named letter among four. One object serves all three games.</summary>
public sealed class ATutorM1J234(ContextoTutor contexto, Alumno alumno) : ATutorM1Base(contexto, alumno)
{
    private ULetra? letraRespuestaAnterior;

    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        base.InicializarJuego(etapa, juego, cantidadJugadas);
        letraRespuestaAnterior = null;
    }

    /// <summary>An answer other than the previous round's, and four options unlike each other with the answer among them.</summary>
    public (ULetra Respuesta, ULetra[] Opciones) GenerarDatosMiniJuego()
    {
        var respuesta = randomizer.UnoDonde(letrasPorAprender, l => l != letraRespuestaAnterior) ?? randomizer.Uno(letrasPorAprender);
        letraRespuestaAnterior = respuesta;
        return (respuesta, OpcionesCon(respuesta, CantidadOpciones));
    }
}
