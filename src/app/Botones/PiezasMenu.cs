using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Botones;

/// <summary>The pieces every menu page is made of, each in one line.</summary>
public static class PiezasMenu
{
    public const float LadoTarjeta = 132;

    /// <summary>A menu page: it fills the window, takes its place in the history, and shows and hides as pages do.</summary>
    public static Node Pagina(string nombre, bool porDefecto = false, bool historial = true) => new(nombre)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Components = { new Page { EsPaginaPorDefecto = porDefecto, SeGuardaEnHistorial = historial }, Transicion.Acercar.Pagina() },
    };

    /// <summary>Makes <paramref name="boton"/> a navigation button that bounces before it acts.</summary>
    public static Node Navegar(Node boton, BotonMenu menu)
    {
        boton.Add(menu);
        boton.Add(AnimacionesBoton.Crear());
        return boton;
    }

    public static Node A(this Node nodo, float x, float y)
    {
        nodo.Position = new(x, y);
        return nodo;
    }

    /// <summary>Back one page: the theme's orange chevron at the top left.</summary>
    public static Node Atras(Theme tema) => Navegar(tema.BackButton(), new BotonMenu { VolverAEscenaYPaginaAnterior = true });

    /// <summary>A card to tap with its picture (or sign) and its name on a tag beneath.</summary>
    public static Node Tarjeta(Theme tema, string nombre, Node figura, string texto, float lado = LadoTarjeta)
    {
        figura.Size = new(lado * 0.66f, lado * 0.66f);
        figura.Position = new(0, 6);
        var tarjeta = tema.Card(nombre, new(lado, lado), figura);
        tarjeta.Add(new Button { PressedScale = 1 });
        tarjeta.Add(tema.NameTag(texto, new(lado * 1.12f, 20 + lado * 0.15f), 14 + lado * 0.1f, new(0, -lado / 2 - 8)));
        return tarjeta;
    }

    public static Node Figura(string clave) => new("Figura") { Components = { new Picture(), new KeyedPicture(clave) } };

    public static Node Signo(IconoMenu icono, SkiaSharp.SKColor color) => new("Figura") { Components = { new IconoMenuLook(icono, color) } };

    /// <summary>A hidden spot of the main page, at an edge where no button stands: a tap target that nothing shows.</summary>
    public static (Node Nodo, Button Boton) Escondido(string nombre, float x, float y)
    {
        var boton = new Button { PressedScale = 1 };
        return (new Node(nombre) { Size = new(160, 50), Position = new(x, y), Components = { boton } }, boton);
    }

    /// <summary>A heading on a pill of its own, so that no backdrop's drawing runs through it.</summary>
    public static Node Titulo(Theme tema, string texto, float y = 275)
    {
        var pildora = tema.Palette.TitlePill;
        return new Node("Titulo" + texto.Replace(' ', '_'))
        {
            Size = new(80 + 28 * texto.Length, 84),
            Position = new(0, y),
            Components = { new Panel(pildora, 42) },
            Children = { tema.Title(texto, 28 * texto.Length + 40) },
        };
    }
}
