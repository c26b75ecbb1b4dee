using System.Globalization;
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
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

    /// <summary>The drag a child makes: a shown start item onto an open arrival where it belongs (right) or not (wrong).</summary>
    public static Jugada? Jugada(DragDropElements tablero, Func<int, int, bool> esPareja, bool correcta)
    {
        foreach (var inicio in tablero.CajasInicio.Where(Visible))
        {
            foreach (var llegada in tablero.CajasLlegada.Where(l => Visible(l) && !l.IsAccionComplete))
            {
                if (esPareja(inicio.uid, llegada.uid) == correcta)
                    return Common.Jugada.Arrastrar(inicio.Node, llegada.Node);
            }
        }
        return null;
    }

    /// <summary>Locks or frees the dragging of every start item.</summary>
    public static void Bloquear(DragDropElements? tablero, bool bloquear)
    {
        foreach (var inicio in tablero?.CajasInicio ?? [])
        {
            if (inicio.Drag is { } drag)
                drag.HabilitarEventos = !bloquear;
        }
    }

    static bool Visible(Elemento elemento) => elemento.Node.ActiveInHierarchy && (elemento.Node.Get<Ventana>()?.isOn ?? true);

    /// <summary>Shows a word's picture in the small picture of an item built beside its text, or hides it (null).</summary>
    public static void FiguraAlLado(Elemento elemento, ICOUPalabra? palabra)
    {
        if (FiguraLado(elemento) is not { } figura)
            return;
        figura.Node.Active = palabra is not null;
        if (palabra is null)
            return;
        elemento.Game.Single<LoadResourceManager>().AddressableSpriteFigura(ClasesPalabra.Figura(palabra), imagen =>
        {
            if (imagen is not null)
                figura.Image = imagen;
        });
    }

    /// <summary>Writes and shows an item's secondary text, or hides it (null).</summary>
    public static void TextoSecundario(Elemento elemento, string? texto)
    {
        if (elemento.TextoSecundario is not { } secundario)
            return;
        if (texto is not null && secundario.GetInChildren<Label>() is { } etiqueta)
            etiqueta.Text = texto;
        secundario.Active = texto is not null;
    }

    /// <summary>The small picture at the left of an item built <see cref="Item.AlLado"/>, hidden until the game shows it.</summary>
    public static Picture? FiguraLado(Elemento elemento) => elemento.Node.Find(NombreFiguraLado)?.Get<Picture>();

    const string NombreFiguraLado = "FiguraLado";

    static void FiguraAlLado(Node nodo, Vector2 tamano)
    {
        // The strip under both is tall enough for a class name on two lines, such as
        // "Sustantivo común de persona", instead of one line shrunk to fit the width.
        var tira = MathF.Round(tamano.Y * 0.4f);
        var secundario = nodo.Find("TextoSecundario")!;
        (secundario.Size, secundario.Position) = (new(tamano.X - 20, tira), new(0, tira / 2 + 10));
        secundario.Find("Alternativo")!.Size = new(-8, -4);
        var lado = MathF.Round(tamano.Y * 0.45f);
        var alto = tamano.Y * 0.24f;
        nodo.Add(new Node(NombreFiguraLado) { Anchor = Anchor.Left, Size = new(lado, lado), Position = new(lado / 2 + 14, alto), Active = false, Components = { new Picture() } });
        var texto = nodo.Find("Texto")!;
        var ancho = tamano.X - lado - 40;
        (texto.Anchor, texto.Size, texto.Position) = (Anchor.Right, new(ancho, tamano.Y * 0.5f), new(-ancho / 2 - 12, alto));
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
