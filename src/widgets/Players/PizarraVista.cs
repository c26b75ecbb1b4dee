using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Players;

/// <summary>
/// The blackboard as a screen shows it, sized for the units it is to show: room for the widest
/// unit at the board's type size and a part place for each part of the unit with most parts.
/// </summary>
public static class PizarraVista
{
    /// <summary>The size of everything written on the board: a syllable or word to read, read large.</summary>
    public const float TamanoTexto = 110;

    /// <summary>The units a blackboard shows: every syllable and every word or noun of the catalogue.</summary>
    public static IReadOnlyList<IUnidadEscritura> UnidadesDelCatalogo(RepositorioUA repositorio) =>
        [.. repositorio.TodasLasUnidades().Where(u => u is USilaba or UPalabra)];

    /// <summary>A board with room for each of <paramref name="unidades"/>, measured in <paramref name="fuentes"/>.</summary>
    public static Node Tablero(Theme theme, Fonts fuentes, IReadOnlyList<IUnidadEscritura> unidades, string nombre = "Pizarra")
    {
        using var fuente = fuentes.Font(TamanoTexto, true);
        var ancho = unidades.Max(u => fuente.MeasureText(u.Escritura));
        var partes = unidades.Max(u => Math.Max(u.UnidadesE?.Count ?? 0, (u as USilaba)?.USubSilabas?.Count ?? 0));
        return Tablero(theme, ancho, partes, nombre);
    }

    /// <summary>A board whose text area is <paramref name="anchoTexto"/> wide, with <paramref name="partes"/> part places.</summary>
    public static Node Tablero(Theme theme, float anchoTexto, int partes, string nombre = "Pizarra")
    {
        const int margenX = 80, margenY = 40;
        var alto = TamanoTexto * Fonts.LineHeight;
        var textos = Enumerable.Range(0, partes).Select(i => Texto("Parte" + i, new Vector2(0, 0.5f))).ToArray();
        var barras = Enumerable.Range(0, Math.Max(0, partes - 1))
            .Select(i => new Node("Separador" + i) { Size = new(6, alto * 0.9f), Components = { new Panel(PizarraLook.Tiza, 3) { Solid = false } } })
            .ToArray();
        var principal = Texto("TextoPrincipal", new Vector2(0.5f, 0.5f));
        var fondo = new Node("FondoTexto") { Size = new(anchoTexto + 2 * margenX, alto + 2 * margenY), Components = { new Panel(PizarraLook.Tiza.WithAlpha(18), 36) { Solid = false } } };
        var texto = new Node("Escritura") { Size = new(anchoTexto, alto), Position = new(0, 6), Children = { fondo, principal } };
        foreach (var parte in textos)
            texto.Add(parte);
        foreach (var barra in barras)
            texto.Add(barra);
        return new Node(nombre)
        {
            Size = new(anchoTexto + 2 * margenX + 2 * PizarraLook.Marco + 20, alto + 2 * margenY + 2 * PizarraLook.Marco + 30),
            Components =
            {
                new PizarraLook(theme),
                new ReproductorPizarra { TextUnidades = [.. textos.Select(t => t.Require<Label>())], ImgSeparadores = barras, TextPrincipal = principal.Require<Label>(), ImagenFondoTexto = fondo, margenesX = margenX, margenesY = margenY },
            },
            Children = { texto },
        };
    }

    static Node Texto(string nombre, Vector2 pivote) =>
        new(nombre) { Pivot = pivote, Components = { new Label { FontSize = TamanoTexto, Color = PizarraLook.Tiza, Wrap = false } } };
}
