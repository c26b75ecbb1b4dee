using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// A page that opens with the child's name, birth year and month (registration, child edit):
/// the inner back button, continue, the year and month buttons and the message line.
/// </summary>
public abstract class PaginaDatosHijo : PaginaCuentas
{
    public required DatosHijo Datos { get; init; }

    public required Button BotonAtrasPage { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    /// <summary>The name the continue button took, without blanks around it.</summary>
    public string nuevoNombre { get; private set; } = "";

    /// <summary>Wires the child's inner pages and shows the first one, with an empty name.</summary>
    protected void MostrarDatosHijo()
    {
        Conectar(Datos.BotonContinuar.Clicked, _ => OnClikContinuar());
        Conectar(Datos.InputNombreHijo.Submitted, _ => OnClikContinuar());
        Conectar(BotonAtrasPage.Clicked, _ => OnClikAtras());
        Datos.Conectar(Conectar, OnClickBotonYear, AlElegirMes);
        MostrarBotonAtras(false);
        Datos.InputNombreHijo.Text = "";
        Datos.Paginas.IrA(0);
    }

    protected override void AlIniciar()
    {
        TomarGestores();
        Datos.Iniciar(Game.Host.WallClock().Year);
    }

    /// <summary>A month button: what the page does with the month before it moves on.</summary>
    protected virtual void AlElegirMes(int mes)
    {
        Datos.ElegirMes(mes, Game.Log);
        Datos.Paginas.Siguiente();
    }

    public void OnClikContinuar()
    {
        if (Datos.Paginas.PaginaActual != 0)
            return;
        nuevoNombre = Datos.InputNombreHijo.Text.Trim();
        if (nuevoNombre.Length == 0)
        {
            TextMensaje.MensajeError = Texto("Ingrese un nombre válido.");
            return;
        }
        Datos.Paginas.Siguiente();
        TextMensaje.Limpiar();
    }

    public void OnClikAtras()
    {
        if (Datos.Paginas.Anterior())
            TextMensaje.Limpiar();
        else
            scenePageController.IrAtrasEscenaPaginaAnterior(1);
    }

    public void OnClickBotonYear(int id) => Datos.ElegirAnyo(id, Game.Log);
}
