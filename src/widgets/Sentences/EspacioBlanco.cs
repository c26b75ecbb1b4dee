using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Sentences;

/// <summary>An empty place at the end of the sentence being built; a tile dropped on it becomes the next word.</summary>
public sealed class EspacioBlanco : Component
{
    public DropTargetLook? imagen { get; private set; }

    protected override void OnCreate() => imagen = Node.Get<DropTargetLook>();

    public float DevolverWidth() => Node.ActualSize.X;
}
