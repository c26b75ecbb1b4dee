namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>
/// Who sent a request, as the host knows it from the connection rather than from the request's
/// text: the user id of the game player the connection owns (null when it owns none) and whether
/// it is the host's own client.
/// </summary>
public readonly record struct Remitente(string? UserUID, bool EsAnfitrion);
