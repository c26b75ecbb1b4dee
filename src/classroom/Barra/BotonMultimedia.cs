using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Barra;

/// <summary>
/// A button of the media bar. Every press toggles it between released and pressed and then
/// reports the new state through <see cref="OnClick"/>; a disabled button ignores presses and
/// the setter alike. A press shows a ring that grows over the disc; only a button that keeps its
/// pressed look (<see cref="MantenersePresionado"/>) keeps the ring and a darker disc while pressed.
/// </summary>
public sealed class BotonMultimedia : BotonConSonidos, IPressHandler, IHoverHandler
{
    BotonRipple? ripple;
    float alfaResaltado;
    Routine? fundido;
    bool sonarAlClick;

    public IconoMultimedia buttonIcon { get; init; }

    public IconoMultimedia buttonIconPresionado { get; init; }

    /// <summary>Shows <see cref="buttonIconPresionado"/> while pressed.</summary>
    public bool CambiaIconoPresionado { get; init; }

    public SKColor Color { get; init; } = Palette.DeepBlue;

    public float fadingMultiplier { get; init; } = 8;

    public bool useRipple { get; init; } = true;

    public float speed { get; init; } = 1;

    public float maxSize { get; init; } = 2;

    /// <summary>The grown ring stays as the pressed look.</summary>
    public bool MantenersePresionado { get; init; }

    /// <summary>The state; its first value comes from the scene.</summary>
    public EstadoBoton EstadoBoton { get; set; } = EstadoBoton.Normal;

    public IconoMultimedia IconoActual { get; private set; }

    /// <summary>Raised on every press of an enabled button with whether it is now pressed.</summary>
    public event Action<bool>? OnClick;

    public bool Presionado
    {
        get => EstadoBoton == EstadoBoton.Presionado;
        set
        {
            if (EstadoBoton == EstadoBoton.Desabilitado)
                return;
            EstadoBoton = value ? EstadoBoton.Presionado : EstadoBoton.Normal;
            if (useRipple && ripple is not null)
                StartRoutine(Ondear(value));
            if (CambiaIconoPresionado)
                UpdateUI(value ? buttonIconPresionado : buttonIcon);
            Invalidate();
        }
    }

    public void Habilitar(bool habilitar)
    {
        Node.Interactable = habilitar;
        EstadoBoton = habilitar ? EstadoBoton.Normal : EstadoBoton.Desabilitado;
        if (CambiaIconoPresionado)
            UpdateUI(buttonIcon);
        if (habilitar)
            Fundir(0);
        Invalidate();
    }

    public void UpdateUI(IconoMultimedia icono)
    {
        IconoActual = icono;
        Invalidate();
    }

    /// <summary>Makes the ring in a container of its own, drawn over the disc.</summary>
    public BotonRipple CreateRipple(SKColor startColor, SKColor transitionColor)
    {
        var lado = MathF.Min(Node.Size.X, Node.Size.Y) / maxSize;
        var anillo = new BotonRipple { startColor = startColor, transitionColor = transitionColor, speed = speed, maxSize = maxSize };
        Node.Add(new Node("Ripple") { Size = new(lado, lado), Scale = Vector2.Zero, Active = false, Components = { anillo } });
        return anillo;
    }

    protected override void OnCreate()
    {
        IconoActual = CambiaIconoPresionado && Presionado ? buttonIconPresionado : buttonIcon;
        if (useRipple)
            ripple = CreateRipple(SKColors.White, SKColors.White);
        Node.Interactable = EstadoBoton != EstadoBoton.Desabilitado;
    }

    protected override void OnStart() => sonarAlClick = SuenaAlClick;

    protected override void OnEnable() => alfaResaltado = 0;

    public void OnPress(PointerEvent e)
    {
        if (EstadoBoton == EstadoBoton.Desabilitado)
            return;
        if (sonarAlClick)
            SonarClick();
        Presionado = !Presionado;
        OnClick?.Invoke(Presionado);
    }

    public void OnRelease(PointerEvent e)
    {
    }

    public void OnPointerEnter(PointerEvent e)
    {
        SonarHover();
        if (Node.Interactable)
            Fundir(1);
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (Node.Interactable)
            Fundir(0);
    }

    IEnumerable<Wait> Ondear(bool mostrar)
    {
        ripple!.Node.Active = true;
        ripple.RealizarRipple(mostrar);
        yield return Wait.While(() => ripple.EstaRealizandoRipple);
        if (!MantenersePresionado)
            ripple.Node.Active = false;
    }

    void Fundir(float destino)
    {
        fundido?.Stop();
        fundido = StartRoutine(Fundido(destino));
    }

    IEnumerable<Wait> Fundido(float destino)
    {
        while (alfaResaltado != destino)
        {
            var paso = fadingMultiplier * Game.Clock.DeltaTime;
            alfaResaltado = destino > alfaResaltado ? MathF.Min(destino, alfaResaltado + paso) : MathF.Max(destino, alfaResaltado - paso);
            Invalidate();
            yield return Wait.Frame;
        }
    }

    protected override void Draw(DrawContext context)
    {
        var r = context.Rect;
        var lado = MathF.Min(r.Width, r.Height);
        var disco = SKRect.Create(r.MidX - lado / 2, r.MidY - lado / 2, lado, lado);
        var habilitado = EstadoBoton != EstadoBoton.Desabilitado;
        var fondo = !habilitado ? new SKColor(0xA8, 0xAD, 0xB8) : Presionado && MantenersePresionado ? Palette.Darker(Color) : Color;
        using (var paint = context.Fill(fondo))
            context.Canvas.DrawOval(disco, paint);
        if (alfaResaltado > 0)
        {
            using var anillo = context.Fill(SKColors.White.WithAlpha((byte)(alfaResaltado * 200)));
            anillo.Style = SKPaintStyle.Stroke;
            anillo.StrokeWidth = lado * 0.06f;
            context.Canvas.DrawOval(SKRect.Inflate(disco, -lado * 0.04f, -lado * 0.04f), anillo);
        }
        IconosMultimedia.Dibujar(context.Canvas, IconoActual, SKRect.Inflate(disco, -lado * 0.12f, -lado * 0.12f), context.Shade(habilitado ? SKColors.White : new SKColor(0xEE, 0xEE, 0xF2)));
    }
}
