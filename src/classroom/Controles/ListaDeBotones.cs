using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Controles;

/// <summary>
/// The unit buttons of a classroom list: the holder's own buttons first, copies made when a list
/// has more units, laid out as a grid of rows top down in the holder (which a scroll view may
/// scroll), and one of them marked as selected.
/// </summary>
public sealed class ListaDeBotones(Node contenedor, Func<Node> copia, float hueco = 8)
{
    readonly List<BotonRipplePresionado> botones = [.. contenedor.Children.Select(n => n.Get<BotonRipplePresionado>()).OfType<BotonRipplePresionado>()];
    int columnas = 1;
    Vector2 celda;

    /// <summary>The marked button; -1 when none is.</summary>
    public int indiceSeleccionado { get; private set; } = -1;

    public IReadOnlyList<BotonRipplePresionado> Botones => botones;

    /// <summary>Labels a button per unit, hides the rest, and lays them out in cells of <paramref name="celda"/>.</summary>
    public void Llenar(IReadOnlyList<IUnidadEscritura> unidades, Vector2 celda, Action<int> clic)
    {
        for (var k = botones.Count; k < unidades.Count; k++)
        {
            var nodo = copia();
            contenedor.Add(nodo);
            var boton = nodo.Require<BotonRipplePresionado>();
            boton.Seleccionado = false;
            botones.Add(boton);
        }
        for (var k = 0; k < botones.Count; k++)
        {
            var boton = botones[k];
            boton.Node.Active = k < unidades.Count;
            if (k >= unidades.Count)
                continue;
            boton.buttonText = unidades[k].Escritura;
            boton.UpdateUI();
            var indice = k;
            var senal = boton.Node.Require<Button>().Clicked;
            senal.Clear();
            senal.Add(_ => clic(indice));
        }
        Colocar(unidades.Count, celda);
    }

    /// <summary>Marks button <paramref name="k"/>, unmarks the one marked before, and scrolls the list to show it.</summary>
    public void Marcar(int k)
    {
        if (k == indiceSeleccionado)
            return;
        if (indiceSeleccionado >= 0 && indiceSeleccionado < botones.Count)
            botones[indiceSeleccionado].Seleccionado = false;
        indiceSeleccionado = k;
        if (k < 0 || k >= botones.Count)
            return;
        botones[k].Seleccionado = true;
        Mostrar(k);
    }

    // The row of button k comes into the scroll view's window, moving it as little as it can.
    void Mostrar(int k)
    {
        if (contenedor.Parent?.Get<ScrollView>() is not { } vista || vista.Content != contenedor)
            return;
        var arriba = k / columnas * (celda.Y + hueco);
        var abajo = arriba + celda.Y;
        var alto = vista.Node.ActualSize.Y;
        if (abajo > vista.Offset.Y + alto)
            vista.Offset = vista.Offset with { Y = abajo - alto };
        else if (arriba < vista.Offset.Y)
            vista.Offset = vista.Offset with { Y = arriba };
    }

    // As many cells as fit a row, rows top down; the holder is as tall as they are, so that it scrolls.
    void Colocar(int cuantos, Vector2 tamano)
    {
        celda = tamano;
        columnas = Math.Max(1, (int)((contenedor.Size.X + hueco) / (celda.X + hueco)));
        var izquierda = -(columnas * (celda.X + hueco) - hueco) / 2;
        var filas = (cuantos + columnas - 1) / columnas;
        contenedor.Size = new(contenedor.Size.X, Math.Max(filas * (celda.Y + hueco), 1));
        for (var k = 0; k < cuantos; k++)
        {
            var nodo = botones[k].Node;
            nodo.Anchor = Anchor.Top;
            nodo.Size = celda;
            nodo.Position = new(izquierda + (k % columnas) * (celda.X + hueco) + celda.X / 2, -(k / columnas) * (celda.Y + hueco) - celda.Y / 2);
        }
    }
}
