using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The inner pages of a form page, side by side in a paged list that only the page's buttons
/// move; only the inner page in view takes taps and keys, so Tab stays on it, and its first
/// field has the keyboard: what is typed on arrival lands there, never in a page out of view.
/// </summary>
public sealed class PaginasInternas(ScrollObjsDinamico lista, Node paginas)
{
    bool iniciado;

    public ScrollObjsDinamico ScrollPaginas => lista;

    public int PaginaActual => iniciado ? lista.CurrentPage : 0;

    /// <summary>Lays the pages out; once, when the page is first shown and has its size.</summary>
    public void Iniciar()
    {
        lista.InicializarComponente();
        lista.DetenerComponente();
        iniciado = true;
        IrA(0);
    }

    public void Siguiente() => IrA(PaginaActual + 1);

    /// <summary>Moves to the previous inner page; false on the first one, where Back leaves the page.</summary>
    public bool Anterior()
    {
        if (PaginaActual == 0)
            return false;
        IrA(PaginaActual - 1);
        return true;
    }

    public void IrA(int pagina)
    {
        if (!iniciado || lista.PageCount == 0)
            return;
        lista.SetPage(pagina);
        for (var i = 0; i < paginas.Children.Count; i++)
            paginas.Children[i].Interactable = i == lista.CurrentPage;
        var campo = paginas.Children[lista.CurrentPage].Descendants().Select(n => n.Get<TextField>()).FirstOrDefault(c => c is not null);
        paginas.Game?.Keyboard.Focus(campo);
    }
}
