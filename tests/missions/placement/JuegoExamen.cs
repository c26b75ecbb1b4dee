using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Missions.Placement;
using Nuvaro.Testing;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Tests.Placement;

/// <summary>
/// A headless game with the game's media, a main menu page to come back to and the exam scene,
/// signed in as a student through the fake cloud. The child plays through the real input path.
/// </summary>
internal sealed class JuegoExamen : IDisposable
{
    public JuegoExamen(bool nuvaroV2 = false, bool demo = true, bool usarFirebase = true)
    {
        var escenas = EscenasExamen.Registrar(new SceneCatalog())
            .Add("MenuZK", _ => new Node("MenuZK") { new Node(NombresEscena.PageMainMenu) { new Page { EsPaginaPorDefecto = true } } });
        Juego = new HeadlessGame(escenas, seed: 3);
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Game.Services.Set(new AjustesGestorJuego(UsarFirebase: usarFirebase));
        Game.Services.Set<IGestorFirebaseApp>(Nube);
        Nube.Student = new NubeFalsa.Estudiante { CreationDateExam = DateTime.UnixEpoch.AddDays(1), IsDemo = demo };
        Nube.Alumno = () => Gestor.AgenteTutor.Alumno;
        Gestor.NuvaroV2 = nuvaroV2;
        Gestor.TrucoActivado = demo;
        Game.LoadScene("MenuZK");
        Juego.Step(3);
        ScenePageController.Instance(Game).IrEscenaPagina(NombresEscena.Examen, null);
        Juego.Step(3);
    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public NubeFalsa Nube { get; } = new();

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public ExamenControlador Controlador => Game.World.Descendants().Select(n => n.Get<ExamenControlador>()).First(c => c is not null)!;

    public PreguntasExamen Preguntas => Controlador.preguntas;

    public string Actual => ScenePageController.Instance(Game).EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    /// <summary>The panel the current question is on: square cards for letters and direct syllables.</summary>
    public Node Panel => Controlador.pregunta!.UERespuesta is ULetra
        || Controlador.pregunta.MisionEtapaPregunta == PreguntaEvaluacion.MisionEtapaPreguntas.M2SilabasDirectas
            ? Preguntas.tiposPreguntas1.Node
            : Preguntas.tiposPreguntas2.Node;

    /// <summary>Runs until the question on screen takes its sound button.</summary>
    public void EsperarPregunta() =>
        Juego.RunUntil(() => Controlador.isJugando && Controlador.pregunta is not null && Preguntas.HabilitarBotones && Panel.Active && Panel.Alpha > 0.99f, 20, "a question");

    public void Escuchar()
    {
        Juego.Tap(Panel.Find("BotonSonido")!);
        Juego.Step();
    }

    /// <summary>Taps the option at <paramref name="indice"/> of the question on screen.</summary>
    public void Elegir(int indice)
    {
        Juego.Tap(Panel.Find("Opcion" + indice)!);
        Juego.Step();
    }

    /// <summary>The index of the answer, or of a wrong option, among the options shown.</summary>
    public int Indice(bool bien)
    {
        var pregunta = Controlador.pregunta!;
        var correcta = pregunta.UEOpciones.FindIndex(o => ReferenceEquals(o, pregunta.UERespuesta));
        return bien ? correcta : (correcta + 1) % pregunta.UEOpciones.Count;
    }

    /// <summary>Hears the question, picks an option and waits until the choice is scored.</summary>
    public void Responder(bool bien)
    {
        EsperarPregunta();
        Escuchar();
        Elegir(Indice(bien));
        Juego.RunUntil(() => !Controlador.isJugando, 5, "the choice to be scored");
    }

    public void Dispose() => Juego.Dispose();
}
