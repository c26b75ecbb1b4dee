/*
 * Small factories that give the staff's scenes one look: each returns a fresh node with its
 * components attached, and Pantalla gathers such nodes under a titled root. Callers that need the
 * control itself take it from the node with Require, as the scenes do for text fields and labels.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Staff;

/// <summary>The pieces of the staff's screens: calm forms in the game's ink on a pale page.</summary>
public static class FormaPersonal
{
    /// <summary>
    /// CartillaQR and CampoLineas write this same colour out for themselves, so a change here does
    /// not reach them.
    /// </summary>
    public static readonly SKColor Tinta = SKColor.Parse("2B2350");
    public static readonly SKColor Pagina = SKColor.Parse("F3F0FA");
    public static readonly SKColor Accion = SKColor.Parse("0074BA");

    /// <summary>
    /// The title is centred at height 315 and is 60 tall, covering 285 to 345 across 1200, so
    /// content placed there shares its band.
    /// </summary>
    public static Node Pantalla(string nombre, string titulo, params Node[] contenido)
    {
        var pantalla = new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Panel(Pagina) },
            Children = { Etiqueta("Titulo", titulo, new(0, 315), new(1200, 60), 40) },
        };
        // Nodes join after the title, in argument order.
        foreach (var nodo in contenido)
            pantalla.Add(nodo);
        return pantalla;
    }

    /// <summary>
    /// Bold follows from the size: the title at 40 is bold, the default 22 is not.
    /// </summary>
    public static Node Etiqueta(string nombre, string texto, Vector2 posicion, Vector2 tamano, float letra = 22, TextAlign alineado = TextAlign.Centre) => new(nombre)
    {
        Position = posicion,
        Size = tamano,
        Components = { new Label(texto) { FontSize = letra, Color = Tinta, Align = alineado, Bold = letra >= 30 } },
    };

    /// <summary>
    /// A null mask leaves the text readable; the password field passes a bullet.
    /// </summary>
    public static Node Campo(string nombre, string ayuda, Vector2 posicion, float ancho = 420, char? mascara = null) => new(nombre)
    {
        Position = posicion,
        Size = new(ancho, 56),
        Components = { new TextField { Placeholder = ayuda, Mask = mascara, FontSize = 24, Color = Tinta } },
    };

    /// <summary>
    /// The caption fills the button less 16 in width, so 244 of the default 260, and shrinks to
    /// stay on one line.
    /// </summary>
    public static Node Boton(string nombre, string texto, Vector2 posicion, Action alPulsar, float ancho = 260) => new(nombre)
    {
        Position = posicion,
        Size = new(ancho, 60),
        Components = { new Panel(Accion, 14), new Button(alPulsar) },
        Children =
        {
            new Node("Texto") { Anchor = Anchor.Fill, Size = new(-16, 0), Components = { new Label(texto) { FontSize = 22, Color = SKColors.White, AutoFit = true, Wrap = false } } },
        },
    };
}
