/*
 * Sets up a composer on a backdrop for the tests, with one tile per given unit, and turns its
 * events into short texts that can be compared as a list. The constructor mounts the composer,
 * writes the tiles and then subscribes, so nothing raised during setup is recorded. Tests start
 * the question themselves through Compositor, then move tiles with Soltar and read Events and
 * Fila.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Tests.Input;
using Nuvaro.Widgets.Themes;
using static Nuvaro.Widgets.Composer.CompositorPalabrasControlador;

namespace Nuvaro.Widgets.Tests.Composer;

/// <summary>A composer on screen with its tiles written, recording every event it raises.</summary>
internal sealed class Pizarra : IDisposable
{
    /// <summary>
    /// Holds the texts in the order the events were raised. It is not cleared between drops, so a
    /// test comparing the whole list sees everything since construction.
    /// </summary>
    public readonly List<string> Events = [];

    public Pizarra(VerificacionOpcion verificacion, int casillas, params UnidadEscritura[] opciones)
        : this(Theme.Tesoro, verificacion, casillas, opciones)
    {
    }

    public Pizarra(Theme tema, VerificacionOpcion verificacion, int casillas, params UnidadEscritura[] opciones)
    {
        Nodo = tema.Compositor(casillas, opciones.Length, verificacion);
        Nodo.Position = new(0, 120);
        Game = Mesa.Con(tema.Backdrop(Misiones.Mision3), Nodo);
        Compositor = Nodo.Require<CompositorPalabrasControlador>();
        // Tile i receives option i, which is why tests address tiles by their position in the
        // argument list.
        for (var i = 0; i < opciones.Length; i++)
            Compositor.grafiaDDConObjetivos[i].EscribirUnidadE(opciones[i]);
        Compositor.Acierto += c => Events.Add("Acierto " + Indice(c));
        Compositor.AciertoTodo += () => Events.Add("AciertoTodo");
        Compositor.Fallo += c => Events.Add("Fallo " + Indice(c));
        Compositor.FalloTodo += () => Events.Add("FalloTodo");
        Compositor.OnDropIUSilaba += () => Events.Add("OnDropIUSilaba");
        Compositor.FinDragNinguno += o => Events.Add("FinDragNinguno " + o.UnidadEEscrito);
        Compositor.FinDragAcierto += (o, d, completo) => Events.Add($"FinDragAcierto {o.UnidadEEscrito} {Indice(d)} {completo}");
        Compositor.FinDragFallo += (o, d) => Events.Add($"FinDragFallo {o.UnidadEEscrito} {Indice(d)}");
    }

    public HeadlessGame Game { get; }

    public Node Nodo { get; }

    public CompositorPalabrasControlador Compositor { get; }

    public GoGrafiaIUSilaba Casilla(int i) => Compositor.GoGrafiasIUSilaba[i];

    public GrafiaDDConObjetivo Ficha(int i) => Compositor.grafiaDDConObjetivos[i];

    /// <summary>The texts the slots of the row show now, "_" for an empty one.</summary>
    public string Fila => string.Join("|", Compositor.GoGrafiasIUSilaba.Where(c => c.Habilitado).Select(c => c.UnidadEEscrito?.Escritura ?? "_"));

    /// <summary>Drags tile <paramref name="ficha"/> by the pointer onto slot <paramref name="casilla"/>, or to <paramref name="a"/>, and lets go.</summary>
    public void Soltar(int ficha, int? casilla = null, Vector2? a = null)
    {
        // An explicit point wins over the slot, and giving neither throws. The (20, 10) shift is
        // about 22 units long, within the 64 at which a slot takes a tile, so drops need not be
        // centred.
        var destino = a ?? Casilla(casilla!.Value).Node.WorldCentre + new Vector2(20, 10);
        // The path passes through the midpoint, so the tile is moved in two stages before it is
        // let go.
        Game.Arrastrar(Ficha(ficha).Node, Vector2.Lerp(Ficha(ficha).Node.WorldCentre, destino, 0.5f), destino);
        Game.Soltar();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Reads the slot number from the node name, so "Casilla2" gives 2. Renaming the slot nodes
    /// would break the recorded events.
    /// </summary>
    static int Indice(GoGrafiaIUSilaba casilla) => int.Parse(casilla.Node.Name["Casilla".Length..], System.Globalization.CultureInfo.InvariantCulture);
}
