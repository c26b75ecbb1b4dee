using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Controles;

/// <summary>
/// Tabs: the buttons among its active children, one selected. The selected tab is drawn over
/// the others, wears the selected look of its <see cref="AspectoPestana"/>, and cannot be
/// pressed again, so no tab reports twice in a row.
/// </summary>
public sealed class MenuTabsBotones : Component
{
    readonly List<Button> botones = [];
    int actual;

    /// <summary>The tab selected at first.</summary>
    public int BotonInicial { get; init; }

    public int Actual => actual;

    public event Action<int>? OnChangeTab;

    protected override void OnCreate()
    {
        actual = BotonInicial;
        botones.AddRange(Node.Children.Where(n => n.Active).Select(n => n.Get<Button>()).OfType<Button>());
    }

    protected override void OnStart()
    {
        for (var i = 0; i < botones.Count; i++)
        {
            var indice = i;
            botones[i].Clicked.Add(_ => Cambiar(indice));
        }
        EstablecerSeleccion(actual);
    }

    public void EstablecerSeleccion(int indice)
    {
        for (var i = 0; i < botones.Count; i++)
            botones[i].Node.Interactable = i != indice;
        botones[indice].Node.SetSiblingIndex(botones.Count - 1);
        Marcar(indice);
    }

    void Marcar(int indice)
    {
        for (var i = 0; i < botones.Count; i++)
            botones[i].Node.Get<AspectoPestana>()?.Seleccionada = i == indice;
    }

    void Cambiar(int k)
    {
        if (k == actual)
            return;
        var previo = botones[actual].Node;
        previo.SetSiblingIndex(actual);
        previo.Interactable = true;
        botones[k].Node.Interactable = false;
        botones[k].Node.SetSiblingIndex(botones.Count - 1);
        actual = k;
        Marcar(k);
        OnChangeTab?.Invoke(k);
    }
}
