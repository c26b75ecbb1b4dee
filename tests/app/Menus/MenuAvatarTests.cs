using Nuvaro.App.Botones;
using Nuvaro.App.Menus;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Loading;
using Nuvaro.Testing;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tests.Menus;

public sealed class MenuAvatarTests
{
    static JuegoApp EnSelector(string avatar)
    {
        var juego = new JuegoApp(antes: j => j.Alumno.AvatarID = avatar);
        juego.HastaMenu();
        juego.Tocar("BAvatar");
        Assert.Equal("MenuZK:PageMenuAvatar", juego.Actual);
        return juego;
    }

    static (int Pagina, string ConCheck) Estado(JuegoApp juego) =>
        (juego.Nodo("ScrollObjsAvatar").Get<ScrollObjetosBoton>()!.CurrentPage, juego.Nodo("IconoCheck").Parent!.Name);

    static Engine.Drawing.ImageSource? Grande(JuegoApp juego) => juego.Nodo("AvatarPrincipal").Find("Imagen")!.Get<Picture>()!.Image;

    static Engine.Drawing.ImageSource? DeBoton(JuegoApp juego, string boton) => juego.Nodo(boton).Find("Imagen")!.Get<Picture>()!.Image;

    [Fact]
    public void Without_an_avatar_the_picker_marks_the_first_shows_it_large_and_accepting_stores_it_goes_back_and_saves()
    {
        using var juego = EnSelector("-1");
        Assert.Equal((0, "AV_0"), Estado(juego));
        Assert.NotNull(Grande(juego));
        Assert.Same(DeBoton(juego, "AV_0"), Grande(juego));

        juego.Tocar("BotonAceptar");
        Assert.Equal(("0", "MenuZK:PageMainMenu"), (juego.Alumno.AvatarID, juego.Actual));
        Assert.Single(juego.Nube.Guardados);
    }

    // A save that breaks down where the cloud client does not catch it is an error in the log, as
    // the menus' other saves are, not lost with the accept that started it.
    [Fact]
    public void A_save_on_accept_that_throws_is_logged_as_an_error()
    {
        using var juego = EnSelector("-1");
        juego.Nube.AlGuardar = () => throw new IOException("disco lleno");
        juego.Tocar("BotonAceptar");

        Assert.Equal(("0", "MenuZK:PageMainMenu"), (juego.Alumno.AvatarID, juego.Actual));
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == Engine.Running.LogLevel.Error && l.Text.Contains("disco lleno", StringComparison.Ordinal));
    }

    // A young child's double tap: the main page zooms in under the accept button, its shop card
    // passing where the second tap lands.
    [Theory]
    [InlineData(false, 0.05)]
    [InlineData(false, 0.15)]
    [InlineData(true, 0.05)]
    [InlineData(true, 0.15)]
    public void A_double_tap_on_accept_stores_the_avatar_once_and_lands_back_where_the_picker_was_opened(bool v2, double entreToques)
    {
        using var juego = new JuegoApp(antes: j => j.Gestor.NuvaroV2 = v2);
        juego.HastaMenu();
        juego.Tocar("BAvatar");
        juego.Tocar("AV_3");
        juego.Juego.Tap(juego.Nodo("BotonAceptar"));
        juego.Juego.Run(entreToques);
        juego.Juego.Tap(juego.Nodo("BotonAceptar"));
        juego.Juego.Run(2);

        Assert.EndsWith(":PageMainMenu", juego.Actual, StringComparison.Ordinal);
        Assert.Equal("3", juego.Alumno.AvatarID);
        Assert.Single(juego.Nube.Guardados);
    }

    [Fact]
    public void An_avatar_on_the_second_page_is_marked_there_and_shown_large()
    {
        using var juego = EnSelector("12");
        Assert.Equal((1, "AV_12"), Estado(juego));
        Assert.Same(DeBoton(juego, "AV_12"), Grande(juego));
    }

    [Fact]
    public void An_avatar_number_this_picker_has_no_button_for_is_kept_and_reported_not_a_crash()
    {
        using var juego = EnSelector("20");
        Assert.Equal(1, Estado(juego).Pagina);
        Assert.Contains("No hay boton para el avatar 20", juego.Lineas);
        juego.Tocar("BotonAceptar");
        Assert.Equal("20", juego.Alumno.AvatarID);
    }

    [Fact]
    public void A_tapped_avatar_takes_the_mark_and_the_large_picture_and_becomes_the_learners_on_accept_only()
    {
        using var juego = EnSelector("-1");
        Assert.True(juego.Nodo("BAvatar").Get<Animator>()!.Enabled);
        juego.Tocar("AV_7");
        Assert.Equal((0, "AV_7"), Estado(juego));
        Assert.Same(DeBoton(juego, "AV_7"), Grande(juego));
        Assert.Equal("-1", juego.Alumno.AvatarID);

        juego.Tocar("Siguiente");
        Assert.Equal(1, Estado(juego).Pagina);
        juego.Tocar("BotonAceptar");
        Assert.Equal("7", juego.Alumno.AvatarID);
        Assert.Contains("Indice de Avatar actual:7", juego.Lineas);

        // The main page loads the new avatar and stops its beat.
        juego.Juego.Run(1);
        Assert.False(juego.Nodo("BAvatar").Get<Animator>()!.Enabled);
        Assert.Contains(juego.Lineas, l => l == "AVATAR:7");
    }

    [Theory]
    [InlineData(false, "Media/ZK/Menu/Avatares/AV_")]
    [InlineData(true, "Media/Nuvaro2/Avatares/AV_")]
    public void The_options_show_the_avatar_just_chosen_in_the_generation_s_own_pictures(bool v2, string carpeta)
    {
        using var juego = new JuegoApp(antes: j => j.Gestor.NuvaroV2 = v2);
        juego.HastaMenu();
        juego.Tocar("BotonOpciones");
        var figura = juego.Nodo("BotonAvatar").GetInChildren<KeyedPicture>()!;
        Assert.Equal(carpeta + "-1", figura.Key);

        juego.Tocar("BotonAvatar");
        juego.Tocar("AV_5");
        juego.Tocar("BotonAceptar");
        Assert.EndsWith(":PageMenuOpciones", juego.Actual, StringComparison.Ordinal);
        Assert.Equal(carpeta + "5", figura.Key);
    }

    // Closing the picker let go of its pictures, so they load again as it reopens, and late on a
    // loaded machine: the tapped avatar keeps the large picture whether its own had arrived or not.
    [Theory]
    [InlineData("AV_7", true)]
    [InlineData("AV_5", false)]
    public void A_picture_that_arrives_late_leaves_the_tapped_avatar_large(string tocado, bool yaLlegado)
    {
        using var juego = EnSelector("-1");
        juego.Juego.Tap(juego.Nodo("PageMenuAvatar").Find("BotonAtras")!);
        juego.Juego.Run(2);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        if (yaLlegado)
        {
            juego.Game.Single<LoadResourceManager>().AddressableSpriteAvatar("Media/ZK/Menu/Avatares/" + tocado, _ => { });
            juego.Juego.Step(2);
        }

        var tarde = new CargasRetenidas(juego.Juego);
        tarde.Retener(() =>
        {
            juego.Tocar("BAvatar");
            Assert.Equal("MenuZK:PageMenuAvatar", juego.Actual);
            juego.Tocar(tocado);
            Assert.Same(DeBoton(juego, tocado), Grande(juego));
        });

        tarde.Soltar();
        Assert.NotNull(DeBoton(juego, "AV_0"));
        Assert.NotNull(DeBoton(juego, tocado));
        Assert.Same(DeBoton(juego, tocado), Grande(juego));
        Assert.Equal(tocado, Estado(juego).ConCheck);
        juego.Tocar("BotonAceptar");
        Assert.Equal(tocado[3..], juego.Alumno.AvatarID);
    }

    // A family's child is on the picker when the session is signed out under the menu (a refused
    // reopening): the sign-out drops the learner record. Neither leaving the picker nor a tap on
    // its accept button caught on the way out makes a record for nobody, so the parent who signs in
    // again, with no child remembered, is asked to choose one as the start-up asks.
    [Theory]
    [InlineData("sale")]
    [InlineData("acepta")]
    public void After_a_sign_out_under_the_picker_no_learner_record_is_made_and_the_parent_then_chooses_a_child(string como)
    {
        using var juego = new JuegoApp(antes: j =>
        {
            j.Familia("Ana");
            j.Alumno.AvatarID = "3";
        });
        juego.HastaMenu();
        juego.Tocar("BAvatar");
        Assert.Equal("MenuZK:PageMenuAvatar", juego.Actual);

        juego.CerrarSesion();
        if (como == "acepta")
            juego.Tocar("BotonAceptar");
        Assert.Equal("Auth:PageInicioPadre", juego.SalirYVolverComoPadre());
    }

}
