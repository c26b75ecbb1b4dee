using System.Globalization;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The inner pages that ask for a child's name, birth year and birth month, shared by the
/// registration and the child edit page, whose own last inner page follows them.
/// </summary>
public sealed class DatosHijo
{
    /// <summary>Year buttons: the year before last and each one earlier, then the open-ended one.</summary>
    public const int NumeroBotonesAnyo = 7;

    public required PaginasInternas Paginas { get; init; }

    public required TextField InputNombreHijo { get; init; }

    public required Button BotonContinuar { get; init; }

    public required IReadOnlyList<Button> BotonesAnyo { get; init; }

    public required Button BotonAnyoFinal { get; init; }

    public required IReadOnlyList<Button> BotonesMeses { get; init; }

    public int yearSeleccionado { get; set; }

    /// <summary>0 is January.</summary>
    public int mesSeleccionado { get; set; }

    /// <summary>Labels the year buttons from this year and lays the inner pages out.</summary>
    public void Iniciar(int anyoActual)
    {
        for (var i = 0; i < BotonesAnyo.Count; i++)
            Etiqueta(BotonesAnyo[i]).Text = Texto(anyoActual - 2 - i);
        Etiqueta(BotonAnyoFinal).Text = Texto(anyoActual - 2 - BotonesAnyo.Count);
        Paginas.Iniciar();
    }

    /// <summary>Wires year button i to i, the open-ended one to the number of year buttons, and month button j to j.</summary>
    public void Conectar(Action<Signal<Button>, Action<Button>> conectar, Action<int> alElegirAnyo, Action<int> alElegirMes)
    {
        for (var i = 0; i < BotonesAnyo.Count; i++)
        {
            var id = i;
            conectar(BotonesAnyo[i].Clicked, _ => alElegirAnyo(id));
        }
        conectar(BotonAnyoFinal.Clicked, _ => alElegirAnyo(BotonesAnyo.Count));
        for (var j = 0; j < BotonesMeses.Count; j++)
        {
            var mes = j;
            conectar(BotonesMeses[j].Clicked, _ => alElegirMes(mes));
        }
    }

    /// <summary>Takes the year of a year button and moves on; the open-ended one reads the first four characters of its label.</summary>
    public void ElegirAnyo(int id, GameLog log)
    {
        var texto = id < BotonesAnyo.Count ? Etiqueta(BotonesAnyo[id]).Text : Etiqueta(BotonAnyoFinal).Text[..4];
        yearSeleccionado = int.Parse(texto, NumberStyles.Integer, CultureInfo.InvariantCulture);
        log.Message("yearSeleccionado : " + yearSeleccionado);
        Paginas.Siguiente();
    }

    /// <summary>Takes a month; the caller moves on, after what it does with it.</summary>
    public void ElegirMes(int mes, GameLog log)
    {
        mesSeleccionado = mes;
        log.Message("mesSeleccionado : " + mes);
    }

    static Label Etiqueta(Button boton) => boton.Node.Find("Texto")!.Require<Label>();

    static string Texto(int anyo) => anyo.ToString(CultureInfo.InvariantCulture);
}
