using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Composer;

/// <summary>
/// A tile of the composer carrying one unit. It follows the pointer, lights the slot under it
/// (the nearest one within <see cref="distanciaCajasExito"/>, centre to centre, since slots abut)
/// and on release is back in place and reports the slot or none. The slot is forgotten at every
/// release, and a release while <see cref="HabilitarEventos"/> is off reports none.
/// </summary>
public sealed class GrafiaDDConObjetivo : Component
{
    public delegate void EventoDrop(GrafiaDDConObjetivo inicial, GoGrafiaIUSilaba? objetivo);

    public delegate void EventoPointerDown(GrafiaDDConObjetivo inicial);

    public delegate void EventoStartDrag(GrafiaDDConObjetivo origen);

    /// <summary>The drop distance of the composer's tiles, in canvas units.</summary>
    public const float DistanciaPorDefecto = 64;

    DragCore<GoGrafiaIUSilaba> drag = null!;
    float distancia = DistanciaPorDefecto;

    /// <summary>The tile's text; the first text under the tile when not given, and may be absent.</summary>
    public Label? TextGrafiaIUSilaba { get; set; }

    /// <summary>Made see-through while the tile is dragged; may be absent.</summary>
    public Node? FondoParaTranslucir
    {
        get => drag?.SeeThrough ?? fondoAntes;
        set
        {
            fondoAntes = value;
            if (drag is not null)
                drag.SeeThrough = value;
        }
    }

    Node? fondoAntes;

    public UnidadEscritura? UnidadEEscrito { get; set; }

    /// <summary>The slots the tile can be dropped on.</summary>
    public IReadOnlyList<GoGrafiaIUSilaba> grafiaObjetivos { get; set; } = [];

    public Vector2 cajaPosicionInicial { get; private set; }

    public Vector2 cajaTamanoInicial { get; private set; }

    public float distanciaCajasExito
    {
        get => distancia;
        set
        {
            distancia = value;
            if (drag is not null)
                drag.Threshold = value;
        }
    }

    /// <summary>While off, presses and drag steps are ignored and a release reports no slot.</summary>
    public bool HabilitarEventos
    {
        get => drag?.HabilitarEventos ?? habilitarAntes;
        set
        {
            habilitarAntes = value;
            if (drag is not null)
                drag.HabilitarEventos = value;
        }
    }

    bool habilitarAntes = true;

    public EstadosDD estadoDDActual => drag.Estado;

    /// <summary>The slot lit now, if any.</summary>
    public GoGrafiaIUSilaba? grafiaActualResaltada => drag.Target;

    public event EventoDrop? OnDropCaja;

    public event EventoPointerDown? OnPointerDown;

    public event EventoStartDrag? OnStartDrag;

    public void EscribirUnidadE(UnidadEscritura uSilaba)
    {
        UnidadEEscrito = uSilaba;
        if (TextGrafiaIUSilaba is { } texto)
            texto.Text = uSilaba.Escritura;
        MostrarTexto(true);
    }

    public void EscribirSilaba(USilaba uSilaba) => EscribirUnidadE(uSilaba);

    public void MostrarTexto(bool mostrar)
    {
        if (TextGrafiaIUSilaba is { } texto)
            texto.Node.Active = mostrar;
    }

    protected override void OnCreate()
    {
        // A tile on a card of a player's hand has no builder to name its text: take the card's.
        TextGrafiaIUSilaba ??= Node.GetInChildren<Label>();
        drag = Node.AddComponent(new DragCore<GoGrafiaIUSilaba>
        {
            Targets = () => grafiaObjetivos,
            CentreOf = s => s.Node.WorldCentre,
            Highlight = (s, on) => s.Resaltar(on),
            NearestWins = true,
            Threshold = distancia,
            HabilitarEventos = habilitarAntes,
            SeeThrough = fondoAntes,
        });
        drag.PointerDown += () => OnPointerDown?.Invoke(this);
        drag.BeginDrag += () => OnStartDrag?.Invoke(this);
        drag.Released += Soltar;
    }

    protected override void OnStart()
    {
        cajaPosicionInicial = Node.Position;
        cajaTamanoInicial = Node.Size;
    }

    void Soltar(GoGrafiaIUSilaba? objetivo) => OnDropCaja?.Invoke(this, objetivo);
}
