/*
 * Each update gathers the active hover handlers from the hit node up through its parents, compares
 * them with the list kept from the last update, and sends exits before enters.
 */
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Input;

/// <summary>Which hover handlers the pointer is over, so that each hears of its coming and going once.</summary>
internal sealed class Hover
{
    List<IHoverHandler> over = [];

    public void Update(Node? hit, PointerEvent e)
    {
        var now = new List<IHoverHandler>();
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is IHoverHandler handler && component.IsActive)
                    now.Add(handler);
            }
        }
        var left = over.Where(h => !now.Contains(h)).ToArray();
        var came = now.Where(h => !over.Contains(h)).ToArray();
        // Replaced before any handler is called, so an Update made from inside one compares with
        // the new list.
        over = now;
        foreach (var handler in left)
        {
            // A handler that has gone inactive leaves the list without hearing an exit.
            if (handler is Component { IsActive: true })
                handler.OnPointerExit(e);
        }
        foreach (var handler in came)
            handler.OnPointerEnter(e);
    }
}
