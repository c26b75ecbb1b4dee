/*
 * Drives the multimedia bar through taps and direct calls in a headless game, and checks its
 * playback flags, its events, its buttons' faces and the sounds they start. Most tests begin in
 * the Barra helper, which mounts the bar for one theme and returns a list that event handlers
 * append to, so an assertion on that list checks both order and count. The sound theory builds a
 * lone button instead, to set its switches itself. Time moves on just when a test steps or runs
 * the game, so a press is followed by a step before its result is read.
 */
using Nuvaro.Classroom.Barra;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Testing;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Tests.Barra;

public class BarraMultimediaTests
{
    /// <summary>
    /// Returns the game undisposed, so each caller takes ownership with a using declaration. The
    /// event list is live: it goes on growing as the test taps.
    /// </summary>
    static (HeadlessGame Juego, BarraMultimedia Barra, List<string> Eventos) Barra(bool nuvaroV2 = false)
    {
        var nodo = BarraMultimediaVista.Crear(Theme.For(nuvaroV2));
        var juego = Mesa.Con(nodo);
        var barra = nodo.Get<BarraMultimedia>()!;
        var eventos = new List<string>();
        // Reads the stop button while the event is being raised, not afterwards. The text "play
        // stop=Normal" therefore proves that stop was already enabled by the time listeners heard
        // of the play.
        barra.OnPlay += () => eventos.Add($"play stop={barra.BStop.EstadoBoton}");
        barra.OnPausa += () => eventos.Add($"pausa stop={barra.BStop.EstadoBoton}");
        barra.OnStop += () => eventos.Add($"stop enReproduccion={barra.EstaEnReproduccion} pausado={barra.EstaPausado}");
        barra.OnSiguiente += () => eventos.Add("siguiente");
        barra.OnAnterior += () => eventos.Add("anterior");
        barra.OnAleatorio += () => eventos.Add("aleatorio " + barra.AleatorioMultimedia);
        // The invariant culture keeps the decimal point, so 0.4 is written "0.4" even on a machine
        // that uses a decimal comma.
        barra.OnChangeVolumen += v => eventos.Add("volumen " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return (juego, barra, eventos);
    }

    /// <summary>
    /// Full playback means playing and not paused. The tests meet three combinations: stopped is
    /// (false, true, false), playing is (true, false, true) and paused is (true, true, false). The
    /// paused flag is thus also set on a stopped bar, and telling a pause from a stop takes the
    /// first flag.
    /// </summary>
    static (bool EnReproduccion, bool Pausado, bool Plena) Estado(BarraMultimedia b) => (b.EstaEnReproduccion, b.EstaPausado, b.EstaEnPlenaReproduccion);

    [Fact]
    public void Play_pause_and_stop_move_the_bar_through_its_three_states()
    {
        var (juego, barra, eventos) = Barra();
        using var _ = juego;
        Assert.Equal((false, true, false), Estado(barra));

        juego.Tap(barra.BPlayPausa.Node);
        juego.Step();
        Assert.Equal((true, false, true), Estado(barra));
        juego.Tap(barra.BPlayPausa.Node);
        juego.Step();
        Assert.Equal((true, true, false), Estado(barra));
        juego.Tap(barra.BStop.Node);
        juego.Step();

        Assert.Equal((false, true, false), Estado(barra));
        Assert.Equal(["play stop=Normal", "pausa stop=Normal", "stop enReproduccion=False pausado=True"], eventos);
        // Stop has disabled itself by now, so this tap must leave the count at the three events
        // already recorded.
        juego.Tap(barra.BStop.Node);
        juego.Step();
        Assert.Equal(3, eventos.Count);
    }

    /// <summary>
    /// PlayMultimedia, PausaMultimedia and StopMultimedia change the same flags as the taps do but
    /// stay silent. Code that calls them from within a handler relies on this not to be called
    /// back.
    /// </summary>
    [Fact]
    public void The_activity_s_own_calls_raise_nothing()
    {
        var (juego, barra, eventos) = Barra();
        using var _ = juego;
        barra.PlayMultimedia();
        Assert.Equal((true, false, true), Estado(barra));
        barra.PausaMultimedia();
        Assert.Equal((true, true, false), Estado(barra));
        barra.StopMultimedia();
        Assert.Equal((false, true, false), Estado(barra));
        Assert.Empty(eventos);
    }

    [Fact]
    public void Next_previous_and_random_report_every_press()
    {
        var (juego, barra, eventos) = Barra();
        using var _ = juego;
        // Six taps give five lines, because the helper doesn't listen for BRepContinua; its result
        // is read from RepContinuaMultimedia instead. Next is tapped twice, so its toggled state
        // comes back to false while both presses are still reported.
        foreach (var boton in new[] { barra.BSiguiente, barra.BSiguiente, barra.BAnterior, barra.BAleatorio, barra.BAleatorio, barra.BRepContinua })
        {
            juego.Tap(boton.Node);
            juego.Step();
        }

        Assert.Equal(["siguiente", "siguiente", "anterior", "aleatorio True", "aleatorio False"], eventos);
        Assert.True(barra.RepContinuaMultimedia);
        Assert.False(barra.BSiguiente.Presionado);
    }

    // Next and previous toggle their state as every bar button does, but only flash: one press leaves
    // their face as it was. A toggle keeps its pressed face.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_press_leaves_next_and_previous_looking_released_and_a_toggle_looking_pressed(bool nuvaroV2)
    {
        var (juego, barra, _) = Barra(nuvaroV2);
        using var _j = juego;
        BotonMultimedia[] botones = [barra.BSiguiente, barra.BAnterior, barra.BAleatorio];
        // ToList takes the samples now. Left lazy, the query would run after the taps and compare
        // the later faces with themselves.
        var antes = botones.Select(b => Cara(juego, b)).ToList();
        foreach (var boton in botones)
        {
            juego.Tap(boton.Node);
            juego.Step();
        }

        // Takes the pointer away from the last button tapped, so that a hover look can't be
        // mistaken for a pressed one, and gives the flash two seconds to fade before the second
        // sampling.
        juego.Move(new(0, CanvasSpace.Height / 2 - 20));
        juego.Run(2);

        var despues = botones.Select(b => Cara(juego, b)).ToList();
        // The first two entries are next and previous, and index 2 is the random toggle, following
        // the order of the array above.
        Assert.Equal(antes.Take(2), despues.Take(2));
        Assert.NotEqual(antes[2], despues[2]);
        // The state does stay pressed although the face looks released, so the face can't be used
        // to read Presionado.
        Assert.True(barra.BSiguiente.Presionado);
        Vistas.Guardar(juego, nuvaroV2 ? "barra-n2-tras-pulsar" : "barra-tras-pulsar");
    }

    // A point of the button's disc beside its icon, as drawn.
    static SkiaSharp.SKColor Cara(HeadlessGame juego, BotonMultimedia boton)
    {
        // An offset of 0.44 of the height stays inside the disc, whose rim is at 0.5: on a button
        // 100 high the point is 44 from the centre and 6 from the rim. The world point is
        // converted to canvas coordinates because the screenshot is read in pixels.
        var r = Rectangulo.En(boton.Node);
        var punto = CanvasSpace.FromWorldPoint(new(r.MidX, r.MidY - 0.44f * r.Height));
        using var foto = juego.Screenshot();
        return foto.GetPixel((int)punto.X, (int)punto.Y);
    }

    /// <summary>
    /// Tap mutes (0), moving the slider to 40 sends 0.4 and lifts the mute, the next tap mutes
    /// again (0), and the last one restores 0.4. If the slider left the mute on, the second tap
    /// would unmute and the third entry would be 0.4.
    /// </summary>
    [Fact]
    public void Mute_sends_zero_and_the_slider_releases_the_mute()
    {
        var (juego, barra, eventos) = Barra();
        using var _ = juego;
        juego.Tap(barra.BVolumen.Node);
        juego.Step();
        barra.SliderVolumen.Value = 40;
        juego.Tap(barra.BVolumen.Node);
        juego.Step();
        juego.Tap(barra.BVolumen.Node);
        juego.Step();

        Assert.Equal(["volumen 0", "volumen 0.4", "volumen 0", "volumen 0.4"], eventos);
        Assert.False(barra.BVolumen.Presionado);
    }

    /// <summary>
    /// The stop button is disabled on a fresh bar, which makes it a ready subject without any
    /// setup.
    /// </summary>
    [Fact]
    public void A_disabled_button_ignores_presses_and_the_setter()
    {
        var (juego, barra, _) = Barra();
        using var _j = juego;
        var boton = barra.BStop;
        boton.Presionado = true;
        juego.Tap(boton.Node);
        juego.Step();
        Assert.Equal(EstadoBoton.Desabilitado, boton.EstadoBoton);

        boton.Habilitar(true);
        boton.Presionado = true;
        // Enabling a button that is already enabled and pressed puts it back to Normal, so
        // Habilitar(true) also acts as a reset.
        boton.Habilitar(true);
        Assert.Equal(EstadoBoton.Normal, boton.EstadoBoton);
    }

    [Fact]
    public void A_ripple_grows_in_about_nine_tenths_of_a_second_and_stays_for_a_toggle()
    {
        var (juego, barra, _) = Barra();
        using var _j = juego;
        var anillo = barra.BPlayPausa.Node.Find("Ripple")!.Get<BotonRipple>()!;
        juego.Tap(barra.BPlayPausa.Node);
        // Still growing after 0.8 s and finished after 1.0 s, which brackets the duration without
        // fixing it to a frame. The ring's node must stay active afterwards, since the toggle is
        // still on.
        juego.Run(0.8);
        Assert.True(anillo.EstaRealizandoRipple);
        juego.Run(0.2);
        Assert.False(anillo.EstaRealizandoRipple);
        Assert.True(anillo.Node.Active);
    }

    [Fact]
    public void The_volume_starts_full()
    {
        var (juego, barra, _) = Barra();
        using var _j = juego;
        Assert.Equal(1f, barra.GetVolumenMultimedia());
        Assert.IsType<Slider>(barra.SliderVolumen);
        barra.PlayMultimedia();
        juego.Step(60);
        Vistas.Guardar(juego, "barra");
    }

    /// <summary>
    /// The first switch overrules the other two, and a disabled button is silent whatever its
    /// switches say. Hover and click use different sounds so that the player can be asked about
    /// each one separately.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, EstadoBoton.Normal, "hover click")]
    [InlineData(true, false, true, EstadoBoton.Normal, "click")]
    [InlineData(true, true, false, EstadoBoton.Normal, "hover")]
    [InlineData(false, true, true, EstadoBoton.Normal, "")]
    [InlineData(true, true, true, EstadoBoton.Desabilitado, "")]
    public void A_button_sounds_its_hover_and_its_click_only_as_its_switches_allow(bool sonidos, bool alPasar, bool alPulsar, EstadoBoton estado, string oidos)
    {
        var boton = new BotonMultimedia
        {
            buttonIcon = IconoMultimedia.Play,
            buttonIconPresionado = IconoMultimedia.Play,
            EstadoBoton = estado,
            hoverSound = IdSonido.SFX_Pop_Ballon,
            clickSound = IdSonido.SFX_Seleccion,
            enableButtonSounds = sonidos,
            useHoverSound = alPasar,
            useClickSound = alPulsar,
        };
        var nodo = new Node("Boton") { Size = new(BarraMultimediaVista.Lado, BarraMultimediaVista.Lado), Components = { boton } };
        using var juego = Mesa.Con(nodo);
        var reproductor = juego.Game.Services.Get<SoundPlayer>();
        var oido = new List<string>();

        // Starts the pointer 200 units to the side, so that the next move is an entry into the
        // button and can trigger the hover.
        juego.Move(nodo.WorldCentre + new System.Numerics.Vector2(200, 0));
        juego.Step();
        juego.Move(nodo.WorldCentre);
        juego.Step();
        if (reproductor.IsPlaying((int)IdSonido.SFX_Pop_Ballon))
            oido.Add("hover");
        juego.Tap(nodo);
        juego.Step();
        if (reproductor.IsPlaying((int)IdSonido.SFX_Seleccion))
            oido.Add("click");

        Assert.Equal(oidos, string.Join(' ', oido));
    }

    [Fact]
    public void The_bar_s_buttons_click_in_the_generation_s_sound_and_say_nothing_on_the_way_over()
    {
        var (juego, barra, _) = Barra();
        using var _ = juego;
        var reproductor = juego.Game.Services.Get<SoundPlayer>();
        juego.Move(barra.BSiguiente.Node.WorldCentre);
        juego.Step();
        // The same sound is checked before and after the tap, so the later True can come just from
        // the press.
        Assert.False(reproductor.IsPlaying((int)IdSonido.SFX_Seleccion));
        juego.Tap(barra.BSiguiente.Node);
        juego.Step();
        Assert.True(reproductor.IsPlaying((int)IdSonido.SFX_Seleccion));
    }
}
