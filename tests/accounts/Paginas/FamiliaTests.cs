/*
 * Plays the family pages in a running game: the chooser, the question that guards the parent zone,
 * the zone's table of children and the page that adds or edits a child. Familia signs a family up
 * and stops on the chooser, and EntrarALaZona goes on from there into the zone; the debug panel's
 * tests start with them too. Llenar and Guardar then work the child's page. Children get the ids
 * "0", "1", "2" in the order they are made, and the tests compare the screen with the client's
 * state and with the documents stored by the school.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>A family's pages: choosing a child, the parent zone, adding and editing children.</summary>
public sealed class FamiliaTests : IAsyncLifetime
{
    const string Elegir = NombresEscena.PageInicioPadre;
    const string Zona = NombresPaginas.PagePanelPadre;
    const string Editar = NombresPaginas.PagePanelPadreEditarKid;
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each has its own
    /// school and no family carries over.
    /// </summary>
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    /// <summary>A family signed in with the given children (the first made with the account), on the chooser.</summary>
    internal static JuegoAuth Familia(Escuela escuela, params string[] hijos)
    {
        var juego = new JuegoAuth(escuela).Abrir();
        // The account is made together with its first child, so hijos needs at least one name. The
        // loop below adds the rest, and a family takes no more than three.
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Marta", "marta@casa.test", Escuela.Clave, hijos[0], 2021, 3)));
        foreach (var hijo in hijos.Skip(1))
            Assert.True(juego.Correr(n => n.CrearNuevoKid(hijo, 2019, 8)));
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, Elegir);
        return juego.EsperarPagina(Elegir);
    }

    /// <summary>
    /// Hidden buttons are skipped: a smaller family leaves spare ones in the container, still with
    /// the texts of before or not.
    /// </summary>
    static List<string> Botones(JuegoAuth juego) =>
        [.. juego.En(Elegir, "ContenedorBotonKidItem").Children.Where(b => b.Active).Select(b => b.Find("Texto")!.Require<Label>().Text)];

    static List<string> Filas(JuegoAuth juego) =>
        [.. juego.En(Zona, "ContenedorKidItems").Children.Where(f => f.Active).Select(f => f.Require<KidItemTabla>().TextNickName.Text)];

    /// <summary>
    /// Must be called with the chooser on screen, and returns with the zone open.
    /// </summary>
    internal static void EntrarALaZona(JuegoAuth juego)
    {
        juego.Tocar(Elegir, "BotonPanelPadre");
        juego.EsperarPagina(NombresPaginas.PageControlPadre);
        var puerta = juego.Pagina(NombresPaginas.PageControlPadre).Get<PanelControlPadreContralador>()!;
        // The answer is looked up in the gate's own table under the operation it is showing, so
        // this works whichever question comes up.
        juego.Escribir(NombresPaginas.PageControlPadre, "InputRespuesta", puerta.dicOperacionesMatematicas[puerta.operacionActual]);
        juego.Juego.Key("Return");
        juego.EsperarPagina(Zona);
    }

    [Fact]
    public void The_chooser_sorts_children_by_id_the_zone_keeps_the_family_order_and_a_smaller_family_hides_spare_buttons()
    {
        using var juego = Familia(escuela, "Sofía", "Mateo", "Lola");
        var nube = juego.Nube!;
        // Turned round to Lola, Mateo, Sofía, so that the order by id and the family's order
        // differ and each page shows which one it follows.
        nube.ParentActual!.KidItems = new Dictionary<string, KidItem>(nube.ParentActual.KidItems!.Reverse());

        // The chooser is left and entered again so that it fills its buttons from the reordered
        // children.
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, NombresEscena.PageLogin);
        juego.EsperarPagina(NombresEscena.PageLogin);
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, Elegir);
        juego.EsperarPagina(Elegir);
        Assert.Equal(["Sofía", "Mateo", "Lola"], Botones(juego));
        Assert.EndsWith("AV_-1", juego.En(Elegir, "ContenedorBotonKidItem").Children[0].Find("Avatar")!.Require<KeyedPicture>().Key, StringComparison.Ordinal);

        EntrarALaZona(juego);
        Assert.Equal(["Lola", "Mateo", "Sofía"], Filas(juego));
        Assert.Equal(JuegoAuth.Portal, juego.En(Zona, "ContenedorKidItems").Children[0].Require<KidItemTabla>().BotonUrlEstadisticas.UrlLink);

        juego.Tocar(Zona, "BCerrarSesion");
        juego.EsperarPagina(NombresEscena.PageLogin);
        Assert.Null(nube.ParentActual);
        // Ana's family has one child in a game whose chooser has just shown three, so the two
        // spare buttons must be hidden.
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Ana", "ana@casa.test", Escuela.Clave, "Tomás", 2020, 1)));
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, Elegir);
        juego.EsperarPagina(Elegir);
        Assert.Equal(["Tomás"], Botones(juego));
    }

    // The parent signs out and, before the sign-in page has come in, taps another button of the
    // zone or the back button: nothing opens for the family that is gone, and the sign-out ends
    // on the sign-in page, not left behind on a page of the family's own.
    [Theory]
    [InlineData("BotonAtrasGeneral", 0.3)]
    [InlineData("BAgregar", 0.2)]
    [InlineData("BotonEdicion", 0.2)]
    [InlineData("BotonDatosPadre", 0.35)]
    public void A_tap_in_the_parent_zone_just_after_signing_out_leaves_the_parent_on_the_sign_in_page(string boton, double despues)
    {
        using var juego = Familia(escuela, "Sofía", "Mateo");
        EntrarALaZona(juego);

        juego.Tocar(Zona, "BCerrarSesion");
        juego.Juego.Run(despues);
        // The back button is outside the zone's page, so it is searched for in the whole world.
        // The tap goes to a position and not to a node, so it reaches whatever is there at that
        // moment of the change of page.
        juego.Juego.Tap(boton == "BotonAtrasGeneral" ? juego.Game.World.Find(boton)!.WorldCentre : juego.En(Zona, boton).WorldCentre);
        // Time for any change of page under way, or wrongly started by the tap, to end before the
        // page is checked.
        juego.Juego.Run(3);

        Assert.Equal(("Auth:" + NombresEscena.PageLogin, UsuarioAuthStates.NoAutenticado), (juego.Actual, juego.Nube!.UsuarioAuthActual.Estado));

        // Signed in again, the zone takes taps as before.
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync("marta@casa.test", Escuela.Clave)));
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, Elegir);
        juego.EsperarPagina(Elegir);
        EntrarALaZona(juego);
        juego.Tocar(Zona, "BAgregar");
        juego.EsperarPagina(Editar);
    }

    [Fact]
    public void A_tap_on_a_child_makes_it_the_learner_and_opens_the_menu_and_a_second_tap_starts_nothing()
    {
        using var juego = Familia(escuela, "Sofía", "Mateo");
        var botones = juego.En(Elegir, "ContenedorBotonKidItem").Children;

        juego.Juego.Tap(botones[1]);
        // A tap on Sofía right behind the one on Mateo. The learner must still be Mateo, so the
        // second tap neither replaces the first nor starts another load.
        juego.Juego.Tap(botones[0]);

        juego.EsperarPagina(NombresEscena.PageMainMenu);
        Assert.Equal(("1", "Mateo"), (juego.Nube!.KidActual!.KidID, juego.Nube.KidActual.Nickname));
        // The tutor must work on the very same learner object as the current child, not on an
        // equal one.
        Assert.Same(juego.Nube.KidActual.Alumno, juego.Gestor.AgenteTutor.Alumno);
    }

    [Fact]
    public void A_child_whose_document_is_gone_leads_back_to_the_sign_in_page()
    {
        using var juego = Familia(escuela, "Sofía", "Mateo");
        // Only Mateo's own document is deleted. His summary stays in the parent's document, so the
        // chooser still has his button and the loss comes out when it is tapped.
        escuela.Servicio.Documents.Commit(Backend.Rules.Caller.Commands, Backend.Documents.CommitRequest.Of(
            new Backend.Documents.DocumentWrite(Backend.Rules.WriteKind.Delete, "Parents/" + juego.Nube!.ParentActual!.UserUID + "/Kids/1", null)));

        juego.Juego.Tap(juego.En(Elegir, "ContenedorBotonKidItem").Children[1]);

        juego.EsperarPagina(NombresEscena.PageLogin);
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Nube.UsuarioAuthActual.Estado);
    }

    [Fact]
    public async Task A_child_that_cannot_be_loaded_while_the_server_is_away_leaves_the_chooser_usable_with_a_message()
    {
        // This test needs a school with a server that it can stop and start, so it makes its own
        // in place of the shared field.
        await using var conServidor = new Escuela(conServidor: true);
        using var juego = Familia(conServidor, "Sofía", "Mateo");
        var botones = juego.En(Elegir, "ContenedorBotonKidItem").Children;

        conServidor.Detener();
        juego.Juego.Tap(botones[1]);
        // A longer wait than usual, since the failure shows only once the client gives up on the
        // server.
        juego.Esperar(() => juego.Mensaje(Elegir).Mostrado, "the message", cuadros: 6000);

        Assert.Equal("Compruebe su conexion a internet, o intentelo mas tarde.", juego.Mensaje(Elegir).Texto);
        // The loading icon must go away with the failure, and the page must stay the chooser.
        Assert.False(juego.Pagina(Elegir).Find("LoopIcon")!.Active);
        Assert.Equal("Auth:" + Elegir, juego.Actual);
        conServidor.Arrancar();
        // A tap during a load is ignored, so this one works only if the failed load has released
        // the chooser.
        juego.Juego.Tap(botones[0]);
        juego.EsperarPagina(NombresEscena.PageMainMenu, cuadros: 6000);
        Assert.Equal("Sofía", juego.Nube!.KidActual!.Nickname);
    }

    [Fact]
    public void Two_children_may_get_a_third_and_three_see_the_limit_dialog()
    {
        using var juego = Familia(escuela, "Sofía", "Mateo");
        EntrarALaZona(juego);

        juego.Tocar(Zona, "BAgregar");
        juego.EsperarPagina(Editar);
        // Reached from BAgregar the page carries no child's id; reached from a row's BotonEdicion
        // it carries that child's, as the editing test checks.
        Assert.Equal("", juego.Pagina(Editar).Get<PanelPadreEditarKidControlador>()!.KidID);
        Llenar(juego, "  Lola ", "Anyo2", "Mes8");
        // The spaces around the name are trimmed, Anyo2 stands for 2022, and months count from
        // zero, so Mes8 is the ninth, Setiembre.
        Assert.Equal("Nombre o apodo de tu hijo: Lola\nAño de nacimiento: 2022\nMes de nacimiento: Setiembre", juego.Texto(Editar, "TextDatosFinales"));
        Assert.Equal("Guardado exitoso", Guardar(juego));
        juego.Juego.Tap(juego.Pagina(Editar).Find("Modal")!.Find("Ok")!);
        juego.EsperarPagina(Zona);
        Assert.Equal(["Sofía", "Mateo", "Lola"], Filas(juego));

        juego.Tocar(Zona, "BAgregar");
        // With three children the dialog opens over the zone itself, and the child's page is never
        // reached.
        Assert.Equal("Límite de hijos", Titulo(juego, Zona));
        juego.Juego.Tap(juego.Pagina(Zona).Find("Modal")!.Find("Ok")!);
        Assert.Null(juego.Pagina(Zona).Find("Modal"));
        Assert.Equal("Auth:" + Zona, juego.Actual);
    }

    [Fact]
    public void A_child_added_here_after_the_other_computer_gave_the_family_its_third_gets_the_limit_dialog()
    {
        using var juego = Familia(escuela, "Sofía", "Mateo");
        EntrarALaZona(juego);
        // A second client of the same school plays the other computer. This game still counts two
        // children, so BAgregar lets the parent through and the limit is met only on saving.
        using (var otro = new JuegoNube(escuela))
        {
            Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync("marta@casa.test", Escuela.Clave)));
            Assert.True(otro.Correr(n => n.CrearNuevoKid("Lola", 2020, 1)));
        }

        juego.Tocar(Zona, "BAgregar");
        juego.EsperarPagina(Editar);
        Llenar(juego, "Tito", "Anyo1", "Mes3");

        Assert.Equal("Límite de hijos", Guardar(juego));
        juego.Juego.Tap(juego.Pagina(Editar).Find("Modal")!.Find("Ok")!);
        juego.EsperarPagina(Zona);
        // Tito was refused, and the zone now shows Lola, whom this game had not seen before: the
        // refusal also brought the family up to date.
        Assert.Equal(["Sofía", "Mateo", "Lola"], Filas(juego));
        Assert.Equal(3, ((Backend.Documents.DocumentData)escuela.Leer("Parents/" + juego.Nube!.ParentActual!.UserUID)!["KidItems"]!).Count);
    }

    [Fact]
    public void A_childs_summary_stored_without_her_document_is_left_out_of_the_chooser_and_takes_no_place()
    {
        using var juego = Familia(escuela, "Sofía");
        var uid = juego.Nube!.ParentActual!.UserUID!;
        // An earlier version stored the summary, then lost the connection before the child's own document.
        escuela.Escribir("Parents/" + uid, new() { ["KidItems.1"] = new Backend.Documents.DocumentData { ["AvatarID"] = "-1", ["Nickname"] = "Fantasma" } });
        // Signing out and in again makes the client read the parent's document anew, now with the
        // summary that has no child behind it.
        juego.Nube.CerrarSesion();
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, NombresEscena.PageLogin);
        juego.EsperarPagina(NombresEscena.PageLogin);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync("marta@casa.test", Escuela.Clave)));
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, Elegir);
        juego.EsperarPagina(Elegir);

        Assert.Equal(["Sofía"], Botones(juego));
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Mateo", 2019, 8)));
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Lola", 2020, 1)));
        Assert.False(juego.Correr(n => n.CrearNuevoKid("Tito", 2021, 1)));
        // The orphan summary does not count towards the limit, so two more children fit beside
        // Sofía and the fourth is refused. Its id is not reused either: the new ones get "2" and
        // "3", and "1" is missing from the client's list.
        Assert.Equal(["0", "2", "3"], juego.Nube!.ParentActual!.KidItems!.Keys.Order());
    }

    [Fact]
    public void Editing_a_child_with_the_same_name_typed_again_keeps_the_name_and_stores_the_new_birth_date()
    {
        using var juego = Familia(escuela, "Sofía");
        EntrarALaZona(juego);

        juego.Tocar(Zona, "BotonEdicion");
        juego.EsperarPagina(Editar);
        Assert.Equal("0", juego.Pagina(Editar).Get<PanelPadreEditarKidControlador>()!.KidID);
        Llenar(juego, "Sofía", "AnyoFinal", "Mes0");
        Guardar(juego);

        // Read from the stored document and not from the client, so the check covers what was
        // really saved: AnyoFinal gives 2017 and Mes0 the month 0.
        var kid = escuela.Leer("Parents/" + juego.Nube!.ParentActual!.UserUID + "/Kids/0")!;
        Assert.Equal(("Sofía", 2017L, 0L), ((string)kid["Nickname"]!, Convert.ToInt64(kid["BirthYear"], System.Globalization.CultureInfo.InvariantCulture), Convert.ToInt64(kid["BirthMonth"], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Contains(juego.Lineas, l => l == "Actualizando Kid 0");
    }

    /// <summary>On the child's page: her name, then her birth year and month.</summary>
    static void Llenar(JuegoAuth juego, string nombre, string anyo, string mes)
    {
        juego.Escribir(Editar, "InputNombreHijo", nombre);
        // The name comes first, and BotonContinuar leads on to the year and month buttons, so the
        // order of these taps matters.
        juego.Tocar(Editar, "BotonContinuar");
        juego.Tocar(Editar, anyo);
        juego.Tocar(Editar, mes);
    }

    /// <summary>Saves the child's page and gives the title of the dialog that answers.</summary>
    static string Guardar(JuegoAuth juego)
    {
        juego.Tocar(Editar, "BotonGuardar");
        // The save is answered some frames later, so the dialog is waited for. It is left open,
        // and a caller that wants to go on must tap its Ok.
        juego.Esperar(() => juego.Pagina(Editar).Find("Modal") is not null, "the dialog");
        return Titulo(juego, Editar);
    }

    /// <summary>
    /// Needs a dialog already open on that page; without one the lookup fails.
    /// </summary>
    static string Titulo(JuegoAuth juego, string pagina) => juego.Pagina(pagina).Find("Modal")!.Find("Title")!.Require<Label>().Text;
}
