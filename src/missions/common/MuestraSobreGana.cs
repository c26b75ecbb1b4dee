using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Common;

/// <summary>
/// A card shown above the win dialog while it is open, and hidden with it. Place it after the
/// dialogs, in the page that holds them; the game writes the answer on it before the dialog opens.
/// </summary>
public abstract class MuestraSobreGana : Component
{
    Ventana Ventana => Node.Find("Ventana")!.Require<Ventana>();

    /// <summary>Finds the card's texts and pictures.</summary>
    protected abstract void TomarPiezas();

    protected override void OnCreate()
    {
        TomarPiezas();
        if (Node.Parent?.Find(DialogosJuego.ModalGana.Nombre)?.Get<ModalCuadroDialogo>() is not { } modal)
            return;
        modal.AlMostrar += () => Ventana.Mostrar(true);
        modal.AlOcultar += () => Ventana.Mostrar(false);
    }

    /// <summary>The layer over the page, with <paramref name="tarjeta"/> in a window that pops up at <paramref name="posicion"/>.</summary>
    protected static Node Capa(string nombre, MuestraSobreGana muestra, Node tarjeta, Vector2 posicion) => new(nombre)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        HitTarget = false,
        Components = { muestra },
        Children =
        {
            new Node("Ventana")
            {
                Size = tarjeta.Size,
                Position = posicion,
                Components = { new Ventana(), Transicion.Emergente.Ventana() },
                Children = { tarjeta },
            },
        },
    };
}
