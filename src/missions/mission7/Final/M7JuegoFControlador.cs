/*
 * Runs the final map by supplying the tutor, the six mini-games and the data of each question to
 * the base map, which is given the games through MiniJuegos. Escena builds the page with one
 * window per mini-game; OnCreate then finds the controllers in that tree, and AgregarEventos
 * subscribes to their end and hands them the tutor, score box, coins and energy. For a question,
 * IniciarMiniJuego asks the tutor for data, starts the game at the given index and writes the
 * answer for the win dialog. The array order and the cases of that switch must agree.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Mission 7's final map, the last of the course: ten steps of two wins each, a mini-game drawn
/// among six for every question (never the one just played, nor mini-game 1 first). The win
/// dialog always shows the answer's picture. The tutor stores the final score and the learner stays.
/// </summary>
public sealed class M7JuegoFControlador() : JuegoFinalMapa(Misiones.Mision7, victoriasPorPaso: 2)
{
    public const int Pasos10 = 10;

    /// <summary>
    /// Indexed by the question's mini-game number from 0, so position 0 is mini-game 1. Empty until
    /// OnCreate fills it.
    /// </summary>
    IM7JuegoFinalMiniJuego[] iM7JuegoFinalMiniJuegos = [];
    PalabraGanadora? PalabraGana;

    /// <summary>
    /// Null until CrearTutor has run; TutorAlumno, the event set-up and the questions all read it.
    /// </summary>
    public ITutorM7 aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2JF_Presentacion;

    protected override string RutaVideoFinal => FilmPaths.Closing(7, NuvaroV2);

    // The voice 5.5 s after the film is ready, and the way back 17.3 s after it.
    protected override IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal =>
        [(5.5, IdSonido.Voz_M7_Aprendiste_leer_oraciones), (17.3 - 5.5 - EsperaTrasVoces, null)];

    /// <summary>
    /// The six windows go over the page and the closing film gets a page of its own. The figure
    /// handed to the map depends on the theme's generation.
    /// </summary>
    public static Node Escena(SceneContext contexto)
    {
        var theme = EscenaJuego.Tema(contexto);
        var figura = theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/cofre";
        var raiz = EscenaJuego.Crear(contexto, new M7JuegoFControlador(), Misiones.Mision7, Place.FinalMap,
            [MapaFinal.Crear(theme, Pasos10, figura)],
            [.. EscenaJuego.DialogosPractica, DialogosJuego.ModalGanoTodo],
            sobrePagina: VentanasMiniJuegos(theme),
            otrasPaginas: [EscenaJuego.PaginaVideoFinal(theme)],
            conTutora: false);
        // Added after the scene is assembled because it needs the finished game page as its
        // parent; OnCreate later looks it up to keep a reference.
        raiz.Find(NombresEscena.PageJuego)!.Add(PalabraGanadora.Crear(theme));
        return raiz;
    }

    static IEnumerable<Node> VentanasMiniJuegos(Theme theme)
    {
        (string Nombre, MiniJuegoM7 Controlador, IEnumerable<Node> Tablero)[] juegos =
        [
            ("M7JuegoFMJ1", new M7JuegoFMJ1Controlador(), M7JuegoFMJ1Controlador.Tablero(theme)),
            ("M7JuegoFMJ2", new M7JuegoFMJ2Controlador(), M7JuegoFMJ2Controlador.Tablero(theme)),
            ("M7JuegoFMJ3", new M7JuegoFMJ3Controlador(), M7JuegoFMJ3Controlador.Tablero(theme)),
            ("M7JuegoFMJ4", new M7JuegoFMJ4Controlador(), M7JuegoFMJ4Controlador.Tablero(theme)),
            ("M7JuegoFMJ5", new M7JuegoFMJ5Controlador(), M7JuegoFMJ5Controlador.Tablero(theme)),
            ("M7JuegoFMJ6", new M7JuegoFMJ6Controlador(), M7JuegoFMJ6Controlador.Tablero(theme)),
        ];
        // Select is lazy, so the windows are built while the sequence is being walked. It must be
        // walked just once: a second pass would build new windows around the same six controllers.
        return juegos.Select(j => EscenaMiniJuego.Crear(theme, j.Nombre, j.Controlador, Misiones.Mision7, j.Tablero));
    }

    protected override void CrearTutor()
    {
        // The tutor is obtained under stage 5, game 1, but then initialised with no game, since
        // the questions are drawn from several mini-games and not from one numbered game.
        aTutor = Gestor.AgenteTutor.ObtenerATutorM7(mision, Etapas.Etapa5, Juegos.Juego1);
        aTutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The order is fixed by the switch in IniciarMiniJuego: swapping two entries would start a
        // game on another one's data, leaving the arguments it needs null.
        MiniJuegoM7[] miniJuegos =
        [
            Node.GetInChildren<M7JuegoFMJ1Controlador>()!,
            Node.GetInChildren<M7JuegoFMJ2Controlador>()!,
            Node.GetInChildren<M7JuegoFMJ3Controlador>()!,
            Node.GetInChildren<M7JuegoFMJ4Controlador>()!,
            Node.GetInChildren<M7JuegoFMJ5Controlador>()!,
            Node.GetInChildren<M7JuegoFMJ6Controlador>()!,
        ];
        // This field and the base's MiniJuegos take the same array, so an index chosen by the base
        // means the same game here.
        iM7JuegoFinalMiniJuegos = miniJuegos;
        MiniJuegos = miniJuegos;
        PalabraGana = Node.GetInChildren<PalabraGanadora>();
    }

    /// <summary>
    /// Needs the array from OnCreate and the tutor from CrearTutor. With the array still empty the
    /// loop would do nothing, and no mini-game could report its end.
    /// </summary>
    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var miniJuego in iM7JuegoFinalMiniJuegos)
        {
            miniJuego.EventoFinJuego += FinMiniJuego;
            miniJuego.InicializarMinijuego(aTutor, cuadroPuntaje, agregarMonedas, quitarEnergia);
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        // Mirrors the subscription above; a handler left in place would make FinMiniJuego run
        // twice per question once the events were added again.
        foreach (var miniJuego in iM7JuegoFinalMiniJuegos)
            miniJuego.EventoFinJuego -= FinMiniJuego;
    }

    /// <summary>The question's data from the tutor, the mini-game started, then the win dialog's text and picture.</summary>
    protected override void IniciarMiniJuego(int indice)
    {
        // The index must lie from 0 to 5; anything else throws here, before the switch could send
        // it to the default case.
        var miniJuego = iM7JuegoFinalMiniJuegos[indice];
        (string Texto, string Figura) ganadora;
        switch (indice)
        {
            case 0:
                var (sustantivo, tipos) = aTutor.GenerarDatosMiniJuegoE1J1();
                miniJuego.IniciarJuego(null, null, null, null, sustantivo, tipos);
                ganadora = (sustantivo.Escritura, ClasesPalabra.Figura(sustantivo));
                break;
            case 1:
                var lista = aTutor.GenerarDatosMiniJuegoListaIComponente(1);
                miniJuego.IniciarJuego(null, null, null, lista, null, null);
                // The first word of the list is taken as the answer. It is read after the
                // mini-game has received the same list, so the list must not be empty and its
                // first entry must keep its place.
                ganadora = (lista[0].Escritura, ClasesPalabra.Figura(lista[0]));
                break;
            case 2:
                var (palabra, palabras) = aTutor.GenerarDatosMiniJuegoIComponenteListaIComponente(4);
                miniJuego.IniciarJuego(null, null, palabra, palabras, null, null);
                ganadora = (palabra.Escritura, ClasesPalabra.Figura(palabra));
                break;
            case 3:
                var (oracion, oraciones) = aTutor.GenerarDatosMiniJuegoUOracionOpciones(4);
                miniJuego.IniciarJuego(oracion, oraciones, null, null, null, null);
                ganadora = (oracion.Escritura, ClasesPalabra.Figura(oracion));
                break;
            case 4:
                var (conHueco, falta, opciones) = aTutor.GenerarDatosMiniJuegoUOracionUPalabras(4);
                miniJuego.IniciarJuego(conHueco, null, falta, opciones, null, null);
                // The dialog gets the sentence's text and picture, not those of the missing word.
                ganadora = (conHueco.Escritura, ClasesPalabra.Figura(conHueco));
                break;
            // Index 5, mini-game 6: a sentence alone, with no options.
            default:
                var construir = aTutor.GenerarDatosMiniJuegoUOracion();
                miniJuego.IniciarJuego(construir, null, null, null, null, null);
                ganadora = (construir.Escritura, ClasesPalabra.Figura(construir));
                break;
        }
        // Written at the start of each question, so the dialog already holds the right answer when
        // the question is won.
        PalabraGana?.Escribir(ganadora.Texto, ganadora.Figura);
    }
}
