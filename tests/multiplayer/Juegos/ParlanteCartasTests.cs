using Nuvaro.Content;
using Nuvaro.Testing;

namespace Nuvaro.Multiplayer.Tests.Cartas;

[Collection(nameof(MesaCartas))]
public sealed class ParlanteCartasTests
{
    // A child taps the main card to hear the unit it hides; game 1 keeps mission 7's sentence
    // silent, and game 2 says its unit whether the card shows its face or its back.
    [Theory]
    [InlineData(Misiones.Mision2, Juegos.Juego1, true)]
    [InlineData(Misiones.Mision7, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision3, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision2, Juegos.Juego2, true)]
    [InlineData(Misiones.Mision5, Juegos.Juego2, true)]
    public void A_tap_on_the_main_card_says_its_unit_where_the_game_plays_it_by_ear(Misiones mision, Juegos juego, bool suena)
    {
        using var mesa = new MesaCartas(mision, juego, 2);
        var dispositivo = mesa.Juegos[1];
        var pizarra = mesa.Controlador(1).PanelPizarra;
        var unidad = pizarra.UnidadEscrituraActual!;
        var oido = new Oido(dispositivo);
        oido.Voces(unidad, 1);

        dispositivo.Tap(pizarra.cartillaPrincipalVista.Node);

        Assert.Equal(suena, oido.Durante(0.3).Contains(unidad.Sonido.ToString()));
    }
}
