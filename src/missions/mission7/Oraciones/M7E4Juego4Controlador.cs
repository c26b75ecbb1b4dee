using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Sentences;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 4, game 4: the child hears a sentence by tapping its picture card and builds it from its
/// shuffled words and a full stop. The first wrong sentence of the game is penalised and built
/// again; every later one is penalised, corrected (shown and read) and loses the round.
/// </summary>
public sealed class M7E4Juego4Controlador() : JuegoOracionM7(Juegos.Juego4)
{
    static readonly SKColor Gris = new(121, 121, 121);

    public UOracion oracion { get; private set; } = null!;

    public List<UPalabra> listaOpciones { get; private set; } = [];

    public FormandoOraciones ConstructorOracion { get; private set; } = null!;

    /// <summary>The correct sentence on the strip below the sentence built, shown only in a correction.</summary>
    public Node RolloOracionCorrecta { get; private set; } = null!;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7J4_Presiona_tarjeta_escucha_oracion;

    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E4Juego4Controlador(), Tablero);

    /// <summary>The builder; shared with the final map's building mini-game.</summary>
    public static IEnumerable<Node> Tablero(Theme theme) => [theme.FormandoOraciones()];

    protected override void OnCreate()
    {
        base.OnCreate();
        ConstructorOracion = Node.GetInChildren<FormandoOraciones>()!;
        RolloOracionCorrecta = ConstructorOracion.RolloOracionCorrecta;
        numeroIntentos = 1;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        ConstructorOracion.OnSendOracion += VerificarResultado;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        ConstructorOracion.OnSendOracion -= VerificarResultado;
    }

    protected override void InicializarCajas()
    {
        oracion = aTutor.GenerarDatosMiniJuegoUOracion();
        listaOpciones = [.. oracion.UPalabras];
        Aleatorio.desordenarAleatorioLista(listaOpciones, NuevoGenerador());
        ConstructorOracion.InicializarDatos(oracion, listaOpciones);
        ConstructorOracion.cartillaOracion.MostrarDorso(true);
    }

    public void VerificarResultado(bool respuesta)
    {
        if (!RondaAbierta)
            return;
        if (respuesta)
        {
            Ganar(oracion, Premio);
            return;
        }
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        if (numeroIntentos > 0)
        {
            StartRoutine(Reintento());
            return;
        }
        // The round is lost as the sentence is judged; its loss is owed until the correction shows it, or a way out taken first charges it.
        AnunciarPenalizacion();
        Celebrar(Correccion());
        Decidir(false);
    }

    IEnumerable<Wait> Premio(PremioRespuesta premio)
    {
        var respuesta = oracion;
        yield return StartRoutine(Leer(respuesta));
        Pagar(premio, Ancla(true));
    }

    IEnumerable<Wait> Reintento()
    {
        VozPierde();
        numeroIntentos--;
        Penalizacion();
        yield return Wait.Seconds(3);
        ConstructorOracion.ResetOracion();
    }

    IEnumerable<Wait> Correccion()
    {
        var corregida = oracion;
        yield return Wait.Seconds(1);
        Voz(IdSonido.Voz_M7J4_Oracion_correcta__debe_ser);
        yield return Wait.Seconds(2);
        ConstructorOracion.ReiniciarOracion.Active = false;
        RolloOracionCorrecta.Active = true;
        ConstructorOracion.RolloOracion.ColorTo(Gris, 1);
        if (TomarPenalizacion())
            Penalizacion();
        yield return StartRoutine(Leer(corregida));
        StartRoutine(Restaurar());
    }

    IEnumerable<Wait> Restaurar()
    {
        yield return Wait.Seconds(1.5);
        ConstructorOracion.RolloOracion.ColorTo(SKColors.White, 1);
        RolloOracionCorrecta.Active = false;
    }

    // Both wrong cases cost energy from the row of placed words and record a failure.
    void Penalizacion()
    {
        QuitarEnergia(quitarEnergia, Ancla(false));
        RegistrarFallo();
    }

    /// <summary>A wrong sentence a way out charges: the energy through the tutor and off the bar, once, then the failure.</summary>
    protected override void SaldarPenalizacion()
    {
        SaldarEnergia(quitarEnergia);
        RegistrarFallo();
    }

    void RegistrarFallo() => aTutor.AgregarEstadisticaPracticaOracion(oracion, false);

    protected override Vector2 Ancla(bool acierto) => ConstructorOracion.OracionContenedor.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        if (ConstructorOracion is not null)
            ConstructorOracion.Node.Interactable = !bloquear;
    }

    protected override Jugada? JugadaDelTablero(bool correcta) =>
        RondaAbierta ? PiezasOracion.Construir(ConstructorOracion, oracion, listaOpciones, correcta) : null;
}
