/*
 * Has the child find the model's letter by ear. Presentar shows the model and then the card backs;
 * a single tap goes to OnClickCartilla, which only speaks, and a double tap to
 * OnDoubleClickCartilla, which passes the result to Elegir. The handlers sit on the cards, not on
 * their letter boxes, because the faces stay hidden.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Final mini-game 3: the model letter is shown and three cards lie face down; a tap on a card
/// says its letter, a double tap chooses it. The cards never turn.
/// </summary>
public sealed class M1JuegoFMJ3Controlador(TableroMiniJuego tablero, Theme theme) : MiniJuegoConModelo(tablero, theme, modeloTocable: false)
{
    public Cartilla? cartillaElegida { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF3_Presentacion;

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

    protected override IEnumerable<Wait> Presentar() => ModeloYDorsos(0.8);

    /// <summary>
    /// A wrong choice is anchored at the centre of the card the child chose, so cartillaElegida
    /// must be set by then.
    /// </summary>
    protected override System.Numerics.Vector2 Ancla(bool acierto) => acierto ? base.Ancla(true) : cartillaElegida!.Node.WorldCentre;

    void OnClickCartilla(Cartilla carta)
    {
        PararSonidos();
        carta.Caja().ULetra?.ReproducirLetra(this);
    }

    void OnDoubleClickCartilla(Cartilla carta)
    {
        // The card itself is compared, not its letter; a refused choice leaves cartillaElegida as
        // it was.
        if (Elegir(carta == CartillaRespuesta))
            cartillaElegida = carta;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!estaJugando || !cartillas.All(c => c.Mostrado))
            return null;
        // The wrong play is the first card that is not the answer: cartillas[1] when the answer is
        // cartillas[0], otherwise cartillas[0].
        return Jugada.Tocar((correcta ? CartillaRespuesta! : cartillas.First(c => c != CartillaRespuesta)).Node, doble: true);
    }
}
