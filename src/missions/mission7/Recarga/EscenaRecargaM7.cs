using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The scene of a mission-7 recharge: what presents the units, the unit's picture with the
/// success sparkles, and the play and restart buttons.
/// </summary>
public static class EscenaRecargaM7
{
    public const string NombreFigura = "VentanaFigura", NombreVFX = "VFXExito", NombreAudio = "AudioExito";

    public static Node Crear(SceneContext contexto, JuegoRecargaPorUnidades controlador, Func<Theme, IEnumerable<Node>> tablero, Vector2 figura)
    {
        var theme = EscenaJuego.Tema(contexto);
        var exito = GestorJuego.Instance(contexto.Game).NuvaroV2 ? IdSonido.SFX_N2Logro : IdSonido.SFX_Logro;
        List<Node> piezas = [.. tablero(theme), Figura(theme, figura, exito)];
        // The play and restart buttons stay on the page while the board's window closes between units.
        return EscenaJuego.Crear(contexto, controlador, Misiones.Mision7, Place.Game, piezas,
            [DialogosJuego.ModalSalir, DialogosJuego.ModalTermino], sobrePagina: [BotonesRecarga.Controles(theme, new(-470, -270))], conTutora: false);
    }

    static Node Figura(Theme theme, Vector2 en, IdSonido exito) => new(NombreFigura)
    {
        Size = new(300, 300),
        Position = en,
        Components = { new Ventana(), Transicion.Emergente.Ventana() },
        Children =
        {
            new Node(NombreAudio) { Active = false, Components = { new AudioExito { Sonido = exito } } },
            new Node(NombreVFX) { Components = { new Particles { Burst = 60, Lifetime = 1.2f, Speed = 420, StartSize = 16, Colours = [theme.Palette.Highlight, SkiaSharp.SKColors.White] } } },
            theme.Card("Marco", new(300, 300), new Node("Figura") { Size = new(250, 250), Components = { new Picture() } }),
        },
    };
}
