using Nuvaro.Content;
using Nuvaro.Engine.Video;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Mission 4's final map: ten steps, each won after two right questions of its five mini-games.
/// The final-game tutor gives each question's data by mini-game; before each question its answer
/// is written into the win dialog. The last step opens early only in the demo mode.
/// </summary>
public sealed class M4JuegoFControlador() : JuegoFinalMapa(Misiones.Mision4, victoriasPorPaso: 2)
{
    public const int Pasos10 = 10;

    public static readonly string[] NombresMiniJuegos = ["M4JuegoFMJ1", "M4JuegoFMJ2", "M4JuegoFMJ3", "M4JuegoFMJ4", "M4JuegoFMJ5"];

    IM4JuegoFinalMiniJuego[] iM4JuegoFinalMiniJuegos = [];

    public ATutorM4JF aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2JF_Presentacion;

    protected override string ClaveFondoMapa => NuvaroV2 ? "Media/RNuvaro2/N2M4/BonusMision4" : "Media/ZK/Fondos grandes/M4 mapa final";

    protected override string RutaVideoFinal => FilmPaths.Closing(4, NuvaroV2);

    // Mission 4's closing says what mission 3's does.
    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
    [
        (5.5, IdSonido.Voz_M3JF_Aprendiste_formar_Palabras),
        (8, IdSonido.Voz_M1JF_Listo_proxima_mision),
    ];

    protected override void CrearTutor()
    {
        aTutor = (ATutorM4JF)Gestor.AgenteTutor.ObtenerATutorM4(Misiones.Mision4, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var miniJuegos = NombresMiniJuegos.Select(n => Node.Find(n)!.Require<MiniJuegoM4>()).ToArray();
        iM4JuegoFinalMiniJuegos = [.. miniJuegos];
        MiniJuegos = miniJuegos;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var miniJuego in iM4JuegoFinalMiniJuegos)
        {
            miniJuego.EventoFinJuego += FinMiniJuego;
            miniJuego.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var miniJuego in iM4JuegoFinalMiniJuegos)
            miniJuego.EventoFinJuego -= FinMiniJuego;
    }

    /// <summary>Asks the final-game tutor for the data mini-game <paramref name="indice"/> needs and starts its question.</summary>
    protected override void IniciarMiniJuego(int indice)
    {
        var miniJuego = iM4JuegoFinalMiniJuegos[indice];
        if (indice == 3)
        {
            var (palabra, palabras) = aTutor.GenerarDatosMJ4();
            EscenaMision4.EscribirGanadora(Node, palabra!.Escritura);
            miniJuego.IniciarJuego(null, palabra, palabras, null);
            return;
        }
        var (silaba, silabas) = indice == 2 ? aTutor.GenerarDatosMJ3Silabas() : aTutor.GenerarDatosMJ125();
        if (indice == 2)
            Game.Log.Message(silaba!.Escritura + " : " + string.Concat(silabas!.Select(s => s.Escritura + ", ")));
        EscenaMision4.EscribirGanadora(Node, silaba!.Escritura);
        miniJuego.IniciarJuego(silaba, null, null, silabas);
    }
}
