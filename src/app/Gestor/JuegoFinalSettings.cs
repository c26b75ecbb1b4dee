namespace Nuvaro.App.Gestor;

/// <summary>The tuning of a mission's final game: coins per won mini-game, energy per lost one.</summary>
public sealed record JuegoFinalSettings(int CantidadAgregarMonedas, int CantidadQuitarEnergia);
