using Nuvaro.Content;
using Nuvaro.Engine.Video;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3's final map: ten steps, each won after two right rounds, the last open from the
/// start. A drawn round whose word has no picture becomes mini-game 3 (built from syllables) on
/// a fresh word; options without a picture send the round to mini-game 5, which shows none.
/// </summary>
public sealed class M3JuegoFControlador() : JuegoFinalPalabras(Misiones.Mision3)
{
    public ITutorM3 aTutor { get; private set; } = null!;

    /// <summary>The five mini-games in the order of the draw, as the contract shows them.</summary>
    public IM3JuegoFinalMiniJuego[] iM3JuegoFinalMiniJuegos => [.. MiniJuegos.Cast<IM3JuegoFinalMiniJuego>()];

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override bool UltimoPasoAbierto => true;

    // The second generation shows mission 2's bonus picture here.
    protected override string ClaveFondoMapa => NuvaroV2 ? "Media/RNuvaro2/N2M2/BonusMision2" : "Media/ZK/Fondos grandes/M3 mapa final";

    protected override string CarpetaFiguras => FiguraPalabra.CarpetaM3(NuvaroV2);

    protected override string RutaVideoFinal => FilmPaths.Closing(3, NuvaroV2);

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5.5, IdSonido.Voz_M3JF_Aprendiste_formar_Palabras), (8, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    protected override void CrearTutor()
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM3(mision, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
    }

    protected override void Conectar(int indice, bool conectar)
    {
        var contrato = iM3JuegoFinalMiniJuegos[indice];
        if (!conectar)
        {
            contrato.EventoFinJuego -= FinMiniJuego;
            return;
        }
        contrato.EventoFinJuego += FinMiniJuego;
        contrato.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
    }

    protected override void IniciarMiniJuego(int indice) => SorteoPalabra.Iniciar(indice, MJ3, MJ5, aTutor.GenerarDatosMiniJuego, aTutor.GenerarDatosMiniJuegoPalabraSilaba, (elegido, palabra, opciones, silabas) =>
    {
        ultimoMiniJuegoJugado = elegido;
        EscribirGanadora(palabra);
        iM3JuegoFinalMiniJuegos[elegido].IniciarJuego(palabra, opciones, silabas);
    });
}
