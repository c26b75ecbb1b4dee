using System.Numerics;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Widgets.Themes;
using static Nuvaro.App.Botones.PiezasMenu;

namespace Nuvaro.App.Menus;

public sealed partial class EscenaMenu
{
    // The seven stops of the mission trail: what each mission teaches, in a picture and a word.
    // The first shows the bee of "a": the word picture "tienda" is a shop, the shop card's own.
    static readonly (string Clave, string Texto, Vector2 En)[] Paradas =
    [
        ("Media/Letras/LetrasSoloImagen/a_fig", "a e i", new(-500, -150)),
        ("Media/Figuras/FigurasM3/MONO", "ma", new(-360, 60)),
        ("Media/Figuras/FigurasM3/CASA", "mamá", new(-200, -160)),
        ("Media/Figuras/FigurasM3/LUNA", "pan", new(-30, 60)),
        ("Media/Figuras/FigurasM5/MALETA", "maleta", new(140, -150)),
        ("Media/Figuras/FigurasM5/VOLCANES", "bla", new(300, 60)),
        ("Media/Figuras/FigurasM3/LORO", "Yo leo", new(480, -150)),
    ];

    /// <summary>The mission selection: seven stops on a trail, each locked, done or current; the path walked so far is lit.</summary>
    /// <summary>Where the sign of progress waiting to be stored sits on the mission map: low in the middle, under the trail.</summary>
    static readonly Vector2 EnAvisoProgresoMapa = new(-20, -322);

    Node SeleccionMision()
    {
        var pagina = Pagina(NombresEscena.PageMenuSelecMision);
        pagina.Children.AddRange([tema.Backdrop(Misiones.Ninguno, Place.Menu), Atras(tema), Titulo(tema, "Elige tu misión", 270), tema.Trail([.. Paradas.Select(p => p.En)])]);
        pagina.Add(AvisoProgreso.Crear(tema, EnAvisoProgresoMapa));
        // The footprints from each stop to the next, under the stops; the first stop has none.
        var pasos = new Node?[Paradas.Length];
        for (var i = 1; i < Paradas.Length; i++)
        {
            var nombre = "Pasos" + (i + 1);
            pasos[i] = new Node(nombre)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                HitTarget = false,
                Components = { new TrailLook(Palette.Amber, [Paradas[i - 1].En, Paradas[i].En]), AnimacionesPasos.Crear(nombre) },
            };
            pagina.Add(pasos[i]!);
        }

        for (var i = 0; i < Paradas.Length; i++)
            pagina.Add(Parada(i, pasos[i]));
        return pagina;
    }

    Node Parada(int i, Node? pasos)
    {
        var (clave, texto, en) = Paradas[i];
        var parada = ParadaMenu.Crear(tema, "Mision" + (i + 1), clave, texto, new(Theme.StopSize, Theme.StopSize), (Misiones)(i + 1), pasos: pasos);
        parada.Position = en;
        return parada;
    }

    /// <summary>The options: the volumes and the avatar.</summary>
    Node Opciones()
    {
        var pagina = Pagina(NombresEscena.PageMenuOpciones);
        pagina.Children.AddRange([
            tema.Backdrop(Misiones.Ninguno, Place.Menu), Atras(tema), Titulo(tema, "Opciones"),
            Navegar(Tarjeta(tema, "BotonSonido", Signo(IconoMenu.Altavoz, Palette.Blue), "Volumen", 200), new BotonMenu { IrPagina = NombresEscena.PageMenuOpcionesSonido }).A(-150, 10),
            Navegar(Tarjeta(tema, "BotonAvatar", AvatarPropio(), "Mi avatar", 200), new BotonMenu { IrPagina = NombresEscena.PageMenuAvatar }).A(150, 10),
        ]);
        return pagina;
    }

    Node AvatarPropio()
    {
        var carpeta = tema.NuvaroV2 ? "Media/Nuvaro2/Avatares/AV_" : "Media/ZK/Menu/Avatares/AV_";
        var figura = Figura(carpeta + "-1");
        figura.Add(new AvatarDelAlumno(carpeta));
        return figura;
    }

    /// <summary>The two volumes, music and sounds, each with its sign; letting go of the sounds' slider plays a test sound.</summary>
    Node OpcionesSonido()
    {
        var pagina = Pagina(NombresEscena.PageMenuOpcionesSonido);
        var tarjeta = tema.Card("Volumenes", new(820, 360),
            new Node("IconoMusica") { Size = new(110, 110), Position = new(-300, 80), Components = { new IconoMenuLook(IconoMenu.Nota, Palette.Blue) } },
            new Node("musicSlider") { Size = new(520, 56), Position = new(70, 80), Components = { musica } },
            new Node("IconoSonido") { Size = new(110, 110), Position = new(-300, -80), Components = { new IconoMenuLook(IconoMenu.Altavoz, Palette.Green) } },
            new Node("soundSlider") { Size = new(520, 56), Position = new(70, -80), Components = { sonido, soltarSonido } });
        pagina.Children.AddRange([tema.Backdrop(Misiones.Ninguno, Place.Menu), Atras(tema), Titulo(tema, "Volumen"), tarjeta.A(0, -30)]);
        return pagina;
    }

    /// <summary>The intro pages, left out of the history: the first generation plays the mission's film, the second passes straight on.</summary>
    IEnumerable<Node> Intros()
    {
        foreach (var mision in TablasMenu.Misiones17)
        {
            var pagina = Pagina(NombresEscena.PageMenuIntroMision(mision), historial: false);
            if (tema.NuvaroV2)
            {
                pagina.Children.AddRange([tema.Backdrop(Misiones.Ninguno, Place.Menu), Atras(tema)]);
                pagina.Add(new PasarAlMostrarse());
                yield return pagina;
                continue;
            }

            var vista = new FilmView { CoversWindow = true, Letterbox = tema.Palette.Letterbox };
            var video = new VideoPlayerURL { Vista = vista, URLLocal = FilmPaths.Intro((int)mision) };
            videosIntro.Add(video);
            pagina.Children.AddRange([
                tema.Backdrop(Misiones.Ninguno, Place.Menu),
                new Node("Video" + (int)mision) { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { vista, video } },
                Atras(tema),
            ]);
            yield return pagina;
        }
    }
}
