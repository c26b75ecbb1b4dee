using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using Nuvaro.Widgets.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Boxes;

/// <summary>
/// The box in which a game shows one learning unit: a letter as a picture, a syllable, word or
/// sentence as text, or a word or sentence as its picture. It reports single and double taps and
/// can be highlighted; it never judges an answer and plays no sound. Its text is the first active
/// <see cref="Label"/> of its node or below; its picture is its own <see cref="Picture"/>, or that
/// of its child "Figura".
/// </summary>
public sealed partial class CajaLetra : Component, IClickHandler
{
    public delegate void EventoOnClick(CajaLetra caja);

    public delegate void EventoOnDoubleClick(CajaLetra caja);

    public enum TipoResaltadoColor
    {
        SinResaltado,
        ResaltadoSuave,
        ResaltadoFuerte,
    }

    readonly ClickTimer clicks = new();
    ULetra? uLetra;
    string? silaba;
    USilaba? uSilaba;
    UPalabra? uPalabra;
    UnidadEscritura? uEscritura;
    SKColor color = SKColors.Black;
    Vector3 escalaOriginal = Vector3.One;
    bool escalaTomada;
    bool estaResaltado;
    TipoResaltadoColor tipoResaltadoColor;

    /// <summary>Whether <see cref="Resaltar"/> has any effect; most scenes want it on.</summary>
    public bool animarResaltar { get; set; }

    /// <summary>How much a highlighted box grows.</summary>
    public Vector3 cambioEscala { get; set; } = new(0.1f, 0.1f, 0);

    public CajaLetraTipo TipoDeCajaLetra { get; set; } = CajaLetraTipo.LetraEImagen;

    public CajaTipoSilabaZP TipoSilaba { get; set; } = CajaTipoSilabaZP.Silaba;

    /// <summary>Taps are ignored while set; games clear it when a question starts.</summary>
    public bool DeshabilitarClick { get; set; } = true;

    /// <summary>The folders of letter pictures.</summary>
    public Settings Carpetas { get; init; } = Settings.Estandar;

    /// <summary>The double-tap window, in seconds.</summary>
    public float intervalClick
    {
        get => clicks.Interval;
        set => clicks.Interval = value;
    }

    public int indexArray { get; set; }

    public int etapa { get; set; }

    public bool EstaResaltado => estaResaltado;

    public TipoResaltadoColor TipoResaltadoColorActual => tipoResaltadoColor;

    public event EventoOnClick? OnSingleClick;

    public event EventoOnDoubleClick? OnDoubleClick;

    public ULetra? ULetra
    {
        get => uLetra;
        set
        {
            uLetra = value;
            EstablecerImagen();
        }
    }

    public string? Silaba
    {
        get => silaba;
        set
        {
            silaba = value;
            if (Texto() is { } label)
                label.Text = value ?? "";
        }
    }

    public USilaba? USilaba
    {
        get => uSilaba;
        set
        {
            uSilaba = value;
            if (Node.Children.Count > 0 && Node.Children[0].Get<Label>() is { } label)
                label.Text = value?.Escritura ?? "";
        }
    }

    public UPalabra? UPalabra
    {
        get => uPalabra;
        set
        {
            uPalabra = value;
            if (Texto() is { } label)
                label.Text = value?.Escritura ?? "";
        }
    }

    public SKColor Color
    {
        get => color;
        set
        {
            color = value;
            if (Texto() is { } label)
                label.Color = value;
        }
    }

    public void OnClick(PointerEvent e)
    {
        if (DeshabilitarClick)
            return;
        switch (clicks.Classify(Game.Clock.FixedSteps * (double)FrameTime.FixedStep))
        {
            case ClickKind.Single:
                OnSingleClick?.Invoke(this);
                break;
            case ClickKind.Double:
                OnDoubleClick?.Invoke(this);
                break;
        }
    }

    /// <summary>Makes the box a child of <paramref name="parent"/>, keeping its local placement.</summary>
    public void SetParent(Node parent) => Node.SetParent(parent);

    protected override void OnEnable()
    {
        if (escalaTomada)
            return;
        escalaTomada = true;
        escalaOriginal = new Vector3(Node.Scale, 1);
    }

    /// <summary>
    /// The first active text of the box or below it. Whether the box itself is shown does not
    /// count, so a hidden box can be filled before it is shown.
    /// </summary>
    Label? Texto() => TextoEn(Node);

    static Label? TextoEn(Node node)
    {
        if (node.Get<Label>() is { Enabled: true } label)
            return label;
        return node.Children.Where(c => c.Active).Select(TextoEn).FirstOrDefault(l => l is not null);
    }

    Picture? Imagen() => Node.Get<Picture>() ?? Node.Children.FirstOrDefault(c => c.Name == "Figura")?.Get<Picture>();

    CardFace? Cara() => Node.Get<CardFace>();
}
