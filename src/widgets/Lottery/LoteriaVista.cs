/*
 * Builds the node tree of the lottery board and wires it to the Loteria component that runs the
 * game; no state is kept here. Tablero lays out nine picture cards in a grid and, beside them, one
 * area with the stone, clock and buttons, then hands those same nodes and components to Loteria.
 * Tarjeta makes each card with its two hidden review marks, which Marca prepares. The cards can't
 * be tapped until the game fills them through Loteria.InicializarTarjetas.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Lottery;

/// <summary>
/// The lottery board as a screen shows it: a card of nine pictures at the left, and at the right
/// the stone with the called word, the count-down, the speaker and the next button.
/// </summary>
public static class LoteriaVista
{
    public const float LadoTarjeta = 168;
    const float Hueco = 14;

    public static Node Tablero(Theme theme, string nombre = "Loteria")
    {
        var tarjetas = Enumerable.Range(0, 9).Select(i => Tarjeta(theme, i)).ToArray();
        var carton = new Node("Carton") { Position = new(-300, -70), Size = new(3 * LadoTarjeta + 2 * Hueco, 3 * LadoTarjeta + 2 * Hueco) };
        for (var i = 0; i < tarjetas.Length; i++)
        {
            // Index 0 is at the top left and the count runs row by row, with y growing upward. A
            // step is 168 + 14 = 182, so index 5 is column 2, row 1, at (182, 0).
            var (columna, fila) = (i % 3, i / 3);
            tarjetas[i].Position = new((columna - 1) * (LadoTarjeta + Hueco), (1 - fila) * (LadoTarjeta + Hueco));
            carton.Add(tarjetas[i]);
        }

        // Loteria finds these two labels by node name, so the names must stay. The fitted one
        // shows until DefinirSizeTextoPiedra switches to the fixed one.
        var piedra = theme.Card("Piedra", new(400, 110),
            new Node("Texto") { Size = new(380, 90), Active = false, Components = { new Label { FontSize = 54, Color = theme.Palette.Ink, Wrap = false } } },
            new Node("TextoAjustado") { Size = new(365, 80), Components = { new Label { FontSize = Theme.WordSize, Color = theme.Palette.Ink, AutoFit = true } } });
        piedra.Position = new(0, 120);
        // Shared: the clock's node shows this label and the Timer holds it as TiempoText.
        var tiempoTexto = new Label { FontSize = 56, Color = theme.Palette.Ink, Wrap = false };
        var reloj = new Node("Contador")
        {
            Size = new(120, 120),
            Position = new(0, -30),
            Components = { new Panel(theme.Palette.CardFace, 60) { Border = Palette.Blue, BorderWidth = 8, Shadow = new(theme.Palette.Shadow, 0, 3, 8) }, tiempoTexto },
        };
        var timer = new Timer { TiempoText = tiempoTexto };
        reloj.Add(timer);
        var parlante = theme.SpeakerButton();
        parlante.Position = new(-90, -170);
        var siguiente = theme.PlayButton();
        siguiente.Name = "BotonSiguiente";
        siguiente.Position = new(90, -170);
        var opciones = new Node("Opciones")
        {
            Position = new(330, -60),
            Size = new(440, 460),
            Components = { Transicion.Fundido.Ventana() },
            Children = { piedra, reloj, parlante, siguiente },
        };
        // Without LayoutHijos the node is a leaf, so Loteria's calls to Activar fade the whole
        // area; the card stands outside it and stays in view for the review.
        var layout = new LayoutDinamico();
        opciones.Add(layout);

        return new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components =
            {
                new Loteria
                {
                    // Must keep grid order: InicializarTarjetas picks a card by its place in this
                    // list, and the review walks it from first to last.
                    Tarjetas = [.. tarjetas.Select(t => t.Require<TarjetaLoteria>())],
                    TextoPrincipal = piedra,
                    Tiempo = timer,
                    Siguiente = siguiente.Require<Button>(),
                    Parlante = parlante.Require<Button>(),
                    LayoutLoteriaOpciones = layout,
                },
            },
            Children = { carton, opciones },
        };
    }

    static Node Tarjeta(Theme theme, int indice)
    {
        // Not a hit target, so a tap on the picture goes to the card, whose TarjetaLoteria handles
        // it.
        var figura = new Node("Figura") { Size = new(LadoTarjeta - 36, LadoTarjeta - 36), Position = new(0, 4), HitTarget = false, Components = { new Picture() } };
        var check = Marca(theme.AcceptButton(), "Check");
        var wrong = Marca(theme.RefuseButton(), "Wrong");
        var tarjeta = theme.Card("Tarjeta" + indice.ToString(System.Globalization.CultureInfo.InvariantCulture), new(LadoTarjeta, LadoTarjeta), figura, check, wrong);
        tarjeta.Add(new TarjetaLoteria { imagen = figura.Require<Picture>(), Check = check, Wrong = wrong });
        return tarjeta;
    }

    /// <summary>
    /// Turns a theme button into a plain mark, transparent until RevisarAnimacion fades it in. Its
    /// centre lies 168 / 2 - 30 = 54 right of and above the card's centre.
    /// </summary>
    static Node Marca(Node boton, string nombre)
    {
        boton.Name = nombre;
        boton.Scale = new(0.7f);
        boton.Position = new(LadoTarjeta / 2 - 30, LadoTarjeta / 2 - 30);
        boton.HitTarget = false;
        boton.Alpha = 0;
        return boton;
    }
}
