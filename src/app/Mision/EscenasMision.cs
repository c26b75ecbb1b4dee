/*
 * Adds to the catalogue a factory for each mission's menu in both themes, and one for the end
 * animation, whose mission is read only when that scene is made.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Mision;

/// <summary>The mission menus of both generations ("MenuZKM" + m, "N2MenuZKM" + m) and the second generation's end animation.</summary>
public static class EscenasMision
{
    public static SceneCatalog Registrar(SceneCatalog catalogo)
    {
        for (var m = Misiones.Mision1; m <= Misiones.Mision7; m++)
        {
            // The factories run after the loop, so each needs its own copy; capturing m would
            // leave them all with the value past mission 7.
            var mision = m;
            var nombre = NombresEscena.MenuMision(mision);
            catalogo.Add(nombre, _ => EscenaMenuMision.Crear(Theme.Tesoro, mision));
            catalogo.Add(NombresEscena.PrefijoN2 + nombre, _ => EscenaMenuMision.Crear(Theme.Espacio, mision));
        }
        return catalogo.Add(NombresEscena.AnimacionFinal, c => EscenaAnimacionFinal.Crear(Theme.Espacio, GestorJuego.Instance(c.Game).MisionActual));
    }
}
