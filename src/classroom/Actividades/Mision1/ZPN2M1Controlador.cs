using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Classroom.Actividades.Mision1;

/// <summary>
/// Mission 1's letters in the second generation: no activity tabs, the letters alone on the
/// chart and the cards, and neither the picture dress nor the long videos on offer.
/// </summary>
public sealed class ZPN2M1Controlador : ZPAM1A1Controlador
{
    protected override bool SuscribeTabs => false;

    protected override CajaLetraTipo? TipoInicial => CajaLetraTipo.LetraSola;

    protected override void CambiarActividad(int actividad)
    {
        _ = actividad;
        TGCartillaFonetica.DesactivarToggle(1);
        TGTarjetaFonetica.DesactivarToggle(1);
        TGTipoReproduccion.DesactivarToggle(0);
    }
}
