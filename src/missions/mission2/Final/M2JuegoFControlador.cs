/*
 * Drives the final map of mission 2 by feeding one tutor's data to five mini-games. CrearTutor
 * obtains the tutor, OnCreate collects the mini-games from the scene, and AgregarEventos hands
 * each of them the tutor and listens for its end. For each round IniciarMiniJuego asks for
 * syllable or letter data according to the index, writes the answer into the win display and
 * starts the mini-game, which reports back through EventoFinJuego.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Video;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mission 2's final map: five steps, each won after three right rounds of its syllable
/// mini-games (four kinds in the second generation, where the bubble is never drawn); before
/// each round the answer syllable is written into the win display.
/// </summary>
public sealed class M2JuegoFControlador() : JuegoFinalMapa(Misiones.Mision2, victoriasPorPaso: 3)
{
    public const int Pasos5 = 5;

    public ITutorM2 aTutor { get; private set; } = null!;

    /// <summary>
    /// Holds the same objects in the same order as MiniJuegos, typed by the contract that carries
    /// the event and the start call, so one index fits both.
    /// </summary>
    IM2JuegoFinalMiniJuego[] iM2JuegoFinalMiniJuegos = [];
    MuestraGanadora? muestra;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2JF_Presentacion;

    /// <summary>
    /// The second generation counts 5 - 1 = 4 mini-games, which leaves out index 4, the bubble. The
    /// bubble must therefore stay last in the array.
    /// </summary>
    protected override int CantidadMiniJuegos => NuvaroV2 ? MiniJuegos.Length - 1 : MiniJuegos.Length;

    protected override string RutaVideoFinal => FilmPaths.Closing(2, NuvaroV2);

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
    [
        (5, NuvaroV2 ? null : IdSonido.Voz_M2JF_Aprendiste_formar_silabas),
        (8.5, NuvaroV2 ? null : IdSonido.Voz_M1JF_Listo_proxima_mision),
    ];

    protected override void CrearTutor()
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorJuegoNuevo(Misiones.Mision2, Etapas.Etapa5, Juegos.Juego1)
            ?? throw new InvalidOperationException("No final-game tutor for mission 2.");
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        iM2JuegoFinalMiniJuegos =
        [
            Node.Find("M2JuegoFMJ1")!.Require<M2JuegoFMJ1Controlador>(),
            Node.Find("M2JuegoFMJ2")!.Require<M2JuegoFMJ2Controlador>(),
            Node.Find("M2JuegoFMJ3")!.Require<M2JuegoFMJ3Controlador>(),
            Node.Find("M2JuegoFMJ4")!.Require<M2JuegoFMJ4Controlador>(),
            Node.Find("M2JuegoFMJ5")!.Require<M2JuegoFMJ5Controlador>(),
        ];
        MiniJuegos = [.. iM2JuegoFinalMiniJuegos.Cast<MiniJuegoBase>()];
        // The display is optional: without its node the field stays null and rounds start without
        // writing to it.
        muestra = Node.Find(MuestraGanadora.Nombre)?.Get<MuestraGanadora>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var miniJuego in iM2JuegoFinalMiniJuegos)
        {
            miniJuego.EventoFinJuego += FinMiniJuego;
            // This must come before any round, because a mini-game records its statistics through
            // the tutor kept here. MiniJuegoM2 ignores the two amounts and uses its own.
            miniJuego.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var miniJuego in iM2JuegoFinalMiniJuegos)
            miniJuego.EventoFinJuego -= FinMiniJuego;
    }

    /// <summary>Asks the tutor for the data mini-game <paramref name="indice"/> needs and starts its round.</summary>
    protected override void IniciarMiniJuego(int indice)
    {
        // Indices 2 and 3 are the mini-games that build the syllable from letters. Index 0 gets
        // silabas and a null letras, index 2 the reverse, so reordering the array means changing
        // this test.
        var construye = indice is 2 or 3;
        var (silaba, silabas) = construye ? (null, null) : aTutor.GenerarDatosMiniJuego();
        var (silabaLetras, letras) = construye ? aTutor.GenerarDatosMiniJuegoSilabaLetras() : (null, null);
        // Just one of the two tutor calls runs, so the answer comes from whichever side was
        // filled.
        var respuesta = (silaba ?? silabaLetras)!;
        muestra?.Escribir(respuesta);
        iM2JuegoFinalMiniJuegos[indice].IniciarJuego(respuesta, silabas, letras);
    }
}
