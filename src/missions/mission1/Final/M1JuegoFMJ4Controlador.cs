using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Final mini-game 4: the model letter is shown; a tap on it says it and opens the three cards,
/// and the child taps the same letter among them.
/// </summary>
public sealed class M1JuegoFMJ4Controlador(TableroMiniJuego tablero, Theme theme) : MiniJuegoAbrirConModelo(tablero, theme, modeloTocable: true)
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF4_Presentacion;

    protected override IEnumerable<Wait> Presentar()
    {
        CartillaPrincipal.MostrarCara(true);
        Game.Log.Message("**entro while");
        yield break;
    }

    protected override void AlElegir() => Game.Log.Message("**salio while");
}
