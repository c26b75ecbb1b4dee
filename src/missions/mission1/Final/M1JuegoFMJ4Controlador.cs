using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Final mini-game 4: the model letter is shown; a tap on it says it and opens the three cards,
/// and the child taps the same letter among them.
/// </summary>
public sealed class M1JuegoFMJ4Controlador(TableroMiniJuego tablero, Theme theme) : MiniJuegoConModelo(tablero, theme, modeloTocable: true)
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF4_Presentacion;

    protected override void OnEnable()
    {
        CajaPrincipal.OnSingleClick += OnClickCajaLetraPrincipal;
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick += OnClickCajaLetra;
    }

    protected override void OnDisable()
    {
        CajaPrincipal.OnSingleClick -= OnClickCajaLetraPrincipal;
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick -= OnClickCajaLetra;
    }

    protected override IEnumerable<Wait> Presentar()
    {
        CartillaPrincipal.MostrarCara(true);
        Game.Log.Message("**entro while");
        yield break;
    }

    void OnClickCajaLetraPrincipal(CajaLetra _)
    {
        if (EnRonda)
            Voltear1raVez(letraRespuesta);
    }

    void OnClickCajaLetra(CajaLetra caja)
    {
        if (ElegirResaltando(caja))
            Game.Log.Message("**salio while");
    }

    protected override Jugada? JugadaDelTablero(bool correcta) =>
        !estaJugando ? null : CarasAbiertas ? TocarCaja(correcta) : Abriendo ? null : Jugada.Tocar(CajaPrincipal.Node);
}
