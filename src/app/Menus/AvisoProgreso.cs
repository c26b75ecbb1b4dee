using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Menus;

/// <summary>
/// A small, calm card on the menus while the account's progress waits on this computer to be
/// stored: it says so in a line and goes once the progress is stored. It never stops the child,
/// takes no taps, and shows nothing while all is stored or there is no cloud.
/// </summary>
public sealed class AvisoProgreso : Component
{
    public const string TextoPendiente = "Tu progreso se guardará cuando vuelva la conexión";

    public const string TextoCopiaDanada = "Un progreso guardado en este equipo no se pudo leer; quedó aparte";

    /// <summary>The line shown now; empty while the card is hidden.</summary>
    public string Texto => tarjeta.Active ? linea.Text : "";

    Label linea = null!;
    Node tarjeta = null!;

    /// <summary>The card on a holder that keeps looking while the card is hidden.</summary>
    public static Node Crear(Theme tema, Vector2 en)
    {
        var texto = new Label("") { FontSize = 22, Color = tema.Palette.Ink, AutoFit = true, Wrap = false };
        // A small round arrow in the theme's calm blue: the progress goes round again, nothing is wrong.
        var icono = new Node("Icono") { Size = new(32, 34), Position = new(-272, 2), Interactable = false, Components = { new RoundButtonLook(Palette.Blue, Symbol.Restart) { Depth = 2 } } };
        var tarjeta = tema.Card("Tarjeta", new(600, 46), icono, new Node("Texto") { Size = new(530, 38), Position = new(20, 0), Components = { texto } });
        tarjeta.HitTarget = false;
        tarjeta.Interactable = false;
        tarjeta.Active = false;
        return new Node("AvisoProgreso") { Size = new(640, 50), Position = en, HitTarget = false, Components = { new AvisoProgreso { linea = texto, tarjeta = tarjeta } }, Children = { tarjeta } };
    }

    protected override void OnStart() => Mirar();

    protected override void OnUpdate(FrameTime time) => Mirar();

    void Mirar()
    {
        var estado = GestorJuego.Instance(Game).GestorFirebase?.EstadoGuardado ?? EstadoGuardado.AlDia;
        linea.Text = estado switch
        {
            EstadoGuardado.Pendiente => TextoPendiente,
            EstadoGuardado.CopiaDanada => TextoCopiaDanada,
            _ => "",
        };
        tarjeta.Active = estado != EstadoGuardado.AlDia;
    }
}
