namespace Nuvaro.Accounts.Cliente;

/// <summary>An account condition the session keeps for the start-up, the game manager and the message page.</summary>
public enum EstadoAcceso
{
    Ninguno = 0,

    /// <summary>The student's home code on this device no longer matches the document's.</summary>
    InicioSesionEstudianteEnOtroDispositivo = 12,

    /// <summary>A family account of the second generation signed in here.</summary>
    CuentaZKIncorrecta = 14,

    /// <summary>The opposite case, which this client never sets; the pages handle it.</summary>
    CuentaZMIncorrecta = 15,
}
