using System.Runtime.CompilerServices;
using Nuvaro.Assets;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Sound;

namespace Nuvaro.Content.Tests.Reproduccion;

/// <summary>
/// What a mission left behind once the child has gone on to the next one, with the game's own
/// voices and pictures: mission 2's menu shows a word's picture, the mission selection lets go
/// of the figures, and mission 3's menu takes the voices over.
/// </summary>
public sealed class MisionTerminadaTests : IDisposable
{
    private readonly RepositorioUA repositorio = new();
    private readonly HeadlessGame juego;
    private readonly UPalabra palabra;

    public MisionTerminadaTests()
    {
        palabra = repositorio.RepositorioUAM3.TodasPalabras.First(p => p.TieneFigura);
        var escenas = new SceneCatalog()
            .Add("MenuZKM2", _ => new Node("MenuZKM2") { new Menu(Misiones.Mision2, repositorio, Figura) })
            .Add("Seleccion", _ => new Node("Seleccion") { new Seleccion() })
            .Add("MenuZKM3", _ => new Node("MenuZKM3") { new Menu(Misiones.Mision3, repositorio, null) });
        juego = new HeadlessGame(escenas);
        var medios = MediosDelJuego.Embebidos;
        var archivos = new MappedAssetFiles(medios.ArchivoDe, EmbeddedAssets.Open);
        CatalogoSonidos.Crear(clave => medios.ArchivoDe(clave) is not null).Instalar(juego.Game, archivos, audioDevice: false, medios.SvgDe);
    }

    private string Figura => "Media/Figuras/FigurasM3/" + palabra.NombreFuente;

    private AssetStore Store => juego.Game.Services.Get<AssetStore>();

    private LoadSoundsManager Sonidos => juego.Game.Single<LoadSoundsManager>();

    [Fact]
    public void The_voices_and_pictures_of_a_finished_mission_are_let_go_and_collected()
    {
        Abrir("MenuZKM2");
        var (soloM2, figura) = LoQueMostro();

        Abrir("Seleccion");
        Abrir("MenuZKM3");
        // A clip that a unit of mission 3 plays too (a syllable that is also a word) is still its own.
        var deM3 = Sonidos.UnidadesCargadas.Select(u => u.ClaveVoz).ToHashSet();
        var voces = soloM2.Where(v => !deM3.Contains(v.Clave)).ToList();
        Assert.True(voces.Count > 10, $"only {voces.Count} voices were mission 2's alone");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(juego.Game.Single<LoadResourceManager>().DiccionarioSpriteFiguras);
        Assert.Equal(0, Store.Holds(Figura));
        Assert.False(figura.TryGetTarget(out _), "the word's picture outlived its mission");
        Assert.All(voces, v => Assert.Equal(0, Store.Holds(v.Clave)));
        Assert.DoesNotContain(voces, v => v.Clip.TryGetTarget(out _));
        // What the two missions share stays, without being loaded again.
        Assert.Contains(Sonidos.UnidadesCargadas, u => u is USilaba);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private (List<(string Clave, WeakReference<AudioClip> Clip)> SoloM2, WeakReference<Engine.Drawing.ImageSource> Figura) LoQueMostro()
    {
        // The syllables of mission 2 that no word of mission 3 uses: only the finished mission wanted them.
        var deM3 = repositorio.RepositorioUAM3.TodasPalabras.SelectMany(p => p.USilabas).ToHashSet();
        var solasM2 = Sonidos.UnidadesCargadas.OfType<USilaba>().Where(s => !deM3.Contains(s)).ToList();
        var jugador = juego.Game.Services.Get<SoundPlayer>();
        var voces = solasM2.Cast<IVozUnidad>().Select(s => (s.ClaveVoz!, new WeakReference<AudioClip>(jugador.GetClip(s.IdVoz)!))).ToList();
        var imagen = juego.Game.Single<LoadResourceManager>().DiccionarioSpriteFiguras[Figura];
        return (voces, new WeakReference<Engine.Drawing.ImageSource>(imagen));
    }

    private void Abrir(string escena)
    {
        juego.Game.LoadScene(escena);
        juego.Step(2);
        for (var i = 0; i < 100 && (Sonidos.ContadorUnidadesSolicitadas > 0 || Store.Pending > 0); i++)
        {
            juego.Step();
        }

        Assert.Equal(0, Store.Pending);
    }

    public void Dispose() => juego.Dispose();

    /// <summary>A mission menu as far as media go: it preloads its mission's voices when it starts, and may show a figure.</summary>
    private sealed class Menu(Misiones mision, RepositorioUA repositorio, string? figura) : Component
    {
        protected override void OnStart()
        {
            Game.Single<LoadSoundsManager>().CargarMisionNuevo(mision, repositorio);
            if (figura is not null)
            {
                Game.Single<LoadResourceManager>().AddressableSpriteFigura(figura, _ => { });
            }
        }
    }

    /// <summary>The mission selection page, which lets go of every figure.</summary>
    private sealed class Seleccion : Component
    {
        protected override void OnStart() => Game.Single<LoadResourceManager>().AddressablesReleaseTodasFiguras();
    }
}
