using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Mission 4, game 1: the speaker runs the blackboard, which shows and voices the syllable part
/// by part and then whole; then the four cards turn face up and the child taps the one that
/// carries the syllable.
/// </summary>
public sealed class M4Juego1Controlador() : JuegoPracticaM4(Juegos.Juego1)
{
    public const int Cartas = 4;

    static readonly Dictionary<Etapas, IdSonido> Presentaciones = new()
    {
        [Etapas.Etapa1] = IdSonido.Voz_M4J1E1_Presentacion,
        [Etapas.Etapa2] = IdSonido.Voz_M4J1E2_Presentacion,
        [Etapas.Etapa3] = IdSonido.Voz_M4J1E3_Presentacion,
        [Etapas.Etapa4] = IdSonido.Voz_M4J1E4_Presentacion,
    };

    PizarraConCartas.Piezas tablero = null!;

    public ReproductorPizarra reproductorPizarra => tablero.Pizarra;

    public Button Parlante => tablero.Parlante;

    public Cartilla[] cartillaOpciones => tablero.Cartas;

    public Cartilla? cartillaSeleccionada { get; private set; }

    public USilaba silabaPrincipal { get; private set; } = null!;

    public USilaba[] silabaOpciones { get; private set; } = [];

    /// <summary>The speaker has run the blackboard in this round.</summary>
    public bool PizarraEscuchada { get; private set; }

    protected override UnidadEscritura Respuesta => silabaPrincipal;

    protected override IdSonido VozPresentacion => Presentaciones[etapa];

    protected override void OnCreate()
    {
        base.OnCreate();
        tablero = PizarraConCartas.En(Node, Cartas);
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var carta in cartillaOpciones)
            carta.OnSingleClick += OnSingleClick;
        Parlante.Clicked.Add(AlTocarParlante);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var carta in cartillaOpciones)
            carta.OnSingleClick -= OnSingleClick;
        Parlante.Clicked.Remove(AlTocarParlante);
    }

    protected override void InicializarCajas()
    {
        var (silaba, opciones) = aTutor.GenerarDatosMiniJuego();
        (silabaPrincipal, silabaOpciones) = (silaba!, opciones!);
        reproductorPizarra.InicializarPizarra(silabaPrincipal, true);
        EscenaMision4.EscribirGanadora(Node, silabaPrincipal.Escritura);
        for (var i = 0; i < cartillaOpciones.Length; i++)
            PizarraConCartas.TextoDe(cartillaOpciones[i]).Text = silabaOpciones[i].Escritura;
        PizarraEscuchada = false;
        cartillaSeleccionada = null;
    }

    /// <summary>The blackboard's window opens and the cards are dealt face down; the round opens once they lie there.</summary>
    protected override IEnumerable<Wait> MostrarTablero()
    {
        tablero.VentanaPizarra.Mostrar(true);
        foreach (var carta in cartillaOpciones)
            carta.MostrarDorso(true);
        // A card keeps its last round's face until the deal has ended, so the round waits for it.
        yield return Wait.Until(() => cartillaOpciones.All(c => c.Mostrado && !c.IsCara));
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        foreach (var carta in cartillaOpciones)
        {
            if (carta.IsCara)
                carta.MostrarCara(false);
            else
                carta.MostrarDorso(false);
        }
        tablero.VentanaPizarra.Mostrar(false);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var carta in cartillaOpciones)
            carta.DeshabilitarClick = bloquear;
    }

    protected override Vector2 Ancla(bool acierto) => cartillaSeleccionada?.Node.WorldCentre ?? Vector2.Zero;

    /// <summary>The verdict waits for a blackboard the answer has stopped; then the skeleton's feedback.</summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Until(() => !reproductorPizarra.EstaEnReproduccion);
        foreach (var paso in base.Retroalimentacion(acierto))
            yield return paso;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!PizarraEscuchada || reproductorPizarra.EstaEnReproduccion)
            return PizarraEscuchada ? null : Jugada.Tocar(Parlante.Node);
        if (!cartillaOpciones.All(c => c.IsCara))
            return null;
        var carta = cartillaOpciones.First(c => (PizarraConCartas.TextoDe(c).Text == silabaPrincipal.Escritura) == correcta);
        return Jugada.Tocar(carta.Node);
    }

    /// <summary>The speaker: a run of the blackboard, unless one is under way; it counts only while a round is open.</summary>
    public void OnClickParlante()
    {
        if (!isJugando || Finalizado || reproductorPizarra.EstaEnReproduccion)
            return;
        PararSonidos();
        StopRoutine(nameof(ReproduccionPizarra));
        StartRoutine(ReproduccionPizarra(), nameof(ReproduccionPizarra));
    }

    /// <summary>An inverse syllable is spelt letter by letter within each part, twice; any other by its parts, twice.</summary>
    IEnumerable<Wait> ReproduccionPizarra()
    {
        var inversa = silabaPrincipal.TipoSilaba == TipoUSilaba.SilabaInversa;
        reproductorPizarra.RPizarraCommand
            .SetCantReprodSubSilabasSilabas(inversa ? 0 : 2)
            .SetCantReprodLetrasSubSilabasSilabas(inversa ? 2 : 0)
            .IniciarReproductorPizarra();
        PizarraEscuchada = true;
        yield return Wait.Until(() => !reproductorPizarra.EstaEnReproduccion);
        if (!isJugando)
            yield break;
        foreach (var carta in cartillaOpciones.Where(c => !c.IsCara))
            carta.Voltear(true);
    }

    void AlTocarParlante(Button _) => OnClickParlante();

    /// <summary>The answer test: only a card that shows its face answers; the written forms are compared.</summary>
    void OnSingleClick(Cartilla carta)
    {
        if (!carta.IsCara || !carta.Mostrado)
            return;
        var i = Array.IndexOf(cartillaOpciones, carta);
        var acierto = silabaOpciones[i].Escritura == silabaPrincipal.Escritura;
        if (!Responder(acierto))
            return;
        PararSonidos();
        cartillaSeleccionada = carta;
        if (acierto)
        {
            foreach (var otra in cartillaOpciones.Where(c => c != carta))
                otra.Voltear(false);
        }
        if (reproductorPizarra.EstaEnReproduccion)
            reproductorPizarra.StopReproduccion();
    }
}
