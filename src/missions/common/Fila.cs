using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Common;

/// <summary>A row of a board's pieces: cards, tablets or boxes side by side.</summary>
public static class Fila
{
    /// <summary>Nodes side by side, centred on x = 0 at height <paramref name="y"/>, <paramref name="paso"/> apart.</summary>
    public static IEnumerable<Node> Centrada(IReadOnlyList<Node> nodos, float y, float paso)
    {
        for (var i = 0; i < nodos.Count; i++)
        {
            nodos[i].Position = new((i - (nodos.Count - 1) / 2f) * paso, y);
            yield return nodos[i];
        }
    }
}
