using System.Numerics;
using SkiaSharp;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Botones;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The pieces of the grown-ups' forms: calm cards in the game's palette, labelled fields, wide
/// buttons and the message line. Every text is a key of the scene's string table.
/// </summary>
public static class Formulario
{
    public static readonly SKColor Tinta = Palette.DarkInk;
    const char Mascara = '•';

    /// <summary>A page of the sign-in scene: it fills the screen, zooms in and out, and carries its controller.</summary>
    public static Node Pagina(string nombre, Component? controlador, params Node[] hijos)
    {
        var pagina = new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Page(), Transicion.Acercar.Pagina() },
        };
        if (controlador is not null)
            pagina.Add(controlador);
        foreach (var hijo in hijos)
            pagina.Add(hijo);
        return pagina;
    }

    /// <summary>Keeps a page off the Back history: leaving it does not record it.</summary>
    public static Node FueraDelHistorial(this Node pagina)
    {
        pagina.Require<Page>().SeGuardaEnHistorial = false;
        return pagina;
    }

    /// <summary>A white card with a soft shadow, its content stacked from the top.</summary>
    public static Node Tarjeta(string nombre, Vector2 tamano, params Node[] contenido)
    {
        var pila = new Node("Contenido") { Anchor = Anchor.Fill, Size = new(-60, -50), Components = { new Row(gap: 14) { Vertical = true } } };
        foreach (var nodo in contenido)
            pila.Add(nodo);
        return new Node(nombre)
        {
            Size = tamano,
            Components = { new Panel(SKColors.White, 32) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x50), 0, 8, 20) } },
            Children = { pila },
        };
    }

    /// <summary>The theme's title at the top of a page, in the chosen language.</summary>
    public static Node Titulo(Theme tema, string clave)
    {
        var titulo = tema.Title("");
        titulo.Anchor = Anchor.Top;
        titulo.Position = new(0, -70);
        titulo.Add(new TextoLocalizado(clave));
        return titulo;
    }

    /// <summary>A line of text in the chosen language.</summary>
    public static Node Texto(string nombre, string clave, float tamanoLetra = 30, float ancho = 560, float alto = 44, SKColor? color = null, Vector2 desplazamiento = default, TextAlign alineado = TextAlign.Centre) => new(nombre)
    {
        Size = new(ancho, alto),
        Position = desplazamiento,
        Components = { new Label { FontSize = tamanoLetra, Color = color ?? Tinta, AutoFit = true, MinFontSize = tamanoLetra * 0.6f, Align = alineado }, new TextoLocalizado(clave) },
    };

    /// <summary>A text box under its label; a password box shows dots.</summary>
    public static Node Campo(string nombre, string clave, out TextField campo, bool contrasena = false, float ancho = 560)
    {
        campo = new TextField
        {
            Mask = contrasena ? Mascara : null,
            FontSize = 30,
            Background = SKColor.Parse("F1EEFA"),
            Color = Tinta,
            MaxLength = 120,
        };
        return new Node(nombre)
        {
            Size = new(ancho, 106),
            Children =
            {
                new Node("Etiqueta") { Anchor = Anchor.Top, Position = new(0, -17), Size = new(ancho, 34), Components = { new Label { FontSize = 24, Color = Tinta, Align = TextAlign.Start }, new TextoLocalizado(clave) } },
                new Node("Caja") { Anchor = Anchor.Bottom, Position = new(0, 34), Size = new(ancho, 68), Components = { campo } },
            },
        };
    }

    /// <summary>A wide button of the hue <paramref name="color"/> with a label that reads on it (<see cref="Palette.WordOn"/>), dimmed while it is switched off; <paramref name="accion"/>, if any, is a component that a tap also reaches (a link, a move).</summary>
    public static Node Boton(string nombre, string clave, SKColor color, float ancho = 560, float alto = 76, Component? accion = null)
    {
        var cara = Palette.WordOn(color);
        var nodo = new Node(nombre)
        {
            Size = new(ancho, alto),
            Components = { new Panel(cara.Face, Math.Min(alto / 2, 36)), new Button(), new AspectoApagado() },
            Children =
            {
                new Node("Texto") { Anchor = Anchor.Fill, Size = new(-30, -10), Components = { new Label { FontSize = 30, Color = cara.Text, AutoFit = true }, new TextoLocalizado(clave) } },
            },
        };
        if (accion is not null)
            nodo.Add(accion);
        return nodo;
    }

    /// <summary>
    /// A submit button that shows a turning loop in place of its label while its account call is
    /// answered, and takes no taps meanwhile.
    /// </summary>
    public static Node BotonEnvio(string nombre, string clave, SKColor color, out BotonLoopCargando ocupado, out Button boton, float ancho = 560)
    {
        var nodo = Boton(nombre, clave, color, ancho);
        var loop = new Node("Loop") { Size = new(52, 52), Active = false, Components = { new ProgressRing { Color = Palette.WordOn(color).Text } } };
        nodo.Add(loop);
        boton = nodo.Require<Button>();
        ocupado = new BotonLoopCargando { PBLoopBoton = loop, TextoBotonOcultar = nodo.Find("Texto"), Boton = boton };
        nodo.Add(ocupado);
        return nodo;
    }

    /// <summary>A quiet link: blue text on no background; <paramref name="accion"/> is what a tap does.</summary>
    public static Node Enlace(string nombre, string clave, Component accion, float ancho = 560) => new(nombre)
    {
        Size = new(ancho, 44),
        Components = { new Panel(SKColors.Transparent), accion, new Label { FontSize = 26, Color = Palette.DeepBlue, AutoFit = true }, new TextoLocalizado(clave) },
    };

    /// <summary>A navigation button of the scene to a page of it.</summary>
    public static BotonMenu IrA(string pagina) => new() { IrPagina = pagina, UsaAnimacion = false };

    /// <summary>The page's message line, hidden until a message comes; its room stays, so nothing below it moves.</summary>
    public static Node LineaMensaje(out TextMensajeTemporal linea, float ancho = 560)
    {
        linea = new TextMensajeTemporal();
        return new Node("LineaMensaje")
        {
            Size = new(ancho, 58),
            Children = { new Node("TextMensaje") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Label { FontSize = 24, AutoFit = true, MinFontSize = 16 }, linea } } },
        };
    }

    /// <summary>The message line at the foot of a page, on a pale strip so that it reads over any backdrop.</summary>
    public static Node LineaMensajeInferior(out TextMensajeTemporal linea)
    {
        linea = new TextMensajeTemporal();
        return new Node("TextMensaje")
        {
            Anchor = Anchor.Bottom,
            Position = new(0, 40),
            Size = new(900, 56),
            Components = { new Panel(new SKColor(0xFF, 0xFF, 0xFF, 0xE6), 20), new Label { FontSize = 26, AutoFit = true, MinFontSize = 16 }, linea },
        };
    }

    /// <summary>The language switch at the top right: ticked is English. A tap anywhere on it switches.</summary>
    public static Node ToggleIdioma(out Toggle toggle)
    {
        toggle = new Toggle { Color = Tinta };
        return new Node("ToggleIdioma")
        {
            Anchor = Anchor.TopRight,
            Position = new(-130, -50),
            Size = new(200, 60),
            Components = { new Panel(new SKColor(0xFF, 0xFF, 0xFF, 0xE0), 30), toggle },
            Children =
            {
                new Node("Texto") { Anchor = Anchor.Right, Position = new(-72, 0), Size = new(120, 40), Components = { new Label { FontSize = 26, Color = Tinta, Align = TextAlign.Start }, new TextoLocalizado("English") } },
            },
        };
    }
}
