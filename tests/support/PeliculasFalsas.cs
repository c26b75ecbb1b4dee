using System.Globalization;
using System.Text;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Running;

namespace Nuvaro.Testing;

/// <summary>Plain films of one colour under the video paths a test names, and no sounds, for games that play videos.</summary>
public static class PeliculasFalsas
{
    /// <summary>Installs the media: each of <paramref name="rutas"/> plays a film of <paramref name="segundos"/> at 10 frames a second.</summary>
    public static void Instalar(Game game, IEnumerable<string> rutas, double segundos)
    {
        var conocidas = rutas.ToHashSet(StringComparer.Ordinal);
        var pelicula = "{ \"length\": " + segundos.ToString(CultureInfo.InvariantCulture)
            + ", \"frameRate\": 10, \"width\": 160, \"height\": 90, \"background\": \"#1E90FF\", \"shots\": [], \"cues\": [] }";
        var archivos = new MappedAssetFiles(
            clave => conocidas.Contains(clave) ? clave.Replace(".mp4", ".film.json", StringComparison.Ordinal) : null,
            _ => new MemoryStream(Encoding.UTF8.GetBytes(pelicula)));
        GameMedia.Install(game, archivos, new SinSonidos(), audioDevice: false);
    }

    sealed class SinSonidos : ISoundCatalog
    {
        public string? ClipKey(int id) => null;

        public string? MusicKey(int track) => null;
    }
}
