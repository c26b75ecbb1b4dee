using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Controles;

/// <summary>
/// An option group that reports the index of the option turned on. Its options are the
/// toggles among its active children when it is created, in order; turning one off raises nothing.
/// </summary>
public sealed class ToggleGroupConEvento : Component
{
    readonly List<Toggle> toggles = [];

    public int IndiceActual { get; private set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public event Action<int>? OnChangeGroup;

    protected override void OnCreate()
    {
        toggles.AddRange(Node.Children.Where(n => n.Active).Select(n => n.Get<Toggle>() ?? n.GetInChildren<Toggle>()).OfType<Toggle>());
        for (var i = 0; i < toggles.Count; i++)
        {
            var indice = i;
            if (toggles[i].IsOn)
                IndiceActual = i;
            toggles[i].Changed.Add(t =>
            {
                if (!t.IsOn)
                    return;
                IndiceActual = indice;
                OnChangeGroup?.Invoke(indice);
            });
        }
    }

    /// <summary>
    /// Shows option <paramref name="i"/> and sets it; turning it on raises the change. The one
    /// option on of a group that must keep one stays on, so the group never shows no choice.
    /// </summary>
    public void ActivarToggle(int i, bool isOn)
    {
        Opcion(i).Active = true;
        if (!isOn && toggles[i].IsOn && toggles[i].Group is { AllowNone: false } && toggles.Count(t => t.IsOn) == 1)
            return;
        toggles[i].IsOn = isOn;
        if (isOn)
            IndiceActual = i;
    }

    public void DesactivarToggle(int i)
    {
        Game.Log.Message($"toggles : {toggles.Count} i: {i}");
        Opcion(i).Active = false;
    }

    /// <summary>The child that holds toggle <paramref name="i"/>.</summary>
    Node Opcion(int i)
    {
        var nodo = toggles[i].Node;
        while (nodo.Parent is { } padre && padre != Node)
            nodo = padre;
        return nodo;
    }
}
