using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Players;

// The reading: panel, subject and predicate, word by word, the whole sentence.
public sealed partial class ReproductorOraciones
{
    bool Parado => EstadoDeReproduccion == EstadoReproduccion.Parado;

    bool Pausado => EstadoDeReproduccion == EstadoReproduccion.Pausado;

    SoundPlayer Sonidos => Game.Services.Get<SoundPlayer>();

    int Palabras => Math.Min(oracion?.UPalabras.Count ?? 0, palabras.Count - 1);

    /// <summary>The reading, for a caller to run on its own component and wait on.</summary>
    public IEnumerable<Wait> CorutinaReproducirPizarra()
    {
        EstaEnEjecucion = true;
        Game.Log.Message("EstaEnEjecucion 1: " + EstaEnEjecucion);
        EstadoDeReproduccion = EstadoReproduccion.Reproduccion;
        PanelObjetos.FadeTo(1, 0.5f);
        try
        {
            var t = 0.0;
            while (t < 0.5 - 1e-4)
            {
                yield return Wait.Frame;
                if (Parado)
                {
                    Terminar("EstaEnEjecucion 2: ");
                    yield break;
                }
                if (!Pausado)
                    t += Game.Clock.DeltaTime;
            }
            if (mostrarSubrayadoSujetoPredicado)
            {
                foreach (var paso in SubrayarSujetoPredicado())
                    yield return paso;
            }
            var ok = true;
            foreach (var paso in Esperar(1.5, () => ok = false))
                yield return paso;
            if (!ok)
            {
                Terminar("EstaEnEjecucion 3: -- ");
                yield break;
            }
            foreach (var paso in SubrayarPalabraPorPalabra())
                yield return paso;
            if (!Parado && oracion is { } entera)
            {
                entera.ReproducirOracion(this);
                while (entera.EstaReproduciendoSonido)
                {
                    if (Parado)
                    {
                        EstaEnEjecucion = false;
                        Sonidos.StopAll();
                        yield break;
                    }
                    SostenerSonidos(Pausado);
                    yield return Wait.Frame;
                }
            }
            EstadoDeReproduccion = EstadoReproduccion.Parado;
            Terminar("EstaEnEjecucion 4: ");
        }
        finally
        {
            EstaEnEjecucion = false;
            // The hold is the whole game's: a reading stopped or cut off while paused must not leave every later sound frozen.
            SostenerSonidos(false);
        }
    }

    // The player that holds the voices and effects for this reading, kept so that the hold is
    // released even when the reading is cut off with its scene.
    SoundPlayer? sostenidos;

    void SostenerSonidos(bool sostener)
    {
        if (sostener && sostenidos is null)
        {
            sostenidos = Sonidos;
            sostenidos.PauseAll();
        }
        else if (!sostener && sostenidos is { } sonidos)
        {
            sostenidos = null;
            sonidos.ResumeAll();
        }
    }

    void Terminar(string linea)
    {
        EstaEnEjecucion = false;
        Game.Log.Message(linea + EstaEnEjecucion);
    }

    /// <summary>Waits <paramref name="segundos"/> counted while not paused; a stop ends it early and calls <paramref name="alParar"/>.</summary>
    IEnumerable<Wait> Esperar(double segundos, Action? alParar = null)
    {
        var t = 0.0;
        while (t < segundos - 1e-4)
        {
            yield return Wait.Frame;
            if (Parado)
            {
                alParar?.Invoke();
                yield break;
            }
            if (!Pausado)
                t += Game.Clock.DeltaTime;
        }
    }

    /// <summary>
    /// Waits while <paramref name="unidad"/> sounds, and on while paused; a stop ends it, cuts the
    /// word and calls <paramref name="alParar"/>. A word's clip starts a frame after it is asked
    /// for: a pause that comes first holds it back until the resume, and a stop keeps it unsaid.
    /// </summary>
    IEnumerable<Wait> EsperarSonido(UPalabra unidad, Action alParar)
    {
        var retenida = false;
        while (unidad.EstaReproduciendoSonido || Pausado)
        {
            yield return Wait.Frame;
            if (Pausado && !retenida && unidad.EstaReproduciendoSonido && unidad.NombreSonido is not null && !Sonidos.IsPlaying((int)unidad.Sonido))
            {
                unidad.PauseReproduccion();
                retenida = true;
            }
            else if (retenida && !Pausado && !Parado)
            {
                unidad.PlayReproduccion();
                retenida = false;
            }
            if (Parado)
            {
                if (unidad.EstaReproduciendoSonido)
                {
                    // Its own clip first, so the run ends without silencing every other sound.
                    if (unidad.NombreSonido is not null)
                        Callar(unidad.Sonido);
                    unidad.StopReproduccion();
                }
                alParar();
                yield break;
            }
        }
    }

    /// <summary>Stops a voice of the reading that is still sounding when the reading is stopped.</summary>
    void Callar(IdSonido voz)
    {
        if (Sonidos.IsPlaying((int)voz))
            Sonidos.Stop((int)voz);
    }

    IEnumerable<Wait> SubrayarSujetoPredicado()
    {
        if (oracion is not { } o)
            yield break;
        var sujeto = o.Sujeto;
        foreach (var paso in AnimacionSubrayadoSujeto(sujeto.IndicePrimeraPalabraSujeto, sujeto.CantidadPalabrasSujeto - 1, LineaSujeto, TextoSujeto, USujeto.Sonido))
            yield return paso;
        while (Pausado)
            yield return Wait.Frame;
        if (Parado)
            yield break;
        var predicado = o.Predicado;
        foreach (var paso in AnimacionSubrayadoSujeto(predicado.IndicePrimeraPalabraPredicado, sujeto.CantidadPalabrasSujeto + predicado.CantidadPalabrasPredicado - 1, LineaPredicado, TextoPredicado, UPredicado.Sonido))
            yield return paso;
    }

    IEnumerable<Wait> AnimacionSubrayadoSujeto(int inicio, int final, Node linea, Node texto, IdSonido sonido)
    {
        final = Math.Min(final, Palabras - 1);
        if (inicio > final)
            yield break;
        var p = palabras[inicio].Node.Position;
        var l = palabras[final].Node.Position.X - p.X + palabras[final].DevolverSize();
        var centro = p.X + l / 2;
        linea.Position = linea.Position with { X = centro };
        linea.SizeTo(new(l, anchoLinea), 0.5f);
        var parado = false;
        foreach (var paso in Esperar(0.5, () => parado = true))
            yield return paso;
        for (var i = inicio; i <= final && !parado; i++)
        {
            var palabra = oracion!.UPalabras[i];
            palabra.ReproducirPalabra(this);
            foreach (var paso in EsperarSonido(palabra, () => parado = true))
                yield return paso;
        }
        if (parado)
            yield break;
        Sonidos.Play((int)sonido);
        texto.FadeTo(1, 0.5f);
        texto.Position = texto.Position with { X = centro };
        foreach (var paso in Esperar(1.5, () => Callar(sonido)))
            yield return paso;
    }

    IEnumerable<Wait> SubrayarPalabraPorPalabra()
    {
        var parado = false;
        for (var i = 0; i < Palabras && !parado; i++)
        {
            var palabra = oracion!.UPalabras[i];
            palabra.ReproducirPalabra(this);
            var tipo = palabra.TipoGramaticalPalabra?.Tipo;
            var subrayar = tipo == TipoGramaticalPalabra.TipoGramatical.Sustantivo && mostrarSubrayadoSustantivo
                || tipo == TipoGramaticalPalabra.TipoGramatical.Verbo && mostrarSubrayadoVerbo
                || tipo == TipoGramaticalPalabra.TipoGramatical.Adjetivo && mostrarSubrayadoAdjetivo;
            if (subrayar)
                palabras[i].ActivarSubrayado();
            foreach (var paso in EsperarSonido(palabra, () => parado = true))
                yield return paso;
            if (parado || !subrayar)
                continue;
            palabras[i].MostrarTipoGramatica();
            var clase = palabra.TipoGramaticalPalabra!;
            clase.ReproducirSonido(Sonidos);
            foreach (var paso in Esperar(1.5, () => parado = true))
                yield return paso;
            if (parado && clase.EstaReproduciendoSonido(Sonidos))
                Callar(clase.Sonido);
        }
        if (parado)
            yield break;
        FinReproducirOracion?.Invoke();
        yield return Wait.Frame;
    }
}
