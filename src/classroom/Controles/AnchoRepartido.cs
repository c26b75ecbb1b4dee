using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Controles;

/// <summary>
/// Shares a row's width among its shown children by the length of their labels, so that a long
/// option gets the room a short one can spare, and the options left when one is hidden grow into
/// its place: the labels stay at a size that reads across a classroom.
/// </summary>
public sealed class AnchoRepartido(float hueco) : Component
{
    /// <summary>Room kept around a label inside its chip.</summary>
    const float Margen = 16;

    // Labels measure themselves only inside a running game, so the first share waits for the start.
    bool iniciado;

    protected override void OnStart()
    {
        iniciado = true;
        Repartir();
    }

    protected override void OnChildrenChanged()
    {
        if (iniciado)
            Repartir();
    }

    void Repartir()
    {
        var mostrados = Node.Children.Where(c => c.Active).ToArray();
        if (mostrados.Length == 0)
            return;
        var libre = Node.Size.X - hueco * (mostrados.Length - 1);
        var natural = mostrados.Select(c => (c.GetInChildren<Label>()?.PreferredSize().Width ?? 0) + Margen).ToArray();
        var total = natural.Sum();
        for (var i = 0; i < mostrados.Length; i++)
        {
            var ancho = total <= libre ? natural[i] + (libre - total) / mostrados.Length : natural[i] * libre / total;
            mostrados[i].Size = new(ancho, mostrados[i].Size.Y);
        }
        Node.Get<Row>()?.Rebuild();
    }
}
