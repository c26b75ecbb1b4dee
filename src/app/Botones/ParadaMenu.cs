using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Botones;

/// <summary>
/// A stop of a menu trail: its done, locked and current looks ("Hecho", "Cerrado", "Actual"),
/// of which its <see cref="BotonMenuMisiones"/> shows the one the game manager answers for the
/// map position each time the page opens.
/// </summary>
public static class ParadaMenu
{
    /// <param name="pasos">The footprints leading to the stop, with their animator; may be absent.</param>
    /// <param name="icono">Makes the picture that stands in place of the one of <paramref name="clave"/>.</param>
    public static Node Crear(
        Theme tema, string nombre, string clave, string etiqueta, Vector2 tamano, Misiones mision,
        Etapas etapa = Etapas.Ninguno, Juegos juego = Juegos.Ninguno, Node? pasos = null, Func<Node>? icono = null)
    {
        var boton = new BotonMenuMisiones
        {
            BHabilitado = Aspecto(tema, "Hecho", StopState.Done, clave, etiqueta, icono),
            BDeshabilitado = Aspecto(tema, "Cerrado", StopState.Locked, clave, etiqueta, icono),
            BResaltado = Aspecto(tema, "Actual", StopState.Current, clave, etiqueta, icono),
            GOPasos = pasos,
            APasos = pasos?.Get<Animator>(),
            misionObjetivo = mision,
            etapaObjetivo = etapa,
            juegoObjetivo = juego,
        };
        return new Node(nombre)
        {
            Size = tamano,
            Components = { boton },
            Children = { boton.BHabilitado, boton.BDeshabilitado, boton.BResaltado },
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
