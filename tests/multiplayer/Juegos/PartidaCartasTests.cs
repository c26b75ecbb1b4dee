using Nuvaro.Content;
using Nuvaro.Framework.Navigation;
using Nuvaro.Multiplayer.Cartas;

namespace Nuvaro.Multiplayer.Tests.Cartas;

public sealed class PartidaCartasTests
{
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego1, 2, false)]
    [InlineData(Misiones.Mision5, Juegos.Juego2, 2, false)]
    public void Children_who_drag_the_right_cards_empty_the_pile_and_every_device_shows_the_award(Misiones mision, Juegos juego, int jugadores, bool nuvaroV2)
    {
        using var mesa = new MesaCartas(mision, juego, jugadores, nuvaroV2);
        var pila = mesa.Controlador(0).PanelPizarra.PilaCartillas.Cartillas.Count;
        for (var i = 0; i < pila * 8 && mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando); i++)
            mesa.Jugar(correcta: true);

        mesa.Hasta(() => mesa.Juegos.All(j => ScenePageController.Instance(j.Game).PagesDictionary["PagePremiacion"].IsOn), "the award page everywhere");
        Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.PuntajesFinales, c.EstadoDeTodoElJuego));
        Assert.All(mesa.Controladores, c => Assert.Equal(jugadores, c.MPPremiacion.listaJugadores.Count));
    }
}
