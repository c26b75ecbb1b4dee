/*
 * Adds the sign-in scene to a scene catalog, handing over the builder method itself so that the
 * nodes are made only when it is called. The builder reads the account's generation, makes the
 * theme, two backdrops and a back button from it, and puts them with the pages under one root
 * node. Controllers here move between pages by name inside this tree, so a page left out of the
 * children has nothing to be shown.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.QR;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts;

/// <summary>The scenes of the accounts: the sign-in scene "Auth" with every page of it.</summary>
public static class EscenasCuentas
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo.Add(NombresEscena.Auth, Auth);

    /// <summary>
    /// Pages whose Crear takes no theme style themselves; the others share the one chosen here.
    /// </summary>
    static Node Auth(SceneContext contexto)
    {
        // Read once per build: a later change of NuvaroV2 leaves this local as it was.
        var tema = Theme.For(GestorJuego.Instance(contexto.Game).NuvaroV2);
        // Both generations' backdrops are built whatever the flag says. The same two nodes go to
        // AuthControlador and into Children, so that the controller acts on nodes that are really
        // in the scene.
        var fondoN1 = Theme.Tesoro.Backdrop(Misiones.Ninguno, Place.Menu);
        var fondoN2 = Theme.Espacio.Backdrop(Misiones.Ninguno, Place.Menu);
        fondoN1.Name = "FondoN1";
        fondoN2.Name = "FondoN2";
        var atras = tema.BackButton();
        // The name is AuthControlador's own constant, which keeps the two in step.
        atras.Name = AuthControlador.NombreBotonAtras;
        atras.Add(new BotonMenu { VolverAEscenaYPaginaAnterior = true, UsaAnimacion = false });
        return new Node(NombresEscena.Auth)
        {
            Anchor = Anchor.Fill,
            Size = System.Numerics.Vector2.Zero,
            Components = { new AuthControlador { FondoN1 = fondoN1, FondoN2 = fondoN2 } },
            Children =
            {
                fondoN1,
                fondoN2,
                PaginaLogin.Crear(),
                PaginaLoginQR.Crear(tema),
                PaginaControlPadre.Crear(),
                PaginaRegistro.Crear(tema),
                PaginaCreadoExito.Crear(),
                PaginaInicioPadre.Crear(tema),
                PaginaPanelPadre.Crear(tema),
                PaginaEditarKid.Crear(tema),
                PaginaEditarPadre.Crear(tema),
                PaginaConfirmDelete.Crear(),
                Inicio.PaginaOlvidoContrasena.Crear(tema),
                Inicio.PaginaInicioEstudiante.Crear(tema),
                Inicio.PaginaZKLoginIncorrecto.Crear(),
                Inicio.PaginaZMLoginIncorrecto.Crear(),
                Inicio.PaginaDatosDanados.Crear(),
                Inicio.PaginaMensajeLogin.Crear(tema),
                atras,
            },
        };
    }
}
