using System.Globalization;
using System.Security.Cryptography;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Playtest;

namespace Nuvaro.Desktop.Tests;

/// <summary>
/// Two whole games in one process, each with its scenes, clock, random generator, pointer,
/// sound and learner. Played at the same time on two threads, frame against frame, each must
/// play exactly as it does alone: anything the two shared would make one of them differ.
/// </summary>
public sealed class SideBySideTests
{
    sealed record Child(bool NuvaroV2, int Seed, Misiones Mision);

    static readonly Child Ana = new(NuvaroV2: false, Seed: 1, Misiones.Mision1);
    static readonly Child Beto = new(NuvaroV2: true, Seed: 2, Misiones.Mision2);

    /// <summary>Virtual seconds of play in the game, after the menus.</summary>
    const double Seconds = 25;

    [Fact]
    public void Two_games_played_at_once_in_one_process_each_play_as_they_do_alone()
    {
        var anaAlone = Play(Ana, beside: null);
        var betoAlone = Play(Beto, beside: null);

        using var together = new Barrier(2);
        List<string> anaBeside = [], betoBeside = [];
        Parallel.Invoke(() => anaBeside = Play(Ana, together), () => betoBeside = Play(Beto, together));

        Assert.Equal(anaAlone, anaBeside);
        Assert.Equal(betoAlone, betoBeside);
        // Each game went its own way: its own scenes, moves and sounds.
        Assert.Contains(anaAlone, l => l.Contains("M1Juego1:", StringComparison.Ordinal));
        Assert.Contains(betoAlone, l => l.Contains("N2M2Juego1:", StringComparison.Ordinal));
        Assert.DoesNotContain(anaAlone, l => l.Contains("N2", StringComparison.Ordinal));
    }

    /// <summary>
    /// A child opens a mission's first game from the menus and plays it with the pointer, some
    /// moves wrong; every frame adds a line of what the game is doing, and every half second a
    /// fingerprint of the screen.
    /// </summary>
    static List<string> Play(Child child, Barrier? beside)
    {
        var lines = new List<string>();
        try
        {
            using var partida = new Partida(child.NuvaroV2, child.Seed);
            var mixer = partida.Game.Services.Get<Mixer>();
            partida.Juego.Stepped.Add(frame =>
            {
                var alumno = partida.Alumno;
                lines.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{partida.Game.Clock.Time:0.000} {partida.Actual} energy {alumno.Energia} coins {alumno.Monedas} sounds {mixer.SoundsBegun}/{mixer.Playing}"));
                if (frame % 30 == 0)
                {
                    using var shot = partida.Juego.Screenshot();
                    lines.Add(Convert.ToHexString(SHA256.HashData(shot.GetPixelSpan())));
                }
                beside?.SignalAndWait();
            });
            partida.Alumno.SetJuegoActual((int)child.Mision, (int)Etapas.Etapa1, (int)Juegos.Juego1);
            partida.AbrirMenuMision(child.Mision);
            partida.Pulsar(child.Mision, Etapas.Etapa1, Juegos.Ninguno);
            partida.Pulsar(child.Mision, Etapas.Etapa1, Juegos.Juego1);
            var jugador = new Jugador(partida.Juego, new Random(child.Seed)) { ProbabilidadError = 0.3 };
            var end = partida.Game.Clock.Time + Seconds;
            while (partida.Game.Clock.Time < end)
                jugador.Paso();
            Assert.True(jugador.Jugadas >= 3, $"{child} made only {jugador.Jugadas} moves");
            Assert.Equal(0, partida.Game.Log.ErrorCount);
        }
        finally
        {
            beside?.RemoveParticipant();
        }
        return lines;
    }
}
