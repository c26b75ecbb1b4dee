using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;

namespace Nuvaro.Widgets.Lottery;

/// <summary>
/// One picture of the lottery card. A tappable picture counts as a miss until it is tapped; once
/// tapped it is used, and the review marks it with a tick or a cross.
/// </summary>
public sealed class TarjetaLoteria : Component, IClickHandler
{
    public const string ClaveVacia = "vacio";

    public static readonly SKColor ColorHabilitado = SKColors.White;
    public static readonly SKColor ColorUsado = new(82, 77, 77);
    public static readonly SKColor ColorVacio = new(126, 217, 214);

    string? claveEsperada;

    public delegate void SeleccionTarjeta(TarjetaLoteria tarjeta);

    public int Indice { get; set; }

    public Label? texto { get; init; }

    public required Picture imagen { get; init; }

    public bool ClickHabilitado { get; set; }

    public float textoAutoSize { get; private set; }

    public EstadoTarjeta IsCorrect { get; private set; } = EstadoTarjeta.Nulo;

    public required Node Check { get; init; }

    public required Node Wrong { get; init; }

    /// <summary>The picture of an empty place; none leaves the place bare, its card in the empty colour.</summary>
    public ImageSource? TarjetaVacia { get; init; }

    public event SeleccionTarjeta? ClickTarjeta;

    /// <summary>Fills the picture; <paramref name="estado"/> false makes it an empty place, skipped in the review.</summary>
    public void EstablecerValores(string? pTexto, string? pRutaImagen, int indice, bool estado)
    {
        if (!string.IsNullOrEmpty(pTexto) && texto is { } t)
        {
            t.Text = pTexto;
            t.Node.Active = true;
            textoAutoSize = t.FittedFontSize;
        }
        if (pRutaImagen == ClaveVacia)
        {
            claveEsperada = null;
            imagen.Image = TarjetaVacia;
        }
        else if (!string.IsNullOrEmpty(pRutaImagen))
        {
            Cargar(pRutaImagen);
        }
        Indice = indice;
        IsCorrect = EstadoTarjeta.Error;
        PonerEstadoSeleccionado(true);
        ClickHabilitado = estado;
        Check.Alpha = 0;
        Wrong.Alpha = 0;
        Node.ColorTo(estado ? ColorHabilitado : ColorVacio, 0.5f);
        if (!estado)
        {
            imagen.ColorTo(ColorVacio, 0.5f);
            IsCorrect = EstadoTarjeta.Nulo;
        }
    }

    /// <summary>True: tappable, in full colour. False: used, greyed and no longer tappable.</summary>
    public void PonerEstadoSeleccionado(bool estado)
    {
        ClickHabilitado = estado;
        imagen.ColorTo(estado ? ColorHabilitado : ColorUsado, 0.5f);
    }

    /// <summary>Marks the answer for the review: <see cref="EstadoTarjeta.Acierto"/> or <see cref="EstadoTarjeta.Error"/>.</summary>
    public void Marcar(bool acierto) => IsCorrect = acierto ? EstadoTarjeta.Acierto : EstadoTarjeta.Error;

    /// <summary>Fades in the tick of a right picture or the cross of a wrong one, over 2 s.</summary>
    public void RevisarAnimacion()
    {
        var marca = IsCorrect == EstadoTarjeta.Acierto ? Check : Wrong;
        marca.FadeTo(1, 2);
    }

    public bool EstadoHabilitado() => ClickHabilitado;

    public int DevolverIndice() => Indice;

    public float ObtenerSizeAutomatico() => textoAutoSize;

    public void OnClick(PointerEvent e)
    {
        if (ClickHabilitado)
            ClickTarjeta?.Invoke(this);
    }

    void Cargar(string clave)
    {
        // A picture refilled before its earlier load arrived keeps the newer one.
        claveEsperada = clave;
        Game.Single<LoadResourceManager>().AddressableSpriteFigura(clave, llegada =>
        {
            if (claveEsperada == clave && !Node.IsDestroyed)
                imagen.Image = llegada;
        });
    }
}
