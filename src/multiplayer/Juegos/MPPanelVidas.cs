using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The hearts that all players share; each miss puts one out, and they only count down.</summary>
public sealed class MPPanelVidas : Component
{
    readonly List<Node> heartArray = [];
    int vidas;
    int indiceActual;

    public bool HayVidasDisponibles => indiceActual < vidas;

    /// <summary>A row of hearts whose first child is the heart every further one is made like.</summary>
    public static Node Crear() => new("PanelVidas")
    {
        Size = new(360, 64),
        Components = { new Row(8), new MPPanelVidas() },
        Children = { Corazon() },
    };

    public void Inicializar(int vidas)
    {
        this.vidas = vidas;
        indiceActual = 0;
        heartArray.Clear();
        heartArray.Add(Node.Children[0]);
        for (var i = 1; i < vidas; i++)
        {
            var corazon = Corazon();
            Node.Add(corazon);
            heartArray.Add(corazon);
        }
    }

    /// <summary>Puts the next heart out; past the last it only counts, so no life comes back.</summary>
    public void QuitarVida()
    {
        if (Node.Get<Row>() is { } fila)
            fila.Enabled = false;
        if (indiceActual < heartArray.Count)
            heartArray[indiceActual].Active = false;
        indiceActual++;
    }

    static Node Corazon() => new("Corazon") { Size = new(56, 52), Components = { new CorazonLook() } };
}
