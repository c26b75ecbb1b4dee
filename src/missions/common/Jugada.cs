using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Common;

/// <summary>One gesture of the child: a tap, a double tap or a drag, on nodes of the running scene.</summary>
public abstract record Jugada
{
    /// <summary>A tap on <paramref name="nodo"/>, twice in a row when <paramref name="doble"/>.</summary>
    public static Jugada Tocar(Node nodo, bool doble = false) => new Toque(nodo, doble);

    /// <summary>A drag from the centre of <paramref name="desde"/> to the centre of <paramref name="hasta"/>.</summary>
    public static Jugada Arrastrar(Node desde, Node hasta) => new Arrastre(desde, hasta);
}
