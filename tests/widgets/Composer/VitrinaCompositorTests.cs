/*
 * Plays the word composer with real catalogue entries on a headless game and looks at its layout
 * at the moments that strain it: a tile held over its slot, a finished row, a wrong row and a long
 * sentence. The two word tests build a Pizarra whose first tiles are the word's own parts in
 * order, so tile i belongs in slot i, while the sentence test drives the controller directly. Each
 * of them ends in Guardar, which checks the log and the label sizes and renders the screen.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Tests.Input;
using Nuvaro.Widgets.Themes;
using static Nuvaro.Widgets.Composer.CompositorPalabrasControlador;

namespace Nuvaro.Widgets.Tests.Composer;

/// <summary>The composer sized from the catalogue, with its shortest and longest word, in both themes.</summary>
// These tests play the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class VitrinaCompositorTests
{
    static readonly int Casillas = CompositoresTema.CasillasPara(CatalogoDePrueba.PalabrasDelCompositor);

    /// <summary>
    /// Single throws when the catalogue holds no entry, or more than one, with this exact spelling,
    /// so a content change that breaks this fails here and not later in the drag.
    /// </summary>
    static UPalabra Palabra(string escritura) => Mesa.Unidades.DiccionarioUPalabras.Values.Single(p => p.Escritura == escritura);

    public static TheoryData<bool, string> Casos => new() { { false, "güin" }, { true, "güin" }, { false, "monociclo" }, { true, "monociclo" } };

    [Theory, MemberData(nameof(Casos))]
    public void The_catalogues_slots_hold_its_word_with_a_tile_lighting_the_current_slot(bool nuvaroV2, string escritura)
    {
        // The slot count comes from the whole catalogue and not from the word under test, so a
        // change in the words that alters it shows up here first.
        Assert.Equal(4, Casillas);
        var palabra = Palabra(escritura);
        var partes = palabra.UnidadesE!.Cast<UnidadEscritura>().ToList();
        // The word's parts take the first indexes and the extra syllables follow them, so the
        // index of a part is also the index of its slot.
        UnidadEscritura[] opciones = [.. partes, .. Mesa.Unidades.DiccionarioUSilabas.Values.Where(s => s.Escritura is "so" or "ta").Take(2)];
        using var p = new Pizarra(Theme.For(nuvaroV2), VerificacionOpcion.VerificarCadaSilaba, Casillas, opciones);
        p.Compositor.Inicializar(palabra);
        // Fills the slots up to the last part, which leaves that part's slot as the current one
        // for the drag below.
        for (var i = 0; i < partes.Count - 1; i++)
            p.Soltar(i, casilla: i);
        var actual = partes.Count - 1;
        // The tile is held 30 to the side of the slot's centre and 40 below it, still close enough
        // to light the slot.
        p.Game.Arrastrar(p.Ficha(actual).Node, p.Casilla(actual).Node.WorldCentre + new System.Numerics.Vector2(30, -40));
        p.Game.Run(0.6);
        Assert.Same(p.Casilla(actual), p.Ficha(actual).grafiaActualResaltada);
        // The carried tile's face lets the lit slot under it show; its text stays solid.
        Assert.True(p.Ficha(actual).FondoParaTranslucir!.Alpha < 0.5f);
        Assert.Equal(1, p.Ficha(actual).TextGrafiaIUSilaba!.Node.Alpha);
        Guardar(p, "compositor-" + Nombre(escritura) + "-arrastre", nuvaroV2);
        p.Game.Soltar();
        p.Game.Run(0.3);
        // AciertoTodo is expected next to last, since one more event follows it when the row is
        // complete.
        Assert.Equal("AciertoTodo", p.Events[^2]);
        Guardar(p, "compositor-" + Nombre(escritura) + "-completo", nuvaroV2);
    }

    [Theory, MemberData(nameof(Casos))]
    public void Judged_at_the_end_a_wrong_row_keeps_its_parts_until_a_tile_replaces_one(bool nuvaroV2, string escritura)
    {
        var palabra = Palabra(escritura);
        var partes = palabra.UnidadesE!.Cast<UnidadEscritura>().ToList();
        var otra = Mesa.Unidades.DiccionarioUSilabas.Values.First(s => s.Escritura == "so");
        UnidadEscritura[] opciones = [.. partes, otra];
        using var p = new Pizarra(Theme.For(nuvaroV2), VerificacionOpcion.VerificarAlFinal, Casillas, opciones);
        p.Compositor.Inicializar(palabra);
        // Every part in its place but the last, which takes the wrong tile.
        for (var i = 0; i < partes.Count - 1; i++)
            p.Soltar(i, casilla: i);
        // Index partes.Count is the first tile after the word's own parts, here otra; dropping it
        // fills the last slot and so brings on the judgement of the whole row.
        p.Soltar(partes.Count, casilla: partes.Count - 1);
        p.Game.Run(0.3);
        Assert.Equal("FalloTodo", p.Events[^1]);
        Guardar(p, "compositor-" + Nombre(escritura) + "-mal", nuvaroV2);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_longest_sentence_fits_the_screen_at_sentence_size_as_a_replayed_answer_fills_it(bool nuvaroV2)
    {
        var oracion = Mesa.Unidades.DiccionarioUOraciones.Values.MaxBy(o => o.Escritura.Length)!;
        var casillas = CompositoresTema.CasillasPara(Mesa.Unidades.DiccionarioUOraciones.Values);
        var tema = Theme.For(nuvaroV2);
        var nodo = tema.Compositor(casillas, 3, fontSize: Theme.SentenceSize, tamanoFicha: new(200, 100));
        // Laid out as the card game that composes sentences lays it, row and hand, on the sentence
        // mission's backdrop.
        nodo.Position = new(0, -112);
        nodo.Find("Fichas")!.Position = new(0, -150);
        using var game = Mesa.Con(tema.Backdrop(Misiones.Mision7), nodo);
        var compositor = nodo.Require<CompositorPalabrasControlador>();
        compositor.Inicializar(oracion);
        // The next words wait on the tiles, the longest of them carried to its slot.
        var siguientes = oracion.UPalabras.Skip(3).Take(3).ToList();
        // Bounded by the words that are left, so a sentence of fewer than six words writes fewer
        // tiles.
        for (var i = 0; i < siguientes.Count; i++)
            compositor.grafiaDDConObjetivos[i].EscribirUnidadE(siguientes[i]);
        // Replays three right answers through the same first tile, which fills the first three
        // slots; the current slot is then the fourth, whose word, siguientes[0], is already
        // written on tile 0.
        for (var i = 0; i < 3; i++)
            compositor.EstablecerAciertoGDDConObjectivo(compositor.grafiaDDConObjetivos[0]);
        game.Run(0.3);
        var llevada = compositor.grafiaDDConObjetivos[0];
        game.Arrastrar(llevada.Node, compositor.GoGrafiaIUSilabaEnUsoActual!.Node.WorldCentre + new System.Numerics.Vector2(0, -120), compositor.GoGrafiaIUSilabaEnUsoActual!.Node.WorldCentre + new System.Numerics.Vector2(14, -20));
        Assert.Same(compositor.GoGrafiaIUSilabaEnUsoActual, llevada.grafiaActualResaltada);
        Assert.True(compositor.ContenedorGoGrafiaIUSilaba.Size.X <= game.World.ActualSize.X, $"{compositor.ContenedorGoGrafiaIUSilaba.Size.X} > {game.World.ActualSize.X}");
        Guardar(game, nodo, "compositor-oracion", nuvaroV2);
    }

    static string Nombre(string escritura) => escritura == "güin" ? "corta" : "larga";

    static void Guardar(Pizarra p, string name, bool nuvaroV2) => Guardar(p.Game, p.Nodo, name, nuvaroV2);

    static void Guardar(Nuvaro.Engine.Headless.HeadlessGame game, Nuvaro.Engine.Scene.Node nodo, string name, bool nuvaroV2)
    {
        Assert.Equal(0, game.Game.Log.WarningCount + game.Game.Log.ErrorCount);
        // Hidden nodes are left out, as their text is not on screen; half a unit of slack absorbs
        // rounding in the text measure.
        foreach (var node in nodo.Descendants().Where(n => n.ActiveInHierarchy && n.Get<Label>() is not null))
        {
            var text = node.Get<Label>()!.CurrentLayout().Size;
            Assert.True(text.Width <= node.ActualSize.X + 0.5f && text.Height <= node.ActualSize.Y + 0.5f, $"{node.Path} is clipped: {text}");
        }
        // The screenshot is taken on each run, so a failure to render fails the test even with no
        // folder set; the environment variable only decides whether a file is kept.
        using var shot = game.Screenshot();
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } folder)
            game.SaveScreenshot(Path.Combine(folder, name + (nuvaroV2 ? "-espacio" : "-tesoro") + ".png"));
    }
}
