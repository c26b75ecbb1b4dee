/*
 * Checks how the loader preloads the voices of a mission and swaps them for those of the previous
 * one. A preload is opened with IniciarPrecarga, fed with CargarUnidadE and closed with
 * TerminarPrecarga; the swap comes in a later frame, when the requested clips have arrived or
 * failed. Tests either make these calls themselves, to look at the state in between, or use
 * Precargar, which also steps the frames. Hold counts in the asset store show which clips are
 * kept, shared or given back.
 */
namespace Nuvaro.Framework.Tests.Sound;

public sealed class PrecargaTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no preload carries over
    /// from one test to another.
    /// </summary>
    private readonly EscenarioSonidos escenario = new();
    private readonly EscenarioSonidos.Voz ganaste = EscenarioSonidos.Unidad("Voz_J_Ganaste");
    private readonly EscenarioSonidos.Voz perdiste = EscenarioSonidos.Unidad("Voz_J_Perdiste");
    private readonly EscenarioSonidos.Voz bienvenido = EscenarioSonidos.Unidad("Voz_M_Bienvenido_nuvaro");

    [Fact]
    public void A_preload_fills_the_entries_and_swaps_once_the_last_clip_has_arrived()
    {
        var cargador = escenario.Cargador;
        Assert.True(cargador.IniciarPrecarga(1));
        cargador.CargarUnidadE(ganaste);
        cargador.CargarUnidadE(perdiste);
        cargador.TerminarPrecarga(conSonidosExtraM7: false);
        Assert.Equal(2, cargador.ContadorUnidadesSolicitadas);
        // Closing the preload does not publish its units: the two requests are counted as pending
        // and the loaded list stays empty until the swap.
        Assert.Empty(cargador.UnidadesCargadas);

        escenario.Juego.Step(2);

        Assert.Equal(0, cargador.ContadorUnidadesSolicitadas);
        Assert.Equal([ganaste, perdiste], cargador.UnidadesCargadas);
        Assert.Equal("Voz_J_Perdiste", escenario.Sonidos.GetClip(perdiste.IdVoz)?.Name);
        Assert.Equal(1, escenario.Assets.Holds("Voz_J_Ganaste"));
    }

    [Fact]
    public void The_mission_asked_for_last_loads_nothing_again()
    {
        escenario.Precargar(1, ganaste);

        // False tells the caller to skip the rest of the sequence, which is how Precargar uses it.
        Assert.False(escenario.Cargador.IniciarPrecarga(1));
        Assert.Equal(0, escenario.Assets.Pending);
    }

    [Fact]
    public void A_swap_keeps_what_both_missions_share_and_gives_back_the_rest()
    {
        escenario.Precargar(1, ganaste, perdiste);
        var compartido = escenario.Sonidos.GetClip(perdiste.IdVoz);

        escenario.Cargador.IniciarPrecarga(2);
        escenario.Cargador.CargarUnidadE(perdiste);
        escenario.Cargador.CargarUnidadE(bienvenido);
        escenario.Cargador.TerminarPrecarga(conSonidosExtraM7: false);
        // Only the welcome voice is counted, since the clip of perdiste is already held from
        // mission 1 and needs no new request.
        Assert.Equal(1, escenario.Cargador.ContadorUnidadesSolicitadas);
        escenario.Juego.Step(2);

        Assert.Same(compartido, escenario.Sonidos.GetClip(perdiste.IdVoz));
        // Still 1, not 2: the shared clip passes to the new mission without gaining a second hold.
        Assert.Equal(1, escenario.Assets.Holds("Voz_J_Perdiste"));
        Assert.Null(escenario.Sonidos.GetClip(ganaste.IdVoz));
        Assert.Equal(0, escenario.Assets.Holds("Voz_J_Ganaste"));
        Assert.Equal(1, escenario.Assets.Holds("Voz_M_Bienvenido_nuvaro"));
    }

    [Fact]
    public void Preloading_no_mission_requests_nothing_and_gives_back_every_clip()
    {
        // Precargar asks for the extra cues only when the mission is 7, so this loads them along
        // with the unit.
        escenario.Precargar(7, ganaste);
        Assert.Equal(1, escenario.Assets.Holds("Voz_M7_Sujeto"));

        // Mission 0 opens and closes with no units, so the swap has nothing to wait for and
        // happens without stepping a frame.
        escenario.Cargador.IniciarPrecarga(0);
        escenario.Cargador.TerminarPrecarga(conSonidosExtraM7: false);

        Assert.Equal(0, escenario.Assets.Pending);
        Assert.Empty(escenario.Cargador.UnidadesCargadas);
        Assert.Null(escenario.Sonidos.GetClip(ganaste.IdVoz));
        Assert.All(Framework.Sound.LoadSoundsManager.SonidosExtraM7, n => Assert.Equal(0, escenario.Assets.Holds(n)));
    }

    [Fact]
    public void The_extra_cues_of_mission_7_come_with_it_go_with_the_next_mission_and_come_back_with_it()
    {
        // No units are passed, so whatever is loaded here comes from the extra cues alone.
        escenario.Precargar(7);
        var verbo = EscenarioSonidos.Id("Voz_M7_Verbo");
        Assert.Equal("Voz_M7_Verbo", escenario.Sonidos.GetClip(verbo)?.Name);

        escenario.Precargar(3);
        Assert.Null(escenario.Sonidos.GetClip(verbo));
        Assert.Equal(0, escenario.Assets.Holds("Voz_M7_Verbo"));

        escenario.Precargar(7);
        Assert.All(Framework.Sound.LoadSoundsManager.SonidosExtraM7, n => Assert.Equal(1, escenario.Assets.Holds(n)));
    }

    [Fact]
    public void A_unit_visited_twice_before_its_clip_arrives_is_held_once()
    {
        // Four visits but two distinct units: the repeats arrive while the first request is
        // pending and must add neither a hold nor a list entry.
        escenario.Precargar(1, ganaste, ganaste, perdiste, ganaste);

        Assert.Equal(1, escenario.Assets.Holds("Voz_J_Ganaste"));
        Assert.Equal(2, escenario.Cargador.UnidadesCargadas.Count);
    }

    [Fact]
    public void A_clip_that_fails_is_logged_and_the_swap_still_happens()
    {
        var sinClip = EscenarioSonidos.Unidad("Voz_Sin_Clip");
        escenario.Precargar(1, sinClip, ganaste);

        Assert.Contains(escenario.Avisos, a => a.StartsWith("####  Errror no cargo Voz_Sin_Clip", StringComparison.Ordinal));
        Assert.Equal(0, escenario.Cargador.ContadorUnidadesSolicitadas);
        // The failed unit counts as loaded too. A failure has to bring the pending count down like
        // an arrival, or the swap would wait forever.
        Assert.Equal(2, escenario.Cargador.UnidadesCargadas.Count);
        Assert.NotNull(escenario.Sonidos.GetClip(ganaste.IdVoz));
    }

    [Fact]
    public void A_unit_without_a_clip_asks_for_nothing()
    {
        // A null key is skipped quietly, unlike a key whose clip fails, which leaves a warning.
        escenario.Precargar(1, new EscenarioSonidos.Voz(0, null));

        Assert.Empty(escenario.Cargador.UnidadesCargadas);
        Assert.Empty(escenario.Avisos);
    }

    public void Dispose() => escenario.Dispose();
}
