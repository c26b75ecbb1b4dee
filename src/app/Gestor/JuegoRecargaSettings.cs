namespace Nuvaro.App.Gestor;

/// <summary>The teaching repetitions of a recharge game, and the shorter count of the pre-school grade.</summary>
public sealed record JuegoRecargaSettings(int CantidadRepeticionesLlenarEnergia, int CantidadRepeticionesLlenarEnergiaReducido);
