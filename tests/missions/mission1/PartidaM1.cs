using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Missions;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1;
using Nuvaro.Playtest;
using Nuvaro.Testing;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Prompts;

namespace Nuvaro.Missions.Tests.Mission1;

/// <summary>
/// A headless run of one of mission 1's games, opened from its stage page on the map as a child
/// opens it, with the game's own media and a fake cloud. Moves go through the real pointer path.
/// </summary>
internal sealed class PartidaM1 : IDisposable
{
    const string Menu = "MenuZKM1";

    public PartidaM1(Juegos juego, bool nuvaroV2 = false, int energia = 100, Etapas etapa = Etapas.Etapa1, int seed = 1)
    {
        var escenas = EscenasMision1.Registrar(EscenasMisiones.Registrar(new SceneCatalog()))
            .Add(Menu, _ => new Node(Menu) { new Node(NombresEscena.PageMenuEtapa(Misiones.Mision1, etapa)) { new Page { EsPaginaPorDefecto = true } } });
        Juego = new HeadlessGame(escenas, seed, MediosDelJuego.Embebidos.Fuentes);
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Game.Services.Set(new AjustesGestorJuego(UsarFirebase: true));
        Game.Services.Set<IGestorFirebaseApp>(Nube);
        Nube.Alumno = () => Gestor.AgenteTutor.Alumno;
        Game.LoadScene(Menu);
        Juego.Step(3);
        Gestor.NuvaroV2 = nuvaroV2;
        Alumno.SetJuegoActual(1, (int)etapa, (int)juego);
        // Entering a stage starts the energy low; the game loads on the next frame, with the energy given.
        Gestor.IrPaginaMenuOJuego(Misiones.Mision1, etapa, etapa == Etapas.Etapa5 ? Juegos.Ninguno : juego);
        Alumno.Energia = energia;
        Juego.Step(3);
    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public NubeFalsa Nube { get; } = new();

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public Alumno Alumno => Gestor.AgenteTutor.Alumno;

    public string Escena => ScenePageController.Instance(Game).EscenaPaginaActual?.Escena ?? "";

    public string Pagina => ScenePageController.Instance(Game).EscenaPaginaActual?.Pagina ?? "";

    public T Controlador<T>()
        where T : JuegoBase => Game.World.GetInChildren<T>()!;

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    /// <summary>Runs until the game offers a move of the board, answering the tutor figure and dialogs on the way, then makes it.</summary>
    public void Jugar(bool correcta, double segundos = 60)
    {
        var juego = Game.World.GetInChildren<JuegoBase>()!;
        for (var intento = 0; ; intento++)
        {
            if (intento > 20)
                throw new InvalidOperationException("No move of the board came: " + string.Join(" | ", Lineas.TakeLast(15)));
            Jugada? jugada = null;
            Juego.RunUntil(() => (jugada = juego.SiguienteJugada(correcta)) is not null, segundos, "a move");
            Hacer(jugada!);
            if (!DeDialogo(jugada!))
                return;
            Juego.Run(0.7);
        }
    }

    /// <summary>Makes the game's moves, as they come, until <paramref name="fin"/> holds.</summary>
    public void JugarHasta(Func<bool> fin, bool correcta, double segundos = 60)
    {
        for (var jugadas = 0; !fin(); jugadas++)
        {
            Assert.True(jugadas < 20, "Too many moves: " + string.Join(" | ", Lineas.TakeLast(12)));
            Jugada? jugada = null;
            // The game of the scene shown now: a move may change the scene.
            Juego.RunUntil(() => fin() || (jugada = Game.World.GetInChildren<JuegoBase>()?.SiguienteJugada(correcta)) is not null, segundos, "a move");
            if (jugada is not null && !fin())
            {
                Hacer(jugada);
                Juego.Run(DeDialogo(jugada) ? 0.7 : 0.1);
            }
        }
    }

    static bool DeDialogo(Jugada jugada)
    {
        var nodo = jugada switch { Toque t => t.Nodo, Arrastre a => a.Desde, _ => null };
        for (; nodo is not null; nodo = nodo.Parent)
        {
            if (nodo.Get<TutoraJuegos>() is not null || nodo.Get<ModalCuadroDialogo>() is not null)
                return true;
        }
        return false;
    }

    /// <summary>Makes a move with the pointer, as the play tool does.</summary>
    public void Hacer(Jugada jugada) => new Jugador(Juego, new Random(1)).Hacer(jugada);

    public void Dispose() => Juego.Dispose();
}
