using System.Numerics;
using SkiaSharp;
using Nuvaro.Classroom.Barra;
using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Menus;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// The frame of every activity scene: the mission's backdrop, the page and window that hold
/// the activity's stage, its title, the options column at the right edge, the media bar at the
/// bottom and the side menu at the top left. The stage fills what the controls leave.
/// </summary>
/// <example>
/// var escena = EscenaActividad.Preparar(contexto);
/// var actividad = new ZPAM1A1Controlador { PageJuego = escena.Page, VentanaJuego = escena.Ventana, barraMultimedia = escena.Barra, ... };
/// return escena.Construir(actividad, "Letras", escenario, opciones);
/// </example>
public sealed class EscenaActividad
{
    /// <summary>The stage's size on the canvas, between the title, the options and the bar.</summary>
    public static readonly Vector2 TamanoEscenario = new(1280 - OpcionesVista.Ancho - 56 - 40, 720 - 96 - BarraMultimediaVista.Alto - 40);

    EscenaActividad(string nombre, Theme tema, Node barra)
    {
        Nombre = nombre;
        Tema = tema;
        BarraNodo = barra;
        Barra = barra.Require<BarraMultimedia>();
        Page = new Page { EsPaginaPorDefecto = true };
        Ventana = new Ventana();
    }

    public string Nombre { get; }

    public Theme Tema { get; }

    public bool NuvaroV2 => Tema.NuvaroV2;

    public Page Page { get; }

    public Ventana Ventana { get; }

    public BarraMultimedia Barra { get; }

    public Node BarraNodo { get; }

    /// <summary>The frame for the scene being built; the scene's name gives the generation.</summary>
    public static EscenaActividad Preparar(SceneContext contexto)
    {
        var tema = Theme.For(NombresAula.EsSegundaGeneracion(contexto.Name));
        return new EscenaActividad(contexto.Name, tema, BarraMultimediaVista.Crear(tema));
    }

    /// <summary>A small TEKS button for the top right, which the activity shows only when the shell asks.</summary>
    public Node BotonTEKS() => new("BotonTEKS")
    {
        Anchor = Anchor.TopRight,
        Size = new(110, 44),
        Position = new(-70, -32),
        Components = { new Panel(Palette.WordOn(Palette.Amber).Face, 18), new Button() },
        Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = false, Components = { new Label("TEKS") { FontSize = 24, Color = Palette.WordOn(Palette.Amber).Text } } } },
    };

    /// <summary>Where the title's box begins: past the side menu's button, which keeps the top-left corner.</summary>
    const float MargenTitulo = 110;

    /// <summary>The scene: <paramref name="actividad"/> on its root, <paramref name="escenario"/> in the window.</summary>

    public Node Construir(ActividadZP actividad, string titulo, Node escenario, Node? opciones, params Node[] extra)
    {
        escenario.Anchor = Anchor.Centre;
        var ventana = new Node("VentanaJuego")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { Ventana, Transicion.Fundido.Ventana() },
            Children =
            {
                new Node("Escenario") { Size = TamanoEscenario, Position = new(-(OpcionesVista.Ancho + 56) / 2 + 10, (BarraMultimediaVista.Alto - 96) / 2 + 10), Children = { escenario } },
            },
        };
        var pagina = new Node("PageJuego")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { Page, Transicion.Fundido.Pagina() },
            Children =
            {
                ventana,
                new Node("Titulo") { Anchor = Anchor.TopLeft, Size = new(560, 72), Position = new(MargenTitulo + 280, -50), Components = { new Label(titulo) { FontSize = 44, Color = Tema.Palette.Title, AutoFit = true, MinFontSize = 28 } } },
            },
        };
        if (opciones is not null)
            pagina.Add(opciones);
        foreach (var nodo in extra)
            pagina.Add(nodo);
        pagina.Add(BarraNodo);
        return new Node(Nombre)
        {
            Components = { actividad },
            Children =
            {
                Tema.Backdrop((Misiones)(int)actividad.Mision, Place.Game),
                pagina,
                MenuLateralVista.Crear(Tema, NuvaroV2),
            },
        };
    }
}
