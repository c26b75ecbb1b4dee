using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;
using Nuvaro.Multiplayer.Lobby;

namespace Nuvaro.Multiplayer;

/// <summary>The lobby and the card games played over the local network, under both generations' names.</summary>
public static class EscenasMultijugador
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => Cartas.EscenasCartas.Registrar(catalogo
        .Add(EscenaLobby.Nombre, EscenaLobby.Crear)
        .Add(NombresEscena.PrefijoN2 + EscenaLobby.Nombre, EscenaLobby.Crear));
}
