using System.Globalization;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Barra;

/// <summary>
/// The media bar of every classroom activity. It keeps no playlist: it turns presses into
/// events, and the activity reads its state and sets it back when a run starts or ends.
/// Stopped: play released, stop disabled. Playing: play pressed, stop enabled. Paused: play
/// released, stop enabled. Its buttons are the children named like its fields.
/// </summary>
public sealed class BarraMultimedia : Component, IBarraMultimediaReproduccion
{
    public BotonMultimedia BPlayPausa { get; private set; } = null!;

    public BotonMultimedia BStop { get; private set; } = null!;

    public BotonMultimedia BAleatorio { get; private set; } = null!;

    public BotonMultimedia BRepContinua { get; private set; } = null!;

    public BotonMultimedia BSiguiente { get; private set; } = null!;

    public BotonMultimedia BAnterior { get; private set; } = null!;

    public BotonMultimedia BVolumen { get; private set; } = null!;

    /// <summary>The volume, 0 to 100.</summary>
    public Slider SliderVolumen { get; private set; } = null!;

    public bool AleatorioMultimedia { get; set; }

    public bool RepContinuaMultimedia { get; set; }

    public event Action? OnPlay;

    public event Action? OnPausa;

    public event Action? OnStop;

    public event Action? OnSiguiente;

    public event Action? OnAnterior;

    /// <summary>The random button changed; <see cref="AleatorioMultimedia"/> already holds the new value.</summary>
    public event Action? OnAleatorio;

    /// <summary>The new volume, 0 to 1 (0 while muted).</summary>
    public event Action<float>? OnChangeVolumen;

    /// <summary>A run is going on, playing or paused: the stop button is enabled.</summary>
    public bool EstaEnReproduccion => BStop.EstadoBoton == EstadoBoton.Normal;

    public bool EstaPausado => !BPlayPausa.Presionado;

    public bool EstaEnPlenaReproduccion => BPlayPausa.Presionado;

    public void PlayMultimedia()
    {
        BPlayPausa.Presionado = true;
        BStop.Habilitar(true);
    }

    public void PausaMultimedia()
    {
        BPlayPausa.Presionado = false;
        BStop.Habilitar(true);
    }

    public void StopMultimedia()
    {
        BPlayPausa.Presionado = false;
        BStop.Habilitar(false);
    }

    public float GetVolumenMultimedia() => SliderVolumen.Value / 100f;

    protected override void OnCreate()
    {
        BotonMultimedia Boton(string nombre) => Node.Find(nombre)?.Get<BotonMultimedia>()
            ?? throw new InvalidOperationException($"The media bar '{Node.Path}' has no button '{nombre}'.");
        BPlayPausa = Boton(nameof(BPlayPausa));
        BStop = Boton(nameof(BStop));
        BAleatorio = Boton(nameof(BAleatorio));
        BRepContinua = Boton(nameof(BRepContinua));
        BSiguiente = Boton(nameof(BSiguiente));
        BAnterior = Boton(nameof(BAnterior));
        BVolumen = Boton(nameof(BVolumen));
        SliderVolumen = Node.Find(nameof(SliderVolumen))?.Get<Slider>()
            ?? throw new InvalidOperationException($"The media bar '{Node.Path}' has no volume slider.");

        BPlayPausa.OnClick += ClickPlayPausa;
        BStop.OnClick += _ => ClickStop();
        BSiguiente.OnClick += _ => Avisar("OnSiguiente", OnSiguiente);
        BAnterior.OnClick += _ => Avisar("anterior", OnAnterior);
        BAleatorio.OnClick += presionado =>
        {
            AleatorioMultimedia = presionado;
            Avisar("OnAleatorio", OnAleatorio);
        };
        BRepContinua.OnClick += presionado =>
        {
            Game.Log.Message("OnRepContinua");
            RepContinuaMultimedia = presionado;
        };
        BVolumen.OnClick += ClickVolumen;
        SliderVolumen.Changed.Add(CambioSlider);
    }

    void ClickPlayPausa(bool presionado)
    {
        BStop.Habilitar(true);
        if (presionado)
            Avisar("Play", OnPlay);
        else
            Avisar("Pausa", OnPausa);
    }

    void ClickStop()
    {
        Game.Log.Message("Stop");
        BPlayPausa.Presionado = false;
        OnStop?.Invoke();
        BStop.Habilitar(false);
    }

    void ClickVolumen(bool silencio)
    {
        if (silencio)
        {
            Game.Log.Message(" Silencio ");
            OnChangeVolumen?.Invoke(0);
            return;
        }
        var v = GetVolumenMultimedia();
        Game.Log.Message("Volumen activado :" + v.ToString(CultureInfo.InvariantCulture));
        OnChangeVolumen?.Invoke(v);
    }

    void CambioSlider(float valor)
    {
        if (BVolumen.Presionado)
            BVolumen.Presionado = false;
        var v = valor / 100f;
        Game.Log.Message("OnChangeVolumen :" + v.ToString(CultureInfo.InvariantCulture));
        OnChangeVolumen?.Invoke(v);
    }

    void Avisar(string linea, Action? evento)
    {
        Game.Log.Message(linea);
        evento?.Invoke();
    }
}
