using Nuvaro.Classroom.Actividades;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>A words page with every voice of its mission a silent clip of a set length.</summary>
internal sealed class PaginaPalabras : PaginaActividad<ActividadPalabrasPorConsonante>
{
    public PaginaPalabras(string escena = "ZPM3")
        : base(escena)
    {
        foreach (var palabra in escena.EndsWith('3') ? Repositorio.RepositorioUAM3.TodasPalabras : Repositorio.RepositorioUAM5.TodasPalabras)
            Oido.Voces(palabra, Voz);
    }

    protected override bool Ocupada => Actividad.estaReproduciendo;

    public Node Consonante(int i) => Actividad.ContenedorBotonesLetras.Children[i];

    public Node Palabra(int i) => Actividad.ListaBotones[i];

    /// <summary>Only the whole-word pass, no picture: one voice a word.</summary>
    public void SoloPalabra()
    {
        Opcion("SelectorSilabeo", 0);
        Opcion("TGMostrarFiguraPalabra", 0);
    }
}
