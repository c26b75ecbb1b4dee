/*
 * Drives the sentence player through its speaker button and checks how words are laid out, what is
 * heard and in which order, and how pausing or stopping changes a reading. The Lectura helper
 * mounts the player, gives silent clips of known length to the sentence, its parts and the spoken
 * names, and loads the sentence last. Tests then start the reading and call Escuchar, which steps
 * frames while a condition holds and returns the voices heard; many use it just to run up to a
 * chosen moment. Since the clips have fixed lengths, the elapsed time can be checked too.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Players;

/// <summary>The sentence player writes a sentence word by word and reads it with its grammar.</summary>
[Collection(JuegoWidgets.UnidadesCompartidas)]
public class ReproductorOracionesTests
{
    /// <summary>
    /// Four words plus the full stop fill five places; the longer sentence has seven words, the
    /// last at index 6.
    /// </summary>
    const string Corta = "La casa es roja.";
    const string Larga = "Mi maestra escribe en la pizarra blanca.";

    /// <summary>
    /// Single makes the test fail at once if the catalogue has no such sentence or has it twice.
    /// </summary>
    static UOracion Oracion(string texto) => JuegoWidgets.Repositorio.DiccionarioUOraciones.Values.Single(o => o.Escritura == texto);

    sealed class Lectura : IDisposable
    {
        public readonly JuegoWidgets Juego;
        public readonly ReproductorOraciones Reproductor;
        public readonly List<string> Sucesos = [];

        public Lectura(string texto, bool nuvaroV2 = false, float? ancho = null)
        {
            var theme = Theme.For(nuvaroV2);
            var oraciones = JuegoWidgets.Repositorio.RepositorioUAM7.TodasOraciones;
            // The button's callback captures this variable, not its value. It is null while the
            // screen is built and assigned once the game exists, so the button must not be tapped
            // before then.
            ReproductorOraciones? reproductor = null;
            // The routine runs on this component, which therefore has to be in the scene.
            var anfitrion = new Anfitrion();
            Juego = new JuegoWidgets(() =>
            {
                var nodo = OracionVista.Reproductor(theme, JuegoWidgets.Fuentes, oraciones);
                if (ancho is { } a)
                    nodo.Size = nodo.Size with { X = a };
                nodo.Position = new(0, 60);
                var boton = theme.SpeakerButton(() => anfitrion.StartRoutine(reproductor!.CorutinaReproducirPizarra()));
                boton.Position = new(0, -240);
                return new Node("PageJuego") { theme.Backdrop(Misiones.Mision7), nodo, boton, new Node("Anfitrion") { anfitrion } };
            });
            Reproductor = reproductor = Juego.Get<ReproductorOraciones>();
            var oracion = Oracion(texto);
            // Words and whole sentence last 0.4 s and the spoken names 0.5 s. Escuchar reports
            // just the sounds given a clip here, so a voice left out would go unnoticed.
            Juego.Voces(oracion, 0.4);
            foreach (var id in new[] { IdSonido.Voz_M7_Sujeto, IdSonido.Voz_M7_Predicado, IdSonido.Voz_M7_Sustantivo, IdSonido.Voz_M7_Verbo, IdSonido.Voz_M7_Adjetivo })
                Juego.Voz(id, 0.5);
            // Writes the game time with one decimal and a point whatever the culture, as in "fin
            // 3.6". The timing test cuts the first four characters and parses the rest.
            Reproductor.FinReproducirOracion += () => Sucesos.Add("fin " + Juego.Juego.Game.Clock.Time.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            Reproductor.InicializarDatos(oracion);
        }

        public void Leer() => Juego.Juego.Tap(Juego.World.Find("BotonSonido")!);

        public PalabraReproductorOracion Lugar(int i) => Reproductor.palabras[i];

        public void Dispose() => Juego.Dispose();
    }

    /// <summary>
    /// Adds nothing to Component; it is there to start routines on.
    /// </summary>
    sealed class Anfitrion : Component;

    /// <summary>
    /// The node is made 10 narrower than the sentence in the first case and 60 narrower in the
    /// second, and the text drops from 40 to 35 and to 30.
    /// </summary>
    [Theory, InlineData(30, 35), InlineData(80, 30)]
    public void A_sentence_too_wide_for_its_room_is_written_smaller(float demasiado, float tamano)
    {
        using var l = new Lectura(Larga);
        var ancho = l.Reproductor.OracionCompleta.PreferredSize().Width;
        l.Reproductor.Node.Size = l.Reproductor.Node.Size with { X = ancho - demasiado + 20 };
        l.Reproductor.InicializarDatos(Oracion(Larga));
        Assert.Equal(tamano, l.Lugar(0).TextoOracion.FontSize, 3);
        // With ample room the same player must return to 40, so an earlier reduction may not carry
        // over to the next load.
        l.Reproductor.Node.Size = l.Reproductor.Node.Size with { X = 2000 };
        l.Reproductor.InicializarDatos(Oracion(Larga));
        Assert.Equal(40, l.Lugar(6).TextoOracion.FontSize);
    }

    [Fact]
    public void Words_are_written_black_the_first_capitalised_and_the_full_stop_follows_the_last_without_a_space()
    {
        using var l = new Lectura(Corta);
        // The player has eight places; those the sentence does not need stay empty.
        Assert.Equal(["La", "casa", "es", "roja", ".", "", "", ""], l.Reproductor.palabras.Select(p => p.TextoOracion.Text));
        Assert.All(l.Reproductor.palabras.Take(5), p => Assert.Equal(SkiaSharp.SKColors.Black, p.TextoOracion.Color));

        var casa = l.Lugar(1);
        var propio = casa.TextoOracion.PreferredSize().Width;
        Assert.True(casa.DevolverSize() > propio, "a short noun takes its label's room");
        // Passes when longitudX is a whole number: 51.5 would give 103, which leaves 1. Twice that
        // value is the word's width to within one unit.
        Assert.Equal(0, casa.longitudX * 2 % 2);
        Assert.InRange(casa.longitudX * 2, propio - 1, propio + 1);
    }

    // A short noun's place is as wide as its label, so a line laid out by places reads "a su   niña  .".
    [Theory, InlineData(Corta, false), InlineData(Larga, true), InlineData("Esa mamá cariñosa abraza a su niña.", false)]
    public void Words_stand_one_even_gap_apart_and_the_full_stop_against_the_last(string texto, bool nuvaroV2)
    {
        using var l = new Lectura(texto, nuvaroV2);
        var escritas = l.Reproductor.palabras.Where(p => p.TextoOracion.Text.Length > 0).Select(Tinta).ToArray();
        // Each gap runs from the right edge of one word's text to the left edge of the next. The
        // last is the one before the full stop and has to be zero.
        var huecos = escritas.Zip(escritas.Skip(1), (a, b) => b.Izquierda - a.Derecha).ToArray();
        Assert.Equal(0, huecos[^1], 1);
        var hueco = huecos[0];
        // Sets bounds for the first gap, at least about one space and at most 60; the other gaps
        // between words are then compared with it.
        Assert.InRange(hueco, l.Reproductor.anchoEspacio.X - 0.5f, 60);
        Assert.All(huecos[..^1], h => Assert.Equal(hueco, h, 1));
        // The edges cancel out when the row is centred on zero, for example -150 and 150.
        Assert.Equal(0, escritas[0].Izquierda + escritas[^1].Derecha, 1);

        var lugares = l.Reproductor.palabras;
        for (var i = 1; i < lugares.Count; i++)
        {
            var (a, b) = (lugares[i - 1], lugares[i]);
            // Where two neighbours both carry a class label, the whole places are compared,
            // because a label can be wider than its word.
            if (a.TextoTipo.Text.Length > 0 && b.TextoTipo.Text.Length > 0)
                Assert.True(a.Node.Position.X + a.Node.Size.X <= b.Node.Position.X + 0.5f, $"the labels of '{a.TextoOracion.Text}' and '{b.TextoOracion.Text}' overlap");
        }
    }

    // Where a word's text is drawn: centred in its place.
    static (float Izquierda, float Derecha) Tinta(PalabraReproductorOracion p)
    {
        // A text 50 wide in a place 80 wide at x = 100 is drawn from 115 to 165.
        var ancho = p.TextoOracion.PreferredSize().Width;
        var izquierda = p.Node.Position.X + (p.Node.Size.X - ancho) / 2;
        return (izquierda, izquierda + ancho);
    }

    [Fact]
    public void A_reading_names_subject_and_predicate_then_underlines_each_class_then_says_the_whole_sentence()
    {
        using var l = new Lectura(Corta);
        l.Leer();
        Assert.True(l.Reproductor.EstaEnEjecucion);
        var oido = l.Juego.Escuchar(() => l.Reproductor.EstaEnEjecucion);
        // The words are read twice: first in two groups closed by the names of subject and
        // predicate, then singly with the class after its word. "La" has no class, so nothing
        // follows it in the second pass.
        Assert.Equal(
            ["PAL_LA", "PAL_CASA", "Voz_M7_Sujeto", "PAL_ES", "PAL_ROJA", "Voz_M7_Predicado",
             "PAL_LA", "PAL_CASA", "Voz_M7_Sustantivo", "PAL_ES", "Voz_M7_Verbo", "PAL_ROJA", "Voz_M7_Adjetivo", "ORA_LA_CASA_ES_ROJA"],
            oido);
        Assert.Single(l.Sucesos);
        Assert.Equal(ReproductorOraciones.ColorSustantivo, l.Lugar(1).TextoOracion.Color);
        Assert.True(l.Lugar(1).TextoTipo.Node.Active);
        Assert.Equal("Sustantivo", l.Lugar(1).TextoTipo.Text);
        // The underline spans the word's own width, not the wider place kept for its label.
        Assert.Equal(2 * l.Lugar(1).longitudX, l.Lugar(1).Linea.Size.X);
        Assert.Equal(SkiaSharp.SKColors.Black, l.Lugar(0).TextoOracion.Color);
        Assert.False(l.Lugar(0).TextoTipo.Node.Active);
        Assert.Equal(1, l.Reproductor.TextoPredicado.Alpha);
        Assert.Equal(1, l.Reproductor.PanelObjetos.Alpha);
        l.Juego.Foto("oracion-corta");
        // The panel is still fully visible when the reading ends; this call is what fades it,
        // within 0.6 s.
        l.Reproductor.TerminarPizarra();
        l.Juego.Juego.Run(0.6);
        Assert.Equal(0, l.Reproductor.PanelObjetos.Alpha);
    }

    [Fact]
    public void With_every_underline_off_the_reading_is_its_waits_the_words_the_end_and_the_sentence()
    {
        using var l = new Lectura(Corta);
        l.Reproductor.SetSubrayadoSujetoPredicado(false).SetSubrayadoSustantivo(false).SetSubrayadoVerbo(false).SetSubrayadoAdjetivo(false);
        l.Leer();
        var inicio = l.Juego.Juego.Game.Clock.Time;
        var oido = l.Juego.Escuchar(() => l.Reproductor.EstaEnEjecucion);
        Assert.Equal(["PAL_LA", "PAL_CASA", "PAL_ES", "PAL_ROJA", "ORA_LA_CASA_ES_ROJA"], oido);
        var fin = double.Parse(l.Sucesos.Single()[4..], System.Globalization.CultureInfo.InvariantCulture);
        // The waits and four words add up to 3.6 s, with 0.3 s allowed for frame steps. The whole
        // sentence would add 0.4 s and pass the limit, so the end event has to come before it has
        // been said.
        Assert.InRange(fin - inicio, 0.5 + 1.5 + 4 * 0.4, 0.5 + 1.5 + 4 * 0.4 + 0.3);
        Assert.Equal(ReproductorOraciones.EstadoReproduccion.Parado, l.Reproductor.EstadoDeReproduccion);
    }

    [Fact]
    public void A_pause_lets_the_word_finish_and_holds_the_next_step_until_resumed()
    {
        using var l = new Lectura(Corta);
        l.Reproductor.SetSubrayadoSujetoPredicado(false);
        l.Leer();
        // Runs until "casa" begins to sound, so the pause falls in the middle of the word.
        l.Juego.Escuchar(() => !l.Juego.Sonidos.IsPlaying((int)IdSonido.PAL_CASA));
        l.Reproductor.PausarPizarra();
        // Three seconds far exceed what is left of the word, so a class name or label appearing
        // here would mean the pause did not hold.
        l.Juego.Juego.Run(3);
        Assert.False(l.Juego.Sonidos.IsPlaying((int)IdSonido.Voz_M7_Sustantivo));
        Assert.False(l.Lugar(1).TextoTipo.Node.Active);
        l.Reproductor.ReproducirPizarra();
        l.Juego.Juego.Run(0.1);
        Assert.True(l.Juego.Sonidos.IsPlaying((int)IdSonido.Voz_M7_Sustantivo));
    }

    [Fact]
    public void A_stop_during_the_subject_ends_the_reading_without_its_end_event()
    {
        using var l = new Lectura(Larga, nuvaroV2: true);
        l.Leer();
        // The second word belongs to the subject, so the stop comes before the first group has
        // been named.
        l.Juego.Escuchar(() => !l.Juego.Sonidos.IsPlaying((int)IdSonido.PAL_MAESTRA));
        l.Juego.Foto("N2oracion-larga");
        l.Reproductor.PararPizarra();
        l.Juego.Juego.Run(0.5);
        Assert.False(l.Reproductor.EstaEnEjecucion);
        // Gives a leftover routine ten seconds to raise the end event, which must not arrive after
        // a stop.
        l.Juego.Juego.Run(10);
        Assert.Empty(l.Sucesos);
    }

    // The moments of the reading a pause or a stop may fall on: while the subject's line grows,
    // in the frame the subject's first word is asked for (its clip starts a frame later), and
    // while a class's name sounds in the word-by-word pass.
    [Theory]
    [InlineData("linea", false), InlineData("linea", true)]
    [InlineData("palabra", false), InlineData("palabra", true)]
    [InlineData("clase", true)]
    public void A_pause_holds_every_wait_and_a_stop_leaves_nothing_said(string momento, bool parar)
    {
        // The space voyage's card for the word's frame, the treasure hunt's for the others.
        var nuvaroV2 = momento == "palabra";
        using var l = new Lectura(Corta, nuvaroV2);
        var sonidos = l.Juego.Sonidos;
        var la = l.Reproductor.oracion!.UPalabras[0];
        l.Leer();
        switch (momento)
        {
            case "linea":
                l.Juego.Juego.Run(0.7);
                // The subject is "La casa", so its full line goes from the left of the first place
                // to the right of the second. A length at least one unit from both ends proves it
                // is still growing.
                var largo = l.Lugar(1).Node.Position.X - l.Lugar(0).Node.Position.X + l.Lugar(1).DevolverSize();
                Assert.InRange(l.Reproductor.LineaSujeto.Size.X, 1, largo - 1);
                break;
            case "palabra":
                // Ends in the frame in which the word is marked as playing, before its clip
                // sounds; the assertion after the switch confirms the silence.
                l.Juego.Escuchar(() => !la.EstaReproduciendoSonido);
                break;
            default:
                l.Juego.Escuchar(() => !sonidos.IsPlaying((int)IdSonido.Voz_M7_Sustantivo));
                break;
        }
        Assert.False(sonidos.IsPlaying((int)IdSonido.PAL_LA));
        if (parar)
            l.Reproductor.PararPizarra();
        else
            l.Reproductor.PausarPizarra();
        // Listens for 180 frames and must hear none of the given voices, neither the word already
        // asked for nor the class name cut off by a stop.
        var t = 0;
        Assert.Empty(l.Juego.Escuchar(() => t++ < 180));
        // A paused reading still counts as running, while a stopped one does not.
        Assert.Equal(!parar, l.Reproductor.EstaEnEjecucion);
        if (parar)
        {
            Assert.Empty(l.Sucesos);
            return;
        }
        l.Juego.Foto((nuvaroV2 ? "N2" : "") + "oracion-en-pausa-" + momento);
        l.Reproductor.ReproducirPizarra();
        var resto = l.Juego.Escuchar(() => l.Reproductor.EstaEnEjecucion);
        // The pause came before any word was heard, so the resumed reading must begin with the
        // first word, neither skipped nor said twice.
        Assert.Equal(["PAL_LA", "PAL_CASA", "Voz_M7_Sujeto"], resto.Take(3));
        Assert.Equal("ORA_LA_CASA_ES_ROJA", resto[^1]);
    }

    [Fact]
    public void A_reading_stopped_while_its_whole_sentence_is_held_leaves_later_sounds_free_to_play()
    {
        using var l = new Lectura(Corta);
        l.Reproductor.SetSubrayadoSujetoPredicado(false).SetSubrayadoSustantivo(false).SetSubrayadoVerbo(false).SetSubrayadoAdjetivo(false);
        l.Leer();
        l.Juego.Escuchar(() => !l.Juego.Sonidos.IsPlaying((int)IdSonido.ORA_LA_CASA_ES_ROJA));
        l.Reproductor.PausarPizarra();
        // The clip lasts 0.4 s, so if it still counts as playing after two seconds, the pause is
        // holding it.
        l.Juego.Juego.Run(2);
        Assert.True(l.Juego.Sonidos.IsPlaying((int)IdSonido.ORA_LA_CASA_ES_ROJA), "the whole sentence holds while paused");
        l.Reproductor.PararPizarra();
        l.Juego.Juego.Run(0.2);
        Assert.False(l.Reproductor.EstaEnEjecucion);

        // A clip of 0.5 s must be over after one second. If the stopped reading had left its hold
        // on the player, this later sound would still be playing.
        l.Juego.Sonidos.Play((int)IdSonido.Voz_M7_Verbo);
        l.Juego.Juego.Run(1);
        Assert.False(l.Juego.Sonidos.IsPlaying((int)IdSonido.Voz_M7_Verbo));
    }

    [Theory, InlineData(Corta, true), InlineData(Larga, false)]
    public void Each_sentence_fits_its_card_at_sentence_size(string texto, bool nuvaroV2)
    {
        using var l = new Lectura(texto, nuvaroV2);
        l.Reproductor.SetSubrayadoSujetoPredicado(false);
        l.Leer();
        l.Juego.Escuchar(() => l.Reproductor.EstaEnEjecucion);
        // Places are measured from the card's centre, so half the width is the limit on either
        // side; the check below keeps 20 units free at both ends.
        var mitad = l.Reproductor.Node.ActualSize.X / 2;
        var fila = l.Reproductor.palabras.Where(p => p.TextoOracion.Text.Length > 0).ToArray();
        // The full sentence size is required, so a sentence that fits because it was shrunk fails
        // here.
        Assert.All(fila, p => Assert.Equal(Theme.SentenceSize, p.TextoOracion.FontSize));
        Assert.True(fila[0].Node.Position.X > -mitad + 20 && fila[^1].Node.Position.X + fila[^1].Node.Size.X < mitad - 20);
        l.Juego.Foto((nuvaroV2 ? "N2" : "") + "oracion-leida-" + (texto == Corta ? "corta" : "larga"));
    }
}
