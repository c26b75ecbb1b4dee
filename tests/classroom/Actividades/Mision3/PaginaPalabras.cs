using Nuvaro.Classroom.Actividades.Mision3;
using Nuvaro.Classroom.Actividades.Mision5;
using Nuvaro.Classroom.Barra;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Testing;

namespace Nuvaro.Classroom.Tests.Actividades.Mision3;

/// <summary>A words page on the virtual clock, with every voice of its mission a silent clip of a set length.</summary>
internal sealed class PaginaPalabras : IDisposable
{
    public const double Voz = 0.5;

    public PaginaPalabras(string escena = "ZPM3")
    {
        var escenas = new SceneCatalog()
            .Add("ZPM3", ZPAM3A1Controlador.Escena).Add("ZPN2M3", ZPAM3A1Controlador.Escena)
            .Add("ZPM5", ZPAM5Controlador.Escena).Add("ZPN2M5", ZPAM5Controlador.Escena);
        Juego = Mesa.Iniciar(escenas, escena);
        Actividad = Juego.World.GetInChildren<ActividadPalabrasPorConsonante>()!;
        Barra = Actividad.barraMultimedia;
        Juego.RunUntil(() => Actividad.VentanaJuego.isOn, 5, "the activity window");
        Juego.Run(1);
        Oido = new Oido(Juego);
        var repositorio = Juego.Game.Services.Get<RepositorioUA>();
        foreach (var palabra in escena.EndsWith('3') ? repositorio.RepositorioUAM3.TodasPalabras : repositorio.RepositorioUAM5.TodasPalabras)
            Oido.Voces(palabra, Voz);
    }

    public HeadlessGame Juego { get; }

    public ActividadPalabrasPorConsonante Actividad { get; }

    public BarraMultimedia Barra { get; }

    public Oido Oido { get; }

    public Node Nodo(string nombre) => Juego.World.Find(nombre) ?? throw new InvalidOperationException("no " + nombre);

    public void Tocar(Node nodo)
    {
        Juego.Tap(nodo);
        Juego.Step();
    }

    public void Tocar(string nombre) => Tocar(Nodo(nombre));

    /// <summary>Runs until the page is idle: no word run and the bar stopped.</summary>
    public List<string> HastaElFin(double limite = 120) => Oido.Escuchar(() => Actividad.estaReproduciendo || Barra.EstaEnReproduccion, limite);

    public Node Consonante(int i) => Actividad.ContenedorBotonesLetras.Children[i];

    public Node Palabra(int i) => Actividad.ListaBotones[i];

    /// <summary>Turns option <paramref name="indice"/> of a group or count selector on.</summary>
    public void Opcion(string grupo, int indice) => Tocar(Nodo(grupo).Children[indice]);

    /// <summary>Only the whole-word pass, no picture: one voice a word.</summary>
    public void SoloPalabra()
    {
        Opcion("SelectorSilabeo", 0);
        Opcion("TGMostrarFiguraPalabra", 0);
    }

    public double Ahora => Juego.Game.Clock.Time;

    public void Dispose() => Juego.Dispose();
}
