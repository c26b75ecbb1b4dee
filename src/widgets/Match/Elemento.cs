using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Widgets.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Match;

/// <summary>
/// One item of the match board: a start item the child drags, or an arrival item that receives
/// it. It shows a text, a picture or both, and once matched reveals its alternative text.
/// </summary>
public sealed class Elemento : Component, IPressHandler
{
    public delegate void EventoPointerDown(int uid, TipoElemento tipo);

    public delegate void EventoDrag(Elemento ElementSelected);

    public delegate void EventoDrop(Elemento inicial);

    public enum TipoElemento
    {
        Inicio,
        Llegada,
    }

    int cargaActual;

    public TipoElemento tipo { get; init; }

    public bool HabilitarImagen { get; init; } = true;

    public bool HabilitarTexto { get; init; } = true;

    public bool HabilitarParlante { get; init; }

    public int uid { get; private set; }

    public float TextAutoSize { get; private set; }

    public Label? TextoPrincipal { get; private set; }

    public Node? TextoSecundario { get; private set; }

    public Picture? ImagenPrincipal { get; private set; }

    public CardFace? FondoImagenResaltado { get; private set; }

    public Node? Parlante { get; private set; }

    /// <summary>A start item's face, faded while it is carried so the arrival under it shows; may be absent.</summary>
    public Node? FondoParaTranslucir { get; set; }

    /// <summary>The drag of a start item; none on an arrival item.</summary>
    public DragCore<Elemento>? Drag { get; private set; }

    public bool IsAccionComplete { get; private set; }

    /// <summary>Where the item stood when it started; a start item is back there after every release.</summary>
    public System.Numerics.Vector2 ElementPosicionInicial { get; private set; }

    public event EventoPointerDown? OnPointerDown;

    /// <summary>Set by the view: makes room for the alternative text's strip, or gives the picture the whole card.</summary>
    internal Action<bool>? AlMostrarTira { get; set; }

    /// <summary>A start item began to be carried, then moved on.</summary>
    public event EventoDrag? OnDragElement;

    /// <summary>A start item was let go, already back where it started.</summary>
    public event EventoDrop? OnDropElement;

    protected override void OnCreate()
    {
        TextoPrincipal = Node.Find("Texto")?.Get<Label>();
        TextoSecundario = Node.Find("TextoSecundario");
        ImagenPrincipal = Node.Find("Figura")?.Get<Picture>();
        FondoImagenResaltado = Node.Get<CardFace>();
        Parlante = Node.Find("BotonSonido");
    }

    protected override void OnStart()
    {
        if (Parlante is not null)
            Parlante.Active = HabilitarParlante;
        ElementPosicionInicial = Node.Position;
    }

    public void RegresarValoresIniciales() => Node.Position = ElementPosicionInicial;

    /// <summary>Makes a start item draggable onto <paramref name="drag"/>'s targets; the board calls it once.</summary>
    internal DragCore<Elemento> HacerArrastrable(DragCore<Elemento> drag)
    {
        Drag = Node.AddComponent(drag);
        drag.Stepped += _ => OnDragElement?.Invoke(this);
        drag.Released += _ => OnDropElement?.Invoke(this);
        return drag;
    }

    /// <summary>Fills the item and opens it again; a missing text or key leaves that part as it was.</summary>
    public void AsignarValor(string? pTexto, string? pRutaImagen, int pUid, string? pTextoAlternativo)
    {
        if (!string.IsNullOrEmpty(pTexto) && TextoPrincipal is { } texto)
        {
            texto.Text = pTexto;
            TextAutoSize = ObtenerSizeAutomatico();
            texto.Node.Active = HabilitarTexto;
        }
        if (ImagenPrincipal is { } imagen)
        {
            imagen.Node.Active = HabilitarImagen;
            if (!string.IsNullOrEmpty(pRutaImagen))
                Cargar(imagen, pRutaImagen);
        }
        if (TextoSecundario is { } secundario)
        {
            if (!string.IsNullOrEmpty(pTextoAlternativo) && secundario.GetInChildren<Label>() is { } alternativo)
                alternativo.Text = pTextoAlternativo;
            secundario.Active = false;
            AlMostrarTira?.Invoke(false);
        }
        uid = pUid;
        IsAccionComplete = false;
    }

    // Only the newest request may set the picture: a late earlier load must not overwrite it.
    void Cargar(Picture imagen, string clave)
    {
        var esta = ++cargaActual;
        Game.Single<LoadResourceManager>().AddressableSpriteFigura(clave, picture =>
        {
            if (esta == cargaActual && picture is not null)
                imagen.Image = picture;
        });
    }

    /// <summary>Completes the item: its text, picture and alternative text come into view.</summary>
    public void ActivarSeleccion()
    {
        if (TextoPrincipal is { } texto)
            texto.Node.Active = true;
        if (ImagenPrincipal is { } imagen)
            imagen.Node.Active = true;
        if (TextoSecundario is { } secundario && secundario.GetInChildren<Label>() is { Text.Length: > 0 })
        {
            secundario.Active = true;
            AlMostrarTira?.Invoke(true);
        }
        IsAccionComplete = true;
    }

    public void OcultarElemento() => Node.Active = false;

    /// <summary>Lights an arrival item with the theme's ring while a start item is over it.</summary>
    public void Resaltar(bool resaltar)
    {
        if (tipo == TipoElemento.Llegada && FondoImagenResaltado is { } fondo)
            fondo.Highlighted = resaltar;
    }

    public void ModificarTextSize(float newSize)
    {
        if (TextoPrincipal is { } texto)
            texto.FontSize = newSize;
    }

    /// <summary>The font size at which the main text fits its box.</summary>
    public float ObtenerSizeAutomatico()
    {
        var size = TextoPrincipal?.FittedFontSize ?? 0;
        Game.Log.Message("TextAutoSize: " + size.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return size;
    }

    public int DevolverUid() => uid;

    public float DevolverAutoSize() => TextAutoSize;

    public void PointerDown() => OnPointerDown?.Invoke(uid, tipo);

    public void OnPress(PointerEvent e)
    {
        if (Drag?.HabilitarEventos != false)
            PointerDown();
    }

    public void OnRelease(PointerEvent e)
    {
    }
}
