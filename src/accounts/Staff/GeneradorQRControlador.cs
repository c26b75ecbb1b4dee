using System.Globalization;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using SkiaSharp;

namespace Nuvaro.Accounts.Staff;

/// <summary>
/// Makes e-mail sign-in cards from a list of students, one a line as
/// "first name|last name|e-mail|password", and saves them as pictures for printing. A card's
/// code holds the e-mail, one blank and the password: what the QR sign-in page reads.
/// </summary>
public sealed class GeneradorQRControlador : Component
{
    public const int LadoCodigo = 256;
    readonly List<(string Nombre, string Email, SKImage Codigo)> hechas = [];
    bool usarPrimero = true;

    public required CampoLineas ListaStudents { get; init; }

    /// <summary>The first card, filled in place; the later ones are made like it.</summary>
    public required Node ModeloCartillaQR { get; init; }

    public required Node ContenedorCartillas { get; init; }

    public int Hechas => hechas.Count;

    public void OnClickGenerar()
    {
        foreach (var linea in ListaStudents.Text.Split('\n'))
        {
            var partes = linea.Split('|');
            if (partes.Length < 4)
            {
                continue;
            }

            var (nombre, apellido, email, password) = (partes[0], partes[1], partes[2].Trim(' '), partes[3].Trim(' '));
            Game.Log.Message("Nombre:" + nombre);
            Game.Log.Message("Apellido:" + apellido);
            Game.Log.Message("Email:" + email);
            GenerarCartillaQR(nombre + " " + apellido, email, email + " " + password);
        }
    }

    public void GenerarCartillaQR(string nombre, string email, string cadenaQR)
    {
        Node cartilla;
        if (usarPrimero)
        {
            cartilla = ModeloCartillaQR;
            cartilla.Active = true;
            usarPrimero = false;
        }
        else
        {
            cartilla = CartillaQR.Crear("Cartilla" + (hechas.Count + 1).ToString(CultureInfo.InvariantCulture));
            ContenedorCartillas.Add(cartilla);
        }

        var codigo = generate_qr_code(cadenaQR);
        CartillaQR.Llenar(cartilla, nombre, email, new BitmapImage(codigo));
        hechas.Add((nombre, email, codigo));
        Acomodar();
    }

    // The container grows with its rows, so that the grid starts at its top and scrolls.
    void Acomodar()
    {
        if (ContenedorCartillas.Get<Grid>() is not { } rejilla)
        {
            return;
        }

        var filas = (hechas.Count + rejilla.Columns - 1) / rejilla.Columns;
        ContenedorCartillas.Size = ContenedorCartillas.Size with { Y = (filas * (rejilla.Cell.Y + rejilla.Gap.Y)) + rejilla.Gap.Y };
        rejilla.Rebuild();
    }

    /// <summary>The code of <paramref name="text"/> as a 256 by 256 picture.</summary>
    public static SKImage generate_qr_code(string text) => CodigoQR.Imagen(encode_info(text, LadoCodigo, LadoCodigo), LadoCodigo, LadoCodigo);

    public static SKColor[] encode_info(string text, int width, int height) => CodigoQR.Pixeles(text, width, height);

    /// <summary>
    /// Saves every card made so far into <paramref name="carpeta"/> as "cartilla-NN.png", numbered in
    /// the list's order, and returns their paths. Names stay out of the file names.
    /// </summary>
    public IReadOnlyList<string> GuardarCartillas(string carpeta)
    {
        Directory.CreateDirectory(carpeta);
        var fuentes = Game.Services.Get<Fonts>();
        var rutas = new List<string>();
        foreach (var (nombre, email, codigo) in hechas)
        {
            var ruta = Path.Combine(carpeta, "cartilla-" + (rutas.Count + 1).ToString("00", CultureInfo.InvariantCulture) + ".png");
            File.WriteAllBytes(ruta, CartillaQR.Png(fuentes, nombre, email, codigo));
            rutas.Add(ruta);
        }

        Game.Log.Message("Cartillas guardadas: " + rutas.Count + " en " + carpeta);
        return rutas;
    }
}
