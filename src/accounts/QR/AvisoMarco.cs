namespace Nuvaro.Accounts.QR;

/// <summary>
/// What the camera's frame says while the camera stays off: a drawing, a line in large type and
/// what to do next. The message line goes after a few seconds; the frame keeps saying it.
/// </summary>
public sealed record AvisoMarco(string Dibujo, string Titulo, string Texto)
{
    public static readonly AvisoMarco CamaraRechazada = new(
        "Temas/Camara apagada",
        "La cámara está apagada.",
        "Permita su uso en la Configuración de este dispositivo y toque «Activar\u00A0cámara».");

    public static readonly AvisoMarco ClaveIncorrecta = new(
        "Temas/Clave incorrecta",
        "Email y/o contraseña incorrecta.",
        "Compruebe que sea su tarjeta y toque «Activar\u00A0cámara» para mostrarla de nuevo.");

    public static readonly AvisoMarco SinConexion = new(
        "Temas/Sin conexion",
        "No se pudo entrar.",
        "Compruebe su conexión a internet y toque «Activar\u00A0cámara» para intentarlo de nuevo.");

    /// <summary>The card was accepted and the sign-in is under way.</summary>
    public static readonly AvisoMarco Entrando = new(
        "Temas/Entrando",
        "Entrando…",
        "Espere un momento, por favor.");
}
