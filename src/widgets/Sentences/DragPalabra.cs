namespace Nuvaro.Widgets.Sentences;

/// <summary>
/// A word tile of the sentence builder, or its "." tile. It follows the pointer and, on release,
/// stays where it was let go: the board lays its rows out again, which puts it back in its place.
/// </summary>
public sealed class DragPalabra : FichaDePalabra<DragPalabra, EspacioBlanco>
{
    /// <summary>The option's index, or the number of options for the "." tile.</summary>
    public required int indiceArreglo { get; init; }

    protected override int Indice => indiceArreglo;
}
