using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The parental gate: a sum to work out before the parents' pages open. Three wrong answers
/// may be tried again; the fourth sends the child back and leaves the gate shut until shown again.
/// </summary>
public sealed class PanelControlPadreContralador : PaginaCuentas
{
    public const int IntentosPorVisita = 3;

    /// <summary>Seconds the shut gate shows its message before it sends the child back.</summary>
    const float TiempoAntesDeVolver = 2;

    public required Label TextOperacion { get; init; }

    public required TextField InputRespuesta { get; init; }

    public required Button BotonRespuesta { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    /// <summary>The page a right answer opens; the page that leads here sets it.</summary>
    public string PageDestino { get; set; } = NombresPaginas.PageRegistro;

    public string operacionActual { get; private set; } = "";

    /// <summary>The questions and their answers, in the order the draw counts them.</summary>
    public OrderedDictionary<string, string> dicOperacionesMatematicas { get; } = new(StringComparer.Ordinal)
    {
        ["7 × 8 ="] = "56",
        ["72 ÷ 6 ="] = "12",
        ["47 + 38 ="] = "85",
        ["125 - 48 ="] = "77",
        ["9 × 12 ="] = "108",
    };

    public int intentos { get; private set; } = IntentosPorVisita;

    bool cerrada;

    protected override void AlMostrar()
    {
        Conectar(BotonRespuesta.Clicked, _ => OnClickRespuesta());
        Conectar(InputRespuesta.Submitted, _ => OnClickRespuesta());
        MostrarBotonAtras(true);
        InputRespuesta.Text = "";
        operacionActual = dicOperacionesMatematicas.GetAt(Aleatorio.GetRandomizer(Game).Next(dicOperacionesMatematicas.Count)).Key;
        TextOperacion.Text = operacionActual;
        intentos = IntentosPorVisita;
        cerrada = false;
        TextMensaje.Limpiar();
        Game.Keyboard.Focus(InputRespuesta);
    }

    protected override void AlIniciar() => TomarGestores();

    public void OnClickRespuesta()
    {
        if (cerrada)
            return;
        var respuesta = InputRespuesta.Text.Trim();
        if (respuesta == dicOperacionesMatematicas[operacionActual])
        {
            TomarGestores();
            scenePageController.IrEscenaPagina(null, PageDestino);
            return;
        }

        intentos--;
        if (intentos >= 0)
        {
            TextMensaje.Mensaje = Texto("Tu respuesta es incorrecta, reponde correctamente para entrar a la zona de padres.");
            return;
        }

        TextMensaje.Mensaje = Texto("Tu respuesta es incorrecta, avisa a un adulto para poder continuar.");
        cerrada = true;
        TomarGestores();
        StartRoutine(VolverTrasCerrar());
    }

    // The gate's own step back, 2 s after it shut. A child who left meanwhile by the back button
    // is not followed: the routine ends with the page, and while the gate fades out it is no
    // longer the page shown.
    IEnumerable<Wait> VolverTrasCerrar()
    {
        yield return Wait.Seconds(TiempoAntesDeVolver);
        if (scenePageController.EscenaPaginaActual?.Pagina == Node.Name)
            scenePageController.IrAtrasEscenaPaginaAnterior(1);
    }
}
