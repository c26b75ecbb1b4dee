using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using static Nuvaro.Content.UEReproduccionSonidoSettings;

namespace Nuvaro.Content;

// A playback run: the sub-units in turn, then the unit's own clip, each sounding or not by the
// settings. The run is a routine on the host the caller passes and reacts to Play, Pause and
// Stop at its pause steps; however it ends, it clears the playing flags it set.
public abstract partial class UnidadEscritura
{
    private protected bool Detenida => EstadoReproduccionSonido == EstadoReproduccionMultimedia.Stop;

    /// <summary>
    /// Starts a run on <paramref name="anfitrion"/>. The playing flag is true when this returns and
    /// the first clip starts on the next frame, so a caller may still stop what was playing before.
    /// </summary>
    public void ReproducirSonido(Component anfitrion, UEReproduccionSonidoSettings ajustes) =>
        Iniciar(anfitrion, DesdeElProximoCuadro(CorutinaReproducirSonido(anfitrion, ajustes)));

    /// <summary>The run's routine, not started; it sets the playing flag at its first step.</summary>
    public virtual IEnumerable<Wait> CorutinaReproducirSonido(Component anfitrion, UEReproduccionSonidoSettings ajustes)
    {
        EstaReproduciendoSonido = true;
        try
        {
            foreach (var paso in RecorrerSubUnidades(UnidadesE, anfitrion, ajustes))
            {
                yield return paso;
            }

            foreach (var paso in SonarPropio(anfitrion, AjustePropio(ajustes)))
            {
                yield return paso;
            }
        }
        finally
        {
            EstaReproduciendoSonido = false;
        }
    }

    /// <summary>Spells every letter under the unit, except inside lone-consonant and GUE/GUI syllables.</summary>
    public void ReproducirLetras(Component anfitrion) => ReproducirSonido(anfitrion, Solo(letras: true));

    /// <summary>Plays the unit's own clip only.</summary>
    public void ReproducirUnidadE(Component anfitrion)
    {
        var ajustes = this switch
        {
            ULetra => Solo(letras: true),
            USilaba => Solo(silabas: true),
            UPalabra => Solo(palabras: true),
            UOracion => Solo(oraciones: true),
            _ => null,
        };
        if (ajustes is not null)
        {
            ReproducirSonido(anfitrion, ajustes);
        }
    }

    /// <summary>The settings' entry for this unit's own clip.</summary>
    private protected virtual TipoReproduccionSetting AjustePropio(UEReproduccionSonidoSettings ajustes) => this switch
    {
        ULetra => ajustes.ULetraReproduccion,
        UPalabra => ajustes.UPalabraReproduccion,
        UOracion => ajustes.UOracionReproduccion,
        _ => TipoReproduccionSetting.NoReproducir,
    };

    private Routine Iniciar(Component anfitrion, IEnumerable<Wait> pasos)
    {
        EstaReproduciendoSonido = true;
        EstadoReproduccionSonido = EstadoReproduccionMultimedia.Play;
        var rutina = anfitrion.StartRoutine(pasos, "Reproduccion " + Escritura);
        if (!rutina.IsRunning)
        {
            // Over at once: silent, or refused by an inactive host before its first step.
            EstaReproduciendoSonido = false;
        }

        return rutina;
    }

    private IEnumerable<Wait> DesdeElProximoCuadro(IEnumerable<Wait> pasos)
    {
        try
        {
            yield return Wait.Frame;
            foreach (var paso in pasos)
            {
                yield return paso;
            }
        }
        finally
        {
            EstaReproduciendoSonido = false;
        }
    }
}
