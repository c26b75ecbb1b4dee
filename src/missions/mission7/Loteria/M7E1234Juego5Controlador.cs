using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Lottery;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Game 5 of stages 1 to 4, the lottery: each board starts with a choice of level (1, the
/// hardest: nine pictures and 5 s a call); words (sentences in stage 4) are called one by one,
/// three of them on no card, and the child taps each called picture. The board is then reviewed
/// once, card by card, and won when every picture was tapped right.
/// </summary>
public sealed partial class M7E1234Juego5Controlador() : JuegoPracticaM7(Juegos.Juego5)
{
    public const int Casillas = 9;
    public const int LlamadasExtra = 3;

    public Loteria LoteriaController { get; private set; } = null!;

    public ModalNiveles ModalSeleccionNiveles { get; private set; } = null!;

    public int nroTarjetasLoteria { get; private set; } = Casillas;

    public float TiempoContador { get; private set; } = 5;

    /// <summary>Boards still to win.</summary>
    public int cantidadJugadas { get; private set; }

    /// <summary>The calls in calling order.</summary>
    public List<UnidadLoteria> listaLlamadas { get; private set; } = [];

    /// <summary>The nine slots: a card's unit, or none for an empty slot.</summary>
    public UnidadLoteria?[] casillasLoteria { get; private set; } = new UnidadLoteria?[Casillas];

    public int indiceActualPalabrasOpciones { get; private set; }

    bool revisionPedida;

    /// <summary>Boards begun since the game opened.</summary>
    int tablerosEmpezados;

    /// <summary>The player's one wrong move of this board has been given.</summary>
    bool deslizado;

    /// <summary>
    /// The board is being reviewed, once, from the end of the calls or the last picture tapped: no
    /// call, tap or speaker counts until the next board.
    /// </summary>
    public bool enRevision => listaLlamadas.Count > 0 && (revisionPedida || !LoteriaController.Tarjetas.Any(t => t.ClickHabilitado));

    Node? carton;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7_Selecciona_nivel_para_jugar;

    protected override bool HayMasMiniJuegos => cantidadJugadas > 0;

    bool EsEtapa4 => etapa == Etapas.Etapa4;

    UnidadLoteria? Llamada => indiceActualPalabrasOpciones < listaLlamadas.Count ? listaLlamadas[indiceActualPalabrasOpciones] : null;

    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E1234Juego5Controlador(), theme =>
        [LoteriaVista.Tablero(theme), NivelesVista.Selector(theme)]);

    protected override void OnCreate()
    {
        base.OnCreate();
        LoteriaController = Node.GetInChildren<Loteria>()!;
        ModalSeleccionNiveles = Node.GetInChildren<ModalNiveles>()!;
        carton = LoteriaController.Node.Find("Carton");
        cantidadJugadas = Gestor.JuegosSettings[mision][juego].CantidadDeJugadas;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        LoteriaController.TiempoAgotado += TiempoAgotado;
        LoteriaController.OnVerifyAnswer = VerificarResultado;
        LoteriaController.OnReproducir += ReproducirPalabra;
        LoteriaController.OnResult += ResultadoFinal;
        LoteriaController.OnReproducirTarjeta += ReproducirTarjetaLoteria;
        ModalSeleccionNiveles.OnClickNivel += NivelSeleccionado;
        ModalSeleccionNiveles.OnEmpezoConteo += ReproducirPresentacionEtapa;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        LoteriaController.TiempoAgotado -= TiempoAgotado;
        LoteriaController.OnVerifyAnswer = null;
        LoteriaController.OnReproducir -= ReproducirPalabra;
        LoteriaController.OnResult -= ResultadoFinal;
        LoteriaController.OnReproducirTarjeta -= ReproducirTarjetaLoteria;
        ModalSeleccionNiveles.OnClickNivel -= NivelSeleccionado;
        ModalSeleccionNiveles.OnEmpezoConteo -= ReproducirPresentacionEtapa;
    }

    /// <summary>A board begins with the level choice: the card and the stone are put away.</summary>
    protected override void InicializarCajas()
    {
        Paneles(false);
        listaLlamadas = [];
        revisionPedida = false;
        revisionAsentada = false;
        ganadoAlSalir = false;
        tablerosEmpezados++;
        deslizado = false;
        if (!ModalSeleccionNiveles.IsMostrado)
            ModalSeleccionNiveles.Mostrar(0);
    }

    void Paneles(bool activos)
    {
        if (carton is not null)
            carton.Active = activos;
        LoteriaController.LayoutLoteriaOpciones.Activar(activos);
    }

    /// <summary>The chooser's level, after its count-down: the board is built and its first call made.</summary>
    public void NivelSeleccionado(int nivel)
    {
        if (!RondaAbierta)
            return;
        if (nivel is >= 1 and <= 3)
            nroTarjetasLoteria = 11 - 2 * nivel;
        TiempoContador = 5 * nivel;
        InicializarTablero();
        Paneles(true);
        LoteriaController.EmpezarContador(TiempoContador);
    }

    public void ReproducirPresentacionEtapa()
    {
        PararSonidos();
        Voz(etapa switch
        {
            Etapas.Etapa1 => IdSonido.Voz_M7E1_Juego_loteria_sustantivos,
            Etapas.Etapa2 => IdSonido.Voz_M7E2_Juego_loteria_verbos,
            Etapas.Etapa3 => IdSonido.Voz_M7E3_Juego_loteria_sustantivo_verbo_adjetivo,
            _ => IdSonido.Voz_M7E4_Juego_loteria_oracion,
        });
    }

    // The cards and the calls: n units on cards padded with empty slots, and n + 3 calls in a random order.
    void InicializarTablero()
    {
        var n = nroTarjetasLoteria;
        List<UnidadLoteria> cartas;
        if (EsEtapa4)
        {
            var (respuestas, llamadas) = aTutor.GenerarDatosMiniJuegoDobleListaUOracion(n, n + LlamadasExtra);
            (cartas, listaLlamadas) = ([.. respuestas.Select(UnidadLoteria.De)], [.. llamadas.Select(UnidadLoteria.De)]);
        }
        else
        {
            var (respuestas, llamadas) = aTutor.GenerarDatosMiniJuegoDobleListaIComponente(n, n + LlamadasExtra);
            (cartas, listaLlamadas) = ([.. respuestas.Select(UnidadLoteria.De)], [.. llamadas.Select(UnidadLoteria.De)]);
        }
        var casillas = cartas.Cast<UnidadLoteria?>().Concat(Enumerable.Repeat<UnidadLoteria?>(null, Casillas - cartas.Count)).ToList();
        Aleatorio.desordenarAleatorioLista(casillas, NuevoGenerador());
        casillasLoteria = [.. casillas];
        for (var i = 0; i < Casillas; i++)
            LoteriaController.InicializarTarjetas(null, casillasLoteria[i]?.Figura ?? TarjetaLoteria.ClaveVacia, i, casillasLoteria[i] is not null);
        indiceActualPalabrasOpciones = 0;
        EnviarPalabraRespuesta();
        if (EsEtapa4)
            LoteriaController.DefinirSizePiedra(400);
        else
            LoteriaController.DefinirSizeTextoPiedra(54);
    }

    /// <summary>The call at the current index, or the review once the calls are over.</summary>
    public void EnviarPalabraRespuesta()
    {
        if (Llamada is not { } llamada)
        {
            Revisar();
            return;
        }
        LoteriaController.InicializarJuego(llamada.Texto, indiceActualPalabrasOpciones);
        LoteriaController.EmpezarContador(TiempoContador);
        PararSonidos();
        llamada.Decir(this);
    }

    void Revisar()
    {
        if (enRevision)
            return;
        revisionPedida = true;
        LoteriaController.RevisarTodo();
    }

    public void TiempoAgotado()
    {
        if (preguntaAbierta || !RondaAbierta || enRevision || listaLlamadas.Count == 0)
            return;
        indiceActualPalabrasOpciones++;
        EnviarPalabraRespuesta();
    }

    /// <summary>The exit or energy question is up: the calls wait for the child's answer to it.</summary>
    bool preguntaAbierta;

    protected override void AlAbrirPregunta()
    {
        preguntaAbierta = true;
        LoteriaController.Tiempo.DetenerTiempo();
    }

    protected override void ModalSalirCancelar()
    {
        base.ModalSalirCancelar();
        RetomarLlamadas();
    }

    protected override void ModalCargarEnergiaCancelar()
    {
        base.ModalCargarEnergiaCancelar();
        RetomarLlamadas();
    }

    /// <summary>The child stays: the held call is made again, with its whole time.</summary>
    void RetomarLlamadas()
    {
        preguntaAbierta = false;
        if (RondaAbierta && !enRevision && listaLlamadas.Count > 0)
            EnviarPalabraRespuesta();
    }

    bool VerificarResultado(int IndiceTarjeta)
    {
        if (!RondaAbierta || enRevision || Llamada is not { } llamada || casillasLoteria[IndiceTarjeta] != llamada)
            return false;
        llamada.Registrar(aTutor, true);
        return true;
    }

    /// <summary>The speaker says the current call again; silent once the calls are over.</summary>
    public void ReproducirPalabra()
    {
        if (!RondaAbierta || enRevision || Llamada is not { } llamada)
            return;
        PararSonidos();
        llamada.Decir(this);
    }

    protected override Vector2 Ancla(bool acierto) => Vector2.Zero;

    protected override void BloquearTablero(bool bloquear)
    {
    }
}
