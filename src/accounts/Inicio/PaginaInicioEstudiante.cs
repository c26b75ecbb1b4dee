using Nuvaro.Accounts.Paginas;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>The signed-in student's start: one big card with the avatar and name that opens the main menu, and the sign-out.</summary>
public static class PaginaInicioEstudiante
{
    public const string NombreJugar = "Jugar";

    public static Node Crear(Theme tema)
    {
        var avatar = new KeyedPicture("Media/ZK/Menu/Avatares/AV_-1");
        var nombre = new Label { FontSize = 44, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 22 };
        var irMenu = new BotonMenu { MismaEscena = false, IrEscenaNueva = NombresEscena.MenuZK, IrPagina = NombresEscena.PageMainMenu };
        var boton = tema.Card("BotonKidItemEstudiante", new(340, 380),
            new Node("Avatar") { Position = new(0, 75), Size = new(210, 210), Components = { new Picture(), avatar } },
            new Node("Texto") { Anchor = Anchor.Bottom, Position = new(0, 125), Size = new(300, 64), Components = { nombre } },
            // The play sign tells a child who cannot read the title that the card starts the game;
            // it only shows, and a tap on it is the card's.
            new Node(NombreJugar) { Position = new(0, -140), Size = new(96, 102), HitTarget = false, Components = { new RoundButtonLook(Palette.Green, Symbol.Play) { Depth = 6 } } });
        boton.Position = new(0, -10);
        boton.Add(AnimacionesBoton.Crear());
        boton.Add(irMenu);
        var salir = Formulario.Boton("BotonCerrarSesion", "Cerrar sesión", Palette.Red, 300, 76);
        salir.Anchor = Anchor.BottomRight;
        salir.Position = new(-190, 70);
        return Formulario.Pagina(
            NombresEscena.PageInicioEstudiante,
            new PanelInicioEstudianteControlador
            {
                BotonMenuKidItemEstudiante = irMenu,
                Avatar = avatar,
                Nombre = nombre,
                BotonCerrarSesion = salir.Require<Button>(),
            },
            Formulario.Titulo(tema, "¿Listo para jugar?"),
            boton,
            salir);
    }
}
