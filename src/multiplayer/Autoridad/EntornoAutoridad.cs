using Nuvaro.Content;
using Nuvaro.Engine.Running;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>
/// What the host hands its authority: the catalogue, the game's shared generator, the real time
/// since start-up in seconds, the log, and the user ids of the game players present on the host,
/// in order of arrival.
/// </summary>
public sealed record EntornoAutoridad(
    RepositorioUA Repositorio,
    Random Generador,
    Func<double> Reloj,
    GameLog Log,
    Func<IReadOnlyList<string>> Jugadores);
