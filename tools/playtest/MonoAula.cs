using System.Globalization;
using System.Numerics;
using Nuvaro.Classroom.Actividades;
using Nuvaro.Classroom.Barra;
using Nuvaro.Classroom.Menus;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Playtest;

/// <summary>
/// The "classroom" command: a restless class at the teacher's projection app. From every
/// classroom scene, entered as a teacher does (link, variant, menu), it taps and drags at random
/// over the whole screen on the virtual clock, side menu and quit button included; a quit opens
/// the scene again. A run fails on a logged error, a scene that cannot be built, or a media bar
/// that no longer plays when the teacher, having closed the side menu, presses play at the end.
/// </summary>
internal static class MonoAula
{
    public sealed record Opciones(double Segundos, int Semilla, IReadOnlyList<string>? Escenas);

    /// <summary>The start-up and menu scenes, then every activity scene of both generations.</summary>
    public static IReadOnlyList<string> Escenas(SceneCatalog catalogo) =>
        [NombresAula.Inicio, NombresAula.Menu, .. catalogo.Names.Where(n => n != NombresAula.Menu && (n.StartsWith(NombresAula.PrefijoZPM, StringComparison.Ordinal)
            || n.StartsWith(NombresAula.PrefijoZP2M, StringComparison.Ordinal) || n.StartsWith(NombresAula.PrefijoZPN2M, StringComparison.Ordinal))).Order(StringComparer.Ordinal)];

    public static int Run(SceneCatalog catalogo, Opciones opciones, TextWriter salida)
    {
        var escenas = (opciones.Escenas ?? Escenas(catalogo)).ToList();
        var fallos = 0;
        foreach (var escena in escenas)
        {
            // A scene's seed does not hang on which scenes are asked for, so that a failure is played again with --scenes.
            var semilla = opciones.Semilla + escena.Sum(c => c);
            var informe = Jugar(catalogo, escena, opciones.Segundos, semilla);
            salida.WriteLine($"{escena}: {informe.Toques} taps, {informe.Arrastres} drags in {opciones.Segundos.ToString("0", CultureInfo.InvariantCulture)} s; "
                + $"scenes seen: {string.Join(" ", informe.Vistas)}; {informe.Salidas} quits; {informe.Errores.Count} errors"
                + (informe.Fallo is { } f ? $"; FAILED: {f}" : ""));
            foreach (var error in informe.Errores.Take(5))
                salida.WriteLine("  error: " + error);
            if (informe.Fallo is not null || informe.Errores.Count > 0)
                fallos++;
        }
        salida.WriteLine(fallos == 0 ? "all runs passed" : $"{fallos} runs failed");
        return fallos == 0 ? 0 : 1;
    }

    sealed record Informe(int Toques, int Arrastres, int Salidas, IReadOnlyCollection<string> Vistas, IReadOnlyList<string> Errores, string? Fallo);

    static Informe Jugar(SceneCatalog catalogo, string escena, double segundos, int semilla)
    {
        var azar = new Random(semilla);
        var vistas = new SortedSet<string>(StringComparer.Ordinal);
        var errores = new List<string>();
        int toques = 0, arrastres = 0, salidas = 0;
        var juego = Abrir(catalogo, escena, semilla, errores);
        try
        {
            // Counted in steps, so that the budget runs on across a restart of the app.
            var restante = segundos;
            while (restante > 0)
            {
                if (juego.Game.QuitRequested)
                {
                    // The side menu's quit: the class goes on from the same scene in a new run of the app.
                    salidas++;
                    juego.Dispose();
                    juego = Abrir(catalogo, escena, semilla + salidas, errores);
                    continue;
                }
                if (azar.Next(5) == 0)
                {
                    juego.Drag(Punto(azar), Punto(azar), steps: azar.Next(2, 8));
                    arrastres++;
                }
                else
                {
                    juego.Tap(Punto(azar));
                    toques++;
                }
                var pasos = azar.Next(1, 20);
                juego.Step(pasos);
                restante -= pasos * HeadlessGame.FrameSeconds;
                if (juego.Game.CurrentScene is { } actual)
                    vistas.Add(actual);
            }
            return new Informe(toques, arrastres, salidas, vistas, errores, juego.Game.QuitRequested ? null : Responde(juego));
        }
        finally
        {
            juego.Dispose();
        }
    }

    // Anywhere on the canvas, which is 1280 x 720 about its centre.
    static Vector2 Punto(Random azar) => new(azar.Next(-640, 640), azar.Next(-360, 360));

    /// <summary>A new run of the app with a good teacher's link, brought to <paramref name="escena"/> as the teacher would.</summary>
    internal static HeadlessGame Abrir(SceneCatalog catalogo, string escena, int semilla, List<string> errores)
    {
        var juego = Arrancar(catalogo, semilla, errores, ServicioAulaDePrueba.Token);
        if (escena == NombresAula.Inicio)
            return juego;
        ElegirVariante(juego, NombresAula.EsSegundaGeneracion(escena));
        ScenePageController.Instance(juego.Game).IrEscenaPagina(escena, null);
        juego.Run(1.5);
        if (juego.Game.CurrentScene != escena)
            throw new InvalidOperationException($"{escena} did not open from the menu (at {juego.Game.CurrentScene})");
        return juego;
    }

    /// <summary>A new run of the app launched by a link carrying <paramref name="token"/>, on its variant choice; logged errors go to <paramref name="errores"/>.</summary>
    internal static HeadlessGame Arrancar(SceneCatalog catalogo, int semilla, List<string> errores, string token)
    {
        var juego = new HeadlessGame(catalogo, semilla, MediosDelJuego.Embebidos.Fuentes);
        juego.Game.Log.Written.Add(l =>
        {
            if (l.Level == LogLevel.Error)
                errores.Add($"{juego.Game.CurrentScene} at {juego.Game.Clock.Time.ToString("0.0", CultureInfo.InvariantCulture)} s: {l.Text}");
        });
        MediosDelJuego.Embebidos.Instalar(juego.Game, audioDevice: false);
        juego.Game.Services.Set<IServicioAula>(new ServicioAulaDePrueba());
        juego.Game.Services.Set(new AjustesAula("https://portal.test", "https://colegio.test"));
        juego.Game.Feed(new Engine.Hosting.DeepLinkInput("nuvaro://aula?token=" + token));
        juego.Game.LoadScene(NombresAula.Inicio);
        juego.Run(1);
        return juego;
    }

    /// <summary>The teacher picks the second generation's menu or the first's on the variant choice.</summary>
    internal static void ElegirVariante(HeadlessGame juego, bool n2)
    {
        juego.Tap(juego.World.Find(n2 ? "BotonZM" : "BotonZR") ?? throw new InvalidOperationException("the variant choice did not show"));
        juego.Run(2);
    }

    // What the teacher does at the end: close the side menu the taps left open, stop what plays,
    // wait, press play. The open menu's backdrop covers the whole screen, so play is out of reach
    // until it closes. An activity that no longer starts, with no notice open, is stuck; so is a
    // play button that something else covers.
    static string? Responde(HeadlessGame juego)
    {
        if (juego.World.GetInChildren<ActividadZP>() is not { } actividad)
            return null;
        if (juego.World.GetInChildren<MenuZPControlador>() is { } menu)
        {
            for (var intento = 0; intento < 3 && menu.FondoNegro.Active; intento++)
            {
                juego.Tap(menu.BotonMenuPrincipal);
                juego.Run(MenuZPControlador.SegundosDeslizar + 0.1);
            }
        }
        // A notice is the activity's answer (missions 4 and 6 with every count at 0), not a stuck bar.
        if (juego.World.Find("Modal") is not null)
            return null;
        var barra = actividad.barraMultimedia;
        var play = barra.BPlayPausa.Node;
        var encima = HitTest.Topmost(juego.World, play.WorldCentre);
        if (HitTest.Bubble<BotonMultimedia>(encima) != barra.BPlayPausa)
            return $"{juego.Game.CurrentScene}: the play button is under {encima?.Path ?? "nothing"}";
        if (barra.EstaEnReproduccion)
            juego.Tap(barra.BStop.Node);
        juego.Run(8);
        juego.Tap(play);
        juego.Step(2);
        return barra.EstaEnReproduccion || juego.World.Find("Modal") is not null ? null : $"{juego.Game.CurrentScene}: play does not start again";
    }
}
