/*
 * Plays a run of the board as nested iterators stepped frame by frame. Corrida repeats each kind
 * of pass, ReproducirUnidad chooses between the main text and the parts, and
 * ReproducirUnidadSecundaria fades one text in, sounds it and usually fades it out. They share
 * estadoReproduccionPizarra, which the public play, pause and stop methods change between steps
 * and the waits read again after each frame. InicializarPizarra has to come first: with no main
 * unit every pass ends at once.
 */
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using static Nuvaro.Content.UEReproduccionSonidoSettings;

namespace Nuvaro.Widgets.Players;

// A run of the board: each kind of pass its count of times, in the kinds' order.
public sealed partial class ReproductorPizarra
{
    const TipoReproduccionSetting No = TipoReproduccionSetting.NoReproducir;
    const TipoReproduccionSetting Si = TipoReproduccionSetting.Reproducir;

    /// <summary>
    /// Being an iterator, it changes no state at the call, only once its first step is taken.
    /// </summary>
    internal IEnumerable<Wait> Corrida(ReproductorPizarraCommand comando)
    {
        EstaEnReproduccion = true;
        // Clears a hold left set when a stop ended the previous run during it.
        EstaDetenidoParaMostrarImagen = false;
        // Overrides an earlier stop or pause, so a run begins playing.
        estadoReproduccionPizarra = EstadoReproduccionMultimedia.Play;
        try
        {
            foreach (var tipo in Enum.GetValues<TipoReproduccionPizarra>())
            {
                // The count is read again before every repetition.
                for (var i = 0; i < comando.CantidadTiposReproduccion[tipo]; i++)
                {
                    Game.Log.Message("reproducir tipo " + tipo);
                    // With a count of 3 this is true at i = 2. It is fixed before the repetition,
                    // so a count changed while it plays does not alter it.
                    var ultima = i >= comando.CantidadTiposReproduccion[tipo] - 1;
                    foreach (var paso in ReproducirUnidad(tipo, comando.UsarSeparadores, comando.PausaReproduccion, ultima, comando.DejarMostradoTextoPrincipal))
                        yield return paso;
                }
            }
        }
        finally
        {
            // In a finally so that the flag also falls when a step throws or the caller disposes
            // the iterator early.
            EstaEnReproduccion = false;
        }
    }

    /// <summary>What a pass sounds, by kind: letter, sub-syllable, syllable, cluster letters, word.</summary>
    static UEReproduccionSonidoSettings Ajustes(TipoReproduccionPizarra tipo, bool pausar)
    {
        // The pause applies only where the table says p: in ReprodLetrasSubSilabas the letters
        // stay plain and the sub-syllables get it, while ReprodLetraDeSilabaTrabadaAcumulado puts
        // it on the letters.
        var p = pausar ? TipoReproduccionSetting.ReproducirYPausar : Si;
        var (letra, subSilaba, silaba, trabada, palabra) = tipo switch
        {
            TipoReproduccionPizarra.ReprodLetras => (Si, No, No, No, No),
            TipoReproduccionPizarra.ReprodLetrasSubSilabas => (Si, p, No, No, No),
            TipoReproduccionPizarra.ReprodLetrasSubSilabasSilabas => (Si, p, p, No, No),
            TipoReproduccionPizarra.ReprodSubSilabasSilabas => (No, p, p, No, No),
            TipoReproduccionPizarra.ReprodLetraDeSilabaTrabadaAcumulado => (p, No, No, No, No),
            TipoReproduccionPizarra.ReprodLetraDeSilabaTrabadaSilabas => (No, No, p, p, No),
            TipoReproduccionPizarra.ReprodSilabas or TipoReproduccionPizarra.ReprodSilabasAcumuladas => (No, No, p, No, No),
            _ => (No, No, No, No, p),
        };
        return new UEReproduccionSonidoSettings(letra, subSilaba, silaba, trabada, palabra, No, No, No);
    }

    /// <summary>
    /// Kinds whose parts stay visible after sounding, until ReproducirUnidad fades them out
    /// together.
    /// </summary>
    static bool Acumula(TipoReproduccionPizarra tipo) =>
        tipo is TipoReproduccionPizarra.ReprodLetraDeSilabaTrabadaAcumulado or TipoReproduccionPizarra.ReprodSilabasAcumuladas;

    IEnumerable<Wait> ReproducirUnidad(TipoReproduccionPizarra tipoReproduccion, bool usarSeparadores, bool pausarRep, bool ultimaReproduccionDelTipo, bool dejarMostradoTextoPrincipal)
    {
        if (estadoReproduccionPizarra == EstadoReproduccionMultimedia.Stop || unidadPrincipal is not { } unidad)
            yield break;
        var ajustes = Ajustes(tipoReproduccion, pausarRep);
        var palabra = tipoReproduccion == TipoReproduccionPizarra.ReprodPalabra;
        // Compares exact types, so a unit of a class derived from either one is skipped.
        if (palabra && unidad.GetType() != typeof(UPalabra) && unidad.GetType() != typeof(USustantivo))
            yield break;
        // A syllable has its ReprodSilabas pass on the main text as a whole; other units go
        // through their parts.
        if (palabra || tipoReproduccion == TipoReproduccionPizarra.ReprodSilabas && unidad is USilaba)
        {
            foreach (var paso in ReproducirUnidadSecundaria(TextPrincipal, unidad, ajustes, false, palabra && ultimaReproduccionDelTipo, ultimaReproduccionDelTipo && dejarMostradoTextoPrincipal))
                yield return paso;
            yield break;
        }

        Game.Log.Message(" reproducir U Secudndarios");
        if (usarSeparadores)
        {
            foreach (var paso in MostrarSeparadores(true))
                yield return paso;
        }
        var acumula = Acumula(tipoReproduccion);
        // Partes and the list are read at each turn, so parts written by InicializarPizarra during
        // the pass are picked up.
        for (var i = 0; i < Partes; i++)
        {
            foreach (var paso in ReproducirUnidadSecundaria(TextUnidades[i], unidadesSecuendarias[i], ajustes, acumula, false, false))
                yield return paso;
        }
        if (usarSeparadores)
        {
            foreach (var paso in MostrarSeparadores(false))
                yield return paso;
        }
        if (acumula)
        {
            for (var i = 0; i < Partes; i++)
                TextUnidades[i].Node.FadeTo(0, tiempoAparicionTexto);
            foreach (var paso in Espera())
                yield return paso;
        }
    }

    IEnumerable<Wait> ReproducirUnidadSecundaria(Label textUnidad, IUnidadEscritura unidadEscritura, UEReproduccionSonidoSettings opcionesReproSonido, bool silabeoAcumulado, bool esMomentoMostrarImagen, bool dejarMostradoTextoPrincipal)
    {
        if (Detenida)
            yield break;
        textUnidad.Node.FadeTo(1, tiempoAparicionTexto);
        foreach (var paso in Espera())
            yield return paso;
        if (Detenida)
            yield break;

        unidadEscritura.ReproducirSonido(this, opcionesReproSonido);
        while (unidadEscritura.EstaReproduciendoSonido)
        {
            if (Detenida)
            {
                unidadEscritura.StopReproduccion();
                break;
            }
            // The board's state leads: the unit is told to play or pause only when its own state
            // differs.
            if (estadoReproduccionPizarra != unidadEscritura.EstadoReproduccionSonido)
            {
                if (estadoReproduccionPizarra == EstadoReproduccionMultimedia.Play)
                    unidadEscritura.PlayReproduccion();
                else
                    unidadEscritura.PauseReproduccion();
                Game.Log.Message(" PLAY PAUSA " + unidadEscritura.Escritura + " - " + estadoReproduccionPizarra);
            }
            // A stop also leaves this loop; after one more frame the check above silences the
            // unit.
            while (estadoReproduccionPizarra == EstadoReproduccionMultimedia.Pause)
                yield return Wait.Frame;
            yield return Wait.Frame;
        }

        if (esMomentoMostrarImagen && DetenerParaMostrarImagen && unidadEscritura is UPalabra { TieneFigura: true })
        {
            // Only the last repetition of the whole-word pass gets here. Pausing does not end the
            // hold: it takes a stop or the game clearing the flag.
            EstaDetenidoParaMostrarImagen = true;
            while (!Detenida && EstaDetenidoParaMostrarImagen)
                yield return Wait.Frame;
        }

        if (!silabeoAcumulado && !dejarMostradoTextoPrincipal)
        {
            textUnidad.Node.FadeTo(0, tiempoAparicionTexto);
            foreach (var paso in Espera())
                yield return paso;
        }
    }

    IEnumerable<Wait> MostrarSeparadores(bool mostrar)
    {
        // Three parts need two bars; with no parts the limit is -1 and nothing is coloured.
        for (var i = 0; i < Math.Min(Partes - 1, ImgSeparadores.Count); i++)
            ImgSeparadores[i].ColorTo(mostrar ? SKColors.White : SeparadorOculto, tiempoAparicionTexto);
        foreach (var paso in Espera())
            yield return paso;
    }

    /// <summary>A wait of the fade time that counts only while playing and ends at once on a stop.</summary>
    IEnumerable<Wait> Espera()
    {
        var contado = 0f;
        // The small tolerance absorbs float rounding: five frames of 0.05 may add up to just under
        // 0.25 and would otherwise cost a sixth.
        while (!Detenida && contado < tiempoAparicionTexto - 1e-4f)
        {
            yield return Wait.Frame;
            if (estadoReproduccionPizarra == EstadoReproduccionMultimedia.Play)
                contado += Game.Clock.DeltaTime;
        }
    }

    bool Detenida => estadoReproduccionPizarra == EstadoReproduccionMultimedia.Stop;
}
