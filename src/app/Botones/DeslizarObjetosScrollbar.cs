using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.App.Botones;

/// <summary>
/// A carousel over the children of its node, driven by a scrollbar (a slider from 0 to 1): let
/// go, the bar settles on the nearest child, which grows to full size while the others shrink.
/// </summary>
public sealed class DeslizarObjetosScrollbar : Component
{
    const float Paso = 0.1f;
    const float Pequeno = 0.8f;

    public required Node scrollbar { get; init; }

    public float scroll_pos { get; private set; }

    /// <summary>The scrollbar's value at each child.</summary>
    public float[] pos { get; private set; } = [];

    protected override void OnUpdate(FrameTime time)
    {
        var hijos = Node.Children;
        var n = hijos.Count;
        if (n < 2 || scrollbar.Get<Slider>() is not { } barra)
            return;
        var s = 1f / (n - 1);
        pos = [.. Enumerable.Range(0, n).Select(i => i * s)];
        if (Game.Pointer.IsPressed)
        {
            scroll_pos = barra.Value;
        }
        else
        {
            foreach (var p in pos.Where(EnBanda))
                barra.Value += (p - barra.Value) * Paso;
        }

        for (var i = 0; i < n; i++)
        {
            var hacia = EnBanda(pos[i]) ? 1 : Pequeno;
            var escala = hijos[i].Scale;
            hijos[i].Scale = new Vector2(escala.X + (hacia - escala.X) * Paso, escala.Y + (hacia - escala.Y) * Paso);
        }

        bool EnBanda(float p) => p - s / 2 < scroll_pos && scroll_pos < p + s / 2;
    }
}
