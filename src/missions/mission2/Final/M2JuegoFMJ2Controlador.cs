/*
 * Plays a round in which the syllable is seen and its spelling must be found by ear. Presentar
 * shows the model card's face, waits and then lays out the options on their backs, where they stay
 * while the child chooses. A single tap only spells the card's syllable; a double tap sends the
 * card to Elegir.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>Mini-game 2: the model card shows the syllable; a tap on a face-down card spells it, a double tap chooses it.</summary>
public sealed class M2JuegoFMJ2Controlador : MiniJuegoM2ConModelo
{
    public Cartilla? cartillaElegida { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M2JF2_Presentacion;

    protected override void OnEnable()
    {
        foreach (var carta in cartillas)
        {
            carta.OnSingleClick += OnClickCartilla;
            carta.OnDoubleClick += OnDoubleClickCartilla;
        }
    }

    protected override void OnDisable()
    {
        foreach (var carta in cartillas)
        {
            carta.OnSingleClick -= OnClickCartilla;
            carta.OnDoubleClick -= OnDoubleClickCartilla;
        }
    }

    protected override void LlenarOpciones()
    {
        CartillaPrincipal.OcultarTodo();
        PiezasMision2.Escribir(PiezasMision2.CajaDe(CartillaPrincipal), silabaRespuesta, 0);
        LlenarSilabas();
    }

    protected override IEnumerable<Wait> Presentar()
    {
        CartillaPrincipal.MostrarCara(true);
        yield return Wait.Seconds(0.8);
        MostrarCartillasDorso(true);
    }

    protected override Vector2 Ancla(bool acierto) => (acierto ? CartillaRespuesta : cartillaElegida)?.Node.WorldCentre ?? Vector2.Zero;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        // Picks the answer card when correcta is true, otherwise the first card that is not the
        // answer: with the answer on card 0 that is card 1, with it on card 2 that is card 0.
        var carta = cartillas.First(c => (c == CartillaRespuesta) == correcta);
        // Yields no move until the card has been laid out.
        return carta.Mostrado ? Jugada.Tocar(carta.Node, doble: true) : null;
    }

    void OnClickCartilla(Cartilla carta)
    {
        if (!estaJugando)
            return;
        PararSonidos();
        // The box's indexArray must match the syllable's place in silabasOpciones, or the card
        // would spell another card's syllable.
        silabasOpciones[PiezasMision2.CajaDe(carta).indexArray].ReproducirLetras(this);
    }

    void OnDoubleClickCartilla(Cartilla carta)
    {
        if (Elegir(carta == CartillaRespuesta))
            cartillaElegida = carta;
    }
}
