using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mission 2, game 3: the syllable is shown and five cards lie face down; a tap on a card spells
/// it and says it, and a double tap turns it over as the answer.
/// </summary>
public sealed class M2Juego3Controlador() : JuegoEleccionSilaba(Juegos.Juego3)
{
    public Cartilla? cartillaRespuesta { get; private set; }

    public Cartilla? cartillaSeleccionada { get; private set; }

    public USilaba[] silabaArray { get; private set; } = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J4_Presentacion;

    protected override bool SalidaPorRutina => true;

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        cajaPrincipal.OnSingleClick += OnClickCajaLetra;
        cajaPrincipal.DeshabilitarClick = false;
        ConectarCartas(cartillaOpciones, true, OnSingleClick, OnDoubleClick, TerminaVoltear);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        cajaPrincipal.OnSingleClick -= OnClickCajaLetra;
        ConectarCartas(cartillaOpciones, false, OnSingleClick, OnDoubleClick, TerminaVoltear);
    }

    protected override void InicializarCajas()
    {
        silabaArray = LlenarRonda(cajaPrincipal, cartillaOpciones);
        cartillaRespuesta = cartillaOpciones[Array.IndexOf(silabaArray, silabaPrincipal)];
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        MostrarDorsoCartillas(true);
        yield return Wait.Until(() => ventanaCajaPrincipal.isOn);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        MostrarDorsoCartillas(false);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var carta in cartillaOpciones)
            carta.DeshabilitarClick = bloquear;
    }

    protected override Vector2 Ancla(bool acierto) => (acierto ? cartillaRespuesta : cartillaSeleccionada)?.Node.WorldCentre ?? Vector2.Zero;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        var carta = correcta ? cartillaRespuesta : cartillaOpciones.FirstOrDefault(c => c != cartillaRespuesta);
        return carta is { IsCara: false, Mostrado: true } ? Jugada.Tocar(carta.Node, doble: true) : null;
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Seconds(0.5);
        if (acierto)
        {
            yield return Wait.Seconds(2.2);
            PararSonidos();
            Efecto(IdSonido.SFX_Logro, IdSonido.SFX_N2Logro);
            yield return Wait.Seconds(0.5);
            // The coins come half a second after the success cue, so they are written here without a second cue.
            if (TomarPremio())
            {
                SumarMonedas(agregarMonedas);
                cuadroPuntaje.AgregarMonedas(agregarMonedas, Ancla(true));
                RegistrarEstadistica(true);
            }
            yield return Wait.Seconds(2);
            yield return StartRoutine(OcultarTablero());
            silabaPrincipal.ReproducirSilaba(this);
            yield return StartRoutine(Dialogo(ModalGana, 2.5f));
            yield break;
        }
        yield return StartRoutine(Fallar());
        yield return StartRoutine(Dialogo(ModalPierde, 2.5f));
    }

    /// <summary>True shows the main box and every card's back; false hides them.</summary>
    public void MostrarDorsoCartillas(bool mostrar)
    {
        ventanaCajaPrincipal.Mostrar(mostrar);
        foreach (var carta in cartillaOpciones)
        {
            if (mostrar)
                carta.MostrarDorso(true);
            else
                PiezasMision2.Ocultar(carta);
        }
    }

    void OnClickCajaLetra(CajaLetra caja) => PararSonidos();

    void OnSingleClick(Cartilla carta)
    {
        PararSonidos();
        silabaArray[PiezasMision2.CajaDe(carta).indexArray].ReproducirLetrasYSilaba(this);
    }

    // Only a card showing its back turns over; a double tap on any other would lock the board for good.
    void OnDoubleClick(Cartilla carta)
    {
        if (!carta.IsCara && isJugando)
            HabilitarEventosJuego(false);
    }

    void TerminaVoltear(Cartilla carta)
    {
        if (!carta.IsCara || !isJugando)
            return;
        HabilitarEventosJuego(true);
        if (Responder(cajaPrincipal.Silaba == PiezasMision2.CajaDe(carta).Silaba))
            cartillaSeleccionada = carta;
    }
}
