using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Composer;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3, game 5: the child hears the word and builds it from four syllable tiles, left to
/// right. Each right syllable is said; each wrong one shows an energy loss that the record does
/// not take, and the third loses the round, which then costs the energy once.
/// </summary>
public sealed class M3Juego5Controlador() : JuegoPracticaM3(Juegos.Juego5)
{
    public const int numIntentosErrados = 3;

    public TableroComponer Tablero { get; private set; } = null!;

    public Ventana VentanaCompositor { get; private set; } = null!;

    public USilaba[] silabasOpciones { get; private set; } = [];

    public int intentosErrados { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J5_Presentacion;

    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego5Controlador(), theme =>
    [
        new Node(nameof(VentanaCompositor))
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            HitTarget = false,
            Components = { new Ventana(), Transicion.Emergente.Ventana() },
            Children = { TableroComponerVista.Crear(theme, 2, 4, CompositorPalabrasControlador.VerificacionOpcion.VerificarCadaSilaba) },
        },
    ]);

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroComponer>()!;
        VentanaCompositor = Node.Find(nameof(VentanaCompositor))!.Require<Ventana>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Escuchar += ClickReproducirSonido;
        Tablero.Compositor.Acierto += AciertoSilaba;
        Tablero.Compositor.AciertoTodo += AciertoPalabra;
        Tablero.Compositor.Fallo += ErrorSilaba;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Escuchar -= ClickReproducirSonido;
        Tablero.Compositor.Acierto -= AciertoSilaba;
        Tablero.Compositor.AciertoTodo -= AciertoPalabra;
        Tablero.Compositor.Fallo -= ErrorSilaba;
    }

    protected override void InicializarCajas()
    {
        var (palabra, silabas) = aTutor.GenerarDatosMiniJuegoPalabraSilaba();
        (palabraPrincipal, silabasOpciones) = (palabra!, silabas!);
        EscribirGanadora(palabraPrincipal);
        Tablero.Preparar(palabraPrincipal, silabasOpciones);
        VentanaCompositor.Mostrar(true);
        intentosErrados = 0;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        yield return StartRoutine(Tablero.Repartir());
        yield return Wait.Until(() => VentanaCompositor.isOn);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        Tablero.Retirar();
        VentanaCompositor.Mostrar(false);
        yield return Wait.Until(() => !VentanaCompositor.isOn);
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Tablero.Compositor.Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(correcta);

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Seconds(0.5);
        if (acierto)
        {
            yield return Wait.Seconds(0.4);
            palabraPrincipal.ReproducirPalabra(this);
            yield return Wait.Seconds(1.5);
            Premiar(agregarMonedas, Ancla(true));
            RegistrarEstadistica(true);
            yield return Wait.Seconds(1.5);
            yield return StartRoutine(OcultarTablero());
            if (ModalGana is not null)
                yield return StartRoutine(ModalGana.MostrarCorutina(2.5f));
            yield break;
        }
        // The cue and the splash came with the third wrong syllable: the record takes the loss once, silently.
        aTutor.AlumnoEnergia -= quitarEnergia;
        RegistrarEstadistica(false);
        yield return Wait.Seconds(1);
        yield return StartRoutine(OcultarTablero());
        if (ModalPierde is not null)
            yield return StartRoutine(ModalPierde.MostrarCorutina(2.5f));
    }

    void ClickReproducirSonido()
    {
        PararSonidos();
        palabraPrincipal.ReproducirPalabra(this);
        Tablero.Destapar();
    }

    void AciertoSilaba(GoGrafiaIUSilaba casilla)
    {
        if (isJugando)
            casilla.USilabaRespuesta?.ReproducirSilaba(this);
    }

    void AciertoPalabra() => Responder(true);

    void ErrorSilaba(GoGrafiaIUSilaba casilla)
    {
        if (!isJugando || !EventosHabilitados)
            return;
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        cuadroPuntaje.QuitarEnergia(quitarEnergia, Ancla(false));
        intentosErrados++;
        if (intentosErrados >= numIntentosErrados)
            Responder(false);
    }
}
