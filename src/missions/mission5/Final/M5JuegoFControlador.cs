using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Mission 5's final map: ten steps, each won after two right rounds, the last open early only
/// in the demo mode. A drawn round whose word has no picture becomes mini-game 3 (built from
/// syllables) on a fresh word; options without a picture send the round to mini-game 5.
/// </summary>
public sealed class M5JuegoFControlador() : JuegoFinalPalabras(Misiones.Mision5)
{
    public ITutorM5 aTutor { get; private set; } = null!;

    /// <summary>The five mini-games in the order of the draw, as the contract shows them.</summary>
    public IM5JuegoFinalMiniJuego[] iM5JuegoFinalMiniJuegos => [.. MiniJuegos.Cast<IM5JuegoFinalMiniJuego>()];

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override string CarpetaFiguras => TutorPalabrasM5.Carpeta;

    protected override string RutaVideoFinal => "Videos/Mision5VideoFinal.mp4";

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5.5, IdSonido.Voz_M3JF_Aprendiste_formar_Palabras), (8, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    protected override void CrearTutor()
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM5(mision, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
    }

    /// <summary>Mission 5 asks for its map page at once, and again once the map's picture is in the cache.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        Game.Log.Message("energia alumno: " + aTutor.AlumnoEnergia);
        Game.Log.Message("energia minima: " + energiaMinimaParaJugar);
        Framework.Navigation.ScenePageController.Instance(Game).EsperarEIrEscenaPagina(null, App.Gestor.NombresEscena.PageJuego, 0);
    }

    protected override void Conectar(int indice, bool conectar)
    {
        var contrato = iM5JuegoFinalMiniJuegos[indice];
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
        iM5JuegoFinalMiniJuegos[elegido].IniciarJuego(palabra, opciones, silabas);
    });
}
