using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;

namespace Nuvaro.Accounts.Staff;

/// <summary>
/// A student's sign-in card: the game's name, the student's name and e-mail, and the QR code
/// that the sign-in page reads. Shown on screen as a node; printed as a picture the size of a
/// bank card at 300 dots an inch.
/// </summary>
public static class CartillaQR
{
    public static readonly Vector2 Tamano = new(400, 252);
    const int AnchoImpresion = 1012, AltoImpresion = 638;
    static readonly SKColor Tinta = SKColor.Parse("2B2350");
    static readonly SKColor Borde = SKColor.Parse("8D65C5");

    /// <summary>An empty card; its second and third texts take the name and the e-mail.</summary>
    public static Node Crear(string nombre = "ModeloCartillaQR") => new(nombre)
    {
        Size = Tamano,
        Components = { new Panel(SKColor.Parse("FFFBF1"), 18) { Border = Borde, BorderWidth = 4 } },
        Children =
        {
            Texto("Texto1", "Nuvaro", new(-90, 90), 30),
            Texto("Texto2", "", new(-90, 20), 24),
            Texto("Texto3", "", new(-90, -40), 17),
            new Node("Codigo") { Anchor = Anchor.Right, Size = new(150, 150), Position = new(-90, 0), Components = { new Picture() } },
        },
    };

    static Node Texto(string nombre, string texto, Vector2 posicion, float tamano) => new(nombre)
    {
        Size = new(200, 50),
        Position = posicion,
        Components = { new Label(texto) { FontSize = tamano, Color = Tinta, AutoFit = true, Wrap = false, MinFontSize = 10 } },
    };

    /// <summary>Writes the card's texts and its code picture.</summary>
    public static void Llenar(Node cartilla, string nombre, string email, ImageSource codigo)
    {
        cartilla.Find("Texto2")!.Require<Label>().Text = nombre;
        cartilla.Find("Texto3")!.Require<Label>().Text = email;
        cartilla.Find("Codigo")!.Require<Picture>().Image = codigo;
    }

    /// <summary>The card for printing, as a PNG file's bytes.</summary>
    public static byte[] Png(Fonts fuentes, string nombre, string email, SKImage codigo)
    {
        using var mapa = new SKBitmap(new SKImageInfo(AnchoImpresion, AltoImpresion, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using (var lienzo = new SKCanvas(mapa))
        {
            lienzo.Clear(SKColors.White);
            using var borde = new SKPaint { Color = Borde, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
            lienzo.DrawRoundRect(new SKRect(8, 8, AnchoImpresion - 8, AltoImpresion - 8), 48, 48, borde);
            using var tinta = new SKPaint { Color = Tinta, IsAntialias = true };
            Escribir(lienzo, fuentes, "Nuvaro", 90, 170, tinta);
            Escribir(lienzo, fuentes, nombre, 62, 330, tinta);
            Escribir(lienzo, fuentes, email, 40, 440, tinta);
            var lado = 420f;
            lienzo.DrawImage(codigo, SKRect.Create(AnchoImpresion - lado - 60, (AltoImpresion - lado) / 2, lado, lado), new SKSamplingOptions(SKFilterMode.Nearest));
        }

        using var datos = mapa.Encode(SKEncodedImageFormat.Png, 100);
        return datos.ToArray();
    }

    // Shrinks a long name or e-mail until it fits beside the code.
    static void Escribir(SKCanvas lienzo, Fonts fuentes, string texto, float tamano, float linea, SKPaint tinta)
    {
        const float ancho = 470;
        using var fuente = new SKFont(fuentes.Bold, tamano) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
        var medida = fuente.MeasureText(texto);
        if (medida > ancho)
        {
            fuente.Size = tamano * ancho / medida;
        }

        lienzo.DrawText(texto, 60, linea, SKTextAlign.Left, fuente, tinta);
    }
}
