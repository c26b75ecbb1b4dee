/*
 * Exercises the QR card reader in a headless game with fake cameras, from the request for a
 * camera, through repeated decoding, to the announced text. Abrir builds the scene and returns the
 * game with its reader; a test then calls ActivarRawImage(true) and advances game time with Run
 * before it checks the outcome. Results are seen through the FinLeerQR event, the reader's
 * properties, the preview node and the game log. Tests that collect codes subscribe before
 * starting the reader, so no announcement can be missed.
 */
using System.Numerics;
using Nuvaro.Accounts.QR;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Tests.QR;

public sealed class ReadQRCode2Tests
{
    static (HeadlessGame Juego, ReadQRCode2 Lector) Abrir(params ICamera[] camaras) => Abrir(LectorQR.Decodificar, camaras);

    /// <summary>
    /// Takes the decoder as a parameter so that a test can make it fail on a chosen picture; the
    /// other overload passes the real LectorQR.Decodificar.
    /// </summary>
    static (HeadlessGame Juego, ReadQRCode2 Lector) Abrir(Func<CameraFrame, string?> decodificador, params ICamera[] camaras)
    {
        // The preview starts inactive, so finding it active later shows that the reader turned it
        // on.
        var vista = new Node("VistaPrevia") { Size = new(480, 360), Active = false, Components = { new Picture() } };
        var lector = new ReadQRCode2 { VistaPrevia = vista, Dispositivos = camaras, Decodificador = decodificador };
        var juego = HeadlessGame.Start(new SceneCatalog().Add("Lector", _ => new Node("Lector") { Components = { lector }, Children = { vista } }), "Lector");
        return (juego, lector);
    }

    [Fact]
    public void A_card_is_read_once_after_the_first_interval_and_the_camera_is_off_when_it_is_announced()
    {
        var camara = new CamaraFalsa("USB", frontal: true) { Delante = FotosDeCartillas.Con("ana@escuela.org clave123") };
        var (juego, lector) = Abrir(camara);
        var leidos = new List<(string Codigo, bool CamaraEncendida)>();
        // The camera's state is captured inside the handler, because a check after Run could not
        // tell whether the camera stopped before or after the announcement.
        lector.FinLeerQR += codigo => leidos.Add((codigo, camara.IsRunning));

        Assert.Equal(EstadoReadQRCode.EnPeticion, lector.Estado);
        lector.ActivarRawImage(true);
        juego.Run(0.5);
        Assert.Equal(EstadoReadQRCode.Autorizado, lector.Estado);
        Assert.True(lector.IsReading);
        Assert.True(lector.VistaPrevia.Active);
        // A front camera's preview is mirrored by a negative x scale, so users see themselves as
        // in a mirror.
        Assert.Equal(new Vector2(-1, 1), lector.VistaPrevia.Scale);
        Assert.NotNull(lector.VistaPrevia.Get<Picture>()!.Image);
        // This brings the total to 1.0 s with the card in view from the start, and still nothing
        // may be announced.
        juego.Run(0.5);
        Assert.Empty(leidos);

        // The card stays in front of the camera for three more seconds, so a single entry shows
        // that reading ended with the first success.
        juego.Run(3);
        Assert.Equal([("ana@escuela.org clave123", false)], leidos);
        Assert.False(lector.IsReading);
        Assert.False(lector.VistaPrevia.Active);
    }

    [Fact]
    public void A_picture_without_a_code_keeps_reading_until_a_card_comes()
    {
        var camara = new CamaraFalsa("USB", frontal: false);
        var (juego, lector) = Abrir(camara);
        var leidos = new List<string>();
        lector.FinLeerQR += leidos.Add;

        lector.ActivarRawImage(true);
        juego.Run(3.5);
        Assert.Empty(leidos);
        Assert.True(lector.IsReading);

        camara.Delante = FotosDeCartillas.Con("K7Q2-P9XM");
        juego.Run(1.1);
        Assert.Equal(["K7Q2-P9XM"], leidos);
    }

    [Fact]
    public void A_picture_the_decoder_stumbles_on_is_a_warning_and_the_next_one_is_still_read()
    {
        var intentos = 0;
        // The counter rises before it is compared, so only the first call throws and later calls
        // decode normally.
        string? Decodificar(CameraFrame cuadro) => ++intentos == 1 ? throw new FormatException("cuadro extraño") : LectorQR.Decodificar(cuadro);
        var camara = new CamaraFalsa("USB", frontal: true) { Delante = FotosDeCartillas.Con("K7Q2-P9XM") };
        var (juego, lector) = Abrir(Decodificar, camara);
        var leidos = new List<string>();
        lector.FinLeerQR += leidos.Add;

        lector.ActivarRawImage(true);
        // By 1.5 s exactly one attempt has been made, the failing one; the further 1.1 s gives the
        // second attempt time to succeed.
        juego.Run(1.5);
        Assert.Equal(1, intentos);
        Assert.True(lector.IsReading);
        juego.Run(1.1);

        Assert.Equal(["K7Q2-P9XM"], leidos);
        Assert.Contains(juego.Game.Log.Recent, e => e.Level == LogLevel.Warning && e.Text == "cuadro extraño");
        Assert.DoesNotContain(juego.Game.Log.Recent, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(new[] { false, false }, TipoCamara.Trasera, false)]
    [InlineData(new[] { false }, TipoCamara.Trasera, false)]
    [InlineData(new[] { false, true, true }, TipoCamara.Frontal, true)]
    public void The_table_keeps_the_first_camera_of_each_kind_and_prefers_the_front_one(bool[] frontales, TipoCamara abierta, bool puedeCambiar)
    {
        var camaras = frontales.Select((frontal, i) => new CamaraFalsa("cam" + i, frontal)).ToArray();
        var (juego, lector) = Abrir(camaras);

        lector.ActivarRawImage(true);
        juego.Run(0.5);

        Assert.Equal(abierta, lector.CamaraActual);
        Assert.Equal(puedeCambiar, lector.PuedeCambiarCamara);
        // Picks the camera expected to run: for { false, true, true } with Frontal that is cam1,
        // the first front one. Comparing it with the whole list of running cameras also proves
        // that cam0 and cam2 stayed off.
        var primera = camaras.First(c => c.IsFrontFacing == (abierta == TipoCamara.Frontal));
        Assert.Equal([primera], camaras.Where(c => c.IsRunning));
    }

    [Fact]
    public void Switching_turns_the_mirror_with_the_camera_and_logs_only_towards_the_back()
    {
        var frontal = new CamaraFalsa("frente", frontal: true);
        var trasera = new CamaraFalsa("atras", frontal: false);
        var (juego, lector) = Abrir(frontal, trasera);
        lector.ActivarRawImage(true);
        juego.Run(0.5);

        lector.CambioCamara();
        juego.Run(0.5);
        Assert.Equal((false, true, true), (frontal.IsRunning, trasera.IsRunning, lector.IsReading));
        Assert.Equal(Vector2.One, lector.VistaPrevia.Scale);
        Assert.Single(juego.Game.Log.Recent, e => e.Text == "Cambiando de camara");

        // Going back to the front camera must restore the mirror without a second log line, so
        // Assert.Single below still finds just the line from the first switch.
        lector.CambioCamara();
        juego.Run(0.5);
        Assert.Equal((true, false), (frontal.IsRunning, trasera.IsRunning));
        Assert.Equal(new Vector2(-1, 1), lector.VistaPrevia.Scale);
        Assert.Single(juego.Game.Log.Recent, e => e.Text == "Cambiando de camara");
    }

    [Fact]
    public void Without_a_camera_that_opens_nothing_reads_and_the_reader_says_so()
    {
        // Having no camera at all and having one that fails to open must end the same way, with
        // SinCamara set.
        foreach (var camaras in new[] { Array.Empty<ICamera>(), [new CamaraFalsa("ocupada", frontal: true) { Abre = false }] })
        {
            var (juego, lector) = Abrir(camaras);
            lector.ActivarRawImage(true);
            juego.Run(0.5);

            Assert.True(lector.SinCamara);
            Assert.False(lector.IsReading);
            Assert.False(lector.VistaPrevia.Active);
            Assert.Contains(juego.Game.Log.Recent, e => e.Text.StartsWith("No se detecto ninguna cámara:", StringComparison.Ordinal));
            juego.Dispose();
        }
    }

    [Fact]
    public void A_camera_refused_once_open_is_the_authorizations_no()
    {
        var (juego, lector) = Abrir(new CamaraFalsa("USB", frontal: true) { Rechazada = true });
        lector.ActivarRawImage(true);
        juego.Run(0.5);

        Assert.Equal(EstadoReadQRCode.NoAutorizado, lector.Estado);
        // SinCamara stays false here, which keeps a refusal distinct from a missing camera.
        Assert.Equal((false, false, false), (lector.IsReading, lector.VistaPrevia.Active, lector.SinCamara));
    }

    [Fact]
    public void Stopping_turns_the_camera_off_and_hides_the_preview()
    {
        var camara = new CamaraFalsa("USB", frontal: true);
        var (juego, lector) = Abrir(camara);
        lector.ActivarRawImage(true);
        juego.Run(0.5);

        lector.ActivarRawImage(false);
        // Checked without running another frame, so stopping has to take effect within the call
        // itself.
        Assert.Equal((false, false, false), (camara.IsRunning, lector.IsReading, lector.VistaPrevia.Active));
    }
}
