using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Sentences;

/// <summary>
/// Lines up the node's active children as words on a page: side by side, <see cref="Espacio"/>
/// apart, onto a new line whenever the next would pass <see cref="Ancho"/>. Each line is centred,
/// and the lines together are centred on the node. It lays them out again at once whenever a
/// child is added, removed, reordered, shown or hidden.
/// </summary>
public sealed class Renglones : Component
{
    /// <summary>The widest a line may grow.</summary>
    public required float Ancho { get; set; }

    /// <summary>The room between two items and between two lines.</summary>
    public float Espacio { get; set; }

    /// <summary>
    /// Whether items of these widths, in any order, always fall within <paramref name="lineas"/>
    /// lines of <paramref name="ancho"/>: a line breaks only where the next item would not fit, so
    /// each break leaves less room unused than that item takes.
    /// </summary>
    public static bool Caben(IReadOnlyCollection<float> anchos, float ancho, float espacio, int lineas)
    {
        if (anchos.Count == 0)
            return true;
        var total = anchos.Sum(a => a + espacio) - espacio;
        var mayor = anchos.Max();
        return mayor <= ancho && total + (lineas - 1) * mayor <= lineas * ancho;
    }

    /// <summary>The size the active children take once laid out: the widest line by the lines one above the other.</summary>
    public Vector2 Contenido()
    {
        var lineas = Lineas();
        if (lineas.Count == 0)
            return Vector2.Zero;
        var ancho = lineas.Max(l => l.Sum(c => c.ActualSize.X * c.Scale.X) + (Espacio * (l.Count - 1)));
        return new(ancho, lineas.Sum(l => l.Max(c => c.ActualSize.Y * c.Scale.Y)) + (Espacio * (lineas.Count - 1)));
    }

    List<List<Node>> Lineas()
    {
        var hijos = Node.Children.Where(c => c.Active).ToList();
        return [.. Cortes([.. hijos.Select(c => c.ActualSize.X * c.Scale.X)], Ancho, Espacio).Select(l => l.Select(i => hijos[i]).ToList())];
    }

    /// <summary>Places the children now; call it after changing a child's size.</summary>
    public void Rebuild()
    {
        var lineas = Lineas();
        var alturas = lineas.Select(l => l.Max(c => c.ActualSize.Y * c.Scale.Y)).ToList();
        var y = (alturas.Sum() + Espacio * (lineas.Count - 1)) / 2;
        for (var i = 0; i < lineas.Count; i++)
        {
            var medio = y - alturas[i] / 2;
            var x = -(lineas[i].Sum(c => c.ActualSize.X * c.Scale.X) + Espacio * (lineas[i].Count - 1)) / 2;
            foreach (var hijo in lineas[i])
            {
                var ancho = hijo.ActualSize.X * hijo.Scale.X;
                hijo.Anchor = Anchor.Centre;
                hijo.Position = new Vector2(x + ancho / 2, medio) + (hijo.Pivot - new Vector2(0.5f)) * hijo.ActualSize * hijo.Scale;
                x += ancho + Espacio;
            }
            y -= alturas[i] + Espacio;
        }
    }

    /// <summary>The items of these widths, in this order, by the line they fall on: the indices of each line.</summary>
    public static List<List<int>> Cortes(IReadOnlyList<float> anchos, float ancho, float espacio)
    {
        var lineas = new List<List<int>>();
        var usado = 0f;
        for (var i = 0; i < anchos.Count; i++)
        {
            if (lineas.Count == 0 || usado + espacio + anchos[i] > ancho)
            {
                lineas.Add([]);
                usado = -espacio;
            }
            lineas[^1].Add(i);
            usado += espacio + anchos[i];
        }
        return lineas;
    }

    protected override void OnCreate() => Rebuild();

    protected override void OnChildrenChanged() => Rebuild();
}
