using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.QR;

/// <summary>
/// Signs a child in with a card held up to the camera. A card holds a student code, or an
/// e-mail and a password separated by one blank; the page neither keeps nor shows its text.
/// Whenever the camera stays off, the button that starts it is shown again.
/// </summary>
public sealed partial class PanelLoginQRControlador : PaginaCuentas
{
    const string RutinaCamara = "camara";

    public required ReadQRCode2 readQRCode { get; init; }

    /// <summary>The camera's picture, faded in once the camera runs.</summary>
    public required Node VistaLector { get; init; }

    /// <summary>Says that the device has no camera and leads to the e-mail form.</summary>
    public required Node SinCamara { get; init; }

    /// <summary>The words in the empty frame while the camera starts.</summary>
    public required Node Encendiendo { get; init; }

    /// <summary>Fills the frame while the camera stays off: why, and what to do (<see cref="AvisoMarco"/>).</summary>
    public required Node AvisoCamara { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    public required Node BotonActivar { get; init; }

    public required Node BotonCambiarCamara { get; init; }

    public bool EnEjecucionBotonActivar { get; private set; }

    public bool cambiandoDeACamara { get; private set; }

    bool esPrimeraVez = true;

    protected override void AlMostrar()
    {
        TomarGestores();
        TextMensaje.Limpiar();
        readQRCode.FinLeerQR += FinLeerQR;
        BotonActivar.Active = true;
        EnEjecucionBotonActivar = false;
        MostrarBotonAtras(true);
        Conectar(BotonCambiarCamara.Require<Button>().Clicked, _ => CambioDeCamara());
        BotonCambiarCamara.Alpha = 0;
        BotonCambiarCamara.Active = false;
        if (!esPrimeraVez)
        {
            StopRoutine(RutinaCamara);
            StartRoutine(ActivarReadQRCode(), RutinaCamara);
        }

        Conectar(BotonActivar.Require<Button>().Clicked, _ => BotonActivarCamara());
    }

    protected override void AlIniciar()
    {
        StartRoutine(ActivarReadQRCode(), RutinaCamara);
        esPrimeraVez = false;
    }

    protected override void AlOcultar()
    {
        readQRCode.FinLeerQR -= FinLeerQR;
        VistaLector.Alpha = 0;
        // A camera left on behind another page would go on filming.
        readQRCode.ActivarRawImage(false);
        QuedaApagada();
    }

    public IEnumerable<Wait> ActivarReadQRCode()
    {
        VistaLector.Alpha = 0;
        SinCamara.Active = false;
        AvisoCamara.Active = false;
        Encendiendo.Active = true;
        var pagina = Node.Require<Page>();
        yield return Wait.Until(() => pagina.IsOn);
        Game.Log.Message("Iniciando camara");
        readQRCode.ActivarRawImage(true);
        yield return Wait.While(() => readQRCode.Estado == EstadoReadQRCode.EnPeticion && !readQRCode.SinImagen);
        if (readQRCode.Estado != EstadoReadQRCode.Autorizado || readQRCode.SinImagen)
        {
            MostrarApagada();
            yield break;
        }

        yield return Wait.Until(() => readQRCode.IsReading || readQRCode.SinCamara);
        if (readQRCode.SinCamara)
        {
            MostrarApagada();
            yield break;
        }

        yield return Wait.Seconds(0.2);
        VistaLector.FadeTo(1, 0.5f);
        if (readQRCode.PuedeCambiarCamara)
        {
            BotonCambiarCamara.Active = true;
            BotonCambiarCamara.FadeTo(1, 1);
        }

        yield return Wait.Until(() => VistaLector.Alpha >= 1);
        BotonActivar.Active = false;
        Encendiendo.Active = false;
        // Once shown, the camera may still stop: refused, silent or gone, also after a switch or a
        // card that restarts it. The frame then says so instead of staying blank.
        while (true)
        {
            yield return Wait.While(() => readQRCode.IsReading);
            if (ApagadaPorFalla)
            {
                MostrarApagada();
                yield break;
            }

            yield return Wait.Until(() => readQRCode.IsReading || ApagadaPorFalla);
        }
    }

    /// <summary>The reader's last start ended in a camera refused, silent, missing or that would not open.</summary>
    bool ApagadaPorFalla => readQRCode.SinImagen || readQRCode.SinCamara || readQRCode.Estado == EstadoReadQRCode.NoAutorizado;

    /// <summary>Says in the frame why the camera is off, and leaves the button that starts it again.</summary>
    void MostrarApagada()
    {
        VistaLector.Alpha = 0;
        if (readQRCode.SinImagen)
        {
            MostrarSinCamara("La cámara está encendida pero no envía imagen. Compruebe que esté bien conectada.");
        }
        else if (readQRCode.Estado != EstadoReadQRCode.Autorizado)
        {
            TextMensaje.Mensaje = Texto("No se acepto el uso de la cámara, vaya a Configuración de este Dispositivo para activarlo.");
            Avisar(AvisoMarco.CamaraRechazada);
        }
        else
        {
            // A camera that is listed but will not open is busy, or was refused to this program.
            MostrarSinCamara(readQRCode.TieneCamaras
                ? "No se pudo abrir la cámara. Compruebe que otro programa no la esté usando."
                : "No se encontró ninguna cámara en este dispositivo.");
        }

        QuedaApagada();
    }

    void MostrarSinCamara(string clave)
    {
        SinCamara.Find("Texto")!.Require<TextoLocalizado>().Clave = clave;
        SinCamara.Active = true;
    }

    public void BotonActivarCamara()
    {
        Game.Log.Message("Click Boton");
        if (EnEjecucionBotonActivar)
        {
            return;
        }

        EnEjecucionBotonActivar = true;
        readQRCode.ActivarRawImage(true);
        StopRoutine(RutinaCamara);
        StartRoutine(ActivarReadQRCode(), RutinaCamara);
    }

    public void CambioDeCamara()
    {
        if (cambiandoDeACamara || !readQRCode.PuedeCambiarCamara || !readQRCode.IsReading)
        {
            return;
        }

        cambiandoDeACamara = true;
        StartRoutine(Cambiar());
    }

    IEnumerable<Wait> Cambiar()
    {
        readQRCode.CambioCamara();
        yield return Wait.Until(() => readQRCode.IsReading || readQRCode.SinCamara);
        cambiandoDeACamara = false;
        if (readQRCode.SinCamara)
        {
            QuedaApagada();
        }
    }

    /// <summary>
    /// The camera is off and stays off: the child can start it again by hand, and there is no
    /// camera running to switch from until a start shows one.
    /// </summary>
    void QuedaApagada()
    {
        Encendiendo.Active = false;
        BotonCambiarCamara.Alpha = 0;
        BotonCambiarCamara.Active = false;
        BotonActivar.Active = true;
        EnEjecucionBotonActivar = false;
        cambiandoDeACamara = false;
    }

    /// <summary>The frame says why the camera is off and what to do, until the camera starts again.</summary>
    void Avisar(AvisoMarco aviso)
    {
        AvisoCamara.Find("Dibujo")!.Require<KeyedPicture>().Key = aviso.Dibujo;
        AvisoCamara.Find("Titulo")!.Require<TextoLocalizado>().Clave = aviso.Titulo;
        AvisoCamara.Find("Texto")!.Require<TextoLocalizado>().Clave = aviso.Texto;
        AvisoCamara.Active = true;
    }

    void Reiniciar() => readQRCode.ActivarRawImage(true);
}
