using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// The match timer: a bar that empties over the match time, with the gold, silver and bronze
/// markers at the share of the bar left when each limit is reached, and a colour that turns from
/// green to yellow to red. It never ends the match; it only tells the award page the time.
/// Each generation draws its own clock beside the bar.
/// </summary>
public abstract class RelojPartida : Component
{
    static readonly SKColor Amarillo = new(255, 255, 0, 255);
    static readonly SKColor Rojo = new(255, 0, 0, 255);

    float tiempoJuegoInicial;
    float tiempoMedalla1;
    float tiempoMedalla2;
    float tiempoMedalla3;
    float tiempoTotal;

    protected RelojPartida(PiezasReloj piezas)
    {
        FillSlider = piezas.FillSlider;
        (MedallaOro, MedallaPlata, MedallaBronce) = (piezas.Medallas[0], piezas.Medallas[1], piezas.Medallas[2]);
        (UbicacionMedallaOro, UbicacionMedallaPlata, UbicacionMedallaBronce) = (piezas.Ubicaciones[0], piezas.Ubicaciones[1], piezas.Ubicaciones[2]);
    }

    /// <summary>The bar's fill: its width is the share of the match left, its tint the colour.</summary>
    public Node FillSlider { get; }

    public Node MedallaOro { get; }

    public Node MedallaPlata { get; }

    public Node MedallaBronce { get; }

    public Node UbicacionMedallaOro { get; }

    public Node UbicacionMedallaPlata { get; }

    public Node UbicacionMedallaBronce { get; }

    public SKColor colorInicial { get; set; } = new(0, 255, 0, 255);

    /// <summary>The timer runs; clearing it stops the timing at its next step.</summary>
    public bool Activo { get; set; } = true;

    /// <summary>From 1 to 0: the share of the match time left.</summary>
    public float SliceTiempoJuego
    {
        get => FillSlider.Size.X / Ancho;
        private set => FillSlider.Size = new(Ancho * Math.Clamp(value, 0, 1), FillSlider.Size.Y);
    }

    /// <summary>Seconds elapsed since the timing began.</summary>
    public float TiempoJuegoActual { get; private set; }

    /// <summary>Raised when the timing ends: at the end of the match time or after <see cref="DetenerTiempo"/>.</summary>
    public event Action? OnFinish;

    float Ancho => FillSlider.Parent!.Size.X;

    /// <summary>The nodes tinted by the colour routine.</summary>
    protected abstract IEnumerable<Node> Rellenos { get; }

    public void InitializedTimers(float tiempoTotal, float tiempoMedalla1, float tiempoMedalla2, float tiempoMedalla3)
    {
        this.tiempoTotal = tiempoTotal;
        this.tiempoMedalla1 = tiempoMedalla1;
        this.tiempoMedalla2 = tiempoMedalla2;
        this.tiempoMedalla3 = tiempoMedalla3;
        foreach (var relleno in Rellenos)
            relleno.Tint = colorInicial;
        Ubicar(UbicacionMedallaOro, tiempoMedalla1);
        Ubicar(UbicacionMedallaPlata, tiempoMedalla2);
        Ubicar(UbicacionMedallaBronce, tiempoMedalla3);
        StartRoutine(Temporizar());
    }

    public void DetenerTiempo()
    {
        Activo = false;
        Game.Log.Message("Tiempo de juego: " + TiempoJuegoActual.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Fades the medals whose limit has passed; a fade already done is started again.</summary>
    public void VerificarEstadoMedalla()
    {
        if (TiempoJuegoActual <= tiempoMedalla1)
            return;
        MedallaOro.FadeTo(0, 1);
        if (TiempoJuegoActual <= tiempoMedalla2)
            return;
        MedallaPlata.FadeTo(0, 1);
        if (TiempoJuegoActual > tiempoMedalla3)
            MedallaBronce.FadeTo(0, 1);
    }

    /// <summary>The clock follows the time elapsed, given as a share of the match.</summary>
    protected abstract void MostrarReloj(float transcurrido, bool inicio);

    void Ubicar(Node ubicacion, float limite) =>
        ubicacion.Position = new Vector2(Ancho - Ancho * limite / tiempoTotal, ubicacion.Position.Y);

    IEnumerable<Wait> Temporizar()
    {
        yield return Wait.Seconds(1);
        StartRoutine(Colorear());
        tiempoJuegoInicial = (float)Game.Clock.UnscaledTime;
        SliceTiempoJuego = 1;
        TiempoJuegoActual = 0;
        MostrarReloj(0, inicio: true);
        while (SliceTiempoJuego > 0 && Activo)
        {
            yield return Wait.Seconds(0.5);
            TiempoJuegoActual = (float)Game.Clock.UnscaledTime - tiempoJuegoInicial;
            VerificarEstadoMedalla();
            SliceTiempoJuego = 1 - TiempoJuegoActual / tiempoTotal;
            MostrarReloj(TiempoJuegoActual / tiempoTotal, inicio: false);
        }

        foreach (var relleno in Rellenos)
            relleno.StopTweens();
        OnFinish?.Invoke();
    }

    IEnumerable<Wait> Colorear()
    {
        var mitad = tiempoTotal * 0.5f;
        foreach (var relleno in Rellenos)
            relleno.ColorTo(Amarillo, mitad);
        yield return Wait.Seconds(mitad);
        foreach (var relleno in Rellenos)
            relleno.ColorTo(Rojo, mitad);
    }
}
