/*
 * Drives words and syllables through pause, play, stop and the loss of their host, frame by frame
 * in a headless game. Each test gives its units voices with ConVoces, except the one whose host is
 * already off, and then starts a run on an Anfitrion, the node component that carries it. Sonando
 * tells which clips sound at that moment, and Escuchar lists those heard from then on.
 * EstaReproduciendoSonido is the flag the tests watch: it stays up through a pause and must drop
 * when the run ends, however it ends.
 */
using static Nuvaro.Content.UEReproduccionSonidoSettings.TipoReproduccionSetting;

namespace Nuvaro.Content.Tests.Reproduccion;

public sealed class PausaYParadaTests : IDisposable
{
    private readonly EscenarioReproduccion escenario = new();

    private UPalabra Mesa => escenario.Repositorio.DiccionarioUPalabras[Palabra.MESA];

    // A compound syllable's part sounds under the syllable's run, with no state of its own: the
    // syllable's pause cuts it as it cuts the syllable's own clip.
    [Theory]
    [InlineData("P MESA", "PAL_MESA", "")]
    [InlineData("S CIN", "SIL_CI", "SIL_N SIL_CIN")]
    public void A_pause_cuts_the_clip_and_play_goes_on_without_playing_it_again(string clave, string cortado, string despues)
    {
        var unidad = clave == "P MESA" ? (UnidadEscritura)Mesa : escenario.Repositorio.DiccionarioUSilabas[Silaba.CIN];
        escenario.ConVoces(unidad, segundos: 1);
        // For CIN the run is SIL_CI, SIL_N and then SIL_CIN. The cut falls in SIL_CI, so SIL_N and
        // SIL_CIN remain; MESA has one clip, so nothing remains.
        unidad.ReproducirSonido(escenario.Anfitrion, clave == "P MESA"
            ? CorridasTests.Ajustes(palabra: Reproducir)
            : CorridasTests.Ajustes(letra: Reproducir, subSilaba: Reproducir, silaba: Reproducir));
        // Steps until the clip to be cut sounds, and gives up after 600 frames so that a clip that
        // never starts fails the test instead of hanging it.
        for (var cuadro = 0; escenario.Sonando() != cortado; cuadro++)
        {
            Assert.True(cuadro < 600, cortado + " never sounded");
            escenario.Juego.Step();
        }

        escenario.Juego.Step(3);
        unidad.PauseReproduccion();
        escenario.Juego.Step(2);
        Assert.Equal("", escenario.Sonando());
        // Two seconds outlast the one-second clip, so the silence shows that the run is held and
        // not just late. The flag stays up because a paused run is not a finished one.
        escenario.Juego.Run(2);
        Assert.Equal("", escenario.Sonando());
        Assert.True(unidad.EstaReproduciendoSonido);

        unidad.PlayReproduccion();
        Assert.Equal(despues, escenario.Escuchar(unidad));
    }

    [Theory]
    [InlineData(false, "SIL_SA")]
    [InlineData(true, "")]
    public void A_pause_between_two_syllables_holds_the_next_one_until_play_or_stop(bool parar, string despues)
    {
        var mesa = Mesa;
        escenario.ConVoces(mesa);
        mesa.ReproducirSilabas(escenario.Anfitrion);
        var me = mesa.USilabas[0];
        escenario.Juego.Step(2);
        Assert.Equal("SIL_ME", escenario.Sonando());
        // The syllable's own flag marks the end of "me". Pausing right then hits the gap in which
        // no clip sounds and there is nothing to cut, so the word's run itself has to hold back
        // "sa".
        while (me.EstaReproduciendoSonido)
        {
            escenario.Juego.Step();
        }

        // The frame after "me" ended, before the word's run has started "sa".
        mesa.PauseReproduccion();
        for (var cuadro = 0; cuadro < 30; cuadro++)
        {
            escenario.Juego.Step();
            Assert.Equal("", escenario.Sonando());
        }

        Assert.True(mesa.EstaReproduciendoSonido);
        if (parar)
        {
            mesa.StopReproduccion();
        }
        else
        {
            mesa.PlayReproduccion();
        }

        Assert.Equal(despues, escenario.Escuchar(mesa, limite: 2));
    }

    [Fact]
    public void Paused_time_does_not_count_towards_the_pause_after_a_clip()
    {
        var mesa = Mesa;
        escenario.ConVoces(mesa);
        mesa.ReproducirSonido(escenario.Anfitrion, CorridasTests.Ajustes(palabra: ReproducirYPausar));
        // Half a second runs before the pause and 1.05 after it, so 1.55 seconds count and the run
        // must still be on; at 1.75 it must be over. Had the 3 paused seconds counted, it would
        // have ended long before the first check.
        escenario.Juego.Run(0.5);

        mesa.PauseReproduccion();
        escenario.Juego.Run(3);
        mesa.PlayReproduccion();
        escenario.Juego.Run(1.05);
        Assert.True(mesa.EstaReproduciendoSonido);

        escenario.Juego.Run(0.2);
        Assert.False(mesa.EstaReproduciendoSonido);
    }

    [Fact]
    public void Stop_silences_every_sound_and_ends_the_run_within_a_few_frames()
    {
        var mesa = Mesa;
        var otra = escenario.Repositorio.DiccionarioUPalabras[Palabra.MANO];
        escenario.ConVoces(mesa, segundos: 1);
        // Five seconds outlast the few frames stepped below, so this clip can fall silent there
        // only if the stop reaches it, although it is played outside the run of "mesa".
        escenario.ConVoces(otra, segundos: 5);
        mesa.ReproducirSilabas(escenario.Anfitrion);
        escenario.Juego.Step(3);
        escenario.Sonidos.Play((int)otra.Sonido);

        mesa.StopReproduccion();
        escenario.Juego.Step(3);

        Assert.False(mesa.EstaReproduciendoSonido);
        Assert.All(mesa.USilabas, s => Assert.False(s.EstaReproduciendoSonido));
        Assert.Equal("", escenario.Sonando());
        Assert.Equal(EstadoReproduccionMultimedia.Stop, mesa.EstadoReproduccionSonido);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_whose_host_goes_away_clears_its_flags_so_the_unit_plays_again(bool destruido)
    {
        var cin = escenario.Repositorio.DiccionarioUSilabas[Silaba.CIN];
        escenario.ConVoces(cin);
        cin.ReproducirLetrasYSilaba(escenario.Anfitrion);
        escenario.Juego.Step(3);
        // Makes sure a letter's flag is up before the host goes, or the checks after it would pass
        // without proving anything.
        Assert.True(cin.ULetras[0].EstaReproduciendoSonido);

        if (destruido)
        {
            escenario.Anfitrion.Node.Destroy();
        }
        else
        {
            escenario.Anfitrion.Node.Active = false;
        }

        escenario.Juego.Step();
        Assert.False(cin.EstaReproduciendoSonido);
        Assert.All(cin.ULetras, l => Assert.False(l.EstaReproduciendoSonido));

        // A flag left up by the lost run would show here: the same syllable has to play in full on
        // a second host.
        var otro = new Anfitrion();
        escenario.Juego.World.Add(new Engine.Scene.Node("Otro") { otro });
        escenario.Juego.Run(0.5);
        cin.ReproducirSilaba(otro);
        Assert.Equal("SIL_CIN", escenario.Escuchar(cin));
    }

    [Fact]
    public void A_host_that_is_off_refuses_the_run_and_leaves_no_flag()
    {
        var mesa = Mesa;
        escenario.Anfitrion.Node.Active = false;
        // The run is asked for after the host is already off, unlike the test above, where it goes
        // off in the middle of a run.
        escenario.Juego.Step();

        mesa.ReproducirPalabra(escenario.Anfitrion);

        Assert.False(mesa.EstaReproduciendoSonido);
    }

    public void Dispose() => escenario.Dispose();
}
