/*
 * Builds the menu scene as four sibling pages under a root that carries ZPIntro: the start page
 * shown by default, one mission menu per variant, and the no-access page. Crear makes the start
 * page and the two access buttons first, because ZPIntro and the tree must share the same
 * instances. Menu builds both mission menus, which differ in theme and scene prefix; a mission
 * button asks ScenePageController for the scene registered under that prefix and mission number.
 */
using System.Numerics;
using Nuvaro.Classroom.Menus;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Inicio;

/// <summary>
/// The menu scene: the intro's start page, the mission menus of both variants (each mission
/// opens its classroom scene, and the side menu gives the portal pages and quitting, as on every
/// activity) and the no-access page with the portal and school-login buttons.
/// </summary>
public static class EscenaMenuAula
{
    public static Node Crear(SceneContext contexto)
    {
        var tesoro = Theme.Tesoro;
        var inicio = new Page { EsPaginaPorDefecto = true, SeGuardaEnHistorial = false };
        // Neither button gets an action here; both are handed to ZPIntro and placed in the
        // no-access notice.
        var portal = BotonesAula.Boton("BotonIrClaseNuvaro", "Entrar al portal", Palette.DeepBlue, new(380, 96));
        var colegio = BotonesAula.Boton("BotonIrClever", "Acceso del colegio", Palette.Green, new(380, 96));
        // Positions are relative to the centre of the notice: 380 wide at 210 either side leaves
        // 40 between the buttons.
        portal.Position = new(-210, -120);
        colegio.Position = new(210, -120);
        return new Node(NombresAula.Menu)
        {
            Components = { new ZPIntro { BotonIrClaseNuvaro = portal, BotonIrClever = colegio, PageInicio = inicio } },
            Children =
            {
                new Node(NombresAula.PageInicio)
                {
                    // With Anchor.Fill, Size is added to the parent's size, so zero covers the
                    // whole parent.
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { inicio, Transicion.Fundido.Pagina() },
                    Children =
                    {
                        tesoro.Backdrop(Misiones.Ninguno, Place.Menu),
                        BotonesAula.Texto("Titulo", "Nuvaro en el aula", 84, tesoro.Palette.Title, new(1000, 120), new(0, 40)),
                        BotonesAula.Texto("Comprobando", "Comprobando el acceso…", 40, tesoro.Palette.Title, new(1000, 70), new(0, -60)),
                    },
                },
                Menu(contexto, NombresAula.PageMenu, tesoro, NombresAula.PrefijoZPM),
                Menu(contexto, NombresAula.PageMenuV2, Theme.Espacio, NombresAula.PrefijoZPN2M),
                new Node(NombresAula.PageNoAccess)
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { new Page { SeGuardaEnHistorial = false }, Transicion.Fundido.Pagina() },
                    Children =
                    {
                        tesoro.Backdrop(Misiones.Ninguno, Place.Menu),
                        new Node("Aviso")
                        {
                            Size = new(1000, 520),
                            Components = { new Engine.Controls.Panel(tesoro.Palette.CardFace, 36) { Shadow = new(tesoro.Palette.Shadow, 0, 6, 18) } },
                            Children =
                            {
                                BotonesAula.Texto("Titulo", "Este enlace no da acceso al aula", 52, tesoro.Palette.Ink, new(900, 90), new(0, 170)),
                                BotonesAula.Texto("Explicacion", "Abra Nuvaro en el aula desde el portal del docente. La aplicación se cerrará en unos segundos.", 32, tesoro.Palette.Ink, new(860, 130), new(0, 40)),
                                portal,
                                colegio,
                            },
                        },
                    },
                },
            },
        };
    }

    /// <summary>
    /// The prefix must be one that EscenasAula registers, or the buttons would ask for scenes the
    /// catalog lacks. Unlike the start and no-access pages, this page leaves SeGuardaEnHistorial at
    /// its default.
    /// </summary>
    static Node Menu(SceneContext contexto, string pagina, Theme tema, string prefijo)
    {
        _ = contexto;
        var rejilla = new Node("Misiones") { Size = new(1160, 420), Position = new(0, -70) };
        for (var i = 0; i < MenuLateralVista.Misiones.Length; i++)
        {
            // A fresh variable per pass, for the click handler to capture. Capturing i instead
            // would share one variable, which holds the array's length by the time a button is
            // pressed, so all would open the same number.
            var mision = i + 1;
            // Four missions go in the upper row and three in the lower: i = 5 gives row 1, column
            // 1 of 3. An eighth would land in column 3 of a row centred for three, so the split
            // must change with the number of missions.
            var (fila, columna, enFila) = i < 4 ? (0, i, 4) : (1, i - 4, 3);
            var boton = BotonesAula.Boton("Mision" + mision, MenuLateralVista.Misiones[i].Replace(" · ", "\n", StringComparison.Ordinal), tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue, new(270, 180), null, 34);
            // Centres each row: the upper runs from -1.5 * 290 = -435 to 435, the lower from -290
            // to 290. Buttons of 270 by 180 at these steps leave gaps of 20 both ways.
            boton.Position = new((columna - (enFila - 1) / 2f) * 290, fila == 0 ? 100 : -100);
            // Added after construction because the handler needs the button it receives: its Game
            // leads to the page controller.
            boton.Require<Engine.Controls.Button>().Clicked.Add(b => ScenePageController.Instance(b.Game).IrEscenaPagina(NombresAula.Actividad(prefijo, mision), null));
            rejilla.Add(boton);
        }
        return new Node(pagina)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Page(), Transicion.Acercar.Pagina() },
            Children =
            {
                tema.Backdrop(Misiones.Ninguno, Place.Menu),
                BotonesAula.Texto("Titulo", tema.NuvaroV2 ? "Viaje espacial · elija una misión" : "Búsqueda del tesoro · elija una misión", 56, tema.Palette.Title, new(1000, 90), new(40, 270)),
                rejilla,
                MenuLateralVista.Crear(tema, tema.NuvaroV2),
            },
        };
    }
}
