using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Input;

/// <summary>The content and the pointer moves that the widget tests share.</summary>
internal static class Mesa
{
    public static RepositorioUA Unidades => CatalogoDePrueba.Unidades;

    public static Theme Tema => Theme.Tesoro;

    public static ULetra Letra(Letra letra) => Unidades.DiccionarioULetras[letra];

    /// <summary>A game showing <paramref name="content"/> on an empty screen.</summary>
    public static HeadlessGame Con(params Node[] content) => ThemeGames.With(() =>
    {
        var root = new Node("Mesa") { Anchor = Anchor.Fill, Size = Vector2.Zero };
        foreach (var node in content)
            root.Add(node);
        return root;
    });

    /// <summary>Presses on <paramref name="node"/> and drags it through <paramref name="points"/>, a few frames each, without releasing.</summary>
    public static void Arrastrar(this HeadlessGame game, Node node, params Vector2[] points)
    {
        game.Press(node.WorldCentre);
        game.Step();
        foreach (var point in points)
        {
            game.Move(point);
            game.Step(2);
        }
    }

    public static void Soltar(this HeadlessGame game)
    {
        game.Release(game.Game.Pointer.Position);
        game.Step();
    }

    /// <summary>Looks at a showcase screen as the others are looked at, and keeps it when NUVARO_SHOTS names a folder.</summary>
    public static void Guardar(HeadlessGame game, string name, bool nuvaroV2) => ThemeGames.Showcase(game, name, nuvaroV2);
}
