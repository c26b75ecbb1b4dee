namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>A match's gold, silver and bronze limits and its length, in seconds.</summary>
public sealed record TiemposMedalla(int Oro, int Plata, int Bronce, int Total);
