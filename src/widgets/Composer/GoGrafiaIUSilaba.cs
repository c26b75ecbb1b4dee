using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Composer;

/// <summary>
/// One slot of the composer's row: the part it expects, the part written in it and the tile that
/// brought it. Empty, it shows the dashed place of the theme (its bottom line) around an
/// invisible "ma" that keeps it about two letters wide; written, it shows a card with the part.
/// </summary>
public sealed class GoGrafiaIUSilaba : Component
{
    /// <summary>Keeps an empty slot as wide as two letters without showing them.</summary>
    public const string TextoVacio = "<color=#ffffff00>ma</color>";

    bool habilitado = true;

    /// <summary>The dashed place that lights while a tile would land here; may be absent.</summary>
    public DropTargetLook? FondoResaltado { get; set; }

    /// <summary>The mark of an empty slot; may be absent.</summary>
    public Node? LineaInferior { get; set; }

    public Node? LineaDerecha { get; set; }

    /// <summary>The card behind a written part; shown with the text once something is written.</summary>
    public CardFace? Cara { get; set; }

    public Label? TextGrafiaIUSilaba { get; set; }

    public UnidadEscritura? UnidadERespuesta { get; set; }

    public UnidadEscritura? UnidadEEscrito { get; set; }

    public GrafiaDDConObjetivo? OrigenColocado { get; set; }

    public bool HabilitadoParaDrop { get; set; }

    /// <summary>The expected part as a syllable, when it is one (the games play it on a right drop).</summary>
    public USilaba? USilabaRespuesta => UnidadERespuesta as USilaba;

    /// <summary>Compares texts, so two units that are written alike are interchangeable.</summary>
    public bool AcertoGrafiaIUSilaba =>
        UnidadERespuesta is not null && UnidadEEscrito is not null && UnidadERespuesta.Escritura == UnidadEEscrito.Escritura;

    /// <summary>Writing takes the slot in or out of the row, and empties and hides it either way.</summary>
    public bool Habilitado
    {
        get => habilitado;
        set
        {
            habilitado = value;
            UnidadEEscrito = null;
            OrigenColocado = null;
            MostrarTexto(false);
            MostrarLinea(false);
        }
    }

    public void InicializarUnidad(UnidadEscritura uSilaba)
    {
        UnidadERespuesta = uSilaba;
        habilitado = true;
        LimpiarUnidad();
    }

    public void LimpiarUnidad()
    {
        UnidadEEscrito = null;
        OrigenColocado = null;
        Escribir(TextoVacio);
        MostrarLinea(true);
    }

    public void EscribirUnidad(UnidadEscritura uEscritura, bool inicioMayuscula)
    {
        UnidadEEscrito = uEscritura;
        var texto = uEscritura.Escritura;
        Escribir(inicioMayuscula && texto.Length > 0 ? char.ToUpperInvariant(texto[0]) + texto[1..] : texto);
        MostrarLinea(false);
    }

    public void MostrarTexto(bool mostrar)
    {
        if (TextGrafiaIUSilaba is { } texto)
            texto.Node.Active = mostrar;
        if (Cara is { } cara)
            cara.Node.Active = mostrar && UnidadEEscrito is not null;
    }

    public void MostrarLineaDerecha(bool mostrar)
    {
        if (LineaDerecha is { } linea)
            linea.Active = mostrar;
    }

    /// <summary>Lights the slot while a tile is over it; only a slot that takes a tile lights.</summary>
    public void Resaltar(bool resaltar)
    {
        if (!HabilitadoParaDrop)
            return;
        if (FondoResaltado is { } fondo)
            fondo.Lit = resaltar;
        if (Cara is { } cara)
            cara.Highlighted = resaltar;
    }

    /// <summary>The text's width at its font size: what the row is laid out from.</summary>
    public float AnchoTexto => TextGrafiaIUSilaba?.PreferredSize().Width ?? 0;

    void Escribir(string texto)
    {
        if (TextGrafiaIUSilaba is { } label)
            label.Text = texto;
        MostrarTexto(true);
    }

    void MostrarLinea(bool mostrar)
    {
        if (LineaInferior is { } linea)
            linea.Active = mostrar;
    }
}
