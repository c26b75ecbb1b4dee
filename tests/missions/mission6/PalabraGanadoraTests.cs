using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Mission6;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission6;

/// <summary>Mission 6's final map lowers the win dialog's word beside a picture and raises it without one.</summary>
public sealed class GanadoraM6Tests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_win_word_stands_low_beside_its_picture_and_high_alone(bool silaba, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision6, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<M6JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        // The map draws its mini-games: play right answers until the one asked for shows its win dialog.
        var mini = mapa.MiniJuegos[silaba ? M6JuegoFControlador.MJ6 : 1];
        var gana = mesa.Dialogo(DialogosJuego.ModalGana);
        mesa.JugarHasta(() => gana.EstaMostrado && mini.EnRonda);
        mesa.Correr(0.4);

        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"M6JuegoFinal-gana-{(silaba ? "silaba" : "palabra")}-{(nuvaroV2 ? "N2" : "N1")}");
        var ganadora = mesa.Juego<PalabraGanadora>();
        Assert.Equal(silaba ? 70 : -23, ganadora.GOPalabraGana.Position.Y);
        Assert.Equal(!silaba, ganadora.ModalGanaFigura.Node.Active);
    }
}
