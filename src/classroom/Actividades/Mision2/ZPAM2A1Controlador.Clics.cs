/*
 * Answers clicks on the boxes, changes of the option groups and turns of the stage pages. A click
 * ends any row or column under way, stops the play and starts a routine that queues boxes, which
 * GestionReproduccionBlending takes and plays. The list flag is lowered apart from
 * PararReproduccion, which leaves it alone, and the stop comes before the new request because it
 * voids pending tickets and empties the queue.
 */
using System.Globalization;
using Nuvaro.Engine.Routines;
using Nuvaro.Widgets.Boxes;
using static Nuvaro.Widgets.Boxes.CajaLetra;

namespace Nuvaro.Classroom.Actividades.Mision2;

public sealed partial class ZPAM2A1Controlador
{
    void OnClickCSilaba(CajaLetra caja)
    {
        Game.Log.Message("onclick silaba:" + caja.USilaba?.Escritura);
        reproduccionColumnaFila.EstaReproduciendoLista = false;
        PararReproduccion();
        // Moves the table position to the clicked box, so that next, previous and a continuous
        // pass in table order go on from there.
        PosicionTabla = caja.indexArray;
        StartRoutine(AgregarReproduccion(caja));
    }

    void OnClickCGrafema(CajaLetra caja)
    {
        Game.Log.Message("onclick grafema:" + caja.Silaba);
        reproduccionColumnaFila.EstaReproduciendoLista = false;
        PararReproduccion();
        // Matches on the first letter: a click on "m" plays the syllables that begin with it, in
        // table order.
        StartRoutine(CorutinaReproducirLista([.. TablaEnUso.Where(c => c.USilaba!.ULetras[0].Escritura == caja.Silaba)]));
    }

    void OnClickCVocal(CajaLetra caja)
    {
        Game.Log.Message("onclick Vocal:" + caja.Silaba);
        reproduccionColumnaFila.EstaReproduciendoLista = false;
        PararReproduccion();
        // Matches on the second letter, so "a" gives the row that runs across the consonants.
        StartRoutine(CorutinaReproducirLista([.. TablaEnUso.Where(c => c.USilaba!.ULetras[1].Escritura == caja.Silaba)]));
    }

    /// <summary>Plays a row or a column box by box, each with the strong highlight over the list's soft one.</summary>
    IEnumerable<Wait> CorutinaReproducirLista(List<CajaLetra> cajas)
    {
        var lista = reproduccionColumnaFila;
        yield return Wait.While(() => lista.EstaReproduciendoLista);
        yield return Wait.While(() => colaCajaLReproduccion.Count > 0);
        yield return Wait.While(() => estaEnReproduccion);
        // An earlier list's routine waits for the flag to drop before it clears its highlight, so
        // the flag is not raised again at once.
        yield return Wait.Frame;
        // Leaves before the flag goes up, as GetSilaba would index an empty list.
        if (cajas.Count == 0)
            yield break;
        lista.EstaReproduciendoLista = true;
        lista.Lista = cajas;
        lista.IndiceListaColumnaFila = 0;
        foreach (var caja in cajas)
            caja.ResaltarColor(TipoResaltadoColor.ResaltadoSuave);
        // Queues just the first box, so list and index must be set by now. TerminoReproduccion
        // queues the rest: with five boxes the index runs 0 to 4, and the next step lowers the
        // flag.
        Reproducir();
        yield return Wait.While(() => lista.EstaReproduciendoLista);
        foreach (var caja in cajas)
        {
            Game.Log.Message("Quitar resaltado");
            caja.ResaltarColor(TipoResaltadoColor.SinResaltado);
        }
    }

    void MostrarTablaCompletaYEtapas(int opcion)
    {
        Game.Log.Message("entro");
        if (opcion is 1 or 2)
        {
            if (opcion == 1)
                Game.Log.Message("CartillaSilabasOpcion.MostradoCompleto");
            // Choosing the table already in use, even after hiding it, does not interrupt the
            // play.
            if (MAPackParametros.CartillaSilabas != opcion)
            {
                PararReproduccion();
                MAPackParametros.CartillaSilabas = opcion;
                barraMultimedia.StopMultimedia();
            }
            LDTabla.Activar(true);
            (opcion == 1 ? VTablaEtapas : VTablaCompleta).Mostrar(false);
            (opcion == 1 ? VTablaCompleta : VTablaEtapas).Mostrar(true);
            // The order holds indices into the table in use, so it is redrawn once CartillaSilabas
            // has changed.
            if (barraMultimedia.AleatorioMultimedia)
                RegenerarAleatorio();
        }
        else if (opcion == 0)
        {
            LDTabla.Activar(false);
            Game.Log.Message("CartillaSilabasOpcion.Ocultado");
        }
    }

    void CambiarTipoBlending(int opcion)
    {
        if (opcion is 0 or 1)
            LDBlending.Activar(opcion == 1);
    }

    void CambiarTipoReproduccion(int opcion)
    {
        Game.Log.Message("opcion Tipo Rep:" + opcion.ToString(CultureInfo.InvariantCulture));
        // Read when a blending starts, so a change shows in the next one.
        MAPackParametros.TipoReproduccion = opcion;
    }

    /// <summary>
    /// Read at the pause point, so it still counts for a blending that has not got there.
    /// </summary>
    void CambiarTipoPausaReproduccion(int opcion) => MAPackParametros.TipoPausaReproduccion = opcion;

    void CambiaScrollObjDinamico()
    {
        // A new page starts from its first syllable.
        indiceListaReprodE = 0;
        Game.Log.Message("CAmbio scroll");
        reproduccionColumnaFila.EstaReproduciendoLista = false;
        PararReproduccion();
        barraMultimedia.StopMultimedia();
        if (barraMultimedia.AleatorioMultimedia)
            RegenerarAleatorio();
    }
}
