using Nuvaro.Classroom.Actividades;
using Nuvaro.Classroom.Barra;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Testing;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>A classroom activity scene on the virtual clock, once its window is up, pressed through the real input path.</summary>
internal abstract class PaginaActividad<T> : IDisposable
    where T : ActividadZP
{
    /// <summary>The length of every silent voice the tests give.</summary>
    public const double Voz = 0.5;

    protected PaginaActividad(string escena)
    {
        Juego = Aulas.Abrir(escena);
        Actividad = Juego.World.GetInChildren<T>()!;
        Barra = Actividad.barraMultimedia;
        Juego.RunUntil(() => Actividad.VentanaJuego.isOn, 5, "the activity window");
        Juego.Run(1);
        Oido = new Oido(Juego);
    }

    public HeadlessGame Juego { get; }

    public T Actividad { get; }

    public BarraMultimedia Barra { get; }

    public Oido Oido { get; }

    public RepositorioUA Repositorio => Juego.Game.Services.Get<RepositorioUA>();

    public double Ahora => Juego.Game.Clock.Time;

    /// <summary>Whether the activity holds a run.</summary>
    protected abstract bool Ocupada { get; }

    public Node Nodo(string nombre) => Juego.World.Find(nombre) ?? throw new InvalidOperationException("no " + nombre);

    public void Tocar(Node nodo) => Juego.Tocar(nodo);

    /// <summary>Turns option <paramref name="indice"/> of an options group on.</summary>
    public void Opcion(string grupo, int indice) => Tocar(Nodo(grupo).Children[indice]);

    /// <summary>
    /// Plays, stops as the first voice sounds, lets <paramref name="espera"/> seconds pass and
    /// presses play again; tells that first voice.
    /// </summary>
    public string ParadaYPlay(double espera)
    {
        Tocar(Barra.BPlayPausa.Node);
        var primero = Oido.Durante(0.3);
        Assert.Single(primero);
        Tocar(Barra.BStop.Node);
        Juego.Run(espera);
        Tocar(Barra.BPlayPausa.Node);
        return primero[0];
    }

    /// <summary>Runs until the page is idle, no run and the bar stopped, and tells what was heard.</summary>
    public List<string> HastaElFin(double limite = 120) => Oido.Escuchar(() => Ocupada || Barra.EstaEnReproduccion, limite);

    public void Dispose() => Juego.Dispose();
}
