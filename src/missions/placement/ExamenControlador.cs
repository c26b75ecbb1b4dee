using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Windows;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// Runs the placement test on screen: introduces each question group on the darkening overlay,
/// presents the tutor's questions one by one, scores each choice, and at the end starts the save
/// of the result and goes back one page without waiting for it. Once the last answer is given the
/// test is finished: closed before its end dialog has gone, the program starts that save itself.
/// </summary>
public sealed class ExamenControlador : Component
{
    const float InicioSegundos = 3, GrupoSegundos = 2, TerminoSegundos = 3, EntrePreguntas = 1.1f;

    GestorJuego gestorJuego = null!;
    SoundPlayer sonidos = null!;
    bool terminado;
    bool resultadoEntregado;

    public Page PageJuego { get; set; } = null!;

    public Ventana VentanaJuego { get; set; } = null!;

    public ModalCuadroDialogo ModalTermino { get; set; } = null!;

    public ModalCuadroDialogo Oscurecer { get; set; } = null!;

    public PreguntasExamen preguntas { get; set; } = null!;

    public Label TextoLetrasGruesasModal { get; set; } = null!;

    public Node? Tilde { get; set; }

    public Node? Tilde2 { get; set; }

    public bool isJugando { get; private set; }

    /// <summary>How many group changes have been introduced: the group being introduced.</summary>
    public int misionActual { get; private set; }

    public ATutorEvaluacion? aTutor { get; private set; }

    public PreguntaEvaluacion.MisionEtapaPreguntas grupoPrevioReproducido { get; private set; }

    public PreguntaEvaluacion? pregunta { get; private set; }

    public bool esDemo { get; private set; }

    /// <summary>The caption of group 0 as the scene writes it, without its accent marks.</summary>
    public string SubtituloInicial { get; set; } = "";

    protected override void OnCreate()
    {
        gestorJuego = GestorJuego.Instance(Game);
        try
        {
            aTutor = gestorJuego.AgenteTutor.ObtenerATutorEvaluacion();
        }
        catch (InvalidOperationException error)
        {
            Game.Log.Error("No se puede tomar la prueba: " + error.Message);
        }
    }

    protected override void OnEnable()
    {
        AgregarEventos();
        GestorJuego.Instance(Game).SeguirCierre(FinAlCerrar, true);
    }

    protected override void OnDisable()
    {
        QuitarEventos();
        // As the scene closes the manager may have ended first; no new one is made for this.
        Game.RecordedSingle<GestorJuego>()?.SeguirCierre(FinAlCerrar, false);
    }

    /// <summary>
    /// The program is closing: a test whose last answer is given is handed to the cloud now, as
    /// its end would hand it; one closed part-way keeps nothing. The learner record is not saved
    /// for it, as the test's end saves none.
    /// </summary>
    bool FinAlCerrar()
    {
        if (terminado && aTutor is { } tutor)
            EntregarResultado(tutor);
        return false;
    }

    /// <summary>Starts the result's save, once, whichever comes first: the end of the test or the close.</summary>
    void EntregarResultado(ATutorEvaluacion tutor)
    {
        if (resultadoEntregado)
            return;
        resultadoEntregado = true;
        _ = Guardar(tutor);
    }

    protected override void OnStart()
    {
        sonidos = Game.Services.Get<SoundPlayer>();
        if (aTutor is null)
        {
            StartRoutine(Salir(), nameof(Salir));
            return;
        }

        esDemo = gestorJuego.GestorFirebase?.StudentActual?.IsDemo ?? false;
        Game.Single<LoadSoundsManager>().CargarMisionNuevo(Misiones.Mision1, Repositorio);
        StartRoutine(FlujoDelJuego(), nameof(FlujoDelJuego));
        sonidos.StopAll();
        aTutor.InicializarEvaluacion();
    }

    IEnumerable<Wait> FlujoDelJuego()
    {
        var tutor = aTutor!;
        sonidos.StopMusic();
        yield return Wait.Until(() => PageJuego.IsOn);
        Game.Log.Message("EMPEZANDO nuevo FLUJO JUEGO");
        sonidos.StopAll();
        isJugando = true;
        VentanaJuego.Mostrar(true);
        TextoLetrasGruesasModal.Text = Tilde_Aplicar(SubtituloInicial);
        Reproducir(IntroduccionGrupo.Inicio);
        yield return StartRoutine(Oscurecer.MostrarCorutina(InicioSegundos));
        do
        {
            Game.Log.Message("EMPEZANDO pregunta");
            EstablecerValores();
            isJugando = true;
            yield return Wait.While(() => isJugando);
            yield return Wait.Seconds(EntrePreguntas);
        }
        while (tutor.HayMasMiniJuegos);

        VentanaJuego.Mostrar(false);
        Reproducir(IntroduccionGrupo.Final);
        yield return StartRoutine(ModalTermino.MostrarCorutina(TerminoSegundos));
        Game.Log.Message("FIN JUEGO");
        EntregarResultado(tutor);
        yield return Wait.Seconds(0);
        gestorJuego.FinalizoJuego(OpcionFinJuego.TerminoTest);
    }

    // Without a tutor there is no test to take: back to the menu once the page has come up.
    IEnumerable<Wait> Salir()
    {
        yield return Wait.Until(() => PageJuego.IsOn);
        gestorJuego.FinalizoJuego(OpcionFinJuego.TerminoTest);
    }

    void EstablecerValores()
    {
        pregunta = aTutor!.ObtenerDatosPrueba(esDemo);
        StartRoutine(CambiarFondos(pregunta), nameof(CambiarFondos));
    }

    IEnumerable<Wait> CambiarFondos(PreguntaEvaluacion actual)
    {
        if (actual.MisionEtapaPregunta != grupoPrevioReproducido)
        {
            misionActual++;
            preguntas.tiposPreguntas1.Alpha = 0;
            preguntas.tiposPreguntas2.Alpha = 0;
            CambiarFondo();
            yield return StartRoutine(Oscurecer.MostrarCorutina(GrupoSegundos));
        }
        grupoPrevioReproducido = actual.MisionEtapaPregunta;
        var opciones = actual.UEOpciones;
        switch (actual.UERespuesta)
        {
            case ULetra letra:
                preguntas.Inicializar(letra, [.. opciones.Cast<ULetra>()]);
                break;
            case USilaba silaba:
                var tipo = actual.MisionEtapaPregunta == PreguntaEvaluacion.MisionEtapaPreguntas.M2SilabasDirectas ? 1 : 2;
                preguntas.Inicializar(silaba, [.. opciones.Cast<USilaba>()], tipo);
                break;
            case UPalabra palabra:
                Game.Log.Message("entro palabra");
                preguntas.Inicializar(palabra, [.. opciones.Cast<UPalabra>()]);
                break;
        }
    }

    /// <summary>Introduces the group being reached: its voices, its caption with its accents, its voice.</summary>
    void CambiarFondo()
    {
        if (misionActual < 1 || misionActual > IntroduccionGrupo.Grupos.Count)
            return;
        var grupo = IntroduccionGrupo.Grupos[misionActual - 1];
        if (grupo.Precarga is { } mision)
            Game.Single<LoadSoundsManager>().CargarMisionNuevo(mision, Repositorio);
        if (grupo.Tilde is { } tilde && Tilde is not null)
            Tilde.Active = tilde;
        if (grupo.Tilde2 is { } tilde2 && Tilde2 is not null)
            Tilde2.Active = tilde2;
        TextoLetrasGruesasModal.Text = Tilde_Aplicar(grupo.Subtitulo!);
        Reproducir(grupo);
    }

    void AgregarEventos() => preguntas.OpcionSeleccionada += OpcionSeleccionada;

    void QuitarEventos() => preguntas.OpcionSeleccionada -= OpcionSeleccionada;

    void OpcionSeleccionada(bool respuesta)
    {
        Game.Log.Message(respuesta ? "True" : "False");
        sonidos.StopAll();
        aTutor!.AgregarEstadistica(respuesta, esDemo);
        terminado = !aTutor.HayMasMiniJuegos;
        isJugando = false;
    }

    void Reproducir(IntroduccionGrupo introduccion) => sonidos.Play((int)introduccion.VozDe(gestorJuego.NuvaroV2));

    string Tilde_Aplicar(string subtitulo) => Placement.Tilde.Aplicar(subtitulo, Tilde, Tilde2);

    RepositorioUA Repositorio => Game.Services.GetOrAdd(() => new RepositorioUA());

    // Nobody waits for the save, as the screen has already gone back; a result the cloud could not
    // store now waits in the profile and is sent again, so a failure here is only logged.
    async Task Guardar(ATutorEvaluacion tutor)
    {
        var log = Game.Log;
        try
        {
            if (!await tutor.GuardarEvaluacionInicial().ConfigureAwait(true))
                log.Warning("No se pudo guardar la evaluacion.");
        }
        catch (Exception error)
        {
            log.Error("No se pudo guardar la evaluacion: " + error.Message);
        }
    }
}
