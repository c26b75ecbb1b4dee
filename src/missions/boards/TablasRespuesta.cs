using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The answer tablets: a row of tappable tablets, each carrying one written option, on a board
/// whose animator shows the verdict: "respuestaTabla" + the tablet's number from 1 lifts and
/// rings the right tablet, "error" shakes the board, "none" lays it at rest.
/// </summary>
public static class TablasRespuesta
{
    public const string NombreTablero = "Tablero", PrefijoTabla = "Tabla", EstadoError = "error", EstadoReposo = "none";

    public static readonly Vector2 TamanoTabla = new(250, 190);

    /// <summary>The state that shows tablet <paramref name="indice"/> (from 0) as the right one.</summary>
    public static string EstadoRespuesta(int indice) => "respuestaTabla" + (indice + 1).ToString(CultureInfo.InvariantCulture);

    public static Node Crear(Theme theme, int tablas, Vector2 posicion)
    {
        var nodos = Enumerable.Range(0, tablas).Select(i => Tabla(theme, i)).ToList();
        var tablero = new Node(NombreTablero) { Size = new(tablas * (TamanoTabla.X + 40), TamanoTabla.Y + 60), Position = posicion };
        foreach (var tabla in Fila.Centrada(nodos, 0, TamanoTabla.X + 40))
            tablero.Add(tabla);
        tablero.AddComponent(Animador(tablero, nodos, posicion.X));
        return tablero;
    }

    /// <summary>The tablets of a built board, in order.</summary>
    public static Button[] En(Node raiz) =>
        [.. raiz.Find(NombreTablero)!.Children.Where(n => n.Name.StartsWith(PrefijoTabla, StringComparison.Ordinal)).Select(n => n.Require<Button>())];

    /// <summary>The first text of a tablet: the option it carries.</summary>
    public static Label TextoDe(Button tabla) => tabla.Node.GetInChildren<Label>()!;

    static Node Tabla(Theme theme, int indice)
    {
        var tabla = theme.TextCard("", TamanoTabla, Theme.LetterSize, PrefijoTabla + indice.ToString(CultureInfo.InvariantCulture));
        tabla.Add(new Button { PressedScale = 0.95f });
        return tabla;
    }

    static Animator Animador(Node tablero, IReadOnlyList<Node> tablas, float x)
    {
        var reposo = new AnimatorState(EstadoReposo, 0.01f) { Pose = _ => Reposar(tablero, tablas, x) };
        var error = new AnimatorState(EstadoError, 0.5f)
        {
            Pose = t => tablero.Position = new(x + 18 * MathF.Sin(t * 6 * MathF.PI) * (1 - t), tablero.Position.Y),
        };
        var respuestas = tablas.Select((tabla, i) => new AnimatorState(EstadoRespuesta(i), 0.5f)
        {
            Pose = t =>
            {
                Anillo(tabla, true);
                tabla.Scale = new Vector2(1 + 0.15f * Easing.Apply(Ease.OutBack, t));
            },
        });
        return new Animator([reposo, error, .. respuestas]);
    }

    static void Reposar(Node tablero, IReadOnlyList<Node> tablas, float x)
    {
        tablero.Position = new(x, tablero.Position.Y);
        foreach (var tabla in tablas)
            Anillo(tabla, false);
    }

    static void Anillo(Node tabla, bool encendido)
    {
        if (tabla.Get<CardFace>() is { } cara)
            cara.Highlighted = encendido;
    }
}
