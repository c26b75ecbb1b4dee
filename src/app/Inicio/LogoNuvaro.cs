/*
 * Builds a node with the game's name on one unwrapped line; the public methods differ just in the
 * text they give Logo, plain or with a colour tag around each letter.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Inicio;

/// <summary>Our logo, the game's name in Andika: in white, and in one colour a letter.</summary>
public static class LogoNuvaro
{
    const string Nombre = "Nuvaro";
    /// <summary>
    /// Read by letter position in Nombre, so a name with more letters than colours would throw.
    /// </summary>
    static readonly string[] Colores = ["F8312F", "FF6723", "FFB02E", "86D72F", "00A6ED", "8D65C5"];

    public static Node Blanco(string nombre, float alto) => Logo(nombre, alto, Nombre);

    public static Node Color(string nombre, float alto) =>
        Logo(nombre, alto, string.Concat(Nombre.Select((letra, i) => "<color=#" + Colores[i] + ">" + letra + "</color>")));

    static Node Logo(string nombre, float alto, string texto) => new(nombre)
    {
        Size = new(alto * 3.6f, alto * 1.3f),
        Components = { new Label(texto) { FontSize = alto, Color = SkiaSharp.SKColors.White, Wrap = false } },
    };
}
