/*
 * Builds the side menu's node tree in code and wires it to its controller. The nodes come first,
 * because the controller receives them as properties; the entries' click handlers therefore
 * capture a variable that is filled only near the end. Mission and portal entries carry their
 * action from here, while the hamburger, backdrop, information and quit buttons get theirs when
 * the controller starts. The controller then slides the panel and fades the backdrop from the
 * closed state set here.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Menus;

/// <summary>The side menu of an activity: the hamburger at the top left, the backdrop and the sliding panel.</summary>
public static class MenuLateralVista
{
    /// <summary>
    /// Paso is one entry plus the 6 of spacing the rows use, 52 in all; the list heights are
    /// multiples of it, so the two sixes must agree.
    /// </summary>
    public const float Ancho = 420, AltoEntrada = 46, Paso = AltoEntrada + 6;

    /// <summary>The mission entries, in order: mission n opens the set's scene for n.</summary>
    public static readonly string[] Misiones =
    [
        "Misión 1 · Letras", "Misión 2 · Sílabas", "Misión 3 · Palabras", "Misión 4 · Sílabas inversas",
        "Misión 5 · Palabras largas", "Misión 6 · Sílabas trabadas", "Misión 7 · Oraciones",
    ];

    /// <summary>
    /// Builds the menu of the first set, or of the second generation when
    /// <paramref name="segundaGeneracion"/> is set.
    /// </summary>
    public static Node Crear(Theme tema, bool segundaGeneracion)
    {
        // Captured by the entries' handlers before it has a value. They read it on the click, so
        // it must be assigned before the tree is put to use.
        MenuZPControlador? menu = null;
        // A null action makes a bare button, for entries whose click the controller adds in its
        // OnStart.
        Node Entrada(string nombre, string texto, Action<MenuZPControlador>? accion, SKColor color) => new(nombre)
        {
            Size = new(Ancho - 48, AltoEntrada),
            Components = { new Panel(Palette.WordOn(color).Face, 16), accion is null ? new Button() : new Button(() => accion(menu!)) },
            Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = new(-24, 0), Components = { new Label(texto) { FontSize = 24, Color = Palette.WordOn(color).Text, AutoFit = true, MinFontSize = 18 } } } },
        };

        var acento = segundaGeneracion ? Palette.Purple : Palette.DeepBlue;
        // Seven entries take 7 * 52 = 364. Half of that plus 104 puts the centre 286 below the
        // panel's top, leaving 104 free above the list for the hamburger. The 7 has to match the
        // number of missions.
        var lista = new Node("Misiones") { Anchor = Anchor.Top, Size = new(Ancho - 48, 7 * Paso), Position = new(0, -104 - 7 * Paso / 2), Components = { new Row(6) { Vertical = true } } };
        for (var i = 0; i < Misiones.Length; i++)
        {
            // A copy for each turn: the handlers would otherwise share the loop variable and all
            // pass 7, its final value. The index is zero-based and the controller adds 1, so index
            // 2 opens mission 3.
            var indice = i;
            lista.Add(Entrada("Mision" + (i + 1), Misiones[i], m => m.IrEscenaIndice(indice), acento));
        }
        // The controller hides this window when it starts; the information entry and the close
        // button both toggle it.
        var info = new Node("MovileWindowsInfo")
        {
            Size = new(640, 300),
            Components = { new Panel(tema.Palette.CardFace, 24) { Shadow = new(tema.Palette.Shadow, 0, 4, 14) } },
            Children =
            {
                new Node("Texto") { Anchor = Anchor.Fill, Size = new(-60, -100), Position = new(0, 20), Components = { new Label("Nuvaro en el aula: proyecte las letras, sílabas, palabras y oraciones de cada misión y guíe la lectura con la barra de reproducción.") { FontSize = 26, Color = tema.Palette.Ink } } },
                new Node("BCerrar") { Anchor = Anchor.Bottom, Size = new(200, 56), Position = new(0, 44), Components = { new Panel(acento, 16), new Button() }, Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Label("Cerrar") { FontSize = 26, Color = SKColors.White } } } } },
            },
        };
        // Starts at x = -210 - 30 = -240, the same place the controller slides it to on closing;
        // open, it stands at 210. The controller assumes a closed panel at start and doesn't move
        // it there itself.
        var panel = new Node("MenuIzq")
        {
            Anchor = Anchor.Left,
            Size = new(Ancho, 720),
            Position = new(-Ancho / 2 - MenuZPControlador.MargenCerrado, 0),
            Components = { new Panel(tema.Palette.CardFace, 0) { Shadow = new(tema.Palette.Shadow, 4, 0, 16) } },
            Children =
            {
                // On a window taller than the canvas the panel runs on into the bands above and below.
                new Node("Alargue") { Size = new(Ancho, 3 * 720), HitTarget = false, Components = { new Panel(tema.Palette.CardFace, 0) { Solid = false } } },
                lista,
                new Node("Docente")
                {
                    Anchor = Anchor.Bottom,
                    Size = new(Ancho - 48, 4 * Paso),
                    Position = new(0, 20 + 4 * Paso / 2),
                    Components = { new Row(6) { Vertical = true } },
                    Children =
                    {
                        Entrada("BotonEstudiantes", "Mis estudiantes", m => m.AbrirURLClassroom(), Palette.Green),
                        Entrada("BotonReportes", "Estadísticas", m => m.AbrirURLReports(), Palette.Green),
                        Entrada("BotonInfo", "Acerca de", null, Palette.Blue),
                        Entrada("BSalirAplicacion", "Salir", null, Palette.Red),
                    },
                },
            },
        };
        // Starts transparent and inactive to match the closed panel. The controller activates it
        // before fading it in and deactivates it only after the fade out; a click on it closes the
        // menu.
        var fondo = new Node("FondoNegro") { Anchor = Anchor.Fill, Size = Vector2.Zero, Alpha = 0, Active = false, Components = { new Panel(SKColors.Black) { CoversWindow = true }, new Button() } };
        var hamburguesa = new Node("BotonMenuPrincipal")
        {
            Anchor = Anchor.TopLeft,
            Size = new(76, 76),
            Position = new(50, -50),
            Components = { new Panel(acento, 38), new Button() },
            Children = { new Node("Icono") { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = false, Components = { new BotonHamburgerIcono() } } },
        };
        // Looked up by the name given to the entry above, so the two strings must change together.
        // The controller requires this button at start.
        var salir = panel.Find("BSalirAplicacion")!;
        // Both controllers take the same nodes and differ only in the scene prefix: mission 3
        // opens "ZPN2M3" in the second generation and "ZPM3" in the first.
        menu = segundaGeneracion
            ? new MenuZPN2Controlador { MenuIzq = panel, FondoNegro = fondo, BotonMenuPrincipal = hamburguesa, MovileWindowsInfo = info, MovileWindowsInfoBCerrar = info.Find("BCerrar"), BotonInfo = panel.Find("BotonInfo"), BSalirAplicacion = salir }
            : new MenuZPControlador { MenuIzq = panel, FondoNegro = fondo, BotonMenuPrincipal = hamburguesa, MovileWindowsInfo = info, MovileWindowsInfoBCerrar = info.Find("BCerrar"), BotonInfo = panel.Find("BotonInfo"), BSalirAplicacion = salir };
        return new Node("MenuLateral") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { menu }, Children = { fondo, panel, hamburguesa, info } };
    }
}
