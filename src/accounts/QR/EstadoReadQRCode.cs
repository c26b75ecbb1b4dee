namespace Nuvaro.Accounts.QR;

/// <summary>The answer to the camera authorization, as the QR page reads it.</summary>
public enum EstadoReadQRCode
{
    EnPeticion = 0,
    Autorizado = 1,
    NoAutorizado = 2,
}
