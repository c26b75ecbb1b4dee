using Nuvaro.Accounts.Paginas;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Inicio;

/// <summary>The opposite mismatch ("PageZMLoginIncorrecto"), which shows the same message.</summary>
public static class PaginaZMLoginIncorrecto
{
    public static Node Crear() => PaginaLoginIncorrecto.Crear(NombresPaginas.PageZMLoginIncorrecto);
}
