/*
 * Checks the level chooser by tapping its buttons and running the clock. Selector mounts it,
 * records its two events in Sucesos and opens it before a test starts. The tests then separate a
 * first tap, which only speaks, from a second on the same button, which starts the count that ends
 * in the level's report.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Lottery;
using Nuvaro.Widgets.Tests.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Lottery;

/// <summary>The level chooser: a tap speaks a level, a quick second tap counts down and reports it.</summary>
public class ModalNivelesTests
{
    sealed class Selector : IDisposable
    {
        public readonly JuegoWidgets Juego;
        public readonly ModalNiveles Modal;
        public readonly List<string> Sucesos = [];

        public Selector(bool nuvaroV2)
        {
            var theme = Theme.For(nuvaroV2);
            Juego = new JuegoWidgets(() => new Node("PageJuego") { theme.Backdrop(Misiones.Mision7), NivelesVista.Selector(theme) });
            Modal = Juego.Get<ModalNiveles>();
            // The number reported is one more than the button's index: button 1 gives "nivel 2".
            Modal.OnClickNivel += n => Sucesos.Add("nivel " + n);
            Modal.OnEmpezoConteo += () => Sucesos.Add("conteo");
            Juego.Juego.Run(2);
            Modal.Mostrar(0);
            Juego.Juego.Run(0.5);
        }

        public void Tocar(int boton) => Juego.Juego.Tap(Modal.BNiveles[boton].Node);

        public void Dispose() => Juego.Dispose();
    }

    [Theory, InlineData(0, IdSonido.Voz_M7J5_Retador), InlineData(1, IdSonido.Voz_M7J5_Medio), InlineData(2, IdSonido.Voz_M7J5_Sencillo)]
    public void One_tap_speaks_the_level_and_a_second_within_the_interval_reports_it_after_the_count(int boton, IdSonido voz)
    {
        using var s = new Selector(nuvaroV2: boton == 1);
        Assert.True(s.Modal.IsMostrado && s.Modal.VentanaModal.isOn);
        s.Juego.Foto(boton == 1 ? "N2niveles" : "niveles-" + boton);
        s.Tocar(boton);
        s.Juego.Juego.Run(0.2);
        Assert.True(s.Juego.Sonidos.IsPlaying((int)voz));
        Assert.Empty(s.Sucesos);

        // With the 0.2 s above, the second tap comes about 1.2 s after the first and still counts
        // as a pair.
        s.Juego.Juego.Run(1);
        s.Tocar(boton);
        Assert.Equal(["conteo"], s.Sucesos);
        // The label reads 3 at 2.1 s into the count, and the level has been reported by 5.6 s.
        s.Juego.Juego.Run(2.1);
        Assert.Equal("3", s.Modal.TableroConteo.Require<Nuvaro.Engine.Controls.Label>().Text);
        s.Juego.Juego.Run(3.5);
        Assert.Equal(["conteo", "nivel " + (boton + 1)], s.Sucesos);
        Assert.False(s.Modal.IsMostrado);
        // IsMostrado is already false at the report; the window gets another half second before
        // isOn is checked.
        s.Juego.Juego.Run(0.5);
        Assert.False(s.Modal.VentanaModal.isOn);
    }

    [Fact]
    public void Another_level_between_taps_is_a_first_tap_and_a_third_quick_tap_is_ignored()
    {
        using var s = new Selector(nuvaroV2: false);
        s.Tocar(1);
        // This tap starts no count and does not cancel the first tap on button 1, so the next one
        // completes that button's pair.
        s.Tocar(2);
        s.Tocar(1);
        Assert.Equal(["conteo"], s.Sucesos);
        s.Tocar(1);
        // Longer than the 5.6 s in which the other test sees the count finish, so a second report
        // would have time to show.
        s.Juego.Juego.Run(6);
        Assert.Equal(["conteo", "nivel 2"], s.Sucesos);
    }
}
