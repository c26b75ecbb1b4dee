/*
 * Walks through a shuffled order of the stage's syllables, handing out one per call without
 * options. InicializarJuego must run first, since it builds the list, the order and the position
 * that the other members share.
 */
using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 4's recharge game: every syllable of the stage once, in a random order.</summary>
public sealed class ATutorM4J0(ContextoTutor contexto, Alumno alumno) : ATutorM4Base(contexto, alumno), ITutorM4
{
    private List<USilaba> silabasPorAprender = [];
    private int[] arrayAleatorio = [];
    private int indiceArrayleatorio;

    /// <summary>
    /// The position advances when a syllable is generated, not when it is taught.
    /// </summary>
    public override bool HayMasMiniJuegos => indiceArrayleatorio < CantidadJugadas;

    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        base.InicializarJuego(etapa, juego, cantidadJugadas);
        silabasPorAprender = DeEtapa(SilabasPorEtapas, etapa);
        arrayAleatorio = Aleatorio.arrayAleatorio(silabasPorAprender.Count, randomizer);
        indiceArrayleatorio = 0;
        // Six syllables and ten rounds asked give six rounds, so no position repeats before the
        // game ends.
        CantidadJugadas = Math.Min(CantidadJugadas, silabasPorAprender.Count);
    }

    public override (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego() =>
        (silabasPorAprender[arrayAleatorio[indiceArrayleatorio++ % arrayAleatorio.Length]], null);

    public override void AgregarEstadisticaEnsenanza(USilaba silaba) => AgregarEstadisticaEnsenanza(silaba.ULetraBase!.Letra, silaba.Etapa);
}
