using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Final mini-game 2: the model card lies face down; a tap says its hidden letter and opens the
/// three cards, and the child taps the same letter. The model turns up once the child has chosen.
/// </summary>
public sealed class M1JuegoFMJ2Controlador(TableroMiniJuego tablero, Theme theme) : MiniJuegoAbrirConModelo(tablero, theme, modeloTocable: false)
{
    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF2_Presentacion;

    protected override IEnumerable<Wait> Presentar()
    {
        CartillaPrincipal.MostrarDorso(true);
        yield return Wait.Seconds(0.4);
    }

    protected override void AlElegir() => CartillaPrincipal.Voltear(true);
}
