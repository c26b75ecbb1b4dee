/*
 * Gives the final map skeleton, JuegoFinalMapa, the least it needs to be played in tests.
 * Registrar builds the scene with three MiniJuegoDePrueba nodes, and OnCreate finds them again by
 * name. For a round, PrepararRonda draws an answer and options from the tutor, IniciarMiniJuego
 * passes them to the chosen mini-game, and its end event returns through AlTerminar to the
 * skeleton. Sorteos lets tests see which mini-games were chosen.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>A final map on the skeleton with three test mini-games, mission 1's tutor and the steps and wins asked for.</summary>
internal sealed class MapaDePrueba(int victoriasPorPaso) : JuegoFinalMapa(Misiones.Mision1, victoriasPorPaso)
{
    /// <summary>
    /// Both are null until CrearTutor runs, so TutorAlumno must not be read before it.
    /// </summary>
    ATutorM1JF tutor = null!;
    TutorAlumnoM1 alumno = null!;
    (ULetra Respuesta, ULetra[] Opciones) ronda;

    /// <summary>
    /// Index of each mini-game started, oldest first; tests take the last one as the mini-game in
    /// play, and the count as the number of rounds started.
    /// </summary>
    public List<int> Sorteos { get; } = [];

    protected override ITutorAlumno TutorAlumno => alumno;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1JF_Presentacion;

    protected override string RutaVideoFinal => "Videos/Mision1VideoFinal.mp4";

    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal { get; } =
        [(5, IdSonido.Voz_M1JF_Encontraste_Tesoro), (8.5, IdSonido.Voz_M1JF_Listo_proxima_mision)];

    public static SceneCatalog Registrar(SceneCatalog catalogo, int pasos, int victoriasPorPaso)
    {
        Node Construir(SceneContext contexto)
        {
            var theme = EscenaJuego.Tema(contexto);
            return EscenaJuego.Crear(contexto, new MapaDePrueba(victoriasPorPaso), Misiones.Mision1, Place.FinalMap,
                tablero: [MapaFinal.Crear(theme, pasos, "Media/Figuras/FigurasM7/TIENDA")],
                dialogos: [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
                sobrePagina: [.. Enumerable.Range(0, 3).Select(i => MiniJuegoDePrueba.Construir(theme, "MiniJuego" + i))],
                otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)]);
        }
        // One builder serves both generations' scene names; the theme is taken from the context on
        // each build.
        return catalogo.Add("M1JuegoFinal", Construir).Add("N2M1JuegoFinal", Construir);
    }

    protected override void CrearTutor()
    {
        tutor = (ATutorM1JF)Gestor.AgenteTutor.ObtenerATutorJuego(mision, etapa, juego)!;
        // The tutor is initialised for the stage before the pupil's wrapper is made around it.
        tutor.InicializarJuego(etapa);
        alumno = new TutorAlumnoM1(tutor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The names must match those given in Registrar, "MiniJuego0" to "MiniJuego2"; a mismatch
        // fails here, when the scene is created.
        MiniJuegos = [.. Enumerable.Range(0, 3).Select(i => Node.Find("MiniJuego" + i)!.Require<MiniJuegoDePrueba>())];
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var mini in MiniJuegos.Cast<MiniJuegoDePrueba>())
        {
            // Each subscription is undone in QuitarEventos; one left behind would report a round's
            // end twice after subscribing again.
            mini.EventoFinJuego += AlTerminar;
            mini.InicializarMinijuego(tutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var mini in MiniJuegos.Cast<MiniJuegoDePrueba>())
            mini.EventoFinJuego -= AlTerminar;
    }

    /// <summary>
    /// The skeleton counts only wins and losses, so the letter is dropped.
    /// </summary>
    void AlTerminar(ULetra letra, bool exito) => FinMiniJuego(exito);

    /// <summary>
    /// Must run before IniciarMiniJuego, which reads this field; until the first draw its options
    /// are null.
    /// </summary>
    protected override void PrepararRonda() => ronda = tutor.GenerarDatosMiniJuego();

    protected override void IniciarMiniJuego(int indice)
    {
        Sorteos.Add(indice);
        ((MiniJuegoDePrueba)MiniJuegos[indice]).IniciarJuego(ronda.Respuesta, ronda.Opciones);
    }
}
