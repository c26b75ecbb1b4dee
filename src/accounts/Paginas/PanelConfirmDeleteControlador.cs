using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// Deletes the family account after a confirmation. A deletion that fails keeps the parent here
/// with a message and the button free, so nothing looks deleted that is not.
/// </summary>
public sealed class PanelConfirmDeleteControlador : PaginaCuentas
{
    public required BotonLoopCargando BotonDelete { get; init; }

    public required Button BotonDeleteClick { get; init; }

    public required Button BotonCancel { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    protected override void AlMostrar()
    {
        TomarGestores();
        MostrarBotonAtras(false);
        Conectar(BotonDeleteClick.Clicked, _ => OnClickDelete());
        Conectar(BotonCancel.Clicked, _ => OnClickCancel());
        BotonDelete.EnEsperaBotonIngresar = false;
    }

    public void OnClickCancel() => scenePageController.IrAtrasEscenaPaginaAnterior(1);

    public void OnClickDelete()
    {
        if (BotonDelete.EnEsperaBotonIngresar)
            return;
        BotonDelete.EnEsperaBotonIngresar = true;
        Ejecutar(Eliminar, Fallo);
    }

    async Task Eliminar()
    {
        if (await gestorFirebase.EliminarUsuario())
            scenePageController.IrEscenaPagina(null, NombresEscena.PageLogin);
        else
            Fallo();
    }

    void Fallo()
    {
        TextMensaje.MensajeError = Texto("No se pudo eliminar la cuenta, inténtelo más tarde.");
        BotonDelete.EnEsperaBotonIngresar = false;
    }
}
