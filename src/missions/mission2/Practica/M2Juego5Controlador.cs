using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mission 2, game 5: memory. Eight cards face down hold four syllables twice; a tap says a
/// card's syllable, a double tap turns it, and two turned cards make a pair. Each pair is one
/// answer of the round: a match earns coins, a miss costs energy and turns both back.
/// </summary>
public sealed class M2Juego5Controlador() : JuegoPracticaM2(Juegos.Juego5)
{
    int paresEncontrados;

    // Dealt once a round: a missed pair, even the first, plays on in the same places.
    bool repartido, porMostrar;

    public int numLetrasParaJuego { get; } = 4;

    public Cartilla[] cartillaOpciones { get; private set; } = [];

    public USilaba[] silabaArray { get; private set; } = [];

    /// <summary>The text of the pair's first card; "" while none is turned.</summary>
    public string letraVolteada { get; private set; } = "";

    public Cartilla? cartillaVolteada1 { get; private set; }

    public Cartilla? cartillaVolteada2 { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J5_Presentacion;

    protected override void OnCreate()
    {
        base.OnCreate();
        cartillaOpciones = [.. Enumerable.Range(0, M2Juego5Escena.Cartas).Select(i => Node.Find("Carta" + i)!.Require<Cartilla>())];
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        ConectarCartas(cartillaOpciones, true, OnSingleClick, OnDoubleClick, TerminaVoltear);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        ConectarCartas(cartillaOpciones, false, OnSingleClick, OnDoubleClick, TerminaVoltear);
    }

    /// <summary>A new board of eight cards when the round starts; every pair after that, matched or missed, plays on the same board.</summary>
    protected override void InicializarCajas()
    {
        letraVolteada = "";
        (cartillaVolteada1, cartillaVolteada2) = (null, null);
        if (repartido)
            return;
        (repartido, porMostrar) = (true, true);
        silabaArray = aTutor.GenerarDatosMiniJuego().Opciones!;
        for (var i = 0; i < cartillaOpciones.Length; i++)
            PiezasMision2.Escribir(PiezasMision2.CajaDe(cartillaOpciones[i]), silabaArray[i], i);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        if (porMostrar)
            MostrarDorsoCartillas();
        porMostrar = false;
        yield break;
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        foreach (var carta in cartillaOpciones)
            PiezasMision2.Ocultar(carta);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var carta in cartillaOpciones)
            carta.DeshabilitarClick = bloquear;
    }

    protected override Vector2 Ancla(bool acierto) => cartillaVolteada2?.Node.WorldCentre ?? Vector2.Zero;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        var abajo = cartillaOpciones.Where(c => !c.IsCara && c.Mostrado).ToList();
        if (abajo.Count == 0)
            return null;
        if (cartillaVolteada1 is not { } primera)
            return Jugada.Tocar(abajo[0].Node, doble: true);
        var texto = PiezasMision2.CajaDe(primera).Silaba;
        var carta = abajo.FirstOrDefault(c => (PiezasMision2.CajaDe(c).Silaba == texto) == correcta) ?? abajo[0];
        return Jugada.Tocar(carta.Node, doble: true);
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        PararSonidos();
        if (!acierto)
        {
            PenalizarRonda(Ancla(false));
            yield return Wait.Seconds(0.2);
            VozPierde();
            cartillaVolteada1?.Voltear(false);
            cartillaVolteada2?.Voltear(false);
            yield return Wait.Seconds(1);
            yield break;
        }
        PremiarRonda(Ancla(true));
        yield return Wait.Seconds(2);
        paresEncontrados++;
        if (paresEncontrados < numLetrasParaJuego)
        {
            VozGana();
            yield break;
        }
        yield return StartRoutine(Dialogo(ModalGana, 2.5f));
        foreach (var carta in cartillaOpciones)
            carta.MostrarCara(false);
        (paresEncontrados, repartido) = (0, false);
    }

    /// <summary>Every card shows its back.</summary>
    public void MostrarDorsoCartillas()
    {
        foreach (var carta in cartillaOpciones)
            carta.MostrarDorso(true);
    }

    /// <summary>Restarts the beat of every card that shows its back, so that they beat in step.</summary>
    public void ReiniciarLatirTodasCartillasDorso()
    {
        foreach (var carta in cartillaOpciones)
        {
            Game.Log.Message("REINICIANDO CARTILLA");
            carta.ReiniciarMovimientoLatirDorso();
        }
    }

    void OnSingleClick(Cartilla carta)
    {
        var caja = PiezasMision2.CajaDe(carta);
        Game.Log.Message("Letra Onclick: " + caja.Silaba);
        PararSonidos();
        silabaArray[caja.indexArray].ReproducirSilaba(this);
    }

    // A face-up card does not turn, so its double tap is ignored: it would lock the board for good.
    void OnDoubleClick(Cartilla carta)
    {
        Game.Log.Message("Double click");
        if (!carta.IsCara && isJugando)
            HabilitarEventosJuego(false);
    }

    void TerminaVoltear(Cartilla carta)
    {
        // A card turned back (a missed pair) never counts and opens nothing: the next attempt does.
        if (!carta.IsCara)
        {
            if (!isJugando)
                ReiniciarLatirTodasCartillasDorso();
            return;
        }
        if (!isJugando)
            return;
        HabilitarEventosJuego(true);
        var texto = PiezasMision2.CajaDe(carta).Silaba ?? "";
        if (letraVolteada == "")
        {
            (letraVolteada, cartillaVolteada1) = (texto, carta);
            return;
        }
        cartillaVolteada2 = carta;
        silabaPrincipal = silabaArray[PiezasMision2.CajaDe(carta).indexArray];
        Responder(texto == letraVolteada);
    }
}
