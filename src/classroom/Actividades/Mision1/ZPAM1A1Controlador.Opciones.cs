using System.Globalization;
using Nuvaro.Engine.Routines;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Layout;

namespace Nuvaro.Classroom.Actividades.Mision1;

public partial class ZPAM1A1Controlador
{
    bool estaEnCambioVideoOpcion;

    void CambioCartillaOpcion(int opcion)
    {
        Game.Log.Message("CAmbiando cartilla:" + opcion.ToString(CultureInfo.InvariantCulture));
        Vestir(opcion, CartillaFonetica, todasCajasLetraCartillaFonetica);
    }

    void CambioTarjetaOpcion(int opcion)
    {
        Game.Log.Message("CAmbiando tarjeta:" + opcion.ToString(CultureInfo.InvariantCulture));
        Vestir(opcion, TarjetaFonetica, todasCajasLetraScrollD);
    }

    /// <summary>0 hides the panel (its boxes keep their dress); 1 shows it with pictures, 2 with the letters alone.</summary>
    static void Vestir(int opcion, LayoutDinamico panel, IEnumerable<CajaLetra> cajas)
    {
        if (opcion == 0)
        {
            panel.Activar(false);
            return;
        }
        if (opcion is not (1 or 2))
            return;
        panel.Activar(true);
        foreach (var caja in cajas)
        {
            caja.TipoDeCajaLetra = opcion == 1 ? CajaLetraTipo.LetraEImagen : CajaLetraTipo.LetraSola;
            caja.EstablecerImagen();
        }
    }

    void CambioVideoOpcion(int opcion)
    {
        if (opcion is 0 or 1)
            StartRoutine(VideoActivar(opcion == 1));
    }

    void CambioTipoReproduccion(int tipo) => MAPackParametros.TipoReproduccion = tipo;

    void CambioTipoPausa(int tipo) => MAPackParametros.TipoPausaReproduccion = tipo;

    /// <summary>Shows or hides the video panel behind the curtain; changes asked quickly run one after the other.</summary>
    IEnumerable<Wait> VideoActivar(bool activar)
    {
        yield return Wait.While(() => estaEnCambioVideoOpcion);
        estaEnCambioVideoOpcion = true;
        reproductorVideoLetra.MostrarCortinaVideo(true);
        if (activar)
        {
            VideoArticulacion.Activar(true);
            yield return Wait.Seconds(0.5);
            if (barraMultimedia.EstaEnReproduccion)
                reproductorVideoLetra.MostrarCortinaVideo(false);
        }
        else
        {
            yield return Wait.Seconds(reproductorVideoLetra.TiempoAparicion);
            VideoArticulacion.Activar(false);
        }
        estaEnCambioVideoOpcion = false;
    }

    /// <summary>
    /// Activity 1 offers the picture dress of the chart and the cards, activity 2 the letter-alone
    /// dress; a panel dressed for the other activity is switched to this one's.
    /// </summary>
    protected virtual void CambiarActividad(int actividad)
    {
        foreach (var grupo in new[] { TGCartillaFonetica, TGTarjetaFonetica })
        {
            if (actividad == 0)
            {
                grupo.ActivarToggle(1, grupo.IndiceActual == 2);
                grupo.DesactivarToggle(2);
            }
            else
            {
                grupo.ActivarToggle(2, grupo.IndiceActual == 1);
                grupo.DesactivarToggle(1);
            }
        }
    }
}
