using Nuvaro.Assets;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;

namespace Nuvaro.Framework.Tests.Sound;

/// <summary>
/// A headless game whose sounds are the committed clips, named by a short sound list; units
/// stand in for learning units with those clips as their voices.
/// </summary>
internal sealed class EscenarioSonidos : IDisposable
{
    public static readonly string[] Nombres =
    [
        "SFX_Logro", "Voz_J_Ganaste", "N2_Voz_J_Ganaste", "Voz_J_Perdiste", "Voz_M_Bienvenido_nuvaro",
        "Voz_M1J1_Presentacion", "Voz_M1J2_Presentacion", "Voz_M1J3_Presentacion", "Voz_Sin_Clip",
        .. LoadSoundsManager.SonidosExtraM7,
    ];

    private readonly HashSet<string> claves = EmbeddedAssets.List("sounds/").Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal)!;

    public EscenarioSonidos()
    {
        Juego = HeadlessGame.Start(new SceneCatalog().Add("Prueba", _ => new Node("Prueba") { Anfitrion }), "Prueba");
        Catalogo = new CatalogoClips(Nombres, ["Musica_Happy"], claves.Contains);
        var archivos = new MappedAssetFiles(clave => claves.Contains(clave) ? CatalogoClips.Archivo(clave) : null, EmbeddedAssets.Open);
        var media = Catalogo.Instalar(Juego.Game, archivos, audioDevice: false);
        Assets = media.Assets;
        Sonidos = media.Sounds;
        Cargador = Juego.Game.Single<LoadSoundsManager>();
    }

    public HeadlessGame Juego { get; }

    public Component Anfitrion { get; } = new Anfitrion();

    public CatalogoClips Catalogo { get; }

    public AssetStore Assets { get; }

    public SoundPlayer Sonidos { get; }

    public LoadSoundsManager Cargador { get; }

    public IEnumerable<string> Avisos => Juego.Game.Log.Recent.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    public static int Id(string nombre) => Array.IndexOf(Nombres, nombre);

    /// <summary>A stand-in unit whose voice is the clip of that name.</summary>
    public static Voz Unidad(string nombre) => new(Id(nombre), nombre);

    /// <summary>Preloads the units of a "mission" and runs frames until the store has nothing left to load.</summary>
    public void Precargar(int mision, params Voz[] unidades)
    {
        if (Cargador.IniciarPrecarga(mision))
        {
            foreach (var unidad in unidades)
            {
                Cargador.CargarUnidadE(unidad);
            }

            Cargador.TerminarPrecarga(conSonidosExtraM7: mision == 7);
        }

        Juego.Step(2);
    }

    public void Dispose() => Juego.Dispose();

    internal sealed record Voz(int IdVoz, string? ClaveVoz) : IVozUnidad;
}
