using System.Numerics;
using Nuvaro.Content;

namespace Nuvaro.Widgets.Composer;

public sealed partial class CompositorPalabrasControlador
{
    /// <summary>The margin at each end of the row, and the gap between the words of a sentence.</summary>
    const float Margen = 40, HuecoOracion = 40;

    /// <summary>Room around a slot's text, so that a written part sits on a card; grows with the text's size.</summary>
    public Vector2 RellenoCasilla { get; init; } = new(36, 42);

    /// <summary>The narrowest a slot gets, so that a short part still makes a place a tile fits.</summary>
    public float AnchoMinimoCasilla { get; init; } = 120;

    /// <summary>
    /// Lays the row out: slot widths follow their texts, a word's slots abut centred in the
    /// container, a sentence's stand apart. After the first layout of a unit the container is
    /// never narrower than that first width plus 10, so the board does not shrink as it fills.
    /// </summary>
    void ActualizarDimensiones()
    {
        var casillas = Activas.Where(c => c.Habilitado).ToList();
        var hueco = unidadEPrincipal is UOracion ? HuecoOracion : 0;
        var anchos = casillas.Select(c => Math.Max(AnchoMinimoCasilla, c.AnchoTexto + RellenoCasilla.X)).ToList();
        var ancho = casillas.Count == 0 ? 2 * Margen : Margen + anchos.Sum(w => w + hueco) + Margen;
        var alto = TextPalabra.PreferredSize().Height;
        var x = -ancho / 2 + Margen;
        for (var i = 0; i < casillas.Count; i++)
        {
            casillas[i].Node.Size = new(anchos[i], alto + RellenoCasilla.Y);
            casillas[i].Node.Position = new(x + anchos[i] / 2, 0);
            x += anchos[i] + hueco;
        }
        DimensionarPalabra();
        if (unidadEPrincipal is UOracion)
        {
            ContenedorGoGrafiaIUSilaba.Size = new(Math.Max(ancho, TextPalabra.Node.Size.X), alto + 2 * Margen);
            return;
        }
        if (anchoPizarraInicial == 0)
        {
            anchoPizarraInicial = ancho + 10;
            ContenedorGoGrafiaIUSilaba.Size = new(ancho, alto + 2 * Margen);
        }
        else if (ancho != anchoPizarraInicial)
        {
            ContenedorGoGrafiaIUSilaba.Size = new(Math.Max(ancho, anchoPizarraInicial), alto + 2 * Margen);
        }
    }

    void DimensionarPalabra()
    {
        var texto = TextPalabra.PreferredSize();
        TextPalabra.Node.Size = new(texto.Width + RellenoCasilla.X * 2, texto.Height + RellenoCasilla.Y);
    }
}
