/*
 * Checks the component that puts a named picture on a Picture beside it: the fade when it is
 * enabled, the use of the cache alone, and the release when it is destroyed. The constructor
 * places one such node in an EscenarioImagenes scene, whose counters show file reads and store
 * holds. Tests first run one second so that the picture is loaded and fully faded in.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;

namespace Nuvaro.Framework.Tests.Loading;

public sealed class AddresableLoadSpritesTests : IDisposable
{
    private readonly Picture imagen = new();
    private readonly AddresableLoadSprites cargador = new() { NombreSprite = EscenarioImagenes.Fondo };
    private readonly Node nodo;
    private readonly EscenarioImagenes escenario;

    public AddresableLoadSpritesTests()
    {
        // Built ahead of the scenario because its scene factory hands over this very node; the
        // fields and the running scene therefore share the same objects.
        nodo = new Node("Fondo") { imagen, cargador };
        escenario = new EscenarioImagenes(() => new Node("Prueba") { nodo });
    }

    [Fact]
    public void A_cached_picture_fades_in_from_invisible_every_time_it_is_enabled()
    {
        escenario.Juego.Run(1);
        Assert.True(cargador.EstaCargado);
        Assert.Equal(255, imagen.Color.Alpha);

        nodo.Active = false;
        escenario.Juego.Step();
        nodo.Active = true;
        // Read without a step in between: enabling the node has already put the picture back to
        // invisible, with its image in place.
        Assert.Equal(0, imagen.Color.Alpha);
        Assert.NotNull(imagen.Image);

        escenario.Juego.Run(0.25);
        // A quarter of a second is partway through the fade, so a wide band is accepted; after
        // 0.55 seconds it must be complete.
        Assert.InRange(imagen.Color.Alpha, (byte)60, (byte)200);
        escenario.Juego.Run(0.3);
        Assert.Equal(255, imagen.Color.Alpha);
        // Enabling it again took the picture from the cache, so the file was read once.
        Assert.Equal(1, escenario.Leidos[EscenarioImagenes.Fondo]);
    }

    [Fact]
    public void Without_the_store_it_shows_only_what_the_cache_holds_and_destroying_it_keeps_the_cache()
    {
        escenario.Juego.Run(1);
        var otro = new Picture();
        var soloCache = new AddresableLoadSprites { NombreSprite = EscenarioImagenes.Fondo, ObtenerDeDescargaAdressable = false, Image = otro };
        var suelto = new Node("Suelto") { otro, soloCache };
        escenario.Juego.World.Add(suelto);

        // No step has run since the node was added: a cached picture is set during the Add itself.
        Assert.Same(imagen.Image, otro.Image);
        suelto.Destroy();
        // The remaining hold is the cache's own. A component that did not load from the store must
        // not release it, or the first picture would lose its hold.
        Assert.Equal(1, escenario.Assets.Holds(EscenarioImagenes.Fondo));
    }

    [Fact]
    public void Destroying_it_lets_go_of_its_picture()
    {
        escenario.Juego.Run(1);

        nodo.Destroy();

        Assert.Null(escenario.Cargador.GetDiccionarioSprite(EscenarioImagenes.Fondo));
        Assert.Equal(0, escenario.Assets.Holds(EscenarioImagenes.Fondo));
    }

    public void Dispose() => escenario.Dispose();
}
