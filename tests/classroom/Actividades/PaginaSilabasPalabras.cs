/*
 * Page driver for the syllables-and-words scenes: it gives the units silent voices up front, so
 * tests can press a stage tab or a unit and read back which voices were heard.
 */
using Nuvaro.Classroom.Actividades;
using Nuvaro.Classroom.Actividades.Mision6;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>A syllables-and-words page with every unit of its mission and their parts silent clips of a set length.</summary>
internal sealed class PaginaSilabasPalabras : PaginaActividad<ActividadSilabasPalabras>
{
    public PaginaSilabasPalabras(string escena = "ZPM4")
        : base(escena)
    {
        // Only a scene name ending in 4 takes mission 4's units; any other falls to mission 6's.
        IEnumerable<IUnidadEscritura> unidades = escena.EndsWith('4')
            ? [.. Repositorio.RepositorioUAM4.SilabasPorEtapas.Values.SelectMany(l => l), .. Repositorio.RepositorioUAM4.PalabrasPorEtapas.Values.SelectMany(l => l)]
            : [.. Repositorio.RepositorioUAM6.SilabasPorEtapas.Values.SelectMany(l => l), .. Repositorio.RepositorioUAM6.PalabrasPorEtapas.Values.SelectMany(l => l)];
        foreach (var unidad in unidades)
            Oido.Voces(unidad, Voz);
    }

    protected override bool Ocupada => Actividad.estaReproduciendo;

    public void Etapa(int tab) => Tocar(Nodo("Tab" + tab.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public Node Unidad(int k) => Actividad.Lista.Botones[k].Node;

    /// <summary>
    /// Returns once the run has ended and the bar has stopped, so calls can follow one another
    /// without overlapping.
    /// </summary>
    public List<string> Tocar(int k)
    {
        Tocar(Unidad(k));
        return HastaElFin();
    }
}
