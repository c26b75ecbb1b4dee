namespace Nuvaro.Accounts.QR;

/// <summary>Which camera the QR reader opens.</summary>
public enum TipoCamara
{
    Ninguno = 0,
    Frontal = 1,
    Trasera = 2,
}
