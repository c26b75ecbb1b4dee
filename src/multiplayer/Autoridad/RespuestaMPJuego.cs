namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>One reply of the authority, as every device receives and queues it.</summary>
public sealed record RespuestaMPJuego(TipoRespuestaMPJuego TipoRespuestaMPJuego, string DatoAccion);
