/*
 * Checks the cache of loaded pictures: when callbacks are called, how many holds the store counts
 * and what remains after a release or a failure. A first request is answered in a later game step,
 * so the tests call Step between asking and checking. Figures, avatars and other pictures have
 * their own request and release methods; the store's hold count shows whether the cache keeps its
 * side of the balance.
 */
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Running;

namespace Nuvaro.Framework.Tests.Loading;

public sealed class LoadResourceManagerTests : IDisposable
{
    private readonly EscenarioImagenes escenario = new();

    /// <summary>
    /// The first request needs a step before its callback runs. The second finds the picture cached
    /// and calls back before returning, with the same object and no further file read.
    /// </summary>
    [Fact]
    public void A_cached_key_is_handed_over_inside_the_request()
    {
        var cargador = escenario.Cargador;
        ImageSource? primera = null;
        cargador.AddressableSpriteFigura(EscenarioImagenes.Mesa, i => primera = i);
        Assert.Null(primera);
        escenario.Juego.Step();
        Assert.NotNull(primera);

        ImageSource? segunda = null;
        cargador.AddressableSpriteFigura(EscenarioImagenes.Mesa, i => segunda = i);

        Assert.Same(primera, segunda);
        Assert.Equal(1, escenario.Leidos[EscenarioImagenes.Mesa]);
    }

    /// <summary>
    /// Neither request can find the other's picture in the cache, as no step has run between them.
    /// Both callbacks are served, yet one entry and one hold remain; a second hold would survive
    /// the release of that entry.
    /// </summary>
    [Fact]
    public void Two_requests_before_the_picture_arrives_both_get_it_and_one_hold_is_given_back()
    {
        var recibidas = new List<ImageSource?>();
        escenario.Cargador.AddressableSpriteAvatar(EscenarioImagenes.Avatar, recibidas.Add);
        escenario.Cargador.AddressableSpriteAvatar(EscenarioImagenes.Avatar, recibidas.Add);
        escenario.Juego.Step();

        Assert.Equal(2, recibidas.Count);
        Assert.All(recibidas, Assert.NotNull);
        Assert.Single(escenario.Cargador.DiccionarioSpriteAvatar);
        Assert.Equal(1, escenario.Assets.Holds(EscenarioImagenes.Avatar));
    }

    [Fact]
    public void Releasing_a_key_gives_its_hold_back_and_a_key_that_is_not_cached_is_left_alone()
    {
        var cargador = escenario.Cargador;
        cargador.AddressableSpriteAvatar(EscenarioImagenes.Avatar, _ => { });
        cargador.AddressableSprite(EscenarioImagenes.Fondo, _ => { });
        escenario.Juego.Step();

        cargador.AddressableSpriteAvatarRelease(EscenarioImagenes.Avatar);
        // The key has already left the cache here, and the figure key on the next line was not
        // requested at all. Both calls must do nothing: the hold count stays at 0 and no warning
        // is logged.
        cargador.AddressableSpriteAvatarRelease(EscenarioImagenes.Avatar);
        cargador.AddressableSpriteRelease(EscenarioImagenes.Mesa);

        Assert.Equal(0, escenario.Assets.Holds(EscenarioImagenes.Avatar));
        Assert.Empty(cargador.DiccionarioSpriteAvatar);
        // Kept apart from the avatars, so releasing those does not touch it.
        Assert.NotNull(cargador.GetDiccionarioSprite(EscenarioImagenes.Fondo));
        Assert.Equal(0, escenario.Juego.Game.Log.WarningCount);
    }

    [Fact]
    public void After_all_figures_are_released_the_next_request_reads_the_store_again()
    {
        var cargador = escenario.Cargador;
        cargador.AddressableSpriteFigura(EscenarioImagenes.Mesa, _ => { });
        escenario.Juego.Step();

        // Drops the cached figures and their holds together; the request after it must end with
        // one hold, not two.
        cargador.AddressablesReleaseTodasFiguras();
        Assert.Equal(0, escenario.Assets.Holds(EscenarioImagenes.Mesa));
        cargador.AddressableSpriteFigura(EscenarioImagenes.Mesa, _ => { });
        escenario.Juego.Step();

        // The store hands back the picture it was still keeping for the scene: one new hold.
        Assert.Equal(1, escenario.Assets.Holds(EscenarioImagenes.Mesa));
        Assert.Single(cargador.DiccionarioSpriteFiguras);
    }

    /// <summary>
    /// A failure is not cached. The callback still runs, with null, so that the caller is not left
    /// waiting.
    /// </summary>
    [Fact]
    public void A_failed_load_is_logged_hands_over_none_and_is_tried_again_next_time()
    {
        var recibidas = new List<ImageSource?>();
        escenario.Cargador.AddressableSpriteFigura(EscenarioImagenes.Ausente, recibidas.Add);
        escenario.Juego.Step();
        escenario.Cargador.AddressableSpriteFigura(EscenarioImagenes.Ausente, recibidas.Add);
        // Still one answer: the second request was not served from memory but goes to the store
        // again, and its null arrives with the next step.
        Assert.Single(recibidas);

        escenario.Juego.Step();

        Assert.Equal([null, null], recibidas);
        Assert.Empty(escenario.Cargador.DiccionarioSpriteFiguras);
        var avisos = escenario.Juego.Game.Log.Recent.Where(e => e.Level == LogLevel.Warning).ToList();
        // Counts the warnings that name the key, one for each attempt.
        Assert.Equal(2, avisos.Count(a => a.Text.Contains(EscenarioImagenes.Ausente, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The exception must not escape from Step, and it must not cost the cache its entry or its
    /// hold.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_still_leaves_the_picture_cached()
    {
        escenario.Cargador.AddressableSprite(EscenarioImagenes.Fondo, _ => throw new InvalidOperationException("roto"));
        escenario.Juego.Step();

        Assert.NotNull(escenario.Cargador.GetDiccionarioSprite(EscenarioImagenes.Fondo));
        Assert.Equal(1, escenario.Assets.Holds(EscenarioImagenes.Fondo));
    }

    public void Dispose() => escenario.Dispose();
}
