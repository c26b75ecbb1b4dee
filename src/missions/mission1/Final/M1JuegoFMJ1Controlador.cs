/*
 * Runs a round in which a film comes before the choice. LlenarOpciones resets the film and its
 * cover, Presentar shows the card backs, and ClickVideo starts the film through
 * CorutinaVideoInicio. The film's end reaches FinDeReproduccion, which turns the cards face up,
 * and a tap on one goes through OnClickCajaLetra to the base's ElegirCaja. These steps share
 * bloquearOnClickVideo, which holds from the tap on the button until the curtain is back, and
 * again while the board is withdrawn.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Final mini-game 1: the child plays the answer letter's film, and once it has ended taps that
/// letter among three cards. A choice during the film stops it; the play button waits while a film runs.
/// </summary>
public sealed class M1JuegoFMJ1Controlador : MiniJuegoM1
{
    const string ClaveMano = "Media/Figuras/FigurasM3/MANO";

    public M1JuegoFMJ1Controlador(TableroMiniJuego tablero, Theme theme)
        : base(tablero)
    {
        var video = VideoLetraVista.Crear(theme, new(440, 330));
        video.Position = new(-300, 40);
        reproductorVideoLetra = video.Require<ReproductorVideoLetra>();
        var boton = theme.PlayButton();
        boton.Position = new(-300, -215);
        boton.Add(new Pulse());
        BVideo = boton.Require<Button>();
        // The curtain takes its size and position from the video, so it follows any change made
        // there; the button and the hand have coordinates of their own and must be moved by hand.
        var cortina = theme.Card("CortinaCajaVideo", video.Size, theme.Guide(200));
        cortina.Position = video.Position;
        cortina.Add(new Ventana { IniciarActivoYMostrado = true });
        cortina.Add(Transicion.Fundido.Ventana());
        CortinaCajaVideo = cortina.Require<Ventana>();
        var mano = new Node("ManitoCajaVideo")
        {
            Size = new(80, 80),
            Position = new(-230, -262),
            Components = { new Picture(), new KeyedPicture(ClaveMano), new Ventana { IniciarActivoYMostrado = true }, Transicion.Fundido.Ventana() },
        };
        ManitoCajaVideo = mano.Require<Ventana>();
        tablero.Agregar(video, cortina, boton, mano);
    }

    public ReproductorVideoLetra reproductorVideoLetra { get; }

    public Button BVideo { get; }

    public Ventana CortinaCajaVideo { get; }

    public Ventana ManitoCajaVideo { get; }

    public bool bloquearOnClickVideo { get; private set; }

    public bool terminoReproduccion { get; private set; }

    public int tipoReproduccionVideo { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF1_Presentacion;

    protected override void OnStart()
    {
        BVideo.Clicked.Add(_ => ClickVideo());
        // The film follows the effects volume, or plays at 1 when the game has no SoundPlayer
        // service.
        reproductorVideoLetra.Volume(Game.Services.Find<SoundPlayer>()?.EffectsVolume ?? 1);
        tipoReproduccionVideo = NuvaroV2 ? 1 : 0;
    }

    protected override void OnEnable()
    {
        reproductorVideoLetra.FinReproduccion += FinDeReproduccion;
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick += OnClickCajaLetra;
    }

    protected override void OnDisable()
    {
        reproductorVideoLetra.FinReproduccion -= FinDeReproduccion;
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick -= OnClickCajaLetra;
    }

    protected override void LlenarOpciones()
    {
        reproductorVideoLetra.Stop();
        base.LlenarOpciones();
        bloquearOnClickVideo = false;
        CortinaCajaVideo.Mostrar(true);
        ManitoCajaVideo.Mostrar(true);
    }

    /// <summary>The window closes on the round: a film played again after the choice stops with it, and the button waits for the next round.</summary>
    protected override IEnumerable<Wait> RetirarTablero()
    {
        // CorutinaVideoFin is stopped along with the film because it would clear this lock as soon
        // as the curtain is up. The method has no yield of its own, so all of this runs at the
        // call, before the base's first step.
        bloquearOnClickVideo = true;
        StopRoutine(nameof(CorutinaVideoInicio));
        StopRoutine(nameof(CorutinaVideoFin));
        reproductorVideoLetra.Stop();
        return base.RetirarTablero();
    }

    protected override IEnumerable<Wait> Presentar()
    {
        MostrarCartillasDorso(true);
        yield return Wait.Seconds(1);
        Game.Log.Message("Antes de WHILe");
    }

    void ClickVideo()
    {
        if (bloquearOnClickVideo || !EnRonda)
            return;
        // Locked before the routine starts, so a second tap cannot start the film again.
        bloquearOnClickVideo = true;
        PararSonidos();
        StartRoutine(CorutinaVideoInicio(), nameof(CorutinaVideoInicio));
    }

    IEnumerable<Wait> CorutinaVideoInicio()
    {
        CortinaCajaVideo.Mostrar(false);
        ManitoCajaVideo.Mostrar(false);
        PararSonidos();
        // Cleared before playing: left true by an earlier film, it would end the wait below at
        // once.
        terminoReproduccion = false;
        reproductorVideoLetra.PlayLetra(letraRespuesta.NombreFuente.ToLowerInvariant(), tipoReproduccionVideo);
        yield return Wait.Until(() => terminoReproduccion);
    }

    void FinDeReproduccion()
    {
        terminoReproduccion = true;
        // The first card stands for all three; after a replay they are already face up and are not
        // turned again.
        if (!cartillas[0].IsCara)
            VoltearCartillas(true);
        TraerCortina();
    }

    void OnClickCajaLetra(CajaLetra caja)
    {
        Game.Log.Message("Entro CAjaLetra " + reproductorVideoLetra.Node.Active);
        // A refused choice leaves the film running. An accepted one can come in the middle of a
        // replay, when the cards are already open, so the film and the routine waiting for its end
        // are stopped here.
        if (!ElegirCaja(caja, resaltar: false))
            return;
        Game.Log.Message("Despues de WHILe");
        StopRoutine(nameof(CorutinaVideoInicio));
        reproductorVideoLetra.Stop();
        TraerCortina();
    }

    /// <summary>The curtain and the hand come back; the play button works again once the curtain is up.</summary>
    void TraerCortina()
    {
        CortinaCajaVideo.Mostrar(true);
        ManitoCajaVideo.Mostrar(true);
        StartRoutine(CorutinaVideoFin(), nameof(CorutinaVideoFin));
    }

    IEnumerable<Wait> CorutinaVideoFin()
    {
        yield return Wait.Until(() => CortinaCajaVideo.isOn);
        bloquearOnClickVideo = false;
    }

    /// <summary>
    /// Gives the next tap of a round: the play button while the cards are face down, null while the
    /// lock holds, then a card. Once the cards are open the button is no longer given, though the
    /// child can still replay the film.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!estaJugando)
            return null;
        if (CarasAbiertas)
            return TocarCaja(correcta);
        return bloquearOnClickVideo ? null : Jugada.Tocar(BVideo.Node);
    }
}
