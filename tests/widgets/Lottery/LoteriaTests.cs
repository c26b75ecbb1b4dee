/*
 * Plays a nine-place picture board headlessly and checks what a child's taps and the passing of
 * time make it do. The tests build a Partida, which mounts the board, writes its events as text
 * into Sucesos, fills the places, calls the first word and lets one second pass. From there a test
 * calls words, taps pictures and runs the clock, then compares Sucesos, whose order is part of
 * what is checked. The judge reads the shared field Llamada at the moment of a tap, so the index
 * has to be set before the tap it applies to.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Lottery;
using Nuvaro.Widgets.Tests.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Lottery;

/// <summary>A child plays the lottery card by taps; the board asks, marks and reviews once.</summary>
public class LoteriaTests
{
    static readonly string[] Figuras = ["MESA", "MAMA1", "PAPA1", "VACA", "GATO"];

    /// <summary>A card of five pictures and four empty places (level 3), picture i right when the called index is i.</summary>
    sealed class Partida : IDisposable
    {
        public readonly JuegoWidgets Juego;
        public readonly Loteria Tablero;
        public readonly List<string> Sucesos = [];
        /// <summary>
        /// Index that counts as right. Changing it alone, without Llamar, makes the judge disagree
        /// with the word on the stone, which is how a wrong tap is staged.
        /// </summary>
        public int Llamada;

        public Partida(bool nuvaroV2 = false)
        {
            var theme = Theme.For(nuvaroV2);
            Juego = new JuegoWidgets(() => new Node("PageJuego") { theme.Backdrop(Misiones.Mision7), LoteriaVista.Tablero(theme) });
            Tablero = Juego.Get<Loteria>();
            // The lambda reads Llamada anew on each call, so a later word needs no new delegate.
            Tablero.OnVerifyAnswer = i => i == Llamada;
            Tablero.TiempoAgotado += () => Sucesos.Add("siguiente");
            Tablero.OnReproducirTarjeta += (i, bien) => Sucesos.Add($"tarjeta {i} {(bien ? "bien" : "mal")}");
            Tablero.OnResult += r => Sucesos.Add($"resultado {r}");
            // Indexes 0 to 4 get a picture and true; 5 to 8 get ClaveVacia and false, which makes
            // them the empty places.
            for (var i = 0; i < 9; i++)
                Tablero.InicializarTarjetas(null, i < Figuras.Length ? "Media/Figuras/FigurasM7/" + Figuras[i] : TarjetaLoteria.ClaveVacia, i, i < Figuras.Length);
            Tablero.DefinirSizeTextoPiedra(54);
            Llamar(0, "mesa");
            Juego.Juego.Run(1);
        }

        public void Llamar(int indice, string texto)
        {
            Llamada = indice;
            Tablero.InicializarJuego(texto, indice);
            Tablero.EmpezarContador(15);
        }

        public void Tocar(int i) => Juego.Juego.Tap(Tablero.Tarjetas[i].Node);

        public void Dispose() => Juego.Dispose();
    }

    [Fact]
    public void A_right_tap_greys_the_picture_and_asks_for_the_next_word_and_the_last_one_reviews_every_picture()
    {
        using var p = new Partida();
        p.Tocar(0);
        // Checked before any further Run, so the request for the next word and the stopped clock
        // must come with the tap itself; the grey colour is given 0.55 s.
        Assert.Equal(["siguiente"], p.Sucesos);
        Assert.False(p.Tablero.Tiempo.isActivo);
        p.Juego.Juego.Run(0.55);
        Assert.Equal(TarjetaLoteria.ColorUsado, p.Tablero.Tarjetas[0].imagen.Color);
        Assert.Equal(TarjetaLoteria.ColorVacio, p.Tablero.Tarjetas[8].imagen.Color);
        Assert.Equal(TarjetaLoteria.ColorVacio, p.Tablero.Tarjetas[8].Node.Tint);

        // Used and empty pictures take no taps.
        p.Tocar(0);
        p.Tocar(7);
        Assert.Single(p.Sucesos);

        for (var i = 1; i < Figuras.Length; i++)
        {
            p.Llamar(i, Figuras[i].ToLowerInvariant());
            p.Tocar(i);
        }
        // The first tap and words 1 to 3 make four requests. The fifth right tap adds none,
        // because no picture is left to call and the review follows instead.
        Assert.Equal(4, p.Sucesos.Count);
        // Two runs bracket the pause before the review: nothing is reported after 0.9 s, and
        // picture 0 is reported by 1.1 s.
        p.Juego.Juego.Run(0.9);
        Assert.Equal(4, p.Sucesos.Count);
        p.Juego.Juego.Run(0.2);
        Assert.Equal("tarjeta 0 bien", p.Sucesos[^1]);
        p.Juego.Juego.Run(5 * 5);
        // The slice skips the four requests and picture 0, which were checked above.
        Assert.Equal(["tarjeta 1 bien", "tarjeta 2 bien", "tarjeta 3 bien", "tarjeta 4 bien", "resultado True"], p.Sucesos[5..]);
        Assert.Equal(1, p.Tablero.Tarjetas[0].Check.Alpha);
        Assert.False(p.Tablero.LayoutLoteriaOpciones.Activado);
        Assert.All(p.Tablero.Tarjetas.Take(Figuras.Length), t => Assert.NotNull(t.imagen.Image));
        p.Juego.Foto("loteria-revisada");
    }

    [Fact]
    public void A_review_locks_the_card_so_no_tap_next_word_or_second_review_can_follow()
    {
        using var p = new Partida(nuvaroV2: true);
        // The word on the stone still belongs to index 0, but the judge now wants 3, so the tap on
        // picture 1 is a wrong answer.
        p.Llamada = 3;
        p.Tocar(1);
        p.Sucesos.Clear();
        p.Tablero.RevisarTodo();
        // The board is already reviewing here. The exact list below leaves no room for an entry
        // from this tap, from Siguiente or from a second review, and it shows pictures that were
        // not answered reported as wrong too.
        p.Tocar(2);
        p.Juego.Juego.Tap(p.Tablero.Siguiente.Node);
        p.Tablero.RevisarTodo();
        p.Juego.Juego.Run(1 + 5 * 3 + 1);
        Assert.Equal(["tarjeta 0 mal", "tarjeta 1 mal", "tarjeta 2 mal", "tarjeta 3 mal", "tarjeta 4 mal", "resultado False"], p.Sucesos);
        Assert.Equal(1, p.Tablero.Tarjetas[2].Wrong.Alpha);
        Assert.Equal(0, p.Tablero.Tarjetas[2].Check.Alpha);
        p.Juego.Foto("N2loteria-revisada");
    }

    [Theory, InlineData(false, "mesa"), InlineData(true, "computadora")]
    public void The_count_down_shows_whole_seconds_and_calls_for_the_next_word_once_at_zero(bool nuvaroV2, string llamada)
    {
        using var p = new Partida(nuvaroV2);
        p.Llamar(0, llamada);
        p.Sucesos.Clear();
        p.Tablero.EmpezarContador(10);
        var texto = p.Tablero.Tiempo.TiempoText!;
        Assert.Equal("10", texto.Text);
        // 10 - 3.6 leaves 6.4, shown as 6, so the display does not round up.
        p.Juego.Juego.Run(3.6);
        Assert.Equal("6", texto.Text);
        var piedra = p.Tablero.TextoPrincipal.GetInChildren<Nuvaro.Engine.Controls.Label>()!;
        Assert.True(piedra.CurrentLayout().Size.Width <= piedra.Node.ActualSize.X + 0.5f, $"{llamada} is clipped on the stone");
        p.Juego.Foto((nuvaroV2 ? "N2" : "") + "loteria-llamada");
        // About 6.4 s are left when zero is passed. 3.6 + 6.45 = 10.05, so the run goes just past
        // the end of the ten seconds, and the two seconds after it show that the request is not
        // repeated.
        p.Tablero.EmpezarContador(0);
        p.Juego.Juego.Run(6.45);
        Assert.Equal(["siguiente"], p.Sucesos);
        Assert.Equal("0", texto.Text);
        p.Juego.Juego.Run(2);
        Assert.Single(p.Sucesos);
    }

    [Fact]
    public void A_tap_with_nobody_to_judge_it_is_ignored_and_logged()
    {
        using var p = new Partida();
        // Takes away the judge that Partida assigned. The tap must then leave the picture open to
        // another tap and log exactly one error.
        p.Tablero.OnVerifyAnswer = null;
        p.Tocar(0);
        Assert.True(p.Tablero.Tarjetas[0].ClickHabilitado);
        Assert.Equal(1, p.Juego.Juego.Game.Log.ErrorCount);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_sentence_stone_fits_its_text_and_the_longest_sentence_stays_on_the_stone(bool nuvaroV2)
    {
        using var p = new Partida(nuvaroV2);
        p.Tablero.DefinirSizePiedra(400);
        p.Tablero.InicializarJuego("Mi maestra escribe en la pizarra blanca.", 0);
        p.Juego.Juego.Run(0.7);
        var texto = p.Tablero.TextoPrincipal.Find("TextoAjustado")!;
        // Makes sure the label measured below is the one on display, since a hidden label could
        // fit and prove nothing.
        Assert.True(texto.ActiveInHierarchy);
        var label = texto.Require<Nuvaro.Engine.Controls.Label>();
        Assert.True(label.CurrentLayout().Size.Height <= texto.ActualSize.Y + 1);
        p.Juego.Foto(nuvaroV2 ? "N2loteria-oracion" : "loteria-oracion");
    }
}
