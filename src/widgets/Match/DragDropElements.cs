using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Match;

/// <summary>
/// The match board: a column of start items dragged onto arrival items. The board lights the
/// arrival under the dragged item and, on a release over one, asks the game whether the pair
/// belongs together; on a yes the start item goes and the arrival reveals its content. The board
/// never judges or scores. A press on any item is reported so the game can say it.
/// </summary>
public sealed class DragDropElements : Component
{
    public delegate bool VerifySelectOption(int IndiceInicio, int IndiceLlegada);

    public delegate void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo);

    /// <summary>The distance, centre to centre in canvas units, under which an arrival is taken.</summary>
    public const float DistanciaPorDefecto = 93;

    public required IReadOnlyList<Elemento> CajasLlegada { get; init; }

    public required IReadOnlyList<Elemento> CajasInicio { get; init; }

    public bool AutosizeLlegada { get; init; }

    public bool AutosizeInicio { get; init; }

    /// <summary>How much a start item shrinks, in width and height, while it is carried; its text loses a third of it.</summary>
    public int CantidadParaReducir { get; init; }

    public float distanciaExito { get; init; } = DistanciaPorDefecto;

    /// <summary>The arrival of the last release over a lit arrival.</summary>
    public Elemento? ultimaOpcionSeleccionada { get; private set; }

    /// <summary>The arrival lit now, if any.</summary>
    public Elemento? CajaResaltada => CajasInicio.Select(c => c.Drag?.Target).FirstOrDefault(t => t is not null);

    public event VerifySelectOption? OnVerifyAnswer;

    public event ReproducirOpcion? OnReproducir;

    protected override void OnCreate()
    {
        foreach (var inicio in CajasInicio)
        {
            var drag = inicio.HacerArrastrable(new DragCore<Elemento>
            {
                Targets = () => CajasLlegada,
                CentreOf = t => t.Node.WorldCentre,
                Highlight = (t, on) => t.Resaltar(on),
                // Completed arrivals and those hidden for a shorter question are no targets.
                Takes = t => !t.IsAccionComplete && t.Node.ActiveInHierarchy,
                Threshold = distanciaExito,
                SeeThrough = inicio.FondoParaTranslucir,
            });
            var tamano = new Encogimiento(inicio, CantidadParaReducir);
            drag.Stepped += estado =>
            {
                if (estado == EstadosDD.primerDrag)
                    tamano.Encoger();
            };
            drag.Released += llegada =>
            {
                tamano.Restaurar();
                Soltar(inicio, llegada);
            };
        }
        foreach (var elemento in CajasInicio.Concat(CajasLlegada))
            elemento.OnPointerDown += Presionado;
    }

    void Presionado(int uid, Elemento.TipoElemento tipo)
    {
        Game.Log.Message("click");
        OnReproducir?.Invoke(uid, tipo);
    }

    void Soltar(Elemento inicio, Elemento? llegada)
    {
        if (llegada is null)
            return;
        ultimaOpcionSeleccionada = llegada;
        if (OnVerifyAnswer is null || !OnVerifyAnswer(inicio.uid, llegada.uid))
            return;
        llegada.ActivarSeleccion();
        inicio.OcultarElemento();
    }

    public void EstablecerDatosInicio(string? texto, string? imagen, int indice, string? textoAlternativo) =>
        CajasInicio[indice].AsignarValor(texto, imagen, indice, textoAlternativo);

    public void EstablecerDatosLlegada(string? texto, string? imagen, int indice, string? textoAlternativo) =>
        CajasLlegada[indice].AsignarValor(texto, imagen, indice, textoAlternativo);

    /// <summary>Shows or hides the start items; matched ones come back with true.</summary>
    public void MostrarCajasDrag(bool mostrar)
    {
        foreach (var inicio in CajasInicio.Where(c => c.Node.Active != mostrar))
            Mostrar(inicio, mostrar);
    }

    public void MostrarCajasDrop(bool mostrar)
    {
        foreach (var llegada in CajasLlegada)
            Mostrar(llegada, mostrar);
    }

    static void Mostrar(Elemento elemento, bool mostrar)
    {
        if (elemento.Node.Get<Ventana>() is { } ventana)
            ventana.Mostrar(mostrar);
        else
            elemento.Node.Active = mostrar;
    }

    /// <summary>Gives each side that auto-sizes the smallest size its texts fit at; unmeasured (zero) sizes count for nothing.</summary>
    public void ObtenerSizePromedio()
    {
        if (AutosizeLlegada)
            Igualar(CajasLlegada);
        if (AutosizeInicio)
            Igualar(CajasInicio);
    }

    static void Igualar(IReadOnlyList<Elemento> lado)
    {
        var medidos = lado.Select(e => e.TextAutoSize).Where(s => s > 0).ToList();
        if (medidos.Count == 0)
            return;
        var size = medidos.Min();
        foreach (var elemento in lado)
            elemento.ModificarTextSize(size);
    }

    public bool IsElementosInicioCompletos() => CajasInicio.All(c => !c.Node.Active);

    /// <summary>Whether every arrival in play is completed; those hidden for a shorter question are not in play.</summary>
    public bool IsElementosLlegadaCompletos() => CajasLlegada.Where(c => c.Node.Active).All(c => c.IsAccionComplete);

    /// <summary>Where the last lit arrival stands, for the game's right or wrong effect.</summary>
    public Vector2 PosicionUltimoDrop() => ultimaOpcionSeleccionada?.Node.Position ?? Vector2.Zero;

    /// <summary>Hides the arrivals from <paramref name="max"/> on, for questions with fewer pairs than places.</summary>
    public void OcultarElementos(int max)
    {
        foreach (var llegada in CajasLlegada.Skip(max))
            llegada.Node.Active = false;
    }
}
