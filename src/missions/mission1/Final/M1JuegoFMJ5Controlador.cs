/*
 * Has the child match the model's letter among open cards. Presentar shows the model, then the
 * backs, then the faces, and the taps are heard on the letter boxes: a single one speaks, a double
 * one goes through ElegirResaltando.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Final mini-game 5: the model letter and three open cards; a tap on a card says its letter and
/// only a double tap chooses it.
/// </summary>
public sealed class M1JuegoFMJ5Controlador(TableroMiniJuego tablero, Theme theme) : MiniJuegoConModelo(tablero, theme, modeloTocable: false)
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF5_Presentacion;

    protected override void OnEnable()
    {
        foreach (var carta in cartillas)
        {
            carta.Caja().OnSingleClick += OnClickCajaLetra;
            carta.Caja().OnDoubleClick += OnClickDoubleCajaLetra;
        }
    }

    protected override void OnDisable()
    {
        foreach (var carta in cartillas)
        {
            carta.Caja().OnSingleClick -= OnClickCajaLetra;
            carta.Caja().OnDoubleClick -= OnClickDoubleCajaLetra;
        }
    }

    protected override IEnumerable<Wait> Presentar()
    {
        // The backs come 0.8 s after the model, and the faces 0.5 s later, about 1.3 s into the
        // presentation.
        yield return StartRoutine(ModeloYDorsos(0.8));
        yield return Wait.Seconds(0.5);
        VoltearCartillas(true);
        Game.Log.Message("**entro while");
    }

    void OnClickCajaLetra(CajaLetra caja)
    {
        PararSonidos();
        caja.ULetra?.ReproducirLetra(this);
    }

    void OnClickDoubleCajaLetra(CajaLetra caja)
    {
        // An accepted choice lights both the chosen box and the model's; a refused one changes
        // nothing here.
        if (ElegirResaltando(caja))
            Game.Log.Message("**salio while");
    }

    /// <summary>
    /// Null until the faces are open; the tap must be double, since a single one would only say the
    /// letter.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta) => estaJugando && CarasAbiertas ? TocarCaja(correcta, doble: true) : null;
}
