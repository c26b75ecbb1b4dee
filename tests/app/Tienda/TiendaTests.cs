/*
 * Plays the shop and the gallery through taps and page changes, then checks the learner's record,
 * the widgets and the fake cloud's saves against each other. Tests of the pages alone use
 * JuegoTienda; those of a sign-out need Menus.JuegoApp, which can go on to the sign-in pages. The
 * sums rest on three prices: 160 for avion, 270 for avestruz and 280 for N2A_2. The pages take up
 * a changed record when they are shown again or when CambioMisionStudentPorMaestro(true) is
 * called, so a test that edits the record does one or the other before it looks.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Tutor;

namespace Nuvaro.App.Tests.Tienda;

public class TiendaTests
{
    [Fact]
    public void Buying_an_affordable_sticker_spends_its_price_brightens_it_saves_at_once_and_puts_it_in_the_gallery()
    {
        using var juego = new JuegoTienda(monedas: 200);
        Assert.Empty(juego.Shop.ListaPremiosGO);   // nothing is made until the page shows
        juego.Ir(NombresEscena.PagePanelTienda);
        juego.TocarSticker("avion");
        Assert.True(juego.Shop.PanelConfirmacion.Active);
        Assert.Equal("160", juego.Shop.PrecioSticker.Text);
        juego.Juego.Step(3);
        // In a tile, Children[0] is the face on sale, which takes the tap, and Children[1] holds
        // the bright picture.
        var brillante = juego.Shop.ListaPremiosGO["avion"].Children[1].Get<Nuvaro.Widgets.Themes.KeyedPicture>()!;
        // Checked on its own because Assert.Same would also pass with two null images.
        Assert.NotNull(brillante.Image);
        Assert.Same(brillante.Image, juego.Shop.StickerMuestra.Node.Get<Picture>()!.Image);

        juego.Tocar(juego.Shop.BotonSi.Node);
        Assert.False(juego.Shop.PanelConfirmacion.Active);
        // 200 less 160 leaves 40, and the same 40 is expected below in the score box, the save and
        // the gallery's label.
        Assert.Equal(40, juego.Alumno.Monedas);
        Assert.Equal(40, juego.Shop.cuadroPuntaje.numMonedas);
        Assert.Equal("avion", juego.Alumno.PremiosComprados![^1]);
        var tarjeta = juego.Shop.ListaPremiosGO["avion"];
        // Once bought, the face on sale is hidden and the bright picture alone stays active.
        Assert.Equal([false, true, false], tarjeta.Children.Select(c => c.Active));
        Assert.False(tarjeta.Children[0].Interactable);
        // Single also demands that one purchase makes one save, no more.
        Assert.Equal(40, Assert.Single(juego.Nube.Guardados).Monedas);

        juego.Ir(NombresEscena.PagePanelPremios);
        Assert.Equal("40", juego.Galeria.allCoinsUIText[0].Text);
        var premio = juego.Galeria.ListaPremiosGO["avion"];
        juego.Tocar(premio);
        Assert.True(juego.Galeria.CurrentPremio.Active);
    }

    [Fact]
    public void An_unaffordable_sticker_says_so_for_three_seconds_counted_again_from_each_tap_and_buys_nothing()
    {
        using var juego = new JuegoTienda(monedas: 200);
        juego.Ir(NombresEscena.PagePanelTienda);
        juego.TocarSticker("dado");
        Assert.False(juego.Shop.PanelConfirmacion.Active);
        juego.Juego.Run(2);
        Assert.True(juego.Shop.PanelNoMonedas.isOn);

        // The second tap restarts the count: 2.5 seconds after it, about 4.5 after the first, the
        // notice is still up, and at 3.5 it is gone.
        juego.TocarSticker("avestruz");
        juego.Juego.Run(2.5);
        Assert.True(juego.Shop.PanelNoMonedas.isOn);
        juego.Juego.Run(1);
        Assert.False(juego.Shop.PanelNoMonedas.Node.Active);
        Assert.Equal(200, juego.Alumno.Monedas);
        // The list may be null for a learner who has bought nothing, which counts as empty here.
        Assert.Empty(juego.Alumno.PremiosComprados ?? []);
        Assert.Empty(juego.Nube.Guardados);
    }

    [Fact]
    public void A_second_generation_learner_without_its_bought_list_gets_one_with_the_first_purchase_and_no_undoes_nothing()
    {
        // The first-generation list holds a sticker and the second-generation one is null, so
        // mixing up the two would show in the tiles or in the lists checked at the end.
        using var juego = new JuegoTienda(nuvaroV2: true, monedas: 500, preparar: a => (a.PremiosComprados, a.PremiosCompradosN2) = (["avion"], null));
        juego.Ir(NombresEscena.PagePanelTienda);
        Assert.Equal(40, juego.Shop.ListaPremiosGO.Count);
        // With no list of its own the learner owns nothing in this shop, so every tile must be on
        // sale.
        Assert.All(juego.Shop.ListaPremiosGO.Values, t => Assert.True(t.Children[0].Active));

        juego.TocarSticker("N2A_2");
        juego.Tocar(juego.Shop.BotonNo.Node);
        Assert.Equal(500, juego.Alumno.Monedas);

        // The same sticker is tapped again after the refusal, which shows that "No" leaves it on
        // sale; this time 500 less 280 leaves 220.
        juego.TocarSticker("N2A_2");
        juego.Tocar(juego.Shop.BotonSi.Node);
        Assert.Equal(["N2A_2"], juego.Alumno.PremiosCompradosN2!);
        Assert.Equal(["avion"], juego.Alumno.PremiosComprados!);
        Assert.Equal(220, juego.Alumno.Monedas);
    }

    [Fact]
    public void The_gallery_follows_the_bought_list_and_leaves_out_what_has_no_picture()
    {
        // The middle id has no picture: it must be skipped with a log line, without stopping the
        // one after it from loading.
        using var juego = new JuegoTienda(preparar: a => a.PremiosComprados = ["gato", "dinosaurio", "luna"]);
        juego.Ir(NombresEscena.PagePanelPremios);
        Assert.Equal(["gato", "luna"], juego.Galeria.ListaPremiosGO.Keys);
        Assert.Contains(juego.Game.Log.Recent, l => l.Text == "Error al cargar el premio:dinosaurio");
        // Kept so that Assert.Same can show below that a refresh reuses the tile of a sticker
        // still owned.
        var luna = juego.Galeria.ListaPremiosGO["luna"];
        Assert.False(juego.Galeria.Vacio!.Active);

        // Editing the list does not redraw the open gallery; leaving and coming back does.
        juego.Alumno.PremiosComprados!.Remove("gato");
        juego.Ir(NombresEscena.PageMainMenu);
        juego.Ir(NombresEscena.PagePanelPremios);
        Assert.Same(luna, Assert.Single(juego.Galeria.ListaPremiosGO).Value);
        Assert.DoesNotContain(juego.Galeria.PremiosScrollView.Children, t => t.Name == "gato");

        juego.Alumno.PremiosComprados.Clear();
        juego.Ir(NombresEscena.PageMainMenu);
        juego.Ir(NombresEscena.PagePanelPremios);
        Assert.True(juego.Galeria.Vacio.Active);
        // Sticker tiles are told by their Button, so anything else the scroll view holds does not
        // count.
        Assert.DoesNotContain(juego.Galeria.PremiosScrollView.Children, t => t.Get<Button>() is not null);
    }

    [Fact]
    public void A_sticker_no_longer_in_the_bought_list_is_on_sale_again_and_can_be_tapped()
    {
        using var juego = new JuegoTienda(monedas: 300, preparar: a => a.PremiosComprados = ["avion"]);
        juego.Ir(NombresEscena.PagePanelTienda);
        Assert.False(juego.Shop.ListaPremiosGO["avion"].Children[0].Active);

        juego.Alumno.PremiosComprados!.Clear();
        juego.Ir(NombresEscena.PageMainMenu);
        juego.Ir(NombresEscena.PagePanelTienda);
        // Tapped, not just checked for Active, because a face can be visible and still refuse
        // taps; the panel opens only if it takes them again.
        juego.TocarSticker("avion");
        Assert.True(juego.Shop.PanelConfirmacion.Active);
    }

    // The box is filled each time the shop shows: the avatar and coins the child has now, not those of her first visit.
    [Theory]
    [InlineData(false, "Media/ZK/Menu/Avatares/AV_")]
    [InlineData(true, "Media/Nuvaro2/Avatares/AV_")]
    public void The_score_box_shows_the_avatar_and_coins_the_child_has_at_each_visit(bool v2, string carpeta)
    {
        using var juego = new JuegoTienda(v2, monedas: 200, preparar: a => a.AvatarID = "3");
        juego.Ir(NombresEscena.PagePanelTienda);
        Assert.Equal(("3", 200), (juego.Shop.cuadroPuntaje.avatarID, juego.Shop.cuadroPuntaje.numMonedas));

        // The record is changed while the shop is hidden, so the new values can only come from the
        // next showing.
        juego.Ir(NombresEscena.PageMainMenu);
        (juego.Alumno.AvatarID, juego.Alumno.Monedas) = ("7", 230);
        juego.Ir(NombresEscena.PagePanelTienda);
        juego.Juego.Step(2);
        Assert.Equal(("7", 230), (juego.Shop.cuadroPuntaje.avatarID, juego.Shop.cuadroPuntaje.numMonedas));
        var avatares = juego.Game.Single<Nuvaro.Framework.Loading.LoadResourceManager>().DiccionarioSpriteAvatar;
        // The sprite's key is the theme's folder plus the avatar's id, such as
        // Media/ZK/Menu/Avatares/AV_7; the box must show that very image, not only hold the id.
        Assert.Same(avatares[carpeta + "7"], juego.Shop.cuadroPuntaje.ImgAvatar!.Image);
    }

    // A save that finds the record another computer stored since plays on that one, and leaves the
    // child on the shop page: the page must show that record and buy into it.
    static Alumno Relevo(JuegoTienda juego, int monedas, List<string> comprados)
    {
        // Avatar and current game are copied from the learner in play, so the records differ in
        // coins and purchases. PremiosCompradosN2 is left unset, which suits callers that play the
        // first generation. The pages are not told of the swap here: a caller that wants them
        // refreshed calls CambioMisionStudentPorMaestro afterwards.
        var otro = new Alumno { Monedas = monedas, PremiosComprados = comprados, AvatarID = juego.Alumno.AvatarID };
        otro.SetJuegoActual(juego.Alumno.MisionActual, juego.Alumno.EtapaActual, juego.Alumno.JuegoActual);
        juego.Gestor.AgenteTutor.Alumno = otro;
        return otro;
    }

    [Fact]
    public void A_record_put_in_play_while_the_shop_is_up_is_shown_and_its_purchases_are_kept_in_it()
    {
        using var juego = new JuegoTienda(monedas: 600);
        juego.Ir(NombresEscena.PagePanelTienda);

        var guardado = Relevo(juego, 500, ["gato"]);
        // Announces the new record; the shop must take it up in place, without a page change.
        juego.Gestor.CambioMisionStudentPorMaestro(true);
        juego.Juego.Step(2);
        Assert.True(juego.Pagina(NombresEscena.PagePanelTienda).Active);
        Assert.Equal(500, juego.Shop.cuadroPuntaje.numMonedas);
        Assert.False(juego.Shop.ListaPremiosGO["gato"].Children[0].Active);

        juego.TocarSticker("avion");
        juego.Tocar(juego.Shop.BotonSi.Node);
        // 500 less 160 is 340; charging the old record would have given 440 from its 600.
        Assert.Equal((340, 340), (guardado.Monedas, juego.Shop.cuadroPuntaje.numMonedas));
        // The purchase is added after what the new record already held, not in place of it.
        Assert.Equal(["gato", "avion"], guardado.PremiosComprados!);
        Assert.Equal(340, juego.Nube.Guardados[^1].Monedas);
    }

    [Fact]
    public void A_record_put_in_play_while_the_gallery_is_up_is_shown_there()
    {
        using var juego = new JuegoTienda(monedas: 600, preparar: a => a.PremiosComprados = ["avion"]);
        juego.Ir(NombresEscena.PagePanelPremios);
        Assert.True(juego.Galeria.ListaPremiosGO.ContainsKey("avion"));

        Relevo(juego, 500, ["gato"]);
        juego.Gestor.CambioMisionStudentPorMaestro(true);
        juego.Juego.Step(2);

        Assert.True(juego.Pagina(NombresEscena.PagePanelPremios).Active);
        Assert.Equal("500", juego.Galeria.allCoinsUIText[0].Text);
        // The exact list of keys also proves that the old record's avion has left the gallery.
        Assert.Equal(["gato"], juego.Galeria.ListaPremiosGO.Keys);
    }

    // The notice's own three seconds end with the page: a child who leaves within them and comes
    // back finds the shop as it is, not a notice about a tap made before.
    [Fact]
    public void The_not_enough_coins_notice_left_up_by_leaving_the_shop_is_gone_when_the_child_comes_back()
    {
        using var juego = new JuegoTienda(monedas: 200);
        juego.Ir(NombresEscena.PagePanelTienda);
        juego.TocarSticker("dado");
        Assert.True(juego.Shop.PanelNoMonedas.Node.Active);

        juego.Ir(NombresEscena.PageMainMenu);
        // Five seconds away outlast the notice's three. A countdown that merely stopped with the
        // page would leave the notice up on return, and the check below would catch it.
        juego.Juego.Run(5);
        juego.Ir(NombresEscena.PagePanelTienda);

        Assert.False(juego.Shop.PanelNoMonedas.Node.Active, "the notice still says there are not enough coins");
        // A fresh notice must still get its full time after the interrupted one: up at 2.5
        // seconds, gone at 3.5.
        juego.TocarSticker("avestruz");
        juego.Juego.Run(2.5);
        Assert.True(juego.Shop.PanelNoMonedas.isOn);
        juego.Juego.Run(1);
        Assert.False(juego.Shop.PanelNoMonedas.Node.Active);
    }

    // The panel asked about a sticker of the old record; "Sí" answers against the one in play now.
    [Theory]
    [InlineData(100, new string[0], true)]          // it can no longer pay
    [InlineData(600, new[] { "avestruz" }, false)]  // it has the sticker already
    public void Confirming_after_the_record_is_replaced_under_the_panel_never_overspends_nor_buys_twice(int monedas, string[] comprados, bool sinMonedas)
    {
        // 300 coins cover the 270, so the panel opens. The swap then leaves either 100 coins, too
        // few, or 600 with the sticker already owned; the first must raise the notice and the
        // second must not.
        using var juego = new JuegoTienda(monedas: 300);
        juego.Ir(NombresEscena.PagePanelTienda);
        juego.TocarSticker("avestruz");   // 270
        Assert.True(juego.Shop.PanelConfirmacion.Active);

        // The array is spread into a new list, so a sticker wrongly added to the record would not
        // reach the expected values too. The swap is not announced, which leaves the panel open
        // with its old question.
        var guardado = Relevo(juego, monedas, [.. comprados]);
        juego.Tocar(juego.Shop.BotonSi.Node);
        juego.Juego.Run(0.5);

        Assert.False(juego.Shop.PanelConfirmacion.Active);
        Assert.Equal(monedas, guardado.Monedas);
        Assert.Equal(comprados, guardado.PremiosComprados!);
        Assert.Equal(sinMonedas, juego.Shop.PanelNoMonedas.isOn);
        Assert.Empty(juego.Nube.Guardados);
    }

    // As in the avatar picker: a family's child is in the shop when the session is signed out under
    // the menu (a session the server refuses on its return, say). Neither "Sí" nor a sticker tapped on
    // the way out makes a learner record for nobody, so the parent who signs in again is asked which
    // child plays, as the start-up asks.
    [Theory]
    [InlineData("si")]
    [InlineData("sticker")]
    public void After_a_sign_out_under_the_shop_no_learner_record_is_made_and_the_parent_then_chooses_a_child(string toque)
    {
        using var juego = new Menus.JuegoApp(antes: j =>
        {
            j.Familia("Ana");
            // Enough for avion, so a lack of coins cannot be what stops the purchase.
            j.Alumno.Monedas = 500;
        });
        juego.HastaMenu();
        juego.Tocar("BotonTienda");
        Assert.Equal("MenuZK:PagePanelTienda", juego.Actual);
        var tienda = juego.Nodo(NombresEscena.PagePanelTienda).Get<Nuvaro.App.Tienda.Shop>()!;
        if (toque == "si")
        {
            juego.Juego.Tap(tienda.ListaPremiosGO["avion"].Children[0]);
            juego.Juego.Step(2);
            Assert.True(tienda.PanelConfirmacion.Active);
        }

        juego.CerrarSesion();
        // With "si" the open panel must close; with "sticker" the panel was never opened and the
        // tap must not open it.
        juego.Juego.Tap(toque == "si" ? tienda.BotonSi.Node : tienda.ListaPremiosGO["avion"].Children[0]);
        juego.Juego.Step(2);
        Assert.False(tienda.PanelConfirmacion.Active);
        // The record is checked by its effect: the page reached on signing in again must be the
        // parent's.
        Assert.Equal("Auth:PageInicioPadre", juego.SalirYVolverComoPadre());
    }

    // The gallery is tapped just before the sign-out: it opens, still bouncing, once nobody is
    // signed in, and makes no learner record for nobody as it reads the coins and stickers it shows.
    [Fact]
    public void The_gallery_opening_just_after_a_sign_out_makes_no_learner_record_and_the_parent_then_chooses_a_child()
    {
        using var juego = new Menus.JuegoApp(antes: j =>
        {
            j.Familia("Ana");
            j.Alumno.Monedas = 500;
        });
        juego.HastaMenu();
        juego.Juego.Tap(juego.Nodo("BotonPremios"));
        // Long enough for the tap to register but not for the button's bounce to end, so the
        // sign-out falls between the tap and the page.
        juego.Juego.Run(0.05);
        juego.CerrarSesion();
        // Two seconds let the bounce and the page change finish; the gallery is still expected to
        // open, with nobody signed in.
        juego.Juego.Run(2);
        Assert.Equal("MenuZK:PagePanelPremios", juego.Actual);
        Assert.Equal("Auth:PageInicioPadre", juego.SalirYVolverComoPadre());
    }
}
