using System.Numerics;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Tests;

/// <summary>Games that the classroom tests share, on the virtual clock with the game's media.</summary>
internal static class Mesa
{
    /// <summary>A game showing <paramref name="content"/> on an empty screen.</summary>
    public static HeadlessGame Con(params Node[] content) => Iniciar(new SceneCatalog().Add("Mesa", _ =>
    {
        var root = new Node("Mesa") { Anchor = Anchor.Fill, Size = Vector2.Zero };
        foreach (var node in content)
            root.Add(node);
        return root;
    }), "Mesa");

    public static HeadlessGame Iniciar(SceneCatalog escenas, string escena, Action<Game>? antes = null)
    {
        var juego = new HeadlessGame(escenas, seed: 1);
        MediosDelJuego.Embebidos.Instalar(juego.Game, audioDevice: false);
        antes?.Invoke(juego.Game);
        var carga = juego.Game.LoadScene(escena);
        juego.Step(3);
        Assert.True(carga.Succeeded, $"{escena}: {carga.Failure}");
        return juego;
    }

    /// <summary>The lines the log still keeps, oldest first.</summary>
    public static IReadOnlyList<string> Lineas(HeadlessGame juego) => [.. juego.Game.Log.Recent.Select(l => l.Text)];
}
