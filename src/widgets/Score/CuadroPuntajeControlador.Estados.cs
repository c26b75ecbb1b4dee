/*
 * Names the energy bar's animator states as constants; only EstadoMoneda carries a layer prefix,
 * the others are bare names.
 */
namespace Nuvaro.Widgets.Score;

// The states of the energy bar's animator.
public sealed partial class CuadroPuntajeControlador
{
    public const string EstadoReposo = "Ninguno";
    public const string EstadoCarga = "cargando";
    public const string EstadoDescarga = "descargando";
    public const string EstadoMano = "pocoEnergiaManito";
    public const string EstadoMoneda = "Base Layer.moneda";
}
