using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission5;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission6;

/// <summary>
/// Mission 6, game 1: four syllable cards lie on their backs under the blackboard; the speaker
/// spells the syllable on the blackboard (a syllable of the GU stage is said whole) and, as it
/// starts, the cards turn face up; the child taps the card with the syllable heard.
/// </summary>
public sealed class M6Juego1Controlador() : JuegoPracticaPalabras(Misiones.Mision6, Juegos.Juego1)
{
    public const int Cartas = 4;
    const string RutinaPizarra = "ReproduccionPizarra";

    PizarraConCartas.Piezas tablero = null!;

    public ReproductorPizarra reproductorPizarra => tablero.Pizarra;

    public Button Parlante => tablero.Parlante;

    public Cartilla[] cartillaOpciones => tablero.Cartas;

    public Cartilla? cartillaSeleccionada { get; private set; }

    public USilaba? silabaPrincipal { get; private set; }

    public USilaba[] silabaOpciones { get; private set; } = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M4J1E2_Presentacion;

    protected override UnidadEscritura? Respuesta => silabaPrincipal;

    TutorPalabrasM6 TutorM6 => (TutorPalabrasM6)Tutor;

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
        Game.Log.Message("Pidiendo datos M6J1");
        (silabaPrincipal, silabaOpciones) = TutorM6.SilabaConOpciones();
        Game.Log.Message("Terminado Pidiendo datos M6J1");
        reproductorPizarra.InicializarPizarra(silabaPrincipal, false);
        EscribirGanadora(silabaPrincipal);
        Game.Log.Message(silabaPrincipal.Escritura);
        for (var i = 0; i < cartillaOpciones.Length; i++)
            PizarraConCartas.TextoDe(cartillaOpciones[i]).Text = silabaOpciones[i].Escritura;
        cartillaSeleccionada = null;
    }

    /// <summary>The blackboard's window opens and the cards are dealt on their backs; the round opens once they lie there.</summary>
    protected override IEnumerable<Wait> MostrarTablero()
    {
        tablero.VentanaPizarra.Mostrar(true);
        foreach (var carta in cartillaOpciones)
            carta.MostrarDorso(true);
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

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!cartillaOpciones.All(c => c.IsCara && c.Mostrado))
            return reproductorPizarra.EstaEnReproduccion ? null : Jugada.Tocar(Parlante.Node);
        var i = Array.FindIndex(silabaOpciones, s => (s.Escritura == silabaPrincipal!.Escritura) == correcta);
        return i < 0 ? null : Jugada.Tocar(cartillaOpciones[i].Node);
    }

    /// <summary>The speaker: a run of the blackboard, unless one is under way; it counts only while a round is open.</summary>
    public void OnClickParlante()
    {
        if (!isJugando || Finalizado || reproductorPizarra.EstaEnReproduccion)
            return;
        PararSonidos();
        StartRoutine(ReproduccionPizarra(), RutinaPizarra);
    }

    /// <summary>A GU-stage syllable is said whole, a cluster one spelt letter by letter; the cards turn as the blackboard starts.</summary>
    IEnumerable<Wait> ReproduccionPizarra()
    {
        var especial = silabaPrincipal!.Etapa == Etapas.Etapa4;
        reproductorPizarra.RPizarraCommand
            .SetCantReprodLetras(especial ? 0 : 1)
            .SetCantReprodSilabas(especial ? 1 : 0)
            .IniciarReproductorPizarra();
        yield return Wait.Frame;
        if (!isJugando)
            yield break;
        foreach (var carta in cartillaOpciones)
            carta.MostrarCara(true);
    }

    void AlTocarParlante(Button _) => OnClickParlante();

    /// <summary>The answer: only a card that shows its face answers; the written forms are compared.</summary>
    void OnSingleClick(Cartilla carta)
    {
        if (!carta.IsCara || !carta.Mostrado)
            return;
        var i = Array.IndexOf(cartillaOpciones, carta);
        var acierto = silabaOpciones[i].Escritura == silabaPrincipal!.Escritura;
        if (!Responder(acierto))
            return;
        PararSonidos();
        silabaOpciones[i].ReproducirSilaba(this);
        cartillaSeleccionada = carta;
        if (acierto)
        {
            foreach (var otra in cartillaOpciones.Where(c => c != carta))
                otra.Voltear(false);
        }
    }
}
