using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Controles;

/// <summary>
/// Shares a row's width among its shown children, so that the options left when one is hidden
/// grow into its room and their labels stay at a size that reads across a classroom.
/// </summary>
public sealed class AnchoRepartido(float hueco) : Component
{
    protected override void OnCreate() => Repartir();

    protected override void OnChildrenChanged() => Repartir();

    void Repartir()
    {
        var mostrados = Node.Children.Where(c => c.Active).ToArray();
        if (mostrados.Length == 0)
            return;
        var ancho = (Node.Size.X - hueco * (mostrados.Length - 1)) / mostrados.Length;
        foreach (var hijo in mostrados)
            hijo.Size = new(ancho, hijo.Size.Y);
        Node.Get<Row>()?.Rebuild();
    }
}
