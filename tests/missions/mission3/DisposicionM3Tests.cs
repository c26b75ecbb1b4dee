using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission3;
using Nuvaro.Widgets.Themes;
using static Nuvaro.Missions.Tests.Common.EnPantalla;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>What a child sees to touch: speakers beside what they speak for, an empty board that says it is to be tapped, a restart that does not look like the way out.</summary>
public sealed class DisposicionM3Tests
{
    /// <summary>The speaker lies left of <paramref name="junto"/>, clear of it and no further than a tile's width away.</summary>
    static void AlLado(Node altavoz, Node junto)
    {
        var (a, b) = (Rect(altavoz), Rect(junto));
        Assert.True(a.Right < b.Left && b.Left - a.Right < 120, $"speaker {a} beside {b}");
        Assert.True(a.Top < b.Bottom && b.Top < a.Bottom, $"speaker {a} level with {b}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_composer_speaker_stands_beside_the_slots(bool n2)
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego5, n2);
        var juego = mesa.Juego<M3Juego5Controlador>();
        mesa.Hasta(() => juego.isJugando, 20);
        mesa.Correr(1);
        var tablero = juego.Tablero.Node;

        AlLado(tablero.Find(TableroComponerVista.NombreBoton)!, tablero.Find("Casilla0")!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_word_board_shows_a_large_speaker_while_empty_and_only_the_picture_after_a_right_answer(bool n2)
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego2, n2);
        var juego = mesa.Juego<M3Juego2Controlador>();
        mesa.Hasta(() => juego.isJugando, 20);
        var pista = juego.Tablero.Pista;
        var esquina = juego.Tablero.Principal.Node.Find(TableroPalabrasVista.NombreAltavoz)!;
        Assert.Equal((1f, 0f), (pista.Alpha, esquina.Alpha));
        Assert.True(Rect(pista).Width >= 100, "a speaker a child sees from afar");

        mesa.Tocar(juego.Tablero.Opciones[juego.indiceTablaRespuesta].Node);
        mesa.Correr(0.5);
        Assert.Equal(0f, pista.Alpha);
        Assert.True(juego.Tablero.Figura.Node.Alpha > 0, "the picture is fading in");
    }

    [Fact]
    public void The_hidden_picture_mini_game_speaker_stands_beside_the_picture_place()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego1, true, Etapas.Etapa5);
        var mapa = mesa.Juego<M3JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        var mini = (M3JuegoFMJ5Controlador)mapa.MiniJuegos[4];
        var fin = mesa.Partida.Game.Clock.Time + 1500;
        while (!(mapa.RondaEnCurso && mapa.ultimoMiniJuegoJugado == 4) && mesa.Partida.Game.Clock.Time < fin)
            mesa.Jugador.Paso();
        mesa.Hasta(() => mini.estaJugando, 20, "mini-game 5's round");
        // The picture's place: its window is closed during the round, so its box is measured on its opened twin.
        mini.Tablero.VentanaPrincipal.isOn = true;

        AlLado(mini.BotonPalabraPrincipal.Node, mini.Tablero.Principal.Node);
    }

    [Fact]
    public void The_recharge_restarts_with_the_round_arrow_not_the_way_out_sign()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego0);
        var volver = mesa.Partida.Juego.World.Find(JuegoRecarga.NombreVolver)!;

        Assert.Equal(Symbol.Restart, volver.Require<RoundButtonLook>().Symbol);
    }
}
