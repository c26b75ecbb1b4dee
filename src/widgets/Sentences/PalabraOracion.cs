using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Sentences;

/// <summary>A word placed in the sentence being built, and the option it came from.</summary>
public sealed class PalabraOracion : Component
{
    public Label texto => Node.GetInChildren<Label>() ?? throw new InvalidOperationException($"The word '{Node.Path}' has no text.");

    public Vector2 preferentSize => new(texto.PreferredSize().Width, texto.PreferredSize().Height);

    /// <summary>The option's index, renumbered in sentence order by the board's reordering.</summary>
    public int Posicion { get; set; }

    public float DevolverSize() => preferentSize.X;
}
