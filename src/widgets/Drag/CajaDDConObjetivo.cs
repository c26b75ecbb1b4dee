using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Drag;

/// <summary>
/// Makes the letter box of its node draggable onto target letter boxes. While dragged the box
/// shrinks to 100 by 100 with its text at 100, the target under it grows, and on release the box
/// is back in place and the drop is reported with the target or none: in blending mode with the
/// dragged box and the target, otherwise with the target alone. A target counts when the box's
/// centre is nearer to it than half the box's width, shown or not: the halves of a syllable
/// being joined stay hidden until their letter is dropped on them.
/// </summary>
public sealed class CajaDDConObjetivo : Component
{
    public delegate void EventoDrop(CajaLetra? caja);

    public delegate void EventoDropBlending(CajaLetra cajaInicio, CajaLetra? cajaLlegada);

    public delegate void EventoPointerDown();

    public delegate void EventoPointerDownBlending(CajaLetra caja);

    DragCore<CajaLetra> drag = null!;
    CajaLetra caja = null!;
    TamanoEnDrag tamano = null!;

    /// <summary>The targets, in the order they are searched.</summary>
    public IReadOnlyList<CajaLetra> cajaObjetivos { get; set; } = [];

    public Vector2 cajaTamanoDrag { get; set; } = new(100, 100);

    /// <summary>While off, presses and drag steps are ignored and a release reports no target.</summary>
    public bool HabilitarEventos
    {
        get => drag.HabilitarEventos;
        set => drag.HabilitarEventos = value;
    }

    public bool EsBlending { get; set; }

    public bool ModificarTamanoEnDrag { get; set; } = true;

    public float distanciaCajasExito => drag.Threshold;

    public EstadosDD estadoDDActual => drag.Estado;

    /// <summary>The target lit now, if any.</summary>
    public CajaLetra? cajaActualResaltada => drag.Target;

    public event EventoDrop? OnDropCaja;

    public event EventoDropBlending? OnDropCajaBlending;

    public event EventoPointerDown? OnPointerDown;

    public event EventoPointerDownBlending? OnPointerDownBlending;

    protected override void OnCreate()
    {
        tamano = new TamanoEnDrag(Node);
        caja = Node.Require<CajaLetra>();
        drag = Node.AddComponent(new DragCore<CajaLetra>
        {
            Targets = () => cajaObjetivos,
            CentreOf = t => t.Node.WorldCentre,
            Highlight = (t, on) => t.Resaltar(on),
        });
        drag.PointerDown += () =>
        {
            if (EsBlending)
                OnPointerDownBlending?.Invoke(caja);
            else
                OnPointerDown?.Invoke();
        };
        drag.Stepped += Encoger;
        drag.Released += Soltar;
    }

    protected override void OnStart()
    {
        tamano.Inicial = Node.Size;
        drag.Threshold = Node.Size.X / 2;
    }

    void Encoger(EstadosDD estado)
    {
        if (estado == EstadosDD.primerDrag && ModificarTamanoEnDrag)
            tamano.Encoger(cajaTamanoDrag);
    }

    void Soltar(CajaLetra? llegada)
    {
        if (ModificarTamanoEnDrag || EsBlending)
            tamano.Restaurar(letra: ModificarTamanoEnDrag);
        if (EsBlending)
            OnDropCajaBlending?.Invoke(caja, llegada);
        else
            OnDropCaja?.Invoke(llegada);
    }
}
