using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Match;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The match boards of mission 7: start items and arrival items at the places a game gives,
/// each stating what it shows before it is matched, so no item gives the answer away.
/// </summary>
public static class TableroEmparejar
{
    public const string Nombre = "Tablero";

    /// <summary>One item of a board: where it stands, its size, and what it shows before it is matched.</summary>
    /// <param name="AlLado">A small picture of the game's own at the left of the text, for an item that shows both once matched.</param>
    /// <param name="Titulo">The text is the box's name at its top, with room under it for the game's picture and the word's strip.</param>
    public readonly record struct Item(Vector2 En, Vector2 Tamano, bool Texto = true, bool Figura = false, bool Parlante = false, float Letra = Theme.WordSize, bool AlLado = false, bool Titulo = false);

    /// <param name="igualarLlegadas">The arrivals' texts share one size; off for boxes whose names are short and fixed.</param>
    public static Node Crear(Theme theme, IReadOnlyList<Item> inicios, IReadOnlyList<Item> llegadas, bool igualarLlegadas = true)
    {
        var tablero = new Node(Nombre) { Size = new(1240, 600) };
        var cajasInicio = Columna(theme, tablero, "Inicio", inicios, Elemento.TipoElemento.Inicio);
        var cajasLlegada = Columna(theme, tablero, "Llegada", llegadas, Elemento.TipoElemento.Llegada);
        tablero.Add(new DragDropElements
        {
            CajasInicio = cajasInicio,
            CajasLlegada = cajasLlegada,
            CantidadParaReducir = 20,
            AutosizeInicio = true,
            AutosizeLlegada = igualarLlegadas,
        });
        return tablero;
    }

    /// <summary>Places in a row of <paramref name="cuantos"/>, centred on <paramref name="y"/>.</summary>
    public static Vector2[] Fila(int cuantos, float y, float ancho, float espacio = 28) =>
        [.. Enumerable.Range(0, cuantos).Select(i => new Vector2((i - (cuantos - 1) / 2f) * (ancho + espacio), y))];

    // A speaker sign on the item, not a button: a press on it is the item's own press.
    static Node Parlante() => new("BotonSonido")
    {
        Size = new(Theme.ButtonSize, Theme.ButtonSize),
        Components = { new RoundButtonLook(Palette.Blue, Symbol.Speaker) },
    };

    /// <summary>The small picture at the left of an item built <see cref="Item.AlLado"/>, hidden until the game shows it.</summary>
    public static Picture? FiguraLado(Elemento elemento) => elemento.Node.Find(NombreFiguraLado)?.Get<Picture>();

    const string NombreFiguraLado = "FiguraLado";

    static void FiguraAlLado(Node nodo, Vector2 tamano)
    {
        var lado = MathF.Round(tamano.Y * 0.55f);
        // Both stand above the strip that the alternative text takes once matched.
        var alto = tamano.Y * 0.14f;
        nodo.Add(new Node(NombreFiguraLado) { Anchor = Anchor.Left, Size = new(lado, lado), Position = new(lado / 2 + 14, alto), Active = false, Components = { new Picture() } });
        var texto = nodo.Find("Texto")!;
        var ancho = tamano.X - lado - 40;
        (texto.Anchor, texto.Size, texto.Position) = (Anchor.Right, new(ancho, tamano.Y * 0.62f), new(-ancho / 2 - 12, alto));
    }

    static void ConTitulo(Node nodo, Vector2 tamano)
    {
        var lado = MathF.Round(tamano.Y * 0.4f);
        nodo.Add(new Node(NombreFiguraLado) { Size = new(lado, lado), Position = new(0, -tamano.Y * 0.03f), Active = false, Components = { new Picture() } });
        var texto = nodo.Find("Texto")!;
        (texto.Anchor, texto.Size, texto.Position) = (Anchor.Top, new(tamano.X - 24, tamano.Y * 0.26f), new(0, -tamano.Y * 0.15f));
    }

    static List<Elemento> Columna(Theme theme, Node tablero, string nombre, IReadOnlyList<Item> items, Elemento.TipoElemento tipo)
    {
        var lista = new List<Elemento>();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var elemento = new Elemento { tipo = tipo, HabilitarTexto = item.Texto, HabilitarImagen = item.Figura, HabilitarParlante = item.Parlante };
            var nodo = theme.Elemento(nombre + i.ToString(CultureInfo.InvariantCulture), item.Tamano, elemento, item.Letra);
            nodo.Position = item.En;
            if (item.Parlante)
                nodo.Add(Parlante());
            if (item.AlLado)
                FiguraAlLado(nodo, item.Tamano);
            if (item.Titulo)
                ConTitulo(nodo, item.Tamano);
            tablero.Add(nodo);
            lista.Add(elemento);
        }
        return lista;
    }
}
