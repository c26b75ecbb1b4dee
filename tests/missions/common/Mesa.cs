using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Playtest;
using Nuvaro.Testing;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>
/// A game on the table of a test: the scenes asked for (the built ones by default), stand-in
/// menus, the embedded media, a new learner and a fake cloud. It opens games from their stage's
/// page, as the child does, and plays them through the pointer.
/// </summary>
internal sealed class Mesa : IDisposable
{
    public Mesa(bool nuvaroV2 = false, SceneCatalog? escenas = null, string? grado = null)
    {
        if (grado is not null)
            Nube.Student = new NubeFalsa.Estudiante { StudentGrade = grado };
        Partida = new Partida(nuvaroV2, escenas: escenas, nube: Nube);
        Nube.Alumno = () => Partida.Alumno;
        Jugador = new Jugador(Partida.Juego, new Random(3));
    }

    public Partida Partida { get; }

    public NubeFalsa Nube { get; } = new();

    public Jugador Jugador { get; }

    public Alumno Alumno => Partida.Alumno;

    public GestorJuego Gestor => Partida.Gestor;

    public string Actual => Partida.Actual;

    public IEnumerable<string> Lineas => Partida.Game.Log.Recent.Select(l => l.Text);

    /// <summary>Puts the learner at a position and opens it from the stage's page, with the energy given.</summary>
    public void Abrir(Misiones mision, Etapas etapa, Juegos juego, int energia = 100)
    {
        Alumno.SetJuegoActual((int)mision, (int)etapa, juego == Juegos.Juego0 ? 1 : (int)juego);
        Partida.AbrirMenuMision(mision);
        Partida.Pulsar(mision, etapa, Juegos.Ninguno);
        Alumno.Energia = energia;
        if (etapa < Etapas.Etapa5)
            Partida.Pulsar(mision, etapa, juego);
    }

    public T Juego<T>()
        where T : Component => Partida.Juego.World.GetInChildren<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not running.");

    public ModalCuadroDialogo Dialogo(TipoDialogo tipo) => Partida.Juego.World.Find(tipo.Nombre)!.Require<ModalCuadroDialogo>();

    /// <summary>Runs until the condition holds, failing after the virtual seconds given.</summary>
    public void Hasta(Func<bool> condicion, double segundos = 120, string? que = null) => Partida.Juego.RunUntil(condicion, segundos, que);

    public void Correr(double segundos) => Partida.Juego.Run(segundos);

    /// <summary>Makes the game's right (or wrong) move until the condition holds.</summary>
    public void JugarHasta(Func<bool> condicion, bool correctas = true, double segundos = 600)
    {
        Jugador.ProbabilidadError = correctas ? 0 : 1;
        var fin = Partida.Game.Clock.Time + segundos;
        while (!condicion())
        {
            if (Partida.Game.Clock.Time > fin)
                throw new TimeoutException($"Still at {Actual} after {segundos} s of play.");
            Jugador.Paso();
        }
    }

    public void Tocar(Node nodo) => Partida.Juego.Tap(nodo);

    public void Aceptar(TipoDialogo tipo) => Tocar(Dialogo(tipo).BAceptar!.Node);

    public void Cancelar(TipoDialogo tipo) => Tocar(Dialogo(tipo).BCancelar!.Node);

    /// <summary>
    /// The machine sleeps, the window away, for more than ten minutes: the game's clock stands still
    /// while the wall clock runs, so the child comes back to the same moment of the game, and the
    /// return reopens the session, held until the test lets it go.
    /// </summary>
    public void VolverTrasUnaLargaAusencia(double trasVolver)
    {
        Nube.ReinicioRetenido = new();
        var game = Partida.Game;
        game.Feed(new Engine.Hosting.FocusInput(Focused: false, Minimised: true));
        game.Clock.TimeScale = 0;
        Correr(GestorJuego.tiempoInactividad + 1);
        game.Clock.TimeScale = 1;
        game.Feed(new Engine.Hosting.FocusInput(Focused: true, Minimised: false));
        Correr(trasVolver);
    }

    public void Dispose() => Partida.Dispose();
}
