using Nuvaro.Accounts.Paginas;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Inicio;

/// <summary>Shown when a family account of the other edition signs in here ("PageZKLoginIncorrecto").</summary>
public static class PaginaZKLoginIncorrecto
{
    public static Node Crear() => PaginaLoginIncorrecto.Crear(NombresPaginas.PageZKLoginIncorrecto);
}
