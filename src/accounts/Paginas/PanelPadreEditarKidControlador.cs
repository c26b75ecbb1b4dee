using Nuvaro.App.Botones;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// Adds a child to the family, or changes a child's name, birth year and month: three inner
/// pages, then a summary with the save button.
/// </summary>
public sealed class PanelPadreEditarKidControlador : PaginaDatosHijo
{
    /// <summary>The child edited; empty for a new child.</summary>
    public string? KidID { get; set; }

    public required Label TextDatosFinales { get; init; }

    public required BotonLoopCargando BotonGuardar { get; init; }

    public required Button BotonGuardarClick { get; init; }

    protected override void AlMostrar()
    {
        BotonGuardar.EnEsperaBotonIngresar = false;
        Conectar(BotonGuardarClick.Clicked, _ => OnClickGuardar());
        MostrarDatosHijo();
    }

    protected override void AlElegirMes(int mes)
    {
        Datos.ElegirMes(mes, Game.Log);
        EstablecerTodosDatos();
        Datos.Paginas.Siguiente();
    }

    public void EstablecerTodosDatos() =>
        TextDatosFinales.Text = Texto("Nombre o apodo de tu hijo") + ": " + nuevoNombre + "\n"
            + Texto("Año de nacimiento") + ": " + Datos.yearSeleccionado.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"
            + Texto("Mes de nacimiento") + ": " + Texto(PaginasDatosHijo.Meses[Datos.mesSeleccionado]);

    public void OnClickGuardar()
    {
        if (BotonGuardar.EnEsperaBotonIngresar)
            return;
        BotonGuardar.EnEsperaBotonIngresar = true;
        Ejecutar(Guardar, () => Avisar(false));
    }

    async Task Guardar()
    {
        bool guardado;
        if (string.IsNullOrEmpty(KidID))
        {
            Game.Log.Message("Crear nuevo Kid " + KidID);
            guardado = await gestorFirebase.CrearNuevoKid(nuevoNombre, Datos.yearSeleccionado, Datos.mesSeleccionado);
        }
        else if (gestorFirebase.ParentActual?.KidItems?.GetValueOrDefault(KidID) is not { } kid)
        {
            Game.Log.Warning("Parent no contiene kidid: " + KidID);
            BotonGuardar.EnEsperaBotonIngresar = false;
            return;
        }
        else
        {
            Game.Log.Message("Actualizando Kid " + KidID);
            var nombreKid = nuevoNombre != kid.Nickname ? nuevoNombre : "";
            guardado = await gestorFirebase.ActualizarDatosKid(KidID, nombreKid, Datos.yearSeleccionado, Datos.mesSeleccionado);
        }
        Avisar(guardado);
    }

    // Either way the dialog's OK returns to the parent zone. A new child refused because the
    // family, as just read, has its three children (added on another computer) gets the limit dialog.
    void Avisar(bool guardado)
    {
        var completa = !guardado && string.IsNullOrEmpty(KidID)
            && (gestorFirebase.ParentActual?.KidItems?.Count ?? 0) >= PanelPadreControlador.limiteDeHijos;
        var ventana = guardado
            ? ModalWindow.Open(Node, Texto("Guardado exitoso"), Texto("Se guardo con éxito los datos del niño"), "Ok")
            : completa ? PanelPadreControlador.AbrirLimite(Node, Texto)
            : ModalWindow.Open(Node, Texto("Error al Guardar"), Texto("No se pudo guardar los datos del niño, intentelo más tarde."), "Ok");
        ventana.Closed.Add(_ => scenePageController.IrAtrasEscenaPaginaAnterior(1));
        BotonGuardar.EnEsperaBotonIngresar = false;
    }
}
