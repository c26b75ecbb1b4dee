using Nuvaro.Engine.Running;

namespace Nuvaro.Multiplayer;

/// <summary>The lobby and the card games played over the local network, under both generations' names.</summary>
public static class EscenasMultijugador
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => Cartas.EscenasCartas.Registrar(catalogo);
}
