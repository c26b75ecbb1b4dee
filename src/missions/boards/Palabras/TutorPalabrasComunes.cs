/*
 * Hands setup, rounds and the check for more rounds to one tutor interface, while the subclass
 * supplies the pupil, picture folder and statistics.
 */
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>A tutor that names its rounds as those of missions 3 and 5 do.</summary>
public abstract class TutorPalabrasComunes(ITutorJuegoPalabras rondas) : TutorPalabras
{
    public override bool HayMas => rondas.HayMasMiniJuegos;

    public override void Inicializar(Etapas etapa, Juegos juego, int cantidadJugadas, bool primeraVez = true) => rondas.InicializarJuego(etapa, juego, cantidadJugadas, primeraVez);

    public override (UPalabra? Respuesta, UPalabra[] Opciones) Palabras()
    {
        var (respuesta, opciones) = rondas.GenerarDatosMiniJuego();
        // A null answer is legal here, but the options must exist: the `!` adds no check at run
        // time.
        return (respuesta, opciones!);
    }

    public override (UPalabra Palabra, USilaba[] Silabas) Silabas()
    {
        var (palabra, silabas) = rondas.GenerarDatosMiniJuegoPalabraSilaba();
        return (palabra!, silabas!);
    }
}
