using System.Numerics;

namespace Nuvaro.Widgets.Sentences;

/// <summary>An option tile of the gap board; after a release it is back where it started.</summary>
public sealed class DragPalabrasOpciones : FichaDePalabra<DragPalabrasOpciones, PalabraOracionBloque>
{
    public int indiceArreglo { get; set; }

    public Vector2 ElementPosicionInicial { get; private set; }

    protected override int Indice => indiceArreglo;

    protected override void OnStart() => ElementPosicionInicial = Node.Position;
}
