using System.Globalization;
using System.Numerics;
using Nuvaro.Classroom.Barra;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Time;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Classroom.Shell;

/// <summary>
/// The classroom edition's manager: which mission and activity is on screen, whether the
/// teacher's token was accepted, the build's variant, and the count of active use, handed to
/// the back end every 180 s. Input keeps the count running; 120 s without input stop it,
/// unless the activity's media is playing.
/// </summary>
public sealed class GestorZP : Singleton<GestorZP>
{
    public const float periodoTiempo = 180, periodoInactividad = 120;

    Vector2 ultimaPosicion;
    bool teclaPulsada;
    bool enfocada = true;
    bool minimizada;

    public ScenePageController scenePageController { get; private set; } = null!;

    public ZPMision ZPMisionActual { get; set; }

    public ZPActividad ZPActividadActual { get; set; }

    public bool AccesoPermitido { get; set; }

    /// <summary>A token check is waiting for its answer.</summary>
    public bool ConsultaEnCurso { get; set; }

    /// <summary>A token check has reported its outcome.</summary>
    public bool TerminoConsulta { get; set; }

    /// <summary>The menu the teacher goes to: the build's variant, or the one picked on the choice page.</summary>
    public TipoZP VarianteElegida { get; set; } = TipoZP.ZR;

    /// <summary>The teacher's access token as received; never logged.</summary>
    public string? TokenAutenticacion { get; set; }

    /// <summary>Which variant this build shows.</summary>
    public TipoZP TipoZP { get; set; } = TipoZP.Ambos;

    /// <summary>Every activity shows its TEKS button only when this is set.</summary>
    public bool mostrarTEKS { get; set; }

    /// <summary>Handed with the use time; nothing fills it, so it stays empty.</summary>
    public string teacherUserUID { get; set; } = "";

    public float tiempoTranscurrido { get; private set; }

    public double tiempoUltimaIntereaccion { get; private set; }

    public bool enInteraccion { get; private set; } = true;

    public bool isAppFocused { get; private set; } = true;

    public IBarraMultimediaReproduccion? IBMultimediaReproduccionActual { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance)
            return;
        scenePageController = ScenePageController.Instance(Game);
        Game.FocusChanged.Add(CambioFoco);
        Game.Keyboard.UnusedKey.Add(k => teclaPulsada |= k.Down);
    }

    protected override void OnStart()
    {
        if (!IsInstance)
            return;
        ZPMisionActual = ZPMision.ZPIntro;
        ZPActividadActual = ZPActividad.ZPA1;
        Game.Log.Message("Inicio Guardando tiempo");
        tiempoUltimaIntereaccion = Game.Clock.Time;
        ultimaPosicion = Game.Pointer.Position;
        StartRoutine(Entregas(), "entregas");
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (enInteraccion)
            tiempoTranscurrido += time.Delta;
        var posicion = Game.Pointer.Position;
        var hayEntrada = isAppFocused && (teclaPulsada || Game.Pointer.IsPressed || posicion != ultimaPosicion);
        ultimaPosicion = posicion;
        teclaPulsada = false;
        if (hayEntrada)
        {
            tiempoUltimaIntereaccion = time.Time;
            if (!enInteraccion)
            {
                Game.Log.Message("El usuario comenzó a interactuar después de un periodo de inactividad.");
                enInteraccion = true;
            }
        }
        else if (!enInteraccion)
        {
            return;
        }

        if (time.Time - tiempoUltimaIntereaccion > periodoInactividad && IBMultimediaReproduccionActual is not { EstaEnPlenaReproduccion: true })
        {
            Game.Log.Message("El usuario dejó de interactuar.");
            enInteraccion = false;
        }
    }

    IEnumerable<Wait> Entregas()
    {
        while (true)
        {
            yield return Wait.Seconds(periodoTiempo);
            _ = Entregar();
        }
    }

    async Task Entregar()
    {
        Game.Log.Message("Guardando tiempo");
        var segundos = tiempoTranscurrido;
        tiempoTranscurrido = 0;
        if (segundos <= 0)
        {
            Game.Log.Message("No hay tiempo para guardar");
            return;
        }
        try
        {
            var servicio = Game.Services.Find<IServicioAula>() ?? throw new InvalidOperationException("no classroom back end is installed");
            await servicio.GuardarTiempoUsoTT(teacherUserUID, segundos);
            Game.Log.Message("Tiempo guardado: " + segundos.ToString("0.##", CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception error)
        {
            Game.Log.Error("No se guardó el tiempo de uso: " + error.Message);
        }
    }

    // A minimised window is the app paused; an unfocused one, the app in the background.
    void CambioFoco(FocusInput foco)
    {
        if (foco.Minimised != minimizada)
            Game.Log.Message(foco.Minimised ? "La aplicación está pausada." : "La aplicación se reanudó.");
        else if (foco.Focused != enfocada)
            Game.Log.Message(foco.Focused ? "La aplicación está en primer plano." : "La aplicación está en segundo plano.");
        (minimizada, enfocada) = (foco.Minimised, foco.Focused);
        isAppFocused = enfocada && !minimizada;
    }
}
