/*
 * Tests the turn that keeps voice runs from overlapping, using a small component whose routine
 * asks for a ticket, waits to enter, plays and releases. Runs started together compete for the
 * same turn, and the list of names played shows who got in. Time is the game's virtual clock, so
 * durations are exact enough to assert on.
 */
using Nuvaro.Classroom.Actividades;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Tests.Actividades;

public class TurnoReproduccionTests
{
    sealed class Anfitrion : Component
    {
        public TurnoReproduccion Turno { get; } = new();

        public List<string> Tocados { get; } = [];

        public bool Pausado { get; set; }

        public IEnumerable<Wait> Corrida(string nombre, double dura)
        {
            var ticket = Turno.Pedir();
            foreach (var espera in Turno.Entrar(ticket))
                yield return espera;
            // The wait can also end because the ticket was superseded or discarded, so ownership
            // is checked before playing.
            if (!Turno.Tiene(ticket))
                yield break;
            try
            {
                Tocados.Add(nombre);
                foreach (var paso in Esperas.Pausable(this, dura, () => Pausado))
                    yield return paso;
            }
            finally
            {
                // Released in a finally so that a run cut short still frees the turn for the next
                // one.
                Turno.Soltar(ticket);
            }
        }
    }

    [Fact]
    public void Of_the_runs_waiting_only_the_newest_plays()
    {
        var anfitrion = new Anfitrion();
        using var juego = Mesa.Con(new Engine.Scene.Node("A") { anfitrion });
        anfitrion.StartRoutine(anfitrion.Corrida("uno", 1));
        anfitrion.StartRoutine(anfitrion.Corrida("dos", 1));
        anfitrion.StartRoutine(anfitrion.Corrida("tres", 1));
        juego.Run(3);
        // "uno" finds the turn free; "dos" is displaced by the later request of "tres", which
        // enters when "uno" releases.
        Assert.Equal(["uno", "tres"], anfitrion.Tocados);
    }

    [Fact]
    public void A_discarded_run_never_plays_and_two_runs_never_pass_the_wait_together()
    {
        var anfitrion = new Anfitrion();
        using var juego = Mesa.Con(new Engine.Scene.Node("A") { anfitrion });
        anfitrion.StartRoutine(anfitrion.Corrida("uno", 1));
        anfitrion.StartRoutine(anfitrion.Corrida("dos", 1));
        // Discarding drops the waiting "dos" but leaves "uno", already playing, to finish.
        anfitrion.Turno.Descartar();
        juego.Run(3);
        Assert.Equal(["uno"], anfitrion.Tocados);
        Assert.False(anfitrion.Turno.Ocupado);
    }

    [Fact]
    public void A_pause_freezes_the_wait()
    {
        var anfitrion = new Anfitrion();
        using var juego = Mesa.Con(new Engine.Scene.Node("A") { anfitrion });
        var corrida = anfitrion.StartRoutine(anfitrion.Corrida("uno", 1));
        juego.Run(0.5);
        anfitrion.Pausado = true;
        juego.Run(2);
        Assert.True(corrida.IsRunning);
        anfitrion.Pausado = false;
        // The 2 paused seconds don't count: 0.5 + 0.45 = 0.95 of the 1 second, so it still runs;
        // 0.1 more ends it.
        juego.Run(0.45);
        Assert.True(corrida.IsRunning);
        juego.Run(0.1);
        Assert.False(corrida.IsRunning);
    }
}
