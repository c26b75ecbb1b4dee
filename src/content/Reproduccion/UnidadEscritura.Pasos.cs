using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using static Nuvaro.Content.UEReproduccionSonidoSettings;

namespace Nuvaro.Content;

// The steps runs are made of. Every loop that can repeat waits one frame a turn; a step that
// has nothing to do costs none.
public abstract partial class UnidadEscritura
{
    /// <summary>Plays sub-units one after the other; each that is silent costs no frame.</summary>
    private protected IEnumerable<Wait> RecorrerSubUnidades(
        IEnumerable<IUnidadEscritura>? subUnidades,
        Component anfitrion,
        UEReproduccionSonidoSettings ajustes)
    {
        foreach (var sub in subUnidades ?? [])
        {
            if (Detenida)
            {
                yield break;
            }

            foreach (var paso in EsperarSubUnidad((UnidadEscritura)sub, anfitrion, ajustes))
            {
                yield return paso;
            }
        }
    }

    /// <summary>
    /// Starts a sub-unit's run and waits for it, pausing on this unit meanwhile. A pause pressed
    /// before the sub-unit began holds it back until Play (a stop ends it unstarted): its run would
    /// set it to Play and sound through the pause. Not paused, it starts at once.
    /// </summary>
    private protected IEnumerable<Wait> EsperarSubUnidad(UnidadEscritura sub, Component anfitrion, UEReproduccionSonidoSettings ajustes)
    {
        foreach (var paso in PausaRep(anfitrion))
        {
            yield return paso;
        }

        if (Detenida)
        {
            yield break;
        }

        var rutina = sub.Iniciar(anfitrion, sub.CorutinaReproducirSonido(anfitrion, ajustes));
        try
        {
            while (sub.EstaReproduciendoSonido)
            {
                foreach (var paso in PausaRep(anfitrion))
                {
                    yield return paso;
                }

                yield return Wait.Frame;
            }
        }
        finally
        {
            // A run cut short takes its sub-unit's run with it, so no flag is left set.
            rutina.Stop();
        }
    }

    /// <summary>The end of every run: a stop check, a pause step, then the own clip by its setting.</summary>
    private protected IEnumerable<Wait> SonarPropio(Component anfitrion, TipoReproduccionSetting ajuste)
    {
        if (Detenida)
        {
            yield break;
        }

        foreach (var paso in PausaRep(anfitrion))
        {
            yield return paso;
        }

        if (ajuste == TipoReproduccionSetting.NoReproducir)
        {
            yield break;
        }

        foreach (var paso in SonarClip(anfitrion, this, ajuste))
        {
            yield return paso;
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/>'s own voice and waits for it, pausing on this unit; with
    /// <see cref="TipoReproduccionSetting.ReproducirYPausar"/> a silence of its length and a second follows.
    /// </summary>
    private protected IEnumerable<Wait> SonarClip(Component anfitrion, UnidadEscritura clip, TipoReproduccionSetting ajuste)
    {
        // A unit without a clip (a consonant cluster) has nothing to say; id 0 belongs to another voice.
        if (clip.NombreSonido is null)
        {
            yield break;
        }

        var sonidos = Sonidos(anfitrion);
        var id = (int)clip.Sonido;
        anfitrion.Game.Log.Message("Reproduce " + clip.Escritura);
        sonidos.Play(id);
        while (sonidos.IsPlaying(id))
        {
            // A compound syllable's part plays its clip under the syllable's run: its pause cuts that clip too.
            foreach (var paso in PausaRep(anfitrion, id))
            {
                yield return paso;
            }

            yield return Wait.Frame;
        }

        if (ajuste == TipoReproduccionSetting.ReproducirYPausar)
        {
            anfitrion.Game.Log.Message("Pausando");
            foreach (var paso in Pausa(anfitrion, sonidos.ClipLength(id) + 1.0))
            {
                yield return paso;
            }
        }
    }

    /// <summary>A silence counted only while the unit plays; a stop ends it.</summary>
    private protected IEnumerable<Wait> Pausa(Component anfitrion, double segundos)
    {
        var contado = 0.0;
        while (true)
        {
            yield return Wait.Frame;
            if (Detenida)
            {
                yield break;
            }

            if (EstadoReproduccionSonido == EstadoReproduccionMultimedia.Play)
            {
                contado += anfitrion.Game.Clock.DeltaTime;
            }

            // Frame lengths are floats: sixty of them fall a hair short of a second.
            if (contado >= segundos - 1e-4)
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// The pause step: a stopped unit silences every sound; a paused one cuts its own clip, and
    /// <paramref name="otroClip"/> when given, and waits for Play or Stop (what was cut is not
    /// played again on resume).
    /// </summary>
    private protected IEnumerable<Wait> PausaRep(Component anfitrion, int? otroClip = null)
    {
        var sonidos = Sonidos(anfitrion);
        if (Detenida)
        {
            sonidos.StopAll();
            yield break;
        }

        while (EstadoReproduccionSonido == EstadoReproduccionMultimedia.Pause)
        {
            if (NombreSonido is not null && sonidos.IsPlaying((int)Sonido))
            {
                sonidos.Stop((int)Sonido);
            }

            if (otroClip is { } otro && sonidos.IsPlaying(otro))
            {
                sonidos.Stop(otro);
            }

            yield return Wait.Frame;
        }
    }

    private static SoundPlayer Sonidos(Component anfitrion) => anfitrion.Game.Services.Get<SoundPlayer>();
}
