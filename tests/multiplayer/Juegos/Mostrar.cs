using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Multiplayer.Tests.Cartas;

/// <summary>A headless game showing one piece of the card games, with the game's media installed.</summary>
internal static class Mostrar
{
    public static HeadlessGame Pieza(Node pieza)
    {
        var juego = new HeadlessGame(new SceneCatalog().Add("Pieza", _ => new Node("Pieza") { pieza }), seed: 1);
        MediosDelJuego.Embebidos.Instalar(juego.Game, audioDevice: false);
        var carga = juego.Game.LoadScene("Pieza");
        juego.Step(3);
        Assert.True(carga.Succeeded, carga.Failure?.ToString());
        return juego;
    }
}
