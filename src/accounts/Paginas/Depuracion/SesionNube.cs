using Nuvaro.Accounts.Cliente;
using Nuvaro.Framework.Debug;

namespace Nuvaro.Accounts.Paginas.Depuracion;

/// <summary>Who the cloud client has signed in, as the error records name them.</summary>
public sealed class SesionNube(GestorFirebase nube) : ISesionActual
{
    public string Email => nube.UsuarioAuthActual.Email;

    public string? StudentUserUId => nube.StudentActual?.UserUID;

    public string? ParentUserUId => nube.ParentActual?.UserUID;
}
