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
public sealed class M3JuegoFControlador() : JuegoFinalMapa(Misiones.Mision3, victoriasPorPaso: 2)
{
    public const int Pasos10 = 10;
    public const int MJ3 = 2, MJ5 = 4;

    IM3JuegoFinalMiniJuego[] iM3JuegoFinalMiniJuegos = [];
    PalabraGanadora? ganadora;

    public ITutorM3 aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2JF_Presentacion;

    protected override bool UltimoPasoAbierto => true;

    protected override string ClaveFondoMapa => NuvaroV2 ? "Media/RNuvaro2/N2M2/BonusMision2" : "Media/ZK/Fondos grandes/M3 mapa final";

    protected override string RutaVideoFinal => FilmPaths.Closing(3, NuvaroV2);

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5.5, IdSonido.Voz_M3JF_Aprendiste_formar_Palabras), (8, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    protected override void CrearTutor()
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM3(mision, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        iM3JuegoFinalMiniJuegos =
        [
            Node.GetInChildren<M3JuegoFMJ1Controlador>()!,
            Node.GetInChildren<M3JuegoFMJ2Controlador>()!,
            Node.GetInChildren<M3JuegoFMJ3Controlador>()!,
            Node.GetInChildren<M3JuegoFMJ4Controlador>()!,
            Node.GetInChildren<M3JuegoFMJ5Controlador>()!,
        ];
        MiniJuegos = [.. iM3JuegoFinalMiniJuegos.Cast<MiniJuegoBase>()];
        ganadora = Node.GetInChildren<PalabraGanadora>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var miniJuego in iM3JuegoFinalMiniJuegos)
        {
            miniJuego.EventoFinJuego += FinMiniJuego;
            miniJuego.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var miniJuego in iM3JuegoFinalMiniJuegos)
            miniJuego.EventoFinJuego -= FinMiniJuego;
    }

    protected override void IniciarMiniJuego(int indice) => SorteoPalabra.Iniciar(indice, MJ3, MJ5, aTutor.GenerarDatosMiniJuego, aTutor.GenerarDatosMiniJuegoPalabraSilaba, (elegido, palabra, opciones, silabas) =>
    {
        ultimoMiniJuegoJugado = elegido;
        EscribirGanadora(palabra);
        iM3JuegoFinalMiniJuegos[elegido].IniciarJuego(palabra, opciones, silabas);
    });

    /// <summary>The win dialog's word, and its picture whenever the word has one.</summary>
    void EscribirGanadora(UPalabra palabra) => ganadora?.Escribir(palabra, palabra.TieneFigura ? FiguraPalabra.ClaveM3(palabra, NuvaroV2) : null);
}
