/*
 * Plays one word as a routine that holds the turn given by turno, so that two words never drive
 * the board together. Iniciar takes a ticket and starts the routine, which waits for its turn,
 * sets the board's counts, starts it and follows it through the picture stop to its end. In
 * continuous mode the routine then moves Recorrido on and starts the next word's routine, which
 * waits until this one gives up the turn. Stops from outside are noticed only after a wait, by
 * checking the bar, the board and the ticket again.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Loading;
using Nuvaro.Widgets.Players;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades;

/// <summary>A word's run on the board: its passes, its picture, and the next word the bar asks for.</summary>
public abstract partial class ActividadPalabrasPorConsonante
{
    void Cortar()
    {
        ReproductorPizarra.StopReproduccion();
        barraMultimedia.StopMultimedia();
    }

    void ReproducirPalabraSiguiente()
    {
        if (Recorrido.Actual() is { } palabra)
            Iniciar(palabra);
        else
            barraMultimedia.StopMultimedia();
    }

    /// <summary>
    /// The ticket is taken here, at the call, because an iterator's body does not run until it is
    /// first stepped.
    /// </summary>
    void Iniciar(UPalabra palabra) => StartRoutine(CorutinaReproducirPalabra(palabra, turno.Pedir()));

    IEnumerable<Wait> CorutinaReproducirPalabra(UPalabra palabra, int ticket)
    {
        foreach (var paso in turno.Entrar(ticket))
            yield return paso;
        // Leaving before the try keeps the finally from releasing a turn this run never got.
        if (!turno.Tiene(ticket))
            yield break;
        try
        {
            // A pause pressed while this word waited for the one before to wind down holds it until play.
            if (EnPausa)
            {
                yield return EsperaDePausa();
                if (!barraMultimedia.EstaEnReproduccion || !turno.EsVigente(ticket))
                    yield break;
            }
            barraMultimedia.PlayMultimedia();
            EstablecerValores(palabra);
            var comando = ReproductorPizarra.RPizarraCommand;
            ContarPasePropio(comando);
            comando.SetCantReprodSilabas(Pack.NumReproduccionSilabeo).SetCantReprodPalabra(Pack.NumReproduccionPalabras);
            comando.SetPausaReproduccion(TipoPausaReproduccion == 1).IniciarReproductorPizarra();
            var barra = barraMultimedia;
            var pizarra = ReproductorPizarra;
            // Three things end this wait: the bar stops, the board finishes, or the board holds
            // for the picture. If both still play afterwards, only the hold is left, so the
            // picture is due.
            yield return Wait.While(() => barra.EstaEnReproduccion && pizarra.EstaEnReproduccion && !pizarra.EstaDetenidoParaMostrarImagen);
            if (barra.EstaEnReproduccion && pizarra.EstaEnReproduccion)
            {
                foreach (var paso in MostrarFigura())
                    yield return paso;
            }
            yield return Wait.While(() => pizarra.EstaEnReproduccion);
            yield return Wait.Seconds(0.8);
            if (barra.RepContinuaMultimedia)
                yield return EsperaDePausa();
            // A stopped run ends here and leaves the bar be: it may already show the run a new play started.
            if (!turno.EsVigente(ticket))
                yield break;
            // SiguientePalabra moves the position, so it comes last: a stopped bar or single-word
            // play leaves the current word where it is.
            if (barra.EstaEnReproduccion && barra.RepContinuaMultimedia && Recorrido.SiguientePalabra())
            {
                MostrarConsonante();
                ReproducirPalabraSiguiente();
            }
            else
            {
                barra.StopMultimedia();
                MostrarConsonante();
            }
            Game.Log.Message("FIN CorutinaReproducirPalabra");
        }
        finally
        {
            // Runs on each exit from the try, early ones included; without it the next word would
            // go on waiting.
            turno.Soltar(ticket);
        }
    }

    // The board holds after the last whole-word pass: the picture shows, goes, and a second later the board goes on.
    IEnumerable<Wait> MostrarFigura()
    {
        Game.Log.Message(" barraMultimedia.EstaEnReproduccion ");
        Game.Log.Message(" MAPackParametros.Imagen : " + Imagen.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Imagen == 1)
        {
            Game.Log.Message("Imagen Activando");
            LayoutDinamicoImagen.Activar(true);
            foreach (var paso in EsperaPausable(tiempoAparicionImagen, () => barraMultimedia.EstaEnReproduccion))
                yield return paso;
            Game.Log.Message("Imagen Desactivando");
            LayoutDinamicoImagen.Activar(false);
            yield return Wait.Seconds(1);
        }
        // Cleared even when no picture was shown, since the board holds either way and the caller
        // next waits for it to finish.
        ReproductorPizarra.EstaDetenidoParaMostrarImagen = false;
    }

    void EstablecerValores(UPalabra palabra)
    {
        ReproductorPizarra.InicializarPizarra(palabra, false);
        // The picture arrives through a callback, so the word's run does not wait for it to load.
        figuraPedida.CargarFigura(Game.Single<LoadResourceManager>(), pagina.CarpetaFiguras + palabra.NombreFuente, figura => ImagenFigura.Image = figura);
        Game.Log.Message("Reproducir Palabra: " + palabra.Escritura);
    }
}
