using System.Globalization;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Content.Tests.Reproduccion;

/// <summary>
/// A headless game with a host for playback runs, whose units' clips are put straight into the
/// sound player, and an ear that writes down what plays, frame by frame.
/// </summary>
internal sealed class EscenarioReproduccion : IDisposable
{
    private readonly HashSet<int> conVoz = [];

    public EscenarioReproduccion()
    {
        Juego = HeadlessGame.Start(new SceneCatalog().Add("Prueba", _ => new Node("Prueba") { Anfitrion }), "Prueba");
        Sonidos = GameMedia.Install(Juego.Game, new SinArchivos(), new SinArchivos(), audioDevice: false).Sounds;
    }

    public RepositorioUA Repositorio { get; } = new();

    public Component Anfitrion { get; } = new Anfitrion();

    public HeadlessGame Juego { get; }

    public SoundPlayer Sonidos { get; }

    /// <summary>Gives the unit, everything under it and a compound syllable's parts clips of <paramref name="segundos"/>.</summary>
    public void ConVoces(IUnidadEscritura unidad, double segundos = 0.3)
    {
        var u = (UnidadEscritura)unidad;
        if (u.NombreSonido is not null && conVoz.Add((int)u.Sonido))
        {
            Sonidos.SetClip((int)u.Sonido, Clip(u.NombreSonido, segundos));
        }

        var partes = (u as USilaba)?.USubSilabas ?? [];
        foreach (var sub in (u.UnidadesE ?? []).Concat(partes))
        {
            ConVoces(sub, segundos);
        }
    }

    /// <summary>A silent clip of exactly <paramref name="segundos"/>.</summary>
    public static AudioClip Clip(string nombre, double segundos) =>
        AudioClip.FromPcm(nombre, new float[(int)Math.Round(segundos * AudioFormat.SampleRate)], 1, AudioFormat.SampleRate);

    /// <summary>
    /// Runs frames until <paramref name="unidad"/> stops playing and tells what was heard: clip names
    /// in order, with silences of 0.2 s or more as "(1.3 s)".
    /// </summary>
    public string Escuchar(IUnidadEscritura unidad, double limite = 30)
    {
        var oido = new List<string>();
        var silencio = 0;
        string? anterior = null;
        for (var cuadro = 0; unidad.EstaReproduciendoSonido; cuadro++)
        {
            Assert.True(cuadro < limite / HeadlessGame.FrameSeconds, "the run never ended");
            Juego.Step();
            var ahora = Sonando();
            if (ahora.Length == 0)
            {
                silencio++;
                anterior = null;
                continue;
            }

            if (silencio * HeadlessGame.FrameSeconds >= 0.2 - 1e-6 && oido.Count > 0)
            {
                oido.Add(string.Create(CultureInfo.InvariantCulture, $"({silencio * HeadlessGame.FrameSeconds:0.0} s)"));
            }

            silencio = 0;
            if (ahora != anterior)
            {
                oido.Add(ahora);
            }

            anterior = ahora;
        }

        if (silencio * HeadlessGame.FrameSeconds >= 0.2 - 1e-6)
        {
            oido.Add(string.Create(CultureInfo.InvariantCulture, $"({silencio * HeadlessGame.FrameSeconds:0.0} s)"));
        }

        return string.Join(" ", oido);
    }

    /// <summary>The clips playing now, by name.</summary>
    public string Sonando() =>
        string.Join("+", conVoz.Where(Sonidos.IsPlaying).Select(id => ((IdSonido)id).ToString()).Order(StringComparer.Ordinal));

    public void Dispose() => Juego.Dispose();

    private sealed class SinArchivos : IAssetFiles, ISoundCatalog
    {
        public AssetFile? Find(string key) => null;

        public string? ClipKey(int id) => null;

        public string? MusicKey(int track) => null;
    }
}
