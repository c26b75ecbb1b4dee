using Nuvaro.Classroom.Actividades;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Playtest;

/// <summary>
/// Pictures of the classroom edition as the class sees it on the wall: the variant choice, both
/// menus with and without the side menu, the no-access page, and every activity of both
/// generations at rest and while it plays, with the views a teacher switches to (mission 2's
/// full table, mission 7's sentences). Named by scene and moment ("ZPM7.oraciones.png").
/// </summary>
internal static class FotosAula
{
    /// <summary>What the teacher does in a scene before a picture, by the picture's name.</summary>
    static readonly (string Escena, string Momento, Action<HeadlessGame> Hacer)[] Extras =
    [
        ("2", "etapa3", j => { Pulsar(j, "EtapaSiguiente"); j.Run(1.5); Pulsar(j, "EtapaSiguiente"); }),
        ("2", "etapa3.play", Reproducir),
        ("2", "completa", j => Pulsar(j, "TGMostrarTablaCompletaYEtapas", "Opcion1")),
        ("2", "completa.play", Reproducir),
        ("7", "oraciones", j => Pulsar(j, "Tab3")),
        ("7", "oraciones.play", j => { Reproducir(j); j.Run(3); }),
        ("7", "oraciones.subrayada", j => j.Run(6)),
        ("7", "oraciones.figura", j => j.Run(10)),
    ];

    public static int Run(SceneCatalog catalogo, string carpeta, SKSizeI tamano, TextWriter salida)
    {
        Directory.CreateDirectory(carpeta);
        var errores = new List<string>();
        var fotos = 0;
        void Foto(HeadlessGame juego, string nombre)
        {
            juego.SaveScreenshot(Path.Combine(carpeta, nombre + ".png"), tamano.Width, tamano.Height);
            fotos++;
        }

        using (var inicio = MonoAula.Arrancar(catalogo, 1, errores, ServicioAulaDePrueba.Token))
            Foto(inicio, NombresAula.Inicio + "." + NombresAula.PageSeleccion);
        foreach (var n2 in new[] { false, true })
        {
            using var menu = MonoAula.Arrancar(catalogo, 1, errores, ServicioAulaDePrueba.Token);
            MonoAula.ElegirVariante(menu, n2);
            menu.Run(2);
            var pagina = NombresAula.Menu + "." + (n2 ? NombresAula.PageMenuV2 : NombresAula.PageMenu);
            Foto(menu, pagina);
            AbrirMenuLateral(menu);
            Foto(menu, pagina + ".menu-lateral");
        }
        using (var sinAcceso = MonoAula.Arrancar(catalogo, 1, errores, "enlace-falso"))
        {
            MonoAula.ElegirVariante(sinAcceso, false);
            sinAcceso.Run(1);
            Foto(sinAcceso, NombresAula.Menu + "." + NombresAula.PageNoAccess);
        }

        // The second set of first-generation scenes is built by the same builders as the first.
        foreach (var escena in MonoAula.Escenas(catalogo).Where(e => e is not (NombresAula.Inicio or NombresAula.Menu) && !e.StartsWith(NombresAula.PrefijoZP2M, StringComparison.Ordinal)))
        {
            using var juego = MonoAula.Abrir(catalogo, escena, 1, errores);
            juego.Run(1.5);
            Foto(juego, escena);
            Reproducir(juego);
            Foto(juego, escena + ".play");
            foreach (var (mision, momento, hacer) in Extras.Where(x => escena.EndsWith(x.Escena, StringComparison.Ordinal)))
            {
                hacer(juego);
                juego.Run(1.5);
                Foto(juego, escena + "." + momento);
            }
            salida.WriteLine($"  {escena}");
        }
        foreach (var error in errores)
            salida.WriteLine("  error: " + error);
        salida.WriteLine($"{fotos} classroom pictures in {carpeta}");
        return errores.Count == 0 ? 0 : 1;
    }

    // Play from stopped, or after what plays now is stopped, then a few seconds into it.
    static void Reproducir(HeadlessGame juego)
    {
        var barra = juego.World.GetInChildren<ActividadZP>()!.barraMultimedia;
        if (barra.EstaEnReproduccion)
        {
            juego.Tap(barra.BStop.Node);
            juego.Run(1);
        }
        juego.Tap(barra.BPlayPausa.Node);
        juego.Run(2.5);
    }

    static void Pulsar(HeadlessGame juego, params string[] camino)
    {
        var nodo = juego.World;
        foreach (var nombre in camino)
            nodo = nodo.Find(nombre) ?? throw new InvalidOperationException($"no {string.Join("/", camino)} on {juego.Game.CurrentScene}");
        juego.Tap(nodo);
    }

    static void AbrirMenuLateral(HeadlessGame juego)
    {
        Pulsar(juego, "BotonMenuPrincipal");
        juego.Run(1);
    }
}
