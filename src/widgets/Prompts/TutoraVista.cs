using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Prompts;

/// <summary>
/// Builds the tutor in a theme: over a veil, the guide speaking beside a bubble with the
/// speaker sign, and a green tick that closes it. Place it last in the game's page.
/// </summary>
public static class TutoraVista
{
    public static Node Crear(Theme theme)
    {
        var guia = theme.Guide(340);
        guia.Position = new(-180, -40);
        var reposo = guia.Scale;
        var animador = new Animator(
            new AnimatorState("Reposo", 1),
            new AnimatorState(TutoraJuegos.EstadoHablando, 0.7f, loop: true)
            {
                Pose = t => guia.Scale = reposo * (1 + 0.04f * MathF.Sin(2 * MathF.PI * t)),
            });
        guia.Add(animador);
        var cerrar = theme.RoundButton("BSalirTutora", Palette.Green, Symbol.Tick);
        // Both signs stand inside the bubble, clear of its lip, the tick below the speaker. The
        // speaker only shows that the guide is talking: it is no button and does not rise.
        cerrar.Position = new(0, -78);
        var burbuja = theme.SpeechBubble("Burbuja", new(300, 310),
            new Node("Escucha") { Size = new(120, 126), Position = new(0, 62), HitTarget = false, Components = { new RoundButtonLook(Palette.Blue, Symbol.Speaker) } },
            cerrar);
        burbuja.Position = new(190, 60);

        var ventana = new Ventana();
        var tutora = new TutoraJuegos { VentanaTutora = ventana, BSalirTutora = cerrar.Get<Button>()!, TutoraAnimator = animador };
        return CapaModal.Crear(theme, "TutoraJuegos", tutora, "VentanaTutora", ventana, Transicion.Fundido.Ventana(), guia, burbuja);
    }
}
