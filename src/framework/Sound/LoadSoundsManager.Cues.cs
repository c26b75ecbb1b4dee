using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Sound;

// Cues outside the units: played on demand and held only while they play, and the extra
// voices of mission 7, held from its preload to the next preload of another mission.
public sealed partial class LoadSoundsManager
{
    /// <summary>The voices mission 7 names its word classes, sentence parts and noun types with, in load order.</summary>
    public static readonly IReadOnlyList<string> SonidosExtraM7 =
    [
        "Voz_M7_Sustantivo", "Voz_M7_Verbo", "Voz_M7_Adjetivo", "Voz_M7_Predicado", "Voz_M7_Sujeto",
        "Voz_M7E1_Sustantivo_comun_animal", "Voz_M7E1_Sustantivo_comun_persona", "Voz_M7E1_Sustantivo_comun_cosa",
        "Voz_M7E1_Sustantivo_comun_lugar", "Voz_M7E1_Sustantivo_propio_animal", "Voz_M7E1_Sustantivo_propio_persona",
        "Voz_M7E1_Sustantivo_propio_lugar",
    ];

    private readonly Dictionary<int, AudioClip> diccionarioSonidos = [];

    /// <summary>
    /// Plays one cue on <paramref name="anfitrion"/>: loads its clip (the "N2_" one in the second
    /// generation, where there is one), waits for the load and for <paramref name="retardo"/>
    /// seconds counted from the call, plays it and gives the clip back once it has ended.
    /// </summary>
    public Routine AddressablesPlay(Component anfitrion, int sonido, float retardo = 0) =>
        anfitrion.StartRoutine(Reproducir(anfitrion, sonido, retardo), "AddressablesPlay");

    /// <summary>Loads the clip of exactly <paramref name="clave"/>; the caller keeps its hold and gives it back.</summary>
    public void AddressableGetAudioClip(string clave, Action<AudioClip?> listo) =>
        Assets.LoadClip(clave, clip =>
        {
            listo(clip);
            Game.Log.Message("*************Addressable Audio: " + (clip?.Name ?? clave));
        });

    /// <summary>Gives back the hold that <see cref="AddressableGetAudioClip"/> handed over.</summary>
    public void ReleaseAddressableAudioClip(AudioClip clip)
    {
        Game.Log.Message("*************Liberando Addressable Audio: " + clip.Name);
        Assets.Release(clip.Name);
    }

    /// <summary>Loads the 12 extra cues of mission 7 by their plain names, in either generation.</summary>
    public void CargarSonidosExtraM7()
    {
        foreach (var nombre in SonidosExtraM7)
        {
            if (Catalogo.Id(nombre) is not { } id)
            {
                Game.Log.Warning("NO HAY SONIDO " + nombre);
                continue;
            }

            Assets.LoadClip(nombre, clip =>
            {
                if (clip is null)
                {
                    return;
                }

                if (!diccionarioSonidos.TryAdd(id, clip))
                {
                    Assets.Release(nombre);
                    return;
                }

                Sonidos.SetClip(id, clip);
            });
        }
    }

    public void LiberarSonidosExtraM7()
    {
        foreach (var (id, clip) in diccionarioSonidos)
        {
            Assets.Release(clip.Name);
            Sonidos.SetClip(id, null);
        }

        diccionarioSonidos.Clear();
    }

    private IEnumerable<Wait> Reproducir(Component anfitrion, int sonido, float retardo)
    {
        var nombre = Catalogo.Nombre(sonido) ?? sonido.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Game.Log.Message("## Inicio de carga audioClip " + nombre);
        var llamada = anfitrion.Game.Clock.Time;
        var pedido = new PedidoDeCue(Assets, Catalogo.Clave(nombre));
        try
        {
            if (!pedido.Listo)
            {
                yield return Wait.Until(() => pedido.Listo);
            }

            // The delay counts from the call and overlaps the load: the cue starts at the later of the two.
            var resta = retardo - (anfitrion.Game.Clock.Time - llamada);
            if (retardo > 0 && resta > 0)
            {
                yield return Wait.Seconds(resta);
            }

            if (pedido.Clip is not { } clip)
            {
                Game.Log.Warning("NO HAY SONIDO " + nombre);
                yield break;
            }

            Sonidos.SetClip(sonido, clip);
            Sonidos.Play(sonido);

            // Until the clip has played out; a still window sleeps until then.
            yield return Wait.Until(() => !Sonidos.IsPlaying(sonido), () => Sonidos.SecondsLeft(sonido));
        }
        finally
        {
            // Also when the host goes first: a cue is held only while it plays.
            pedido.Soltar();
        }
    }
}
