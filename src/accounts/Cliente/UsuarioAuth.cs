using Nuvaro.App.Gestor;

namespace Nuvaro.Accounts.Cliente;

/// <summary>The session's authentication record; a fresh one replaces it at every sign-out.</summary>
public sealed class UsuarioAuth
{
    public UserRole Role { get; set; } = UserRole.None;

    /// <summary>The token or student code the last token sign-in started with; never logged.</summary>
    public string Token { get; set; } = "";

    public string Email { get; set; } = "";

    public UsuarioAuthStates Estado { get; set; } = UsuarioAuthStates.EstadoInicial;

    public EstadoAcceso EstadoAcceso { get; set; } = EstadoAcceso.Ninguno;
}
