using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Drag;

/// <summary>
/// Makes its node draggable onto target nodes, lighting the target under it by a colour: the
/// first picture on the target fades to a pale cyan, and a theme drop target lights. The drop is
/// reported with the dragged node and the target or none.
/// </summary>
public sealed class ObjectoDDConObjetivo : Component
{
    public delegate void EventoDrop(Node origen, Node? llegada);

    public delegate void EventoStartDrag(Node origen);

    public delegate void EventoPointerDown(Node origen);

    public enum TipoResaltadoColor
    {
        SinResaltado,
        ResaltadoSuave,
        ResaltadoFuerte,
    }

    static readonly SKColor[] Colores = [SKColors.White, new(210, 241, 239), new(51, 241, 239)];

    DragCore<Node> drag = null!;
    TamanoEnDrag tamano = null!;

    public IReadOnlyList<Node> cajaObjetivos { get; set; } = [];

    public Vector2 cajaTamanoDrag { get; set; } = new(100, 100);

    public bool HabilitarEventos
    {
        get => drag.HabilitarEventos;
        set => drag.HabilitarEventos = value;
    }

    public bool ModificarTamanoEnDrag { get; set; } = true;

    /// <summary>The highlight last applied, one value for all targets.</summary>
    public TipoResaltadoColor TipoResaltadoColorActual { get; private set; }

    public Node? cajaActualResaltada => drag.Target;

    public EstadosDD estadoDDActual => drag.Estado;

    public event EventoDrop? OnDropCaja;

    public event EventoStartDrag? OnStartDragCaja;

    public event EventoPointerDown? OnPointerDown;

    protected override void OnCreate()
    {
        tamano = new TamanoEnDrag(Node);
        drag = Node.AddComponent(new DragCore<Node>
        {
            Targets = () => cajaObjetivos,
            CentreOf = t => t.WorldCentre,
            Highlight = Resaltar,
        });
        drag.PointerDown += () => OnPointerDown?.Invoke(Node);
        drag.BeginDrag += () => OnStartDragCaja?.Invoke(Node);
        drag.Stepped += Encoger;
        drag.Released += llegada =>
        {
            if (ModificarTamanoEnDrag)
                tamano.Restaurar(letra: true);
            OnDropCaja?.Invoke(Node, llegada);
        };
    }

    protected override void OnStart()
    {
        tamano.Inicial = Node.Size;
        drag.Threshold = Node.Size.X / 2;
    }

    /// <summary>Fades the first picture of <paramref name="goAResaltar"/> to a highlight level over 1 s.</summary>
    public void ResaltarColor(Node goAResaltar, TipoResaltadoColor resaltado)
    {
        if (resaltado == TipoResaltadoColorActual)
            return;
        goAResaltar.GetInChildren<Picture>()?.ColorTo(Colores[(int)resaltado], 1);
        if (goAResaltar.Get<DropTargetLook>() is { } look)
            look.Lit = resaltado != TipoResaltadoColor.SinResaltado;
        TipoResaltadoColorActual = resaltado;
    }

    void Resaltar(Node objetivo, bool on)
    {
        var distancia = Vector2.Distance(objetivo.WorldCentre, Node.WorldCentre).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        var umbral = drag.Threshold.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        Game.Log.Message((on ? "Distancia menor: " : "Distancia mayor: ") + umbral + " - " + distancia);
        ResaltarColor(objetivo, on ? TipoResaltadoColor.ResaltadoSuave : TipoResaltadoColor.SinResaltado);
    }

    void Encoger(EstadosDD estado)
    {
        if (estado == EstadosDD.primerDrag && ModificarTamanoEnDrag)
            tamano.Encoger(cajaTamanoDrag);
    }
}
