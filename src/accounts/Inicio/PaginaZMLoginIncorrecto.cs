using Nuvaro.Accounts.Paginas;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>The opposite mismatch ("PageZMLoginIncorrecto"), which shows the same message.</summary>
public static class PaginaZMLoginIncorrecto
{
    public static Node Crear(Theme tema) => PaginaLoginIncorrecto.Crear(tema, NombresPaginas.PageZMLoginIncorrecto);
}
