using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Missions.Mission7;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Stage 4's missing-word game: the sentence reads large however the scroll is scaled for its length.</summary>
public sealed class HuecoM7Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_round_draws_its_words_large_and_its_scroll_on_the_screen(bool n2)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, Juegos.Juego3, n2);
        var juego = mesa.Juego<M7E4Juego3Controlador>();
        for (var ronda = 0; ronda < 3; ronda++)
        {
            mesa.Correr(0.5);
            var tablero = juego.DragDropOracion;
            var escala = tablero.PalabrasContenedor.Scale.X;
            foreach (var texto in tablero.PalabrasContenedor.Children.Select(b => b.GetInChildren<Label>()).OfType<Label>())
                Assert.True(texto.FontSize * escala >= 56, $"{juego.oracion.Escritura}: '{texto.Text}' drawn at {texto.FontSize * escala}");
            var rollo = tablero.OracionRollo;
            Assert.InRange(rollo.ActualSize.X * rollo.Scale.X, 1, 1260);
            mesa.Jugar(correcta: true);
        }
    }
}
