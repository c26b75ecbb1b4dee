using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Dialogs;

/// <summary>
/// Builds a game dialog in a theme: a veil that takes every tap under it, the guide beside a
/// card with the dialog's sign, its line and its buttons. Place it last in the page so that
/// it lies above everything: <c>DialogoVista.Crear(theme, DialogosJuego.ModalSalir)</c>.
/// </summary>
public static class DialogoVista
{
    public const float Ancho = 760, Alto = 380, AltoSinBotones = 290;

    const float LadoGuia = 180;

    public static Node Crear(Theme theme, TipoDialogo tipo)
    {
        var aceptar = tipo.Botones == BotonesDialogo.Ninguno ? null : theme.AcceptButton();
        var cancelar = tipo.Botones == BotonesDialogo.AceptarYCancelar ? theme.RefuseButton() : null;
        var alto = aceptar is null ? AltoSinBotones : Alto;
        var tarjeta = theme.Card("Tarjeta", new(Ancho, alto),
            // The sign says what the dialog is about; it is no button, so it does not rise under a finger.
            new Node("Signo") { Size = new(130, 136), Position = new(0, alto / 2 - 10), HitTarget = false, Components = { Signo(theme, tipo.Signo) } },
            new Node("Texto")
            {
                Size = new(Ancho - 80, 150),
                Position = new(0, aceptar is null ? -15 : 30),
                Components = { new Label(tipo.Texto) { FontSize = 56, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 36 } },
            });
        tarjeta.Position = new(70, -20);
        Colocar(tarjeta, aceptar, cancelar);

        var ventana = new Ventana();
        var modal = new ModalCuadroDialogo { VentanaModal = ventana, BAceptar = aceptar?.Get<Button>(), BCancelar = cancelar?.Get<Button>() };
        // The guide perches on the card's top left corner, clear of the sign and of the row of
        // answers under the dialog, where it would stand on the game's own cards.
        var guia = theme.Guide(LadoGuia);
        guia.Position = tarjeta.Position + new Vector2(-Ancho / 2 + 60, alto / 2 + LadoGuia / 2 - 30);
        return CapaModal.Crear(theme, tipo.Nombre, modal, "VentanaModal", ventana, Aparicion(tarjeta, guia).Ventana(), tarjeta, guia);
    }

    static void Colocar(Node tarjeta, Node? aceptar, Node? cancelar)
    {
        var y = -Alto / 2 + 80;
        if (aceptar is not null)
        {
            aceptar.Position = new(cancelar is null ? 0 : 110, y);
            tarjeta.Add(aceptar);
        }
        if (cancelar is not null)
        {
            cancelar.Position = new(-110, y);
            tarjeta.Add(cancelar);
        }
    }

    // The veil fades while the card and the guide pop up, so the screen behind stays still.
    static Transicion Aparicion(Node tarjeta, Node guia) => new((nodo, p) =>
    {
        nodo.Alpha = Engine.Animation.Easing.Apply(Engine.Animation.Ease.OutQuad, p);
        var escala = new Vector2(0.8f + 0.2f * Engine.Animation.Easing.Apply(Engine.Animation.Ease.OutBack, p));
        tarjeta.Scale = escala;
        guia.Scale = escala;
    });

    static Component Signo(Theme theme, SignoDialogo signo) => signo switch
    {
        SignoDialogo.Acierto => new RoundButtonLook(Palette.Green, Symbol.Tick),
        SignoDialogo.Error => new RoundButtonLook(Palette.Red, Symbol.Cross),
        SignoDialogo.Salir => new RoundButtonLook(Palette.Orange, Symbol.Chevron),
        SignoDialogo.Energia => new InsigniaDialogo(Palette.Amber, premio: false),
        SignoDialogo.Premio => new InsigniaDialogo(theme.Palette.Highlight, premio: true),
        _ => new RoundButtonLook(Palette.Blue, Symbol.Speaker),
    };
}
