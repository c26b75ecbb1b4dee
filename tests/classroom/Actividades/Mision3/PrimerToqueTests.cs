using Nuvaro.Classroom.Actividades;
using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Tests.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Classroom.Tests.Actividades.Mision3;

public sealed class PrimerToqueTests
{
    // The page asks for its mission's voices as it opens, so a word tapped on the first frame its
    // window is up sounds as soon as the board has faded its first part in, as a word tapped on
    // an idle page later does, and does not wait for its clip to load then.
    [Fact]
    public void A_word_tapped_as_the_window_opens_sounds_on_the_same_frame_as_one_tapped_later()
    {
        var escenas = EscenasAula.Registrar(new SceneCatalog()).Add("Previa", _ => new Node("Previa") { new Node(nameof(GestorZP)) { new GestorZP() } });
        using var juego = Mesa.Iniciar(escenas, "Previa", g =>
        {
            g.Services.Set<IServicioAula>(new ServicioAulaFalso());
            g.Services.Set(new AjustesAula("https://portal.test"));
        });
        juego.Game.LoadScene("ZPM3");
        juego.RunUntil(() => juego.World.GetInChildren<ActividadPalabrasPorConsonante>() is { VentanaJuego.isOn: true }, 5, "the words window");
        var actividad = juego.World.GetInChildren<ActividadPalabrasPorConsonante>()!;

        var primero = CuadrosHastaSonar(juego, actividad.ListaBotones[0]);
        juego.RunUntil(() => !actividad.estaReproduciendo && !actividad.barraMultimedia.EstaEnReproduccion, 60, "the first word to end");
        var despues = CuadrosHastaSonar(juego, actividad.ListaBotones[1]);

        Assert.Equal(despues, primero);
    }

    // Frames from a tap on a word button to the first of that word's voices sounding (not only
    // asked for: a voice whose clip is still on its way waits for it).
    static int CuadrosHastaSonar(HeadlessGame juego, Node boton)
    {
        var repositorio = juego.Game.Services.Get<RepositorioUA>();
        var palabra = repositorio.DiccionarioUPalabras[boton.Require<Label>().Text.ToUpperInvariant().ToEnum<Palabra>(false)];
        var voces = palabra.USilabas.SelectMany(s => (s.UnidadesE ?? []).OfType<UnidadEscritura>().Append(s)).Append(palabra).Select(u => (int)u.Sonido).ToList();
        var sonidos = juego.Game.Services.Get<SoundPlayer>();
        juego.Tap(boton);
        for (var cuadros = 1; cuadros <= 600; cuadros++)
        {
            juego.Step();
            if (voces.Any(v => sonidos.PlayingVolume(v) is not null))
                return cuadros;
        }

        throw new InvalidOperationException(boton.Require<Label>().Text + " did not sound in 600 frames");
    }
}
