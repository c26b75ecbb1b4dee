using Nuvaro.App.Gestor;
using Nuvaro.App.Tienda;
using Nuvaro.Backend.Documents;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>The real shop page on a real cloud client, while the child's record is also saved from another computer.</summary>
public sealed class TiendaDosEquiposTests : ConEscuela
{
    static readonly SceneCatalog Escenas = new SceneCatalog()
        .Add(NombresEscena.Logo, _ => new Node(NombresEscena.Logo) { new Node("PageLogo") { new Page { EsPaginaPorDefecto = true } } })
        .Add(NombresEscena.Auth, _ => new Node(NombresEscena.Auth) { new Node("PageLogin") { new Page { EsPaginaPorDefecto = true } } })
        .Add(NombresEscena.MenuZK, c => new Node(NombresEscena.MenuZK)
        {
            new Node(NombresEscena.PageMainMenu) { Anchor = Anchor.Fill, Components = { new Page { EsPaginaPorDefecto = true } } },
            PaginaTienda.Crear(Theme.For(GestorJuego.Instance(c.Game).NuvaroV2)),
            PaginaPremios.Crear(Theme.For(GestorJuego.Instance(c.Game).NuvaroV2)),
        });

    static Shop Tienda(JuegoNube juego) => juego.Game.World.Find(NombresEscena.PagePanelTienda)!.Get<Shop>()!;

    static void Comprar(JuegoNube juego, string id)
    {
        juego.Juego.Tap(Tienda(juego).ListaPremiosGO[id].Children[0]);
        juego.Juego.Step(3);
        Assert.True(Tienda(juego).PanelConfirmacion.Active);
        juego.Juego.Tap(Tienda(juego).BotonSi.Node);
        juego.Juego.Step(2);
        juego.Esperar(() => juego.Nube.GuardadosEnCurso.IsCompleted && !juego.Nube.HayProgresoPendiente, "the purchase's save");
    }

    // The first purchase's save finds the record stored since on another computer and plays on it,
    // leaving the child in the shop: what she buys next is stored with the coins it cost.
    [Fact]
    public void A_sticker_bought_after_a_save_found_another_computers_record_is_stored_with_the_coins_it_cost()
    {
        var uid = escuela.Alumno("ana@school.test", escuela.Clase());
        using var x = new JuegoNube(escuela, escenas: Escenas);
        x.EntrarAlumno("ana@school.test");
        x.Nube.StudentActual!.Alumno!.Monedas = 600;
        Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 500);

        x.Ir(NombresEscena.MenuZK, NombresEscena.PagePanelTienda);
        x.Esperar(() => x.Game.World.Find(NombresEscena.PagePanelTienda)?.Get<Page>()?.IsOn == true, "the shop");
        Comprar(x, "avion");
        Assert.Equal(500, x.Nube.StudentActual!.Alumno!.Monedas);
        Assert.Equal(500, Tienda(x).cuadroPuntaje.numMonedas);
        Assert.True(Tienda(x).ListaPremiosGO["avion"].Children[0].Active);   // it went with the record the other computer replaced

        Comprar(x, "abeja");
        var guardado = (DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!;
        Assert.Equal(320L, guardado["Monedas"]);
        Assert.Equal(["abeja"], ((List<object?>)guardado["PremiosComprados"]!).Cast<string>());
        Assert.Equal(320, Tienda(x).cuadroPuntaje.numMonedas);
    }
}
