/*
 * Drives the staff tools that make student cards and asset copy commands, through taps and typed
 * text as a user would. Generar enters student lines and presses the button; the tests then
 * compare the cards on screen or the saved pictures, and Leer decodes their QR codes independently
 * of the generator. The shared field opens the cards scene anew for each test, since xUnit creates
 * a new instance per test, and Dispose releases it.
 */
using Nuvaro.Accounts.Staff;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using SkiaSharp;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Nuvaro.Accounts.Tests.Staff;

public sealed class CartillasTests : IDisposable
{
    readonly HerramientaDePrueba herramienta = new(EscenasPersonal.Cartillas);

    public void Dispose() => herramienta.Dispose();

    /// <summary>
    /// Averages red, green and blue into one gray byte per pixel and passes the result to ZXing. It
    /// returns null when no code is found, so a missing code fails the comparison with the expected
    /// text.
    /// </summary>
    static string? Leer(SKBitmap foto)
    {
        var luminancia = foto.Pixels.Select(p => (byte)((p.Red + p.Green + p.Blue) / 3)).ToArray();
        var fuente = new RGBLuminanceSource(luminancia, foto.Width, foto.Height, RGBLuminanceSource.BitmapFormat.Gray8);
        return new QRCodeReader().decode(new BinaryBitmap(new HybridBinarizer(fuente)))?.Text;
    }

    /// <summary>
    /// The list must have the focus before typing, and Return ends each line, so the tool receives
    /// one student per line.
    /// </summary>
    void Generar(params string[] lineas)
    {
        herramienta.Juego.Tap(herramienta.Nodo("ListaStudents"));
        foreach (var linea in lineas)
        {
            herramienta.Juego.Type(linea);
            herramienta.Juego.Key("Return");
        }

        herramienta.Pulsar("BotonGenerar");
    }

    [Fact]
    public void Each_line_of_four_parts_makes_a_card_whose_code_is_the_trimmed_email_a_blank_and_the_trimmed_password()
    {
        // Leo's line has only three parts and is skipped, which is why three lines give two cards
        // and Bruno's becomes Cartilla2. The spaces around Ana's email and password test the
        // trimming, while the one inside "clave 12" has to survive.
        Generar("Ana|Pérez|  ana@escuela.org |  clave 12 ", "Leo|Ruiz|leo@escuela.org", "Bruno|Díaz Ramírez|bruno@escuela.org|otra-clave");

        var generador = herramienta.Componente<GeneradorQRControlador>();
        Assert.Equal(2, generador.Hechas);
        var cartillas = new[] { generador.ModeloCartillaQR, herramienta.Nodo("Cartilla2") };
        Assert.All(cartillas, c => Assert.True(c.ActiveInHierarchy));
        var vistas = cartillas.Select(c => (c.Find("Texto2")!.Require<Label>().Text, c.Find("Texto3")!.Require<Label>().Text)).ToArray();
        Assert.Equal([("Ana Pérez", "ana@escuela.org"), ("Bruno Díaz Ramírez", "bruno@escuela.org")], vistas);

        var codigo = (BitmapImage)cartillas[0].Find("Codigo")!.Require<Picture>().Image!;
        Assert.Equal((256, 256), (codigo.Image.Width, codigo.Image.Height));
        using var pixeles = SKBitmap.FromImage(codigo.Image);
        Assert.Equal("ana@escuela.org clave 12", Leer(pixeles));
        // Both passwords contain "clave", so this one search shows that neither was written to the
        // log.
        Assert.DoesNotContain(herramienta.Registro, l => l.Contains("clave", StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_cards_are_numbered_pictures_whose_code_signs_in_and_nothing_is_saved_before_a_card_exists()
    {
        // Pressed before any card exists, so the tool has to answer with a notice.
        herramienta.Pulsar("BotonGuardar");
        Assert.Equal("Primero genere las cartillas.", herramienta.Nodo("Aviso").Require<Label>().Text);

        Generar("Ana|Pérez|ana@escuela.org|clave123", "Leo|Ruiz|leo@escuela.org|secreto9");
        herramienta.Pulsar("BotonGuardar");

        var carpeta = Path.Combine(herramienta.Juego.Game.Host.ProfileDirectory, "cartillas");
        // Directory.GetFiles promises no order, so the names are sorted before they are compared.
        Assert.Equal(["cartilla-01.png", "cartilla-02.png"], Directory.GetFiles(carpeta).Select(Path.GetFileName).Order());
        using var impresa = SKBitmap.Decode(Path.Combine(carpeta, "cartilla-02.png"));
        Assert.Equal((1012, 638), (impresa.Width, impresa.Height));
        // Decodes the whole printed card, not just the code's own picture, so the code has to stay
        // readable among the card's other contents.
        Assert.Equal("leo@escuela.org secreto9", Leer(impresa));
    }

    [Fact]
    public void The_asset_copy_commands_name_each_copy_as_the_sound_list_does()
    {
        // This tool lives in another scene and therefore needs its own game beside the shared one.
        using var archivos = new HerramientaDePrueba(EscenasPersonal.Archivos);
        var generador = archivos.Componente<GeneradorArchivos>();

        archivos.Juego.Key("Q");
        var palabras = generador.Comandos.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(20, palabras.Length);
        Assert.Equal(["cp PAL_B.asset PAL_CARIN3OSA.asset", "cp PAL_B.asset PAL_A.asset"], palabras[..2]);
        Assert.Contains("cp PAL_B.asset PAL_MUN3ECA.asset", palabras);
        Assert.Contains("Q", archivos.Registro);

        archivos.Pulsar("BotonSilabas");
        // Equality with the full text shows that the syllable commands replace the word commands
        // left by Q, rather than being appended to them.
        Assert.Equal("cp SIL_AC.asset SIL_JUE.asset\ncp SIL_AC.asset SIL_VUE.asset\ncp SIL_AC.asset SIL_ZUL.asset\ncp SIL_AC.asset SIL_CUAN.asset\ncp SIL_AC.asset SIL_DUER.asset\n", generador.Comandos.Text);
    }

    [Fact]
    public void The_hint_of_the_empty_list_stays_inside_its_box()
    {
        herramienta.Juego.Step(2);
        // Samples x 404 to 417 and y 104 to 183, a strip just inside the box's right edge. Text
        // running out of the box would cross it and leave pixels with red below 0xE0, so an empty
        // strip means the hint wrapped in time.
        using var foto = herramienta.Juego.Screenshot();

        // The box spans x 20 to 420 on the 1280x720 canvas; its hint takes the top lines.
        var tinta = from x in Enumerable.Range(404, 14)
                    from y in Enumerable.Range(104, 80)
                    let p = foto.GetPixel(x, y)
                    where p.Red < 0xE0
                    select (x, y);
        Assert.Empty(tinta);
    }
}
