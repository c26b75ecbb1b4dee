using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Layout;

/// <summary>
/// A recharge game's area in each theme: the word's picture beside a column of options, from the
/// shortest word to the longest. A tap hides the picture: seen sliding, and once its room is shared.
/// </summary>
// These tests read the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public sealed class VitrinaLayoutTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void Panels_share_the_area_and_slide_when_a_tap_hides_one(bool nuvaroV2)
    {
        var theme = Theme.For(nuvaroV2);
        var figura = theme.PictureCard("Media/Figuras/FigurasM3/" + CatalogoDePrueba.Corta.NombreFuente, new(300, 300), "Imagen");
        LayoutDinamico? panel = null;
        using var game = ThemeGames.With(() => new Node("PageJuego")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children =
            {
                theme.Backdrop(Misiones.Mision3),
                new Node("Area")
                {
                    Size = new(1180, 500),
                    Position = new(0, -60),
                    Children =
                    {
                        LayoutDinamico.Nodo("Raiz", TipoLayoutDinamico.horizontal,
                            Hoja("Figura", 2, figura, new LayoutAnimadoReescalar { ObjetoHijoAEscalar = figura }),
                            LayoutDinamico.Nodo("Opciones", TipoLayoutDinamico.vertical,
                                Opcion(theme, "Corta", CatalogoDePrueba.Corta.Escritura),
                                Opcion(theme, "Media", "mesa"),
                                Opcion(theme, "Larga", CatalogoDePrueba.Larga.Escritura))),
                    },
                },
                Colocar(theme.RoundButton("Alternar", Palette.Blue, Symbol.Play, () => panel!.Activar(!panel.Activado)), new(0, 270)),
            },
        });
        panel = game.World.Find("Figura")!.Require<LayoutDinamico>();
        game.Run(1);
        Assert.Equal(new Vector2(1180 * 2 / 3f, 500), game.World.Find("Figura")!.ActualSize);
        Assert.Equal(new Vector2(500 / 300f), figura.Scale);
        ThemeGames.Showcase(game, "layout-repartido", nuvaroV2);

        game.Tap(game.World.Find("Alternar")!);
        game.Run(0.55);
        Assert.False(panel.Activado);
        var opciones = game.World.Find("Opciones")!.Anchor;
        Assert.InRange(opciones.Min.X, 0.05f, 0.6f);
        ThemeGames.Showcase(game, "layout-cambiando", nuvaroV2);

        game.Run(1);
        Assert.Equal((0f, 1f), (game.World.Find("Opciones")!.Anchor.Min.X, game.World.Find("Opciones")!.Anchor.Max.X));
        game.Tap(game.World.Find("Alternar")!);
        game.Run(1.5);
        Assert.Equal(1, game.World.Find("Figura")!.Alpha);
        Assert.Equal(2 / 3f, game.World.Find("Opciones")!.Anchor.Min.X, 3);
    }

    // A leaf starts over the whole area, as a scene places it, so that its first share has a size to fit from.
    static Node Hoja(string nombre, int peso, Node contenido, params Component[] mas)
    {
        var hoja = new Node(nombre) { Anchor = Anchor.Fill, Components = { Transicion.Fundido.Ventana(), new LayoutDinamico { ColSpanDeLayout = peso } }, Children = { contenido } };
        foreach (var componente in mas)
            hoja.Add(componente);
        return hoja;
    }

    static Node Opcion(Theme theme, string nombre, string palabra)
    {
        var carta = theme.TextCard(palabra, new(0, 0), Theme.WordSize, "Carta" + nombre);
        carta.Anchor = Anchor.Fill;
        carta.Size = new(-30, -24);
        return Hoja(nombre, 1, carta);
    }

    static Node Colocar(Node nodo, Vector2 lugar)
    {
        nodo.Position = lugar;
        return nodo;
    }
}
