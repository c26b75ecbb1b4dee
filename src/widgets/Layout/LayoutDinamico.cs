using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Layout;

/// <summary>
/// A node of a screen area made of panels that share their parent's width or height: fixed
/// lengths first, the rest by weight. Switching a node on or off with <see cref="Activar"/>
/// re-shares its parent over <see cref="tiempoMovimiento"/>, fades a leaf in or out through its
/// animator's "On" and "Off" states, and climbs the tree: the first node shown in a hidden
/// branch shows its ancestors, the last one hidden hides its parent.
/// </summary>
public sealed partial class LayoutDinamico : Component
{
    /// <summary>The node's own animator, with the states "On" and "Off"; leaves fade through it.</summary>
    public Animator? VentanaAnimator { get; private set; }

    public LayoutDinamico? LayoutDinamicoPadre { get; private set; }

    /// <summary>The child nodes in layout order; a node without any is a leaf.</summary>
    public IReadOnlyList<LayoutDinamico> LayoutHijos { get; init; } = [];

    public TipoLayoutDinamico tipoLayoutDinamico { get; init; }

    /// <summary>Whether the node takes part in its parent's layout.</summary>
    public bool Activado { get; set; } = true;

    /// <summary>The anchors the parent's first layout gave this node; an inactive node goes back to them.</summary>
    public Vector2 AnclaMinOriginal { get; private set; }

    public Vector2 AnclaMaxOriginal { get; private set; }

    /// <summary>The node's weight among its active siblings that have no fixed length.</summary>
    public int ColSpanDeLayout { get; init; } = 1;

    public bool TieneLongitudFija { get; init; }

    /// <summary>The length the node takes along its parent's axis, in canvas units.</summary>
    public float LongitudFija { get; init; }

    /// <summary>An object hidden while the node is off.</summary>
    public Node? ObjetoADeshabilitar { get; init; }

    public FormaADeshabilitarObjectoLayoutDinamico formaADeshabilitar { get; init; } = FormaADeshabilitarObjectoLayoutDinamico.ActiveSelf;

    public Vector3 EscalaOriginalObjeto { get; private set; } = Vector3.One;

    /// <summary>How long the children's anchors and rescaling take, in seconds.</summary>
    public float tiempoMovimiento { get; init; } = 0.6f;

    /// <summary>An activation of this node is running; callers wait for it before changing the node again.</summary>
    public bool EstaActivando { get; private set; }

    /// <summary>Fully opaque.</summary>
    public bool Mostrado => Node.Alpha == 1;

    public int NumHijos => LayoutHijos.Count;

    public int NumHijosActivados => LayoutHijos.Count(h => h.Activado);

    bool EsHoja => LayoutHijos.Count == 0;

    /// <summary>A layout node of its own, named, whose children are both its child nodes and its layout children.</summary>
    public static Node Nodo(string nombre, TipoLayoutDinamico tipo, params Node[] hijos)
    {
        var nodo = new Node(nombre) { Anchor = Anchor.Fill, Size = Vector2.Zero };
        nodo.Add(new LayoutDinamico { tipoLayoutDinamico = tipo, LayoutHijos = [.. hijos.Select(h => h.Require<LayoutDinamico>())] });
        foreach (var hijo in hijos)
            nodo.Add(hijo);
        return nodo;
    }

    protected override void OnCreate()
    {
        VentanaAnimator = Node.Get<Animator>();
        if (VentanaAnimator is { } animador)
        {
            // Between changes the animator rests at the end of the node's state, drawing nothing new.
            animador.Play(Activado ? "On" : "Off", 1);
            animador.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        EstablacerMostrado(Activado);
        foreach (var hijo in LayoutHijos)
        {
            // A child's rectangle is exactly its share of this one.
            hijo.LayoutDinamicoPadre = this;
            hijo.Node.Size = Vector2.Zero;
            hijo.Node.Position = Vector2.Zero;
        }
        LayoutInicial();
        if (!Activado)
            OcultarObjeto();
    }

    public void EstablacerMostrado(bool on) => Node.Alpha = on ? 1 : 0;

    /// <summary>The anchor point at <paramref name="posicion"/> along the axis and at 0 or 1 across it.</summary>
    public Vector2 PosicionAncla(float posicion, bool isMax) => tipoLayoutDinamico == TipoLayoutDinamico.horizontal
        ? new Vector2(posicion, isMax ? 1 : 0)
        : new Vector2(isMax ? 1 : 0, posicion);

    /// <summary>Tells the node its size is now <paramref name="xf"/> by <paramref name="yf"/>, so that its children can rescale.</summary>
    public void Reescalar(float xf, float yf)
    {
        if (!Activado || !Mostrado || NumHijosActivados == 0)
            return;
        var horizontal = tipoLayoutDinamico == TipoLayoutDinamico.horizontal;
        var fracciones = ReglaDivision.Fracciones(LayoutHijos, Extension(Node));
        for (var i = 0; i < LayoutHijos.Count; i++)
        {
            var hijo = LayoutHijos[i];
            if (!hijo.Activado || hijo.TieneLongitudFija)
                continue;
            var (x, y) = horizontal ? (fracciones[i] * xf, yf) : (xf, fracciones[i] * yf);
            if (hijo.Node.Get<LayoutAnimadoReescalar>() is { } reescalar)
            {
                reescalar.AnimarEscala2(x, y, tiempoMovimiento);
            }
            else
            {
                Game.Log.Message(FormattableString.Invariant($"Reescalar - {Node.Name} - xf: {x} yf: {y}"));
                hijo.Reescalar(x, y);
            }
        }
    }

    float Extension(Node nodo) => tipoLayoutDinamico == TipoLayoutDinamico.horizontal ? nodo.ActualSize.X : nodo.ActualSize.Y;

    float ExtensionAncla(Anchor ancla) => tipoLayoutDinamico == TipoLayoutDinamico.horizontal ? ancla.Max.X - ancla.Min.X : ancla.Max.Y - ancla.Min.Y;

    /// <summary>The anchors the division rule gives each child, null for an inactive one.</summary>
    Anchor?[] Anclas()
    {
        var fracciones = ReglaDivision.Fracciones(LayoutHijos, Extension(Node));
        var anclas = new Anchor?[LayoutHijos.Count];
        var p = 0f;
        for (var i = 0; i < LayoutHijos.Count; i++)
        {
            if (!LayoutHijos[i].Activado)
                continue;
            anclas[i] = new Anchor(PosicionAncla(p, false), PosicionAncla(p + fracciones[i], true));
            p += fracciones[i];
        }
        return anclas;
    }

    void LayoutInicial()
    {
        if (NumHijosActivados == 0)
            return;
        var anclas = Anclas();
        var tamano = Node.ActualSize;
        for (var i = 0; i < LayoutHijos.Count; i++)
        {
            var hijo = LayoutHijos[i];
            var antes = hijo.Node.Anchor;
            if (anclas[i] is { } nueva)
                hijo.Node.Anchor = nueva;
            hijo.AnclaMinOriginal = hijo.Node.Anchor.Min;
            hijo.AnclaMaxOriginal = hijo.Node.Anchor.Max;
            var (ancho, alto) = (antes.Max.X - antes.Min.X, antes.Max.Y - antes.Min.Y);
            // A child with no anchor extent before has no size to scale from: its fit is skipped.
            if (anclas[i] is { } n && ancho != 0 && alto != 0 && hijo.Node.Get<LayoutAnimadoReescalar>() is { } reescalar)
                reescalar.AnimarEscala2((n.Max.X - n.Min.X) * tamano.X / ancho, (n.Max.Y - n.Min.Y) * tamano.Y / alto, tiempoMovimiento);
        }
    }

    /// <summary>Glides the active children to their new shares and puts the inactive ones back at once.</summary>
    void ReajustarHijos()
    {
        var anclas = Anclas();
        for (var i = 0; i < LayoutHijos.Count; i++)
        {
            var hijo = LayoutHijos[i];
            if (anclas[i] is not { } nueva)
            {
                hijo.Node.Anchor = new Anchor(hijo.AnclaMinOriginal, hijo.AnclaMaxOriginal);
                continue;
            }
            var actual = hijo.Node.Anchor;
            hijo.Node.AnchorMaxTo(nueva.Max, tiempoMovimiento);
            hijo.Node.AnchorMinTo(nueva.Min, tiempoMovimiento);
            var extensionAncla = ExtensionAncla(actual);
            if (extensionAncla == 0)
                continue;
            var tamano = hijo.Node.ActualSize;
            var (xf, yf) = (tamano.X, tamano.Y);
            if (tipoLayoutDinamico == TipoLayoutDinamico.horizontal)
                xf = ExtensionAncla(nueva) * tamano.X / extensionAncla;
            else
                yf = ExtensionAncla(nueva) * tamano.Y / extensionAncla;
            if (hijo.Node.Get<LayoutAnimadoReescalar>() is { } reescalar)
                reescalar.AnimarEscala2(xf, yf, tiempoMovimiento);
            else
                hijo.Reescalar(xf, yf);
        }
    }
}
