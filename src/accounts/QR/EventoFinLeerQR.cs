namespace Nuvaro.Accounts.QR;

/// <summary>A QR code was read; <paramref name="codigo"/> is its text.</summary>
public delegate void EventoFinLeerQR(string codigo);
