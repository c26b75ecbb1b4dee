/*
 * Builds the node tree of a hidden card and of the unseen buttons that open it, and keeps no state
 * between calls. Crear gets the closed card from Visor, lays four bare buttons over the title and
 * hands both to TrucoSecuencia. Visor makes three sections of equal size and gives them, with
 * their tabs, to VisorDepuracion, which shows one at a time. The link component comes back to
 * Crear through an out parameter, because it goes on the outer node and not in the card.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Debug;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas.Depuracion;

/// <summary>
/// The developers' aids of the parent zone: four buttons that cannot be seen, over the quarters
/// of the page's title, carry the hidden sequence that opens and closes a card below the title
/// with this run's log, the last link the game was opened with and a sample score.
/// </summary>
public static class PanelDepuracion
{
    public const string NombreVisor = "VisorDepuracion";

    /// <summary>The hidden buttons, left to right; a press is worth its place.</summary>
    public static string NombreBoton(int i) => "Truco" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static readonly Vector2 Tarjeta = new(1200, 540), Seccion = new(1140, 420);
    const float AnchoTitulo = 400;

    public static Node Crear(Theme tema)
    {
        // Dark enough for white writing in both generations.
        var acento = tema.NuvaroV2 ? Palette.Darker(Palette.Purple) : Palette.DeepBlue;
        var visor = Visor(acento, out var enlace);
        // ToArray fixes the four instances: TrucoSecuencia and the nodes below must share the same
        // buttons, and a lazy Select would make new ones on each pass.
        var botones = Enumerable.Range(0, 4).Select(_ => new Button { PressedScale = 1 }).ToArray();
        var truco = new Node("Truco")
        {
            Anchor = Anchor.Top,
            Position = new(0, -70),
            Size = new(AnchoTitulo, 100),
            Components = { new TrucoSecuencia { botones = botones, LogViewer = visor } },
        };
        // Each button is 100 wide and centred at (i - 1.5) * 100, so at -150, -50, 50 and 150,
        // which fills the 400 without gaps.
        for (var i = 0; i < botones.Length; i++)
            truco.Add(new Node(NombreBoton(i)) { Size = new(AnchoTitulo / 4, 100), Position = new((i - 1.5f) * AnchoTitulo / 4, 0), Components = { botones[i] } });
        // This node stays active while the card is closed, so the link component is not switched
        // off with the card.
        return new Node("Depuracion")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { enlace, new CierreDepuracion { Visor = visor } },
            // The hidden buttons come last, over the open card, so that the sequence closes it again.
            Children = { visor, truco },
        };
    }

    /// <summary>
    /// Returns the card inactive, with only the log section active inside it, to match the
    /// Mostrar(0) of each opening. The caller must add enlace to a node, since it is not placed in
    /// the card.
    /// </summary>
    static Node Visor(SKColor acento, out DeepLinkNew enlace)
    {
        var contenido = new Node("Lineas");
        var lista = new Node("Registro")
        {
            Size = Seccion,
            HitTarget = true,
            Components = { new Panel(SKColor.Parse("F4F1FB"), 18) },
            Children = { contenido },
        };
        var vista = new ScrollView { Content = contenido };
        lista.Add(vista);
        var registro = new VisorRegistro { Vista = vista, ColorMensaje = Formulario.Tinta };
        lista.Add(registro);

        // The same three labels serve as the tokens of DeepLinkNew and as the values in the fields
        // below, so a text set through the component shows there.
        var valores = Enumerable.Range(0, 3).Select(_ => new Label("") { FontSize = 26, Color = Formulario.Tinta, Bold = false, Align = TextAlign.Start, AutoFit = true, MinFontSize = 18 }).ToArray();
        var panelEnlace = new DeepLinkNew { token = valores[0], token2 = valores[1], token3 = valores[2] };
        enlace = panelEnlace;
        var enlaceNodo = new Node("Enlace")
        {
            Size = Seccion,
            Active = false,
            Components = { new Row(18) { Vertical = true } },
            Children =
            {
                Campo("Enlace", valores[0]),
                Campo("Consulta", valores[1]),
                Campo("Token", valores[2]),
                Boton("BProbarEnlace", "Probar la etiqueta", acento, 360, 70, panelEnlace.pulsarBoton),
            },
        };

        // The buttons call muestra, which calls prueba and then reads datos for both labels; all
        // must share this one DataController, or the score shown would not be the one changed.
        var datos = new DataController();
        var prueba = new TestData { data = datos };
        var puntos = Valor("Puntos");
        var record = Valor("Record");
        var muestra = new MuestraPuntaje { Prueba = prueba, Datos = datos, Puntos = puntos.Require<Label>(), Record = record.Require<Label>() };
        var puntajeNodo = new Node("Puntaje")
        {
            Size = Seccion,
            Active = false,
            Components = { datos, prueba, muestra, new Row(24) { Vertical = true } },
            Children =
            {
                puntos,
                record,
                new Node("Botones")
                {
                    Size = new(Seccion.X, 80),
                    Components = { new Row(20) },
                    Children =
                    {
                        Boton("BSumar1", "+1", acento, 160, 76, () => muestra.Sumar(1)),
                        Boton("BSumar10", "+10", acento, 160, 76, () => muestra.Sumar(10)),
                        Boton("BRestar5", "−5", acento, 160, 76, () => muestra.Sumar(-5)),
                        Boton("BPuntajeCero", "Poner en cero", acento, 300, 76, muestra.Reiniciar),
                    },
                },
            },
        };

        // VisorDepuracion pairs tabs and sections by index, so both arrays must keep the same
        // order, with the log first because each opening shows section 0.
        var secciones = new[] { lista, enlaceNodo, puntajeNodo };
        var pestanas = new[] { ("PRegistro", "Registro"), ("PEnlace", "Enlace"), ("PPuntaje", "Puntuación") }
            .Select(p => Formulario.Boton(p.Item1, p.Item2, acento, 200, 64)).ToArray();
        var resumen = new Label("") { FontSize = 26, Color = Formulario.Tinta, Align = TextAlign.Start, AutoFit = true, MinFontSize = 18 };
        var controlador = new VisorDepuracion { Acento = acento, Secciones = secciones, Pestanas = [.. pestanas.Select(p => p.Require<Button>())], Registro = registro, Resumen = resumen };
        // The row above the sections, in the band between their top and the card's.
        var arriba = (Tarjeta.Y / 2 + (Seccion.Y / 2 - 38)) / 2;
        // The sections' top is at 210 - 38 = 172 and the card's at 270, so arriba is 221. Across,
        // the summary spans -570 to -90 and the tabs -70 to 570.
        return new Node(NombreVisor)
        {
            Position = new(0, -60),
            Size = Tarjeta,
            Active = false,
            HitTarget = true,
            Components = { new Panel(SKColors.White, 32) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x50), 0, 8, 20) }, controlador },
            Children =
            {
                new Node("Resumen") { Position = new(-330, arriba), Size = new(480, 56), Components = { resumen } },
                new Node("Pestanas") { Position = new(250, arriba), Size = new(640, 64), Components = { new Row(16) }, Children = { pestanas[0], pestanas[1], pestanas[2] } },
                new Node("Secciones") { Position = new(0, -38), Size = Seccion, Children = { lista, enlaceNodo, puntajeNodo } },
            },
        };

        // The name is also the string key. In a width of 1100 the name runs from 15 to 205 and the
        // value, centred at 235 + 420 = 655, from 245 to 1065.
        Node Campo(string nombre, Label valor) => new(nombre)
        {
            Size = new(Seccion.X - 40, 70),
            Components = { new Panel(SKColor.Parse("F4F1FB"), 18) },
            Children =
            {
                new Node("Nombre") { Anchor = Anchor.Left, Position = new(110, 0), Size = new(190, 50), Components = { new Label(nombre) { FontSize = 26, Color = Formulario.Tinta, Align = TextAlign.Start }, new TextoLocalizado(nombre) } },
                new Node("Valor") { Anchor = Anchor.Left, Position = new(235 + (Seccion.X - 300) / 2, 0), Size = new(Seccion.X - 320, 50), Components = { valor } },
            },
        };

        static Node Boton(string nombre, string clave, SKColor color, float ancho, float alto, Action accion)
        {
            var boton = Formulario.Boton(nombre, clave, color, ancho, alto);
            boton.Require<Button>().Clicked.Add(_ => accion());
            return boton;
        }

        // Has no TextoLocalizado, since MuestraPuntaje writes the translated word and the number
        // as one text, which a key's text would overwrite.
        Node Valor(string nombre) => new(nombre)
        {
            Size = new(600, 70),
            Components = { new Label("") { FontSize = 44, Color = Formulario.Tinta } },
        };
    }
}
