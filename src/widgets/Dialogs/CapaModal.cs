using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Dialogs;

/// <summary>
/// What a dialog or the tutor stands on: a node over the whole canvas holding the controller,
/// which stays active so its routines outlive the window, and the window itself with a veil
/// that takes every tap under it while it is open.
/// </summary>
public static class CapaModal
{
    public static Node Crear(Theme theme, string nombre, Component controlador, string nombreVentana, Ventana ventana, Animator transicion, params Node[] contenido)
    {
        var capa = new Node(nombreVentana)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { ventana, transicion },
            Children = { theme.Veil() },
        };
        capa.Children.AddRange(contenido);
        return new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            HitTarget = false,
            Components = { controlador },
            Children = { capa },
        };
    }
}
