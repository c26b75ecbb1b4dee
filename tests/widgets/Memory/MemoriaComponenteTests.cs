/*
 * Plays a memory board in a headless game by tapping its cards, then checks which pairs and taps
 * it reports and which faces are up. The nested helper builds the board, subscribes to its two
 * events, fills both columns and runs half a second before a test touches anything. Time is part
 * of every scenario that turns cards: a turn needs about 0.6 s and is followed by a pause in which
 * other cards stay shut, so tests run a further second between the left card and the right one.
 */
using System.Numerics;
using Nuvaro.Engine.Headless;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Memory;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Memory;

public class MemoriaComponenteTests
{
    sealed class Juego : IDisposable
    {
        public readonly List<(int, int)> Pares = [];
        public readonly List<(int, LadoUbicacion)> Toques = [];

        public Juego(int pares = 5, params string[] palabras)
        {
            Game = Mesa.Con(Mesa.Tema.Memoria(pares, new Vector2(150, 110), espacio: 16));
            Tablero = Game.World.Find("Memoria")!.Require<MemoriaComponente>();
            // Records the indexes the board asks about, left first, and accepts a pair when they
            // are equal: (1, 1) is right, (2, 4) is wrong.
            Tablero.OnVerifyAnswer += (i, j) =>
            {
                Pares.Add((i, j));
                return i == j;
            };
            Tablero.OnClickCartilla += (i, lado) => Toques.Add((i, lado));
            for (var i = 0; i < pares; i++)
            {
                // A place without a word of its own gets "sol", so a test may pass fewer words
                // than pairs.
                Tablero.EstablecerDatosIzquierda(palabras.ElementAtOrDefault(i) ?? "sol", null, i);
                Tablero.EstablecerDatosDerecha(null, "Media/Figuras/FigurasM3/MESA", i);
            }
            Tablero.MostrarCajas(true);
            Tablero.ReiniciarLatirCartillasIzquierdaDorso();
            Game.Run(0.5);
        }

        public HeadlessGame Game { get; }

        public MemoriaComponente Tablero { get; }

        public Cartilla Izquierda(int i) => Tablero.CartillasIzquierda[i];

        public Cartilla Derecha(int i) => Tablero.CartillasDerecha[i];

        /// <summary>
        /// Waits for the turn but not for the pause after it. A caller that wants the next card to
        /// respond must run about a second more.
        /// </summary>
        public void Girar(Cartilla carta)
        {
            Game.DoubleTap(carta.Node.WorldCentre);
            Game.Run(0.6);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_left_card_then_a_right_card_ask_the_game_once_and_freeze_the_board()
    {
        using var j = new Juego();
        j.Girar(j.Izquierda(2));
        j.Game.Run(1);
        j.Girar(j.Derecha(4));
        // Comparing the whole list also proves the question was asked once.
        Assert.Equal([(2, 4)], j.Pares);
        Assert.All(j.Tablero.CartillasDerecha, c => Assert.True(c.DeshabilitarClick));
        Assert.All(j.Tablero.CartillasIzquierda, c => Assert.NotEqual("LateDorso", c.Animator.CurrentState));
        j.Girar(j.Izquierda(0));
        Assert.False(j.Izquierda(0).IsCara);
    }

    [Fact]
    public void No_card_turns_while_the_first_is_turning_or_in_the_pause_after_it()
    {
        using var j = new Juego();
        j.Game.DoubleTap(j.Izquierda(1).Node.WorldCentre);
        // Three frames leave card 1 in mid turn, so the next double tap lands during it. The 0.6 s
        // after that ends the turn, and the right card is then tapped inside the pause.
        j.Game.Step(3);
        j.Game.DoubleTap(j.Izquierda(3).Node.WorldCentre);
        j.Game.Run(0.6);
        j.Girar(j.Derecha(0));
        Assert.Equal((true, false, false), (j.Izquierda(1).IsCara, j.Izquierda(3).IsCara, j.Derecha(0).IsCara));
        Assert.Empty(j.Pares);
        j.Game.Run(1);
        j.Girar(j.Derecha(1));
        Assert.Equal([(1, 1)], j.Pares);
    }

    [Fact]
    public void A_wrong_pair_goes_back_face_down_and_the_next_left_card_starts_a_new_pair()
    {
        using var j = new Juego();
        j.Girar(j.Izquierda(0));
        j.Game.Run(1);
        j.Girar(j.Derecha(2));
        // The arguments are the left index and then the right one, matching the pair just refused.
        j.Tablero.RegresarCartillasError(0, 2);
        j.Tablero.ReiniciarLatirCartillasIzquierdaDorso();
        j.Game.Run(0.5);
        Assert.Equal((false, false, true), (j.Izquierda(0).IsCara, j.Derecha(2).IsCara, j.Derecha(2).Mostrado));
        // At 90 degrees the face stands edge-on and cannot be seen, while the back at 0 looks at
        // the player.
        Assert.All([j.Izquierda(0), j.Derecha(2)], c => Assert.Equal((90f, 0f), (c.Cara.RotationY, c.Dorso.RotationY)));
        j.Girar(j.Izquierda(0));
        Assert.Same(j.Izquierda(0).Cara.GetInChildren<CartaMemoria>(), j.Tablero.PrimeraTarjetaVolteada);
    }

    [Fact]
    public void The_board_is_complete_only_when_every_left_card_shows_its_face()
    {
        using var j = new Juego(pares: 2);
        foreach (var i in new[] { 0, 1 })
        {
            // Asked before each pair, with none and then one of the two left cards up, so a partly
            // solved board must answer false.
            Assert.False(j.Tablero.verificarCompletados());
            j.Girar(j.Izquierda(i));
            j.Game.Run(1);
            j.Girar(j.Derecha(i));
            // Settles the pair as found, so the next left card can be turned.
            j.Tablero.AcertoParCartillas();
        }
        Assert.True(j.Tablero.verificarCompletados());
    }

    [Fact]
    public void A_single_tap_asks_for_the_word_and_a_disabled_board_ignores_every_tap()
    {
        using var j = new Juego();
        j.Game.Tap(j.Izquierda(3).Node);
        // Lets the tap on card 3 be reported while the board still listens; after the disabling,
        // neither a tap nor a double tap on card 2 may add anything.
        j.Game.Run(2);
        j.Tablero.HabilitarEventosJuego(false);
        j.Game.Tap(j.Izquierda(2).Node);
        j.Game.Run(2);
        j.Girar(j.Izquierda(2));
        Assert.Equal([(3, LadoUbicacion.Izquierda)], j.Toques);
        Assert.False(j.Izquierda(2).IsCara);
    }

    [Fact]
    public void Text_columns_share_the_smallest_fitting_size_less_8()
    {
        using var j = new Juego(3, "sol", "mariposa", "pan");
        j.Tablero.ObtenerSizePromedio();
        var cartas = j.Tablero.CartillasIzquierda.Select(c => c.Cara.GetInChildren<CartaMemoria>()!).ToList();
        // The word that fits worst decides for the column: if it fits at 50, all three are written
        // at 42.
        var menor = cartas.Min(c => c.MedirAutoSize(MemoriaComponente.TamanoTextoMaximo));
        Assert.All(cartas, c => Assert.Equal(menor - 8, c.texto!.FontSize));
        Assert.True(menor < 60, $"the longest word fits at {menor}");
    }
}
