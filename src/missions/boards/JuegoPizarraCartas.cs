using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The syllable on the blackboard, then the cards: the speaker runs the blackboard with the round's
/// syllable, the four option cards lying on their backs turn face up (as the run starts or once it
/// is over), and the child taps the card that carries the syllable heard. The written forms are
/// compared, so another unit written alike is right too.
/// </summary>
public abstract class JuegoPizarraCartas(Misiones mision, Juegos juego, AjustesPizarra ajustes) : JuegoTutorado(mision, juego)
{
    public const int Cartas = 4;
    const string RutinaPizarra = "ReproduccionPizarra";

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

    /// <summary>The round's syllable and its four options, from the tutor.</summary>
    protected abstract (USilaba Silaba, USilaba[] Opciones) DatosRonda();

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
        (silabaPrincipal, silabaOpciones) = DatosRonda();
        Game.Log.Message("Silaba: " + silabaPrincipal.Escritura);
        reproductorPizarra.InicializarPizarra(silabaPrincipal, ajustes.PorSubSilabas);
        EscribirGanadora(silabaPrincipal);
        for (var i = 0; i < cartillaOpciones.Length; i++)
            PizarraConCartas.TextoDe(cartillaOpciones[i]).Text = silabaOpciones[i].Escritura;
        PizarraEscuchada = false;
        cartillaSeleccionada = null;
    }

    /// <summary>The blackboard's window opens and the cards are dealt on their backs; the round opens once they lie there.</summary>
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
        reproductorPizarra.StopReproduccion();
        tablero.VentanaPizarra.Mostrar(false);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var carta in cartillaOpciones)
            carta.DeshabilitarClick = bloquear;
    }

    protected override Vector2 Ancla(bool acierto) => cartillaSeleccionada?.Node.WorldCentre ?? Vector2.Zero;

    /// <summary>A blackboard the answer has stopped falls silent before the skeleton's feedback.</summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Until(() => ajustes.DecirElegida || !reproductorPizarra.EstaEnReproduccion);
        foreach (var paso in base.Retroalimentacion(acierto))
            yield return paso;
    }

    // A child presses the speaker once, waits for the cards to face up, then taps one.
    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (cartillaOpciones.All(c => c.IsCara && c.Mostrado))
            return Jugada.Tocar(cartillaOpciones[Array.FindIndex(silabaOpciones, s => EsRespuesta(s) == correcta)].Node);
        return PizarraEscuchada || reproductorPizarra.EstaEnReproduccion ? null : Jugada.Tocar(Parlante.Node);
    }

    /// <summary>The speaker: a run of the blackboard, unless one is under way; it counts only while a round is open.</summary>
    public void OnClickParlante()
    {
        if (!isJugando || Finalizado || reproductorPizarra.EstaEnReproduccion)
            return;
        PararSonidos();
        StopRoutine(RutinaPizarra);
        StartRoutine(ReproduccionPizarra(), RutinaPizarra);
    }

    IEnumerable<Wait> ReproduccionPizarra()
    {
        ajustes.Pasadas(reproductorPizarra.RPizarraCommand, silabaPrincipal);
        reproductorPizarra.RPizarraCommand.IniciarReproductorPizarra();
        PizarraEscuchada = true;
        yield return ajustes.CartasAlEmpezar ? Wait.Frame : Wait.Until(() => !reproductorPizarra.EstaEnReproduccion);
        if (!isJugando)
            yield break;
        foreach (var carta in cartillaOpciones)
        {
            if (ajustes.CartasAlEmpezar)
                carta.MostrarCara(true);
            else if (!carta.IsCara)
                carta.Voltear(true);
        }
    }

    void AlTocarParlante(Button _) => OnClickParlante();

    bool EsRespuesta(USilaba opcion) => string.Equals(opcion.Escritura, silabaPrincipal.Escritura, StringComparison.Ordinal);

    /// <summary>The answer: only a card that shows its face answers; on a right one the others turn to their backs.</summary>
    void OnSingleClick(Cartilla carta)
    {
        if (!carta.IsCara || !carta.Mostrado)
            return;
        var i = Array.IndexOf(cartillaOpciones, carta);
        var acierto = EsRespuesta(silabaOpciones[i]);
        if (!Responder(acierto))
            return;
        PararSonidos();
        cartillaSeleccionada = carta;
        if (ajustes.DecirElegida)
            silabaOpciones[i].ReproducirSilaba(this);
        else
            reproductorPizarra.StopReproduccion();
        if (acierto)
        {
            foreach (var otra in cartillaOpciones.Where(c => c != carta))
                otra.Voltear(false);
        }
    }
}
