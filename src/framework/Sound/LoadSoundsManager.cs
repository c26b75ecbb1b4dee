using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Sound;

/// <summary>
/// Keeps the current mission's unit voices in the sound player's entries, swapping the whole set
/// when another mission starts and keeping what the two share; plays any cue of the sound list
/// on demand, holding its clip only while it plays. One per game: <c>Game.Single&lt;LoadSoundsManager&gt;()</c>.
/// A preload is <see cref="IniciarPrecarga"/>, a <see cref="CargarUnidadE"/> per unit, then <see cref="TerminarPrecarga"/>.
/// </summary>
public sealed partial class LoadSoundsManager : Component
{
    private Dictionary<IVozUnidad, AudioClip?> diccionarioUnidades = new(ReferenceEqualityComparer.Instance);
    private Dictionary<IVozUnidad, AudioClip?> diccionarioUnidadesTemp = new(ReferenceEqualityComparer.Instance);

    /// <summary>Unit clip requests not yet completed.</summary>
    public int ContadorUnidadesSolicitadas { get; private set; }

    /// <summary>The mission asked for last, by its number; 0 before any.</summary>
    public int MisionCargada { get; private set; }

    /// <summary>The content generation; while set, cues play their "N2_" clips.</summary>
    public bool NuvaroV2
    {
        get => Catalogo.NuvaroV2;
        set => Catalogo.NuvaroV2 = value;
    }

    /// <summary>The units whose clips the player's entries hold now.</summary>
    public IReadOnlyCollection<IVozUnidad> UnidadesCargadas => diccionarioUnidades.Keys;

    /// <summary>Every clip held for the mission now loaded: its units' voices and, in mission 7, the extra cues.</summary>
    public IEnumerable<AudioClip> ClipsRetenidos => diccionarioUnidades.Values.Concat(diccionarioSonidos.Values).OfType<AudioClip>().Distinct();

    private CatalogoClips Catalogo => Game.Services.Get<CatalogoClips>();

    private AssetStore Assets => Game.Services.Get<AssetStore>();

    private SoundPlayer Sonidos => Game.Services.Get<SoundPlayer>();

    /// <summary>Begins the preload of a mission; false, and nothing changes, when it is the one asked for last.</summary>
    public bool IniciarPrecarga(int mision)
    {
        if (mision == MisionCargada)
        {
            return false;
        }

        ContadorUnidadesSolicitadas = 0;
        MisionCargada = mision;
        diccionarioUnidadesTemp = new(ReferenceEqualityComparer.Instance);
        return true;
    }

    /// <summary>Ends the visits of a preload: the extra cues of mission 7 come or go, and with nothing requested the swap is now.</summary>
    public void TerminarPrecarga(bool conSonidosExtraM7)
    {
        if (conSonidosExtraM7)
        {
            CargarSonidosExtraM7();
        }
        else
        {
            LiberarSonidosExtraM7();
        }

        if (ContadorUnidadesSolicitadas <= 0)
        {
            LiberarUnidades();
        }
    }

    /// <summary>
    /// Puts a unit into the set being built: carried over from the current set, or requested
    /// from the store under its sound-list name. A unit visited again is passed over.
    /// </summary>
    public void CargarUnidadE(IVozUnidad unidad)
    {
        // A unit without a clip has nothing to load; its id 0 is another sound's.
        if (unidad.ClaveVoz is not { } clave || diccionarioUnidadesTemp.ContainsKey(unidad))
        {
            return;
        }

        if (diccionarioUnidades.TryGetValue(unidad, out var actual))
        {
            diccionarioUnidadesTemp[unidad] = actual;
            if (Sonidos.GetClip(unidad.IdVoz) is null)
            {
                Game.Log.Warning("####  Errror no cargo " + clave);
            }

            return;
        }

        // A clip another service put there is not ours to give back.
        if (Sonidos.GetClip(unidad.IdVoz) is not null)
        {
            return;
        }

        ContadorUnidadesSolicitadas++;
        Assets.LoadClip(clave, clip => Llego(unidad, clave, clip));
    }

    /// <summary>The swap: gives back the clips the new set lacks, and the new set becomes the current one.</summary>
    public void LiberarUnidades()
    {
        foreach (var (unidad, clip) in diccionarioUnidades)
        {
            if (diccionarioUnidadesTemp.ContainsKey(unidad))
            {
                continue;
            }

            if (clip is not null)
            {
                Assets.Release(unidad.ClaveVoz!);
            }

            Sonidos.SetClip(unidad.IdVoz, null);
        }

        diccionarioUnidades = diccionarioUnidadesTemp;
    }

    private void Llego(IVozUnidad unidad, string clave, AudioClip? clip)
    {
        ContadorUnidadesSolicitadas--;
        // Completions join whichever set is being built by now, even one of a newer preload.
        var conjunto = diccionarioUnidadesTemp;
        if (conjunto.ContainsKey(unidad))
        {
            if (clip is not null)
            {
                Assets.Release(clave);
            }
        }
        else
        {
            conjunto[unidad] = clip;
            Sonidos.SetClip(unidad.IdVoz, clip);
        }

        if (Sonidos.GetClip(unidad.IdVoz) is null)
        {
            Game.Log.Warning("####  Errror no cargo " + clave);
        }

        if (ContadorUnidadesSolicitadas <= 0)
        {
            LiberarUnidades();
        }
    }
}
