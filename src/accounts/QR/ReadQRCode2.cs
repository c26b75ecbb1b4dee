using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Accounts.QR;

/// <summary>
/// Shows the camera in a preview and looks for a QR code in its picture once per
/// <see cref="interval_time"/>; the first code found stops the camera and is announced through
/// <see cref="FinLeerQR"/>. Reading never resumes by itself.
/// </summary>
public sealed partial class ReadQRCode2 : Component
{
    Dictionary<TipoCamara, ICamera>? camaras;
    ICamera? camara;
    CameraFrame? ultimoCuadro;
    float acumulado;
    float sinImagen;

    /// <summary>The node whose picture shows the camera; hidden while not reading.</summary>
    public required Node VistaPrevia { get; init; }

    /// <summary>The cameras to choose from; by default the platform's.</summary>
    public IReadOnlyList<ICamera>? Dispositivos { get; set; }

    /// <summary>Reads the code in one picture, or null when it shows none; by default <see cref="LectorQR.Decodificar"/>.</summary>
    public Func<CameraFrame, string?> Decodificador { get; init; } = LectorQR.Decodificar;

    public event EventoFinLeerQR? FinLeerQR;

    public EstadoReadQRCode Estado { get; private set; } = EstadoReadQRCode.EnPeticion;

    public bool IsReading { get; private set; }

    /// <summary>The last start found no camera it could open.</summary>
    public bool SinCamara { get; private set; }

    public TipoCamara CamaraPorDefecto { get; init; } = TipoCamara.Frontal;

    public TipoCamara CamaraActual { get; set; }

    /// <summary>Seconds between two tries at decoding.</summary>
    public float interval_time { get; init; } = 1;

    public bool PuedeCambiarCamara => camaras is { Count: > 1 };

    /// <summary>Seconds an open camera may go without sending its first picture before it is given up.</summary>
    public float EsperaImagen { get; init; } = 5;

    /// <summary>The last start opened a camera that sent no picture within <see cref="EsperaImagen"/>; it has been stopped.</summary>
    public bool SinImagen { get; private set; }

    /// <summary>The device lists a camera, whether or not it opens.</summary>
    public bool TieneCamaras => camaras is { Count: > 0 };

    protected override void OnStart() => CamaraActual = CamaraPorDefecto;

    /// <summary>True starts the camera and reading; false stops both and hides the preview.</summary>
    public void ActivarRawImage(bool activar)
    {
        if (activar)
        {
            StopRoutine(nameof(RunCam));
            StartRoutine(RunCam(), nameof(RunCam));
            return;
        }

        StopRoutine(nameof(RunCam));
        VistaPrevia.Active = false;
        IsReading = false;
        Detener();
    }

    IEnumerable<Wait> RunCam()
    {
        IsReading = false;
        // A camera refused before is asked again: the grown-up may have allowed it since.
        if (Estado == EstadoReadQRCode.NoAutorizado)
            Estado = EstadoReadQRCode.EnPeticion;
        yield return Wait.Frame;
        yield return Wait.Seconds(0.1);

        camaras ??= InicializarCamaras();
        SinCamara = false;
        SinImagen = false;
        var todas = Dispositivos ?? Game.Platform.Cameras;
        camara = CamaraActual != TipoCamara.Ninguno ? camaras.GetValueOrDefault(CamaraActual) : todas.Count > 0 ? todas[0] : null;
        VistaPrevia.Scale = CamaraActual == TipoCamara.Frontal ? new Vector2(-1, 1) : Vector2.One;
        if (camara is null || !camara.Start())
        {
            Game.Log.Error("No se detecto ninguna cámara:" + (camara is null ? " el dispositivo no tiene cámara" : " no se pudo abrir " + camara.Name));
            camara = null;
            SinCamara = true;
            // With no camera to ask about, there is no refusal to wait for.
            if (Estado == EstadoReadQRCode.EnPeticion)
                Estado = EstadoReadQRCode.Autorizado;
            yield break;
        }

        VistaPrevia.Active = true;
        ultimoCuadro = null;
        acumulado = 0;
        sinImagen = 0;
        IsReading = true;
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!IsReading || camara is null)
        {
            return;
        }

        // A desktop asks the user for the camera once it is open: the first picture is the yes,
        // a camera that closes itself before or after it is the no.
        if (!camara.IsRunning)
        {
            Game.Log.Message("No se acepto el uso de la camara");
            Estado = EstadoReadQRCode.NoAutorizado;
            ActivarRawImage(false);
            return;
        }

        if (camara.TakeFrame() is { } cuadro)
        {
            Estado = EstadoReadQRCode.Autorizado;
            ultimoCuadro = cuadro;
            MostrarCuadro(cuadro);
        }
        else if (ultimoCuadro is null && (sinImagen += time.Delta) > EsperaImagen)
        {
            // Open but silent: unplugged half-way, or held by a driver that never delivers.
            Game.Log.Warning("La cámara no envía imagen: " + camara.Name);
            SinImagen = true;
            ActivarRawImage(false);
            return;
        }

        acumulado += time.Delta;
        if (acumulado <= interval_time)
        {
            return;
        }

        acumulado = 0;
        Intentar();
    }

    void Intentar()
    {
        if (ultimoCuadro is null)
        {
            return;
        }

        string? codigo;
        try
        {
            codigo = Decodificador(ultimoCuadro);
        }
        catch (Exception e)
        {
            // A picture the decoder cannot make sense of holds no card; the next one may.
            Game.Log.Warning(e.Message);
            return;
        }

        if (codigo is null)
        {
            return;
        }

        ActivarRawImage(false);
        FinLeerQR?.Invoke(codigo);
    }

    void MostrarCuadro(CameraFrame cuadro)
    {
        var picture = VistaPrevia.Get<Picture>();
        if (picture is null)
        {
            return;
        }

        var anterior = picture.Image;
        picture.Image = ImagenDeCuadro(cuadro);
        anterior?.Dispose();
    }

    void Detener()
    {
        camara?.Stop();
        camara = null;
        ultimoCuadro = null;
    }

    protected override void OnDisable() => ActivarRawImage(false);
}
