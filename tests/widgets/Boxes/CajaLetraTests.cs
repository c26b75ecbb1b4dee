/*
 * Puts a CajaLetra into a headless game and checks its taps, its highlights and the pictures it
 * loads. The helper Caja sets up the game and records the click events in order, and each test
 * disposes of the game. Time moves when a test calls Run, which is how taps are spaced, colour
 * changes finish and picture loads get time to end before a check.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Framework.Loading;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Boxes;

// These tests play the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class CajaLetraTests
{
    /// <summary>
    /// Both events write to one list, so a test sees their order as well as their number. The
    /// caller owns the returned game and has to dispose of it.
    /// </summary>
    static (HeadlessGame Game, CajaLetra Caja, List<string> Clicks) Caja(CajaLetra caja)
    {
        var game = Mesa.Con(Mesa.Tema.CajaLetra("Caja", new(200, 200), caja));
        var clicks = new List<string>();
        caja.OnSingleClick += _ => clicks.Add("single");
        caja.OnDoubleClick += _ => clicks.Add("double");
        return (game, caja, clicks);
    }

    [Fact]
    public void Taps_half_a_second_apart_are_single_double_nothing_and_a_single_again_after_the_window()
    {
        var (game, caja, clicks) = Caja(new CajaLetra { DeshabilitarClick = false });
        using var _ = game;
        game.Run(1);
        // The taps fall at 1, 1.5 and 2 seconds. The second makes a double with the first; the
        // third, though just half a second after the second, must raise nothing.
        foreach (var _tap in Enumerable.Range(0, 3))
        {
            game.Tap(caja.Node);
            game.Run(0.5);
        }
        // Together with the wait at the end of the loop this puts a full second between the third
        // tap and the next, enough for a new single.
        game.Run(0.5);
        game.Tap(caja.Node);
        Assert.Equal(["single", "double", "single"], clicks);
    }

    [Fact]
    public void The_first_tap_of_a_game_is_a_single_one_and_a_disabled_box_keeps_no_timing()
    {
        var (game, caja, clicks) = Caja(new CajaLetra());
        using var _ = game;
        // The box is still disabled here. If this tap were remembered, the next one, at the same
        // instant, would come out as a double.
        game.Tap(caja.Node);
        caja.DeshabilitarClick = false;
        // No time has run yet, so this also shows that a game clock at its start is not mistaken
        // for a tap just made.
        game.Tap(caja.Node);
        game.Run(0.2);
        game.Tap(caja.Node);
        Assert.Equal(["single", "double"], clicks);
    }

    [Fact]
    public void Growth_highlights_do_not_add_up_and_colour_highlights_reset_the_scale()
    {
        var (game, caja, _) = Caja(new CajaLetra { animarResaltar = true });
        using var _game = game;
        caja.Resaltar(true);
        // The second call must leave the scale at 1.1, not bring it to 1.2 or 1.21.
        caja.Resaltar(true);
        Assert.Equal(new Vector2(1.1f), caja.Node.Scale);
        caja.Resaltar(false);
        Assert.Equal(Vector2.One, caja.Node.Scale);

        caja.ResaltarColor(CajaLetra.TipoResaltadoColor.ResaltadoFuerte);
        Assert.Equal(new Vector2(1.1f), caja.Node.Scale);
        // The soft colour has no growth of its own and has to undo that of the strong one.
        caja.ResaltarColor(CajaLetra.TipoResaltadoColor.ResaltadoSuave);
        Assert.Equal(Vector2.One, caja.Node.Scale);
        // The colour changes over time, unlike the scale, so the game runs until it has settled.
        game.Run(1.2);
        // The face takes the colour, so that the whole box reads from afar; its picture keeps its own.
        var cara = Mesa.Tema.Palette.CardFace;
        // Each channel is multiplied by the highlight's and divided by 255 in whole numbers,
        // rounding down: a channel of 200 with 210 gives 164.
        Assert.Equal(new SkiaSharp.SKColor((byte)(cara.Red * 210 / 255), (byte)(cara.Green * 241 / 255), (byte)(cara.Blue * 239 / 255)), caja.Node.Get<Nuvaro.Widgets.Themes.CardFace>()!.Face);
        Assert.Equal(SkiaSharp.SKColors.White, caja.Node.Find("Figura")!.Get<Picture>()!.Color);
        caja.ResaltarColor(CajaLetra.TipoResaltadoColor.SinResaltado);
        game.Run(1.2);
        Assert.Equal(cara, caja.Node.Get<Nuvaro.Widgets.Themes.CardFace>()!.Face);
    }

    [Fact]
    public void Without_the_setting_highlights_change_nothing()
    {
        var (game, caja, _) = Caja(new CajaLetra());
        using var _game = game;
        caja.Resaltar(true);
        Assert.Equal(Vector2.One, caja.Node.Scale);
    }

    /// <summary>
    /// Each kind of box has its own folder and its own way of naming the file; the keys are those
    /// for Ñ, which the test below assigns.
    /// </summary>
    public static TheoryData<CajaLetraTipo, string> LetterKeys => new()
    {
        { CajaLetraTipo.LetraSola, "Media/Letras/LetrasSinImagen/_n3" },
        { CajaLetraTipo.LetraEImagen, "Media/Letras/LetrasImagen/n3" },
        { CajaLetraTipo.SoloImagen, "Media/Letras/LetrasSoloImagen/n3_fig" },
    };

    [Theory, MemberData(nameof(LetterKeys))]
    public void A_letter_loads_the_picture_of_its_kind(CajaLetraTipo tipo, string key)
    {
        var (game, caja, _) = Caja(new CajaLetra { TipoDeCajaLetra = tipo });
        using var _game = game;
        caja.ULetra = Mesa.Letra(Letra.Ñ);
        game.Run(0.2);
        var loaded = game.Game.Single<LoadResourceManager>().DiccionarioSprite;
        // The indexer throws if the key was never loaded, so a wrong path fails here as well as a
        // wrong picture.
        Assert.Equal(loaded[key], caja.Node.Find("Figura")!.Get<Picture>()!.Image);
    }

    [Fact]
    public void The_picture_asked_for_last_stays_whatever_load_ends_last()
    {
        var (game, caja, _) = Caja(new CajaLetra());
        using var _game = game;
        caja.ULetra = Mesa.Letra(Letra.A);
        game.Run(0.2);
        // A is already loaded by now and M is not, so the load of M can end after A has been asked
        // for again. That late result must not replace the picture of A.
        caja.ULetra = Mesa.Letra(Letra.M);
        caja.ULetra = Mesa.Letra(Letra.A);
        game.Run(0.2);
        var loaded = game.Game.Single<LoadResourceManager>().DiccionarioSprite;
        Assert.Equal(loaded["Media/Letras/LetrasImagen/a"], caja.Node.Find("Figura")!.Get<Picture>()!.Image);
    }

    [Fact]
    public void A_letter_written_as_any_unit_hides_the_text_and_a_syllable_shows_it()
    {
        var (game, caja, _) = Caja(new CajaLetra());
        using var _game = game;
        var texto = caja.Node.Find("Texto")!;
        // The syllable goes first so that the box has text to hide when the letter follows.
        caja.UnidadEscritura = Mesa.Unidades.DiccionarioUSilabas[Silaba.MA];
        Assert.Equal("ma", texto.Get<Label>()!.Text);
        caja.UnidadEscritura = Mesa.Letra(Letra.P);
        game.Run(0.2);
        Assert.False(texto.Active);
        Assert.True(caja.Node.Find("Figura")!.Active);
        Assert.NotNull(caja.Node.Find("Figura")!.Get<Picture>()!.Image);
    }

    [Theory]
    [InlineData(Misiones.Mision3, "Media/Figuras/FigurasM3/")]
    [InlineData(Misiones.Mision5, "Media/Figuras/FigurasM5/")]
    [InlineData(Misiones.Mision4, "")]
    public void A_word_in_a_box_without_text_asks_for_the_folder_of_its_first_mission(Misiones mision, string folder)
    {
        // Takes a word of exactly these two types, leaving out other subclasses, whose first
        // listed mission is the wanted one. The list pattern skips words with no missions, and
        // First throws if none fits.
        var palabra = Mesa.Unidades.DiccionarioUPalabras.Values.First(p => (p.GetType() == typeof(UPalabra) || p.GetType() == typeof(USustantivo)) && p.Mision is [var m, ..] && m == mision);
        var caja = new CajaLetra();
        // The node is built by hand with a picture and the box but no text child, which is the
        // case under test.
        using var game = Mesa.Con(new Nuvaro.Engine.Scene.Node("Caja") { Size = new(200, 200), Components = { new Picture(), caja } });
        caja.UnidadEscritura = palabra;
        game.Run(0.2);
        var asked = folder + palabra.NombreFuente;
        var loaded = game.Game.Single<LoadResourceManager>().DiccionarioSprite;
        // The picture need not exist: a log entry that names the path proves just as well that it
        // was asked for.
        Assert.True(loaded.ContainsKey(asked) || game.Game.Log.Recent.Any(e => e.Text.Contains(asked, StringComparison.Ordinal)),
            $"nothing asked for '{asked}'");
    }
}
