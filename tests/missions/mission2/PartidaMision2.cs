using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission2;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>
/// A headless game of mission 2 with the game's media, opened on one game from the map as a
/// child would, with the learner at that game and the energy given. Moves are made with the
/// pointer, from what the game says a right or a wrong move is.
/// </summary>
internal sealed class PartidaMision2 : IDisposable
{
    const string Inicio = "Inicio";

    static readonly SceneCatalog Escenas = EscenasMision2.Registrar(new SceneCatalog())
        .Add(Inicio, _ => new Node(Inicio) { new Node("PageInicio") { new Page { EsPaginaPorDefecto = true } } })
        .Add("M2Juego0", _ => new Node("M2Juego0") { new Node("PageJuego") { new Page { EsPaginaPorDefecto = true } } })
        .Add("N2M2Juego0", _ => new Node("N2M2Juego0") { new Node("PageJuego") { new Page { EsPaginaPorDefecto = true } } })
        .Add(NombresEscena.AnimacionFinal, _ => new Node(NombresEscena.AnimacionFinal) { new Node("PageAnimacionFinal") { new Page { EsPaginaPorDefecto = true, SeGuardaEnHistorial = false } } });

    public PartidaMision2(Etapas etapa, Juegos juego, bool nuvaroV2 = false, int energia = 100, int seed = 1)
    {
        Juego = new HeadlessGame(Escenas, seed, MediosDelJuego.Embebidos.Fuentes);
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Game.Services.Set(new AjustesGestorJuego(UsarFirebase: false));
        Game.LoadScene(Inicio);
        Juego.Step(2);
        Gestor.NuvaroV2 = nuvaroV2;
        var alumno = Gestor.AgenteTutor.CrearNuevoAlumno();
        (alumno.MisionActual, alumno.EtapaActual, alumno.JuegoActual) = (2, (int)etapa, (int)juego);
        Gestor.AgenteTutor.Alumno = alumno;
        // Stage 5 is entered from the map as a stage: the game manager opens its final game.
        Gestor.IrPaginaMenuOJuego(Misiones.Mision2, etapa, etapa == Etapas.Etapa5 ? Juegos.Ninguno : juego);
        Alumno.Energia = energia;
        Juego.RunUntil(() => Controlador<JuegoBase>() is not null, 5, "the game's scene");
    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public Alumno Alumno => Gestor.AgenteTutor.Alumno;

    public string Escena => ScenePageController.Instance(Game).EscenaPaginaActual?.Escena ?? "";

    public T? Controlador<T>()
        where T : JuegoBase => Game.World.Descendants().Select(n => n.Get<T>()).FirstOrDefault(c => c is not null);

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    /// <summary>Runs until the game offers a move, and makes it with the pointer; false when none came.</summary>
    public bool Jugar(bool correcta, double segundos = 30, IJugable? de = null)
    {
        var juego = de ?? Controlador<JuegoBase>()!;
        Jugada? jugada = null;
        var hasta = Game.Clock.Time + segundos;
        while (Game.Clock.Time < hasta && (jugada = juego.SiguienteJugada(correcta)) is null)
            Juego.Step();
        if (jugada is null)
            return false;
        Hacer(jugada);
        return true;
    }

    /// <summary>Makes wrong moves until one has cost energy.</summary>
    public void Equivocarse()
    {
        var antes = Alumno.Energia;
        var juego = Controlador<JuegoBase>()!;
        for (var i = 0; i < 5 && Alumno.Energia == antes; i++)
        {
            Assert.True(Jugar(correcta: false), "no wrong move offered");
            Juego.RunUntil(() => Alumno.Energia != antes || juego.SiguienteJugada(false) is not null, 10, "the wrong move's penalty");
        }
        Assert.True(antes != Alumno.Energia, string.Join("\n", Lineas.TakeLast(30)));
    }

    /// <summary>Makes right moves until the game has left its scene.</summary>
    public void JugarHastaSalir(int maximo = 200)
    {
        var escena = Escena;
        for (var i = 0; i < maximo && Escena == escena; i++)
        {
            if (!Jugar(correcta: true, segundos: 15))
                Juego.Run(1);
        }
        Assert.NotEqual(escena, Escena);
    }

    public void Hacer(Jugada jugada)
    {
        switch (jugada)
        {
            case Toque { Doble: true } t:
                Juego.DoubleTap(t.Nodo.WorldCentre);
                break;
            case Toque t:
                Juego.Tap(t.Nodo);
                break;
            case Arrastre a:
                Juego.Drag(a.Desde.WorldCentre, a.Hasta.WorldCentre);
                break;
        }
        Juego.Step();
    }

    public void Dispose() => Juego.Dispose();
}
