using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Running;

namespace Nuvaro.Framework.Sound;

/// <summary>
/// The names of the game's numbered sounds and music tracks, and the key of each clip. In the
/// second generation a cue plays its "N2_" twin where one exists, and the plain clip where not.
/// </summary>
/// <param name="sonidos">Sound names by id.</param>
/// <param name="musicas">Music track names by number.</param>
/// <param name="hayClip">Whether a clip of that key exists.</param>
public sealed class CatalogoClips(IReadOnlyList<string> sonidos, IReadOnlyList<string> musicas, Func<string, bool> hayClip) : ISoundCatalog
{
    public const string PrefijoN2 = "N2_";

    private readonly Dictionary<string, int> ids = sonidos.Select((nombre, id) => (nombre, id)).ToDictionary(p => p.nombre, p => p.id, StringComparer.Ordinal);

    /// <summary>The content generation: true plays the second generation's voices.</summary>
    public bool NuvaroV2 { get; set; }

    /// <summary>The file a clip key is kept in among the game's assets.</summary>
    public static string Archivo(string clave) => "sounds/" + clave + ".ogg";

    /// <summary>The name of sound <paramref name="id"/> in the sound list, or null when there is none.</summary>
    public string? Nombre(int id) => id >= 0 && id < sonidos.Count ? sonidos[id] : null;

    /// <summary>The id of a sound's name, or null when the list has no such name.</summary>
    public int? Id(string nombre) => ids.TryGetValue(nombre, out var id) ? id : null;

    /// <summary>The key of the clip a cue plays now; the prefix is never doubled.</summary>
    public string Clave(string nombre)
    {
        if (!NuvaroV2 || nombre.StartsWith(PrefijoN2, StringComparison.Ordinal))
        {
            return nombre;
        }

        return hayClip(PrefijoN2 + nombre) ? PrefijoN2 + nombre : nombre;
    }

    /// <summary>Gives <paramref name="game"/> its media named by this catalogue, which the sound preloader then finds among its services.</summary>
    public GameMedia Instalar(Game game, IAssetFiles archivos, bool audioDevice, SvgTextOf? svgText = null)
    {
        var media = GameMedia.Install(game, archivos, this, audioDevice, svgText);
        game.Services.Set(this);
        return media;
    }

    public string? ClipKey(int id) => Nombre(id) is { } nombre ? Clave(nombre) : null;

    public string? MusicKey(int track) => track >= 0 && track < musicas.Count ? musicas[track] : null;
}
