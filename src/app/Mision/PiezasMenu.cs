using System.Numerics;
using Nuvaro.App.Botones;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Mision;

/// <summary>Pieces of the menu pages: the back button, and a stop of a trail that opens a map position.</summary>
public static class PiezasMenu
{
    /// <summary>Back one page of the history, after its bounce, with the selection sound.</summary>
    public static Node Atras(Theme tema)
    {
        var boton = tema.BackButton();
        boton.Add(new BotonMenu { VolverAEscenaYPaginaAnterior = true });
        boton.Add(AnimacionesBoton.Crear());
        return boton;
    }

    /// <summary>
    /// A stop of a trail for a map position: its done, locked and current looks, of which the game
    /// manager's answer shows one each time the page opens. <paramref name="icono"/>, when given,
    /// makes the picture that stands in place of the one of <paramref name="clave"/>.
    /// </summary>
    public static Node Parada(Theme tema, string nombre, string clave, string etiqueta, Misiones mision, Etapas etapa, Juegos juego, Func<Node>? icono = null)
    {
        var hecho = Aspecto(tema, "Hecho", StopState.Done, clave, etiqueta, icono);
        var cerrado = Aspecto(tema, "Cerrado", StopState.Locked, clave, etiqueta, icono);
        var actual = Aspecto(tema, "Actual", StopState.Current, clave, etiqueta, icono);
        return new Node(nombre)
        {
            Size = new(Theme.StopSize * 1.15f, Theme.StopSize * 1.15f + 8),
            Components = { new BotonMenuMisiones { BHabilitado = hecho, BDeshabilitado = cerrado, BResaltado = actual, misionObjetivo = mision, etapaObjetivo = etapa, juegoObjetivo = juego } },
            Children = { hecho, cerrado, actual },
        };
    }

    static Node Aspecto(Theme tema, string nombre, StopState estado, string clave, string etiqueta, Func<Node>? icono)
    {
        var parada = tema.TrailStop(nombre, estado, clave, etiqueta);
        parada.Add(AnimacionesBoton.Crear());
        if (icono is not null && parada.Find("Figura") is { } figura)
        {
            figura.Active = false;
            var propio = icono();
            (propio.Position, propio.Alpha) = (figura.Position, figura.Alpha);
            propio.Scale = new Vector2(figura.Size.X / propio.Size.X);
            parada.Add(propio);
        }
        return parada;
    }
}
