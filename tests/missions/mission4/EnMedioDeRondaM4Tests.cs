/*
 * Brings mission 4's practice games, its final map and the map's mini-games to a point where a
 * move is awaited, then hands the screen to Capturas.Comprobar under a name built from the case.
 * Each test opens a Mesa, makes its moves, waits for the next one to be available and lets the
 * board settle. For the long cases LoMasLargo then rewrites the visible texts, so it has to run
 * after the last move and before the capture.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Every game of the mission, in mid-round in both themes, shows its whole board with nothing clipped.</summary>
public sealed class EnMedioDeRondaM4Tests
{
    /// <summary>The stage, the game, the generation, the right moves made before the picture, and whether the board then shows the mission's longest syllable and word.</summary>
    public static TheoryData<Etapas, Juegos, bool, int, bool> Juegos
    {
        get
        {
            // Six boards times four pairs of generation and text length give 24 cases.
            var datos = new TheoryData<Etapas, Juegos, bool, int, bool>();
            foreach (var (v2, largo) in new[] { (false, false), (true, false), (false, true), (true, true) })
            {
                // The enum is written Content.Juegos because this class has a member called
                // Juegos, which would hide it here.
                datos.Add(Etapas.Etapa3, Content.Juegos.Juego1, v2, 1, largo);
                datos.Add(Etapas.Etapa2, Content.Juegos.Juego2, v2, 1, largo);
                datos.Add(Etapas.Etapa4, Content.Juegos.Juego3, v2, 1, largo);
                datos.Add(Etapas.Etapa1, Content.Juegos.Juego4, v2, 2, largo);
                datos.Add(Etapas.Etapa3, Content.Juegos.Juego5, v2, 2, largo);
                datos.Add(Etapas.Etapa5, Content.Juegos.Juego1, v2, 1, largo);
            }
            return datos;
        }
    }

    [Theory, MemberData(nameof(Juegos))]
    public void A_round_waiting_for_the_child_renders_whole(Etapas etapa, Juegos juego, bool n2, int movimientos, bool largo)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision4, etapa, juego);
        mesa.Jugador.ProbabilidadError = 0;
        // Each pass stops as soon as the count of moves exceeds i, so two moves mean waiting for
        // Jugadas > 0 and then Jugadas > 1.
        for (var i = 0; i < movimientos; i++)
            mesa.JugarHasta(() => mesa.Jugador.Jugadas > i);
        var jugable = mesa.Jugador.JuegoActual()!;
        // The last move may still be playing out; a non-null next move shows that the board is
        // waiting for the child again.
        mesa.Hasta(() => jugable.SiguienteJugada(true) is not null, 30, "a move");
        mesa.Correr(0.5);
        if (largo)
            LoMasLargo(mesa);
        // The colon is taken out of the page name before it goes into the capture's name, and
        // "-largo" keeps the long case from sharing a name with the normal one.
        Mission2.Capturas.Comprobar(mesa.Partida.Juego, mesa.Actual.Replace(':', '-') + "-" + etapa + (largo ? "-largo" : ""));
    }

    public static TheoryData<int, bool, bool> MiniJuegos
    {
        get
        {
            var datos = new TheoryData<int, bool, bool>();
            foreach (var indice in Enumerable.Range(0, 5))
            {
                foreach (var (v2, largo) in new[] { (false, false), (true, false), (false, true), (true, true) })
                    datos.Add(indice, v2, largo);
            }
            return datos;
        }
    }

    [Theory, MemberData(nameof(MiniJuegos))]
    public void A_mini_game_waiting_for_the_child_renders_whole(int indice, bool n2, bool largo)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa5, Content.Juegos.Juego1);
        // The map must already be playing before a question is started on it by hand, hence the
        // isJugando pattern as well as the type.
        mesa.Hasta(() => mesa.Jugador.JuegoActual() is Nuvaro.Missions.Mission4.M4JuegoFControlador { isJugando: true }, 20, "the map open");
        var mapa = (Nuvaro.Missions.Mission4.M4JuegoFControlador)mesa.Jugador.JuegoActual()!;
        var mini = mapa.MiniJuegos[indice];
        M4JuegoFinalTests.IniciarPregunta(mapa, indice);
        mesa.Hasta(() => mini.SiguienteJugada(true) is not null, 20, "a move");
        // One right move is made first, so the capture shows the mini-game after an answer part
        // has been given. The index is zero-based while the capture's name counts from 1: index 0
        // becomes MJ1.
        mesa.Jugador.Hacer(mini.SiguienteJugada(true)!);
        mesa.Correr(1);
        if (largo)
            LoMasLargo(mesa);
        Mission2.Capturas.Comprobar(mesa.Partida.Juego, (n2 ? "N2" : "") + "M4JuegoFMJ" + (indice + 1) + (largo ? "-largo" : ""));
    }

    /// <summary>Puts the mission's longest syllable wherever a syllable shows, and its longest word wherever a word does.</summary>
    static void LoMasLargo(Mesa mesa)
    {
        var m4 = mesa.Partida.Game.Services.Get<RepositorioUA>().RepositorioUAM4;
        var silabas = m4.SilabasPorEtapas.Values.SelectMany(s => s).ToList();
        var palabras = m4.PalabrasPorEtapas.Values.SelectMany(p => p).ToList();
        // Longest means most characters written, not widest on screen. On a tie MaxBy keeps the
        // first one found.
        var silaba = silabas.MaxBy(s => s.Escritura.Length)!;
        var palabra = palabras.MaxBy(p => p.Escritura.Length)!;
        foreach (var nodo in mesa.Partida.Game.World.Descendants().Where(n => n.ActiveInHierarchy))
        {
            if (nodo.Get<Widgets.Players.ReproductorPizarra>() is { } pizarra)
            {
                // A blackboard that showed its whole syllable shows the long one the same way.
                var mostrada = pizarra.TextPrincipal.Node.Alpha > 0;
                // Whether the text was showing is read before this call, so the state restored
                // below is the one the round had left.
                pizarra.InicializarPizarra(silaba, true);
                if (mostrada)
                    pizarra.MostrarTextoPrincipal(true);
            }
            // Labels directly under a blackboard are skipped because the board's own calls have
            // already set them; empty labels stay empty.
            if (nodo.Get<Engine.Controls.Label>() is not { Text.Length: > 0 } texto || nodo.Parent?.Get<Widgets.Players.ReproductorPizarra>() is not null)
                continue;
            // Syllables are matched first, so a text that is both a syllable and a word becomes
            // the longest syllable. Texts that match neither, such as titles, keep their wording.
            if (silabas.Any(s => s.Escritura == texto.Text))
                texto.Text = silaba.Escritura;
            else if (palabras.Any(p => p.Escritura == texto.Text))
                texto.Text = palabra.Escritura;
        }
        mesa.Correr(0.3);
    }
}
