using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final mini-game 6: turn the card whose syllable is the written one.</summary>
public sealed class M6JuegoFMJ6Controlador() : MiniJuegoVolteo(IdSonido.Voz_M4JFMJ2_Presentacion)
{
    /// <summary>The syllables are written on the cards' faces, which hold no picture.</summary>
    public override IEnumerable<Node> CrearTablero(Theme theme, int casillas) =>
        [TableroCartasVista.VentanaPalabra(theme), TableroCartasVista.Crear(theme, Tres with { ConTexto = true, ConFigura = false })];
}
