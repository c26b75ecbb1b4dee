using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Tienda;

/// <summary>Keeps the height of a scrolled grid of tiles to its rows, so the scroll view knows how far it goes.</summary>
public sealed class AltoDeRejilla(int columnas, float alto, float separacion) : Component
{
    protected override void OnCreate() => Ajustar();

    protected override void OnChildrenChanged() => Ajustar();

    void Ajustar()
    {
        var filas = (Node.Children.Count(c => c.Active) + columnas - 1) / columnas;
        Node.Size = new(Node.Size.X, Math.Max(0, filas * alto + (filas - 1) * separacion) + 2 * separacion);
        Node.Get<Grid>()?.Rebuild();
    }
}
