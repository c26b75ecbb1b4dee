using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Match;

/// <summary>Match boards dressed by the theme.</summary>
public static class EmparejarTema
{
    /// <summary>
    /// An item card: a picture, a main text and an alternative text shown once matched. State what
    /// it shows before it is matched where the scene is built, e.g. <c>new Elemento { HabilitarImagen = false }</c>.
    /// </summary>
    public static Node Elemento(this Theme theme, string name, Vector2 size, Elemento elemento, float fontSize = Theme.WordSize)
    {
        // The alternative text takes a strip at the bottom, under the picture, once matched.
        var tira = MathF.Round(size.Y * 0.28f);
        var figura = new Node("Figura") { Anchor = Anchor.Fill, Size = new(-28, -28), Components = { new Picture() } };
        elemento.AlMostrarTira = visible =>
        {
            figura.Size = visible ? new(-28, -36 - tira) : new(-28, -28);
            figura.Position = visible ? new(0, 4 + tira / 2) : Vector2.Zero;
        };
        var card = theme.Card(name, size,
            figura,
            Texto(theme, "Texto", fontSize),
            new Node("TextoSecundario")
            {
                Anchor = Anchor.Bottom,
                Size = new(size.X - 20, tira),
                Position = new(0, tira / 2 + 12),
                Children = { Texto(theme, "Alternativo", fontSize * 2 / 3) },
            });
        // A start item is carried over an arrival as large as itself: only its text stays solid.
        if (elemento.tipo == Match.Elemento.TipoElemento.Inicio)
            elemento.FondoParaTranslucir = theme.FaceApart(card);
        card.Add(new Ventana { IniciarActivoYMostrado = true });
        card.Add(Transicion.Emergente.Ventana());
        card.Add(elemento);
        return card;
    }

    /// <summary>
    /// A board with a column of <paramref name="inicio"/> start items on the left and a column of
    /// <paramref name="llegada"/> arrival items on the right, spaced so two arrivals never both
    /// lie within the taking distance of a dragged item. <paramref name="elemento"/> makes each
    /// item of a kind, with what it shows before it is matched.
    /// </summary>
    public static Node Emparejar(this Theme theme, int inicio, int llegada, Vector2 carta, Func<Elemento.TipoElemento, Elemento>? elemento = null,
        int cantidadParaReducir = 20, bool autosize = false, float espacio = 24)
    {
        elemento ??= tipo => new Elemento { tipo = tipo, HabilitarImagen = tipo == Match.Elemento.TipoElemento.Llegada };
        // Centres twice the taking distance apart: no point lies within it of two arrivals.
        var paso = MathF.Max(carta.Y + espacio, 2 * DragDropElements.DistanciaPorDefecto);
        var alto = (Math.Max(inicio, llegada) - 1) * paso + carta.Y;
        var board = new Node("Emparejar") { Size = new(carta.X * 2 + 360, alto) };
        var inicios = Columna(theme, board, "Inicio", inicio, carta, paso, -carta.X / 2 - 180, () => elemento(Match.Elemento.TipoElemento.Inicio));
        var llegadas = Columna(theme, board, "Llegada", llegada, carta, paso, carta.X / 2 + 180, () => elemento(Match.Elemento.TipoElemento.Llegada));
        board.Add(new DragDropElements { CajasInicio = inicios, CajasLlegada = llegadas, CantidadParaReducir = cantidadParaReducir, AutosizeInicio = autosize, AutosizeLlegada = autosize });
        return board;
    }

    static List<Elemento> Columna(Theme theme, Node board, string nombre, int cuantos, Vector2 carta, float paso, float x, Func<Elemento> nuevo)
    {
        var alto = (cuantos - 1) * paso + carta.Y;
        var lista = new List<Elemento>();
        for (var i = 0; i < cuantos; i++)
        {
            var elemento = nuevo();
            var node = theme.Elemento(nombre + i.ToString(System.Globalization.CultureInfo.InvariantCulture), carta, elemento);
            node.Position = new(x, alto / 2 - carta.Y / 2 - i * paso);
            board.Add(node);
            lista.Add(elemento);
        }
        return lista;
    }

    static Node Texto(Theme theme, string name, float fontSize) => new(name)
    {
        Anchor = Anchor.Fill,
        Size = new(-20, -16),
        Position = new(0, 4),
        Components = { new Label("") { FontSize = fontSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 10 } },
    };
}
