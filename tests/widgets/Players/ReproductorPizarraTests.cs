/*
 * Plays the blackboard reader inside a headless game and checks what is shown and heard at chosen
 * moments. Each test builds a `Tablero`, which lays out a page and writes a unit on the board. The
 * test then sets pass counts through `RPizarraCommand` and starts a run, by a tap or directly.
 * Time passes only while the game is run or listened to, so the short waits between steps decide
 * which stage of a fade, clip or pass is examined. `Escuchar` goes on while its condition holds
 * and hands back the sound ids heard, in order.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Widgets.Tests.Players;

/// <summary>The blackboard writes a unit and reads it part by part, pass by pass, on the game clock.</summary>
[Collection(JuegoWidgets.UnidadesCompartidas)]
public class ReproductorPizarraTests
{
    static RepositorioUA Catalogo => JuegoWidgets.Repositorio;

    static UPalabra Palabra(Content.Palabra clave) => Catalogo.DiccionarioUPalabras[clave];

    /// <summary>
    /// Owns one game with a board and a speaker button, and ends that game when disposed. The unit
    /// is already written when the constructor returns, but all pass counts are left for the test
    /// to set.
    /// </summary>
    sealed class Tablero : IDisposable
    {
        public readonly JuegoWidgets Juego;
        public readonly ReproductorPizarra Pizarra;

        public Tablero(IUnidadEscritura unidad, bool nuvaroV2 = false, bool subSilabas = false)
        {
            var theme = Theme.For(nuvaroV2);
            // The button's callback captures this variable before the board exists. It is filled
            // in once the game has built the page, so the button must not be tapped before then.
            ReproductorPizarra? pizarra = null;
            Juego = new JuegoWidgets(() => new Node("PageJuego")
            {
                theme.Backdrop(Misiones.Mision3),
                PizarraVista.Tablero(theme, JuegoWidgets.Fuentes, PizarraVista.UnidadesDelCatalogo(Catalogo)),
                Con(theme.SpeakerButton(() => pizarra!.RPizarraCommand.IniciarReproductorPizarra()), new(0, -260)),
            });
            Pizarra = pizarra = Juego.Get<ReproductorPizarra>();
            Juego.Voces(unidad, 0.3);
            Pizarra.InicializarPizarra(unidad, subSilabas);
        }

        public static Node Con(Node nodo, System.Numerics.Vector2 en)
        {
            nodo.Position = en;
            return nodo;
        }

        /// <summary>
        /// Starts a run the way a player does, through the speaker button's callback, so the button
        /// must be reachable on the page.
        /// </summary>
        public void Tocar() => Juego.Juego.Tap(Juego.World.Find("BotonSonido")!);

        public float Alfa(int parte) => Pizarra.TextUnidades[parte].Node.Alpha;

        public void Dispose() => Juego.Dispose();
    }

    [Fact]
    public void The_board_has_a_place_for_each_part_of_the_longest_word_and_lays_parts_over_the_whole()
    {
        using var t = new Tablero(Palabra(Content.Palabra.COMPUTADORA));
        Assert.Equal(5, t.Pizarra.TextUnidades.Count);
        Assert.Equal(4, t.Pizarra.ImgSeparadores.Count);
        var principal = t.Pizarra.TextPrincipal.Node;
        // The main text is placed by its centre, so half its width is taken off to get its left
        // edge. The parts are placed by their left edges, which is why the first one is compared
        // with no such step.
        var izquierda = principal.Position.X - principal.Size.X / 2;
        Assert.Equal(izquierda, t.Pizarra.TextUnidades[0].Node.Position.X, 2);
        var ultima = t.Pizarra.TextUnidades[4].Node;
        // The right edge of the last part, measured from the left edge of the whole word, must
        // equal the word's width to the nearest unit. Together with the check on the first part,
        // this shows that the parts span the word.
        Assert.Equal(principal.Size.X, ultima.Position.X + ultima.Size.X - izquierda, 0);
        Assert.All(t.Pizarra.ImgSeparadores, b => Assert.True(b.Active));
        Assert.True(t.Pizarra.ImagenFondoTexto.Size.X <= t.Juego.World.Find("Escritura")!.Size.X + 160 + 0.5f);

        // Writing a one-part word on the same board must switch off the places left over from the
        // five-part word, separators included.
        t.Pizarra.InicializarPizarra(Palabra(Content.Palabra.GÜIN), false);
        Assert.True(t.Pizarra.TextUnidades[0].Node.Active);
        Assert.False(t.Pizarra.TextUnidades[1].Node.Active);
        Assert.All(t.Pizarra.ImgSeparadores, b => Assert.False(b.Active));

        var cin = Catalogo.DiccionarioUSilabas[Silaba.CIN];
        // The flag chooses how a syllable is split: with true, "cin" gives "ci" and "n"; with
        // false, it gives its three letters.
        t.Pizarra.InicializarPizarra(cin, true);
        Assert.Equal(["ci", "n"], t.Pizarra.unidadesSecuendarias.Select(u => u.Escritura));
        t.Pizarra.InicializarPizarra(cin, false);
        Assert.Equal(["c", "i", "n"], t.Pizarra.unidadesSecuendarias.Select(u => u.Escritura));
    }

    [Fact]
    public void A_lesson_run_reads_the_word_then_holds_for_its_picture_only_after_the_last_word_pass()
    {
        var pato = Palabra(Content.Palabra.PATO);
        using var t = new Tablero(pato);
        t.Pizarra.DetenerParaMostrarImagen = true;
        // One pass by syllables and two of the whole word give four clips: PA, TO, PATO, PATO. The
        // hold for the picture must come after the second PATO, not the first.
        t.Pizarra.RPizarraCommand.SetCantReprodSilabas(1).SetCantReprodPalabra(2);
        t.Tocar();
        Assert.True(t.Pizarra.EstaEnReproduccion);
        var oido = t.Juego.Escuchar(() => !t.Pizarra.EstaDetenidoParaMostrarImagen && t.Pizarra.EstaEnReproduccion);
        Assert.Equal(["SIL_PA", "SIL_TO", "PAL_PATO", "PAL_PATO"], oido);
        Assert.True(t.Pizarra.EstaDetenidoParaMostrarImagen);
        // The hold does not run out by itself in these two seconds: the run still counts as
        // playing and the word stays fully shown. Only clearing the flag below lets it finish.
        t.Juego.Juego.Run(2);
        Assert.True(t.Pizarra.EstaEnReproduccion);
        Assert.Equal(1, t.Pizarra.TextPrincipal.Node.Alpha);
        t.Pizarra.EstaDetenidoParaMostrarImagen = false;
        t.Juego.Juego.Run(0.6);
        Assert.False(t.Pizarra.EstaEnReproduccion);
        Assert.False(t.Pizarra.EstaMostradoTextoPrincipal);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Accumulated_syllables_stay_shown_one_after_another_and_leave_together(bool nuvaroV2)
    {
        using var t = new Tablero(Palabra(Content.Palabra.COMPUTADORA), nuvaroV2);
        t.Pizarra.RPizarraCommand.SetCantReprodSilabasAcumuladas(1).SetUsarSeparadores(true);
        t.Tocar();
        // Stops listening the moment the fourth syllable sounds. Parts 0 to 3 are then fully shown
        // and part 4 is still hidden, while the separator between them is already white.
        t.Juego.Escuchar(() => !t.Juego.Sonidos.IsPlaying((int)IdSonido.SIL_DO));
        Assert.Equal([1, 1, 1, 1, 0], Enumerable.Range(0, 5).Select(t.Alfa));
        Assert.Equal(SkiaSharp.SKColors.White, t.Pizarra.ImgSeparadores[3].Tint);
        t.Juego.Foto(nuvaroV2 ? "N2pizarra-larga" : "pizarra-larga");
        t.Juego.Escuchar(() => t.Pizarra.EstaEnReproduccion);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(0, t.Alfa(i)));
        Assert.Equal(0, t.Pizarra.ImgSeparadores[0].Tint.Alpha);
    }

    /// <summary>
    /// A syllable is read on the main text, so that text is fully visible after 0.35 s. A word's
    /// syllables are read on the separate parts, so its main text stays at zero.
    /// </summary>
    [Theory]
    [InlineData("S", "SIL_GUE")]
    [InlineData("P", "SIL_PA SIL_TO")]
    public void Syllables_are_read_on_the_main_text_for_a_syllable_and_part_by_part_for_a_word(string tipo, string esperado)
    {
        IUnidadEscritura unidad = tipo == "S" ? Catalogo.DiccionarioUSilabas[Silaba.GUE] : Palabra(Content.Palabra.PATO);
        using var t = new Tablero(unidad);
        t.Pizarra.RPizarraCommand.SetCantReprodSilabas(1);
        t.Pizarra.RPizarraCommand.IniciarReproductorPizarra();
        t.Juego.Juego.Run(0.35);
        Assert.Equal(tipo == "S" ? 1 : 0, t.Pizarra.TextPrincipal.Node.Alpha);
        Assert.Equal(esperado, string.Join(" ", t.Juego.Escuchar(() => t.Pizarra.EstaEnReproduccion)));
    }

    [Fact]
    public void A_pause_freezes_the_waits_play_goes_on_and_a_stop_ends_every_pass_left()
    {
        using var t = new Tablero(Palabra(Content.Palabra.MESA));
        t.Pizarra.RPizarraCommand.SetCantReprodSilabas(1).SetCantReprodPalabra(1);
        t.Tocar();
        // Short enough to pause before the first syllable has sounded, so the resumed run must
        // still say both.
        t.Juego.Juego.Run(0.1);
        t.Pizarra.PausaReproduccion();
        t.Juego.Juego.Run(3);
        Assert.Empty(t.Juego.Escuchar(() => t.Juego.Juego.Game.Clock.Time < 3.5));
        // A paused run still counts as playing; only its end or a stop clears this.
        Assert.True(t.Pizarra.EstaEnReproduccion);
        t.Pizarra.PlayReproduccion();
        var oido = t.Juego.Escuchar(() => !t.Juego.Sonidos.IsPlaying((int)IdSonido.SIL_SA));
        Assert.Equal(["SIL_ME", "SIL_SA"], oido);
        // Stops while SA is sounding, with the whole-word pass still to come. The clip must be cut
        // off and PAL_MESA never heard.
        t.Pizarra.StopReproduccion();
        Assert.Empty(t.Juego.Escuchar(() => t.Pizarra.EstaEnReproduccion, limite: 0.5));
        Assert.False(t.Juego.Sonidos.IsPlaying((int)IdSonido.SIL_SA));
    }

    // A syllable's clip starts a frame after it is asked for: a pause or a stop in that frame, or
    // while a part fades in, keeps it unsaid until the resume, or for good.
    [Theory]
    [InlineData("pedida", false), InlineData("pedida", true)]
    [InlineData("aparece", false), InlineData("aparece", true)]
    public void A_pause_or_a_stop_before_a_part_sounds_keeps_it_unsaid(string momento, bool parar)
    {
        var mesa = Palabra(Content.Palabra.MESA);
        using var t = new Tablero(mesa);
        t.Pizarra.RPizarraCommand.SetCantReprodSilabas(1).SetCantReprodPalabra(1);
        t.Tocar();
        var me = mesa.UnidadesE![0];
        // "pedida" advances until the syllable says it is playing, though its clip has not started
        // yet. The other case lands in the fade-in, 0.1 s after the tap. The next check confirms
        // that the clip is silent in both.
        if (momento == "pedida")
            t.Juego.Escuchar(() => !me.EstaReproduciendoSonido);
        else
            t.Juego.Juego.Run(0.1);
        Assert.False(t.Juego.Sonidos.IsPlaying((int)IdSonido.SIL_ME));
        if (parar)
            t.Pizarra.StopReproduccion();
        else
            t.Pizarra.PausaReproduccion();
        // Counts how often the condition is asked, not seconds: listening goes on for 180 checks
        // and must hear nothing.
        var t0 = 0;
        Assert.Empty(t.Juego.Escuchar(() => t0++ < 180));
        Assert.Equal(!parar, t.Pizarra.EstaEnReproduccion);
        if (parar)
            return;
        t.Pizarra.PlayReproduccion();
        // The resumed run begins with the syllable that was held back, so nothing is skipped or
        // said twice.
        Assert.Equal(["SIL_ME", "SIL_SA", "PAL_MESA"], t.Juego.Escuchar(() => t.Pizarra.EstaEnReproduccion));
    }

    [Fact]
    public void With_no_counts_a_run_shows_nothing_and_ends_at_once_and_a_kept_main_text_stays()
    {
        using var t = new Tablero(Palabra(Content.Palabra.PATO));
        // The routine is stepped by hand: a first `MoveNext` that gives false shows that it ends
        // without a single wait.
        var corrida = t.Pizarra.RPizarraCommand.CorutinaIniciarReproductorPizarra().GetEnumerator();
        Assert.False(corrida.MoveNext());
        Assert.False(t.Pizarra.EstaEnReproduccion);

        t.Pizarra.RPizarraCommand.SetCantReprodPalabra(1).SetDejarMostradoTextoPrincipal(true);
        t.Pizarra.RPizarraCommand.IniciarReproductorPizarra();
        t.Juego.Escuchar(() => t.Pizarra.EstaEnReproduccion);
        t.Juego.Juego.Run(0.5);
        Assert.True(t.Pizarra.EstaMostradoTextoPrincipal);
        t.Juego.Foto("pizarra-palabra");
        // Resetting puts the counts back to zero but leaves the choice to keep the main text
        // shown, so a caller who wants that off must turn it off separately.
        t.Pizarra.RPizarraCommand.ReiniciarCantidadTiposReproduccion();
        Assert.All(t.Pizarra.RPizarraCommand.CantidadTiposReproduccion.Values, c => Assert.Equal(0, c));
        Assert.True(t.Pizarra.RPizarraCommand.DejarMostradoTextoPrincipal);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_shortest_word_is_read_alone_on_either_board(bool nuvaroV2)
    {
        using var t = new Tablero(Palabra(Content.Palabra.GÜIN), nuvaroV2);
        // With one part there is nothing to accumulate, and no whole-word pass is asked for, so a
        // single clip is expected.
        t.Pizarra.RPizarraCommand.SetCantReprodSilabasAcumuladas(1).SetUsarSeparadores(true);
        t.Tocar();
        t.Juego.Juego.Run(0.55);
        Assert.Equal(1, t.Alfa(0));
        t.Juego.Foto(nuvaroV2 ? "N2pizarra-corta" : "pizarra-corta");
        Assert.Equal(["SIL_GU2IN"], t.Juego.Escuchar(() => t.Pizarra.EstaEnReproduccion));
    }

    // A run stopped as the whole word fades in, and a new unit written straight after: the new
    // unit starts with its whole word hidden, not coming up before its turn.
    [Fact]
    public void A_unit_written_after_a_run_stopped_as_the_whole_word_fades_in_starts_with_it_hidden()
    {
        using var t = new Tablero(Palabra(Content.Palabra.COMPUTADORA));
        t.Pizarra.RPizarraCommand.SetCantReprodPalabra(1);
        t.Tocar();
        // Catches the word part way through its fade, before half strength; a stop after the fade
        // would not exercise this case.
        t.Juego.Juego.RunUntil(() => t.Pizarra.TextPrincipal.Node.Alpha is > 0 and < 0.5f, 5, "the whole word fading in");
        t.Pizarra.StopReproduccion();
        t.Juego.Juego.RunUntil(() => !t.Pizarra.EstaEnReproduccion, 2, "the run's end");
        t.Pizarra.InicializarPizarra(Palabra(Content.Palabra.PATO), false);
        // Gives a fade left over from the stopped run time to show itself before the alpha is
        // read.
        t.Juego.Juego.Run(0.6);
        Assert.Equal(0, t.Pizarra.TextPrincipal.Node.Alpha);
    }
}
