using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;

namespace Nuvaro.Widgets.Tests.Players;

/// <summary>
/// A headless game showing one screen with the game's own pictures and sound list. Voices the
/// test gives with <see cref="Voz"/> are silent clips of a set length, so runs can be timed.
/// </summary>
internal sealed class JuegoWidgets : IDisposable
{
    readonly HashSet<IdSonido> conVoz = [];

    /// <summary>Units keep their playback state, so the tests that play the shared catalogue's units run one at a time.</summary>
    public const string UnidadesCompartidas = "Unidades compartidas";

    public static RepositorioUA Repositorio => CatalogoDePrueba.Unidades;

    public JuegoWidgets(Func<Node> pantalla)
    {
        Juego = new HeadlessGame(new SceneCatalog().Add("Prueba", _ => pantalla()), seed: 1);
        Sonidos = MediosDelJuego.Embebidos.Instalar(Juego.Game, audioDevice: false).Sounds;
        var carga = Juego.Game.LoadScene("Prueba");
        Juego.Step(3);
        Assert.True(carga.Succeeded, carga.Failure?.ToString());
    }

    public static Fonts Fuentes => MediosDelJuego.Embebidos.Fuentes;

    public HeadlessGame Juego { get; }

    public SoundPlayer Sonidos { get; }

    public Node World => Juego.World;

    public T Get<T>()
        where T : class => World.GetInChildren<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on screen.");

    /// <summary>Gives a sound a silent clip of <paramref name="segundos"/>.</summary>
    public void Voz(IdSonido id, double segundos)
    {
        conVoz.Add(id);
        Sonidos.SetClip((int)id, AudioClip.FromPcm(id.ToString(), new float[(int)Math.Round(segundos * AudioFormat.SampleRate)], 1, AudioFormat.SampleRate));
    }

    /// <summary>Runs frames while <paramref name="mientras"/> holds and tells which given voices were heard, in order.</summary>
    public List<string> Escuchar(Func<bool> mientras, double limite = 60)
    {
        var oido = new List<string>();
        string? anterior = null;
        for (var cuadro = 0; mientras(); cuadro++)
        {
            Assert.True(cuadro < limite / HeadlessGame.FrameSeconds, "still running after the limit");
            Juego.Step();
            var ahora = string.Join("+", conVoz.Where(id => Sonidos.IsPlaying((int)id)).Select(id => id.ToString()).Order(StringComparer.Ordinal));
            if (ahora.Length > 0 && ahora != anterior)
                oido.Add(ahora);
            anterior = ahora;
        }
        return oido;
    }

    /// <summary>Gives a unit and everything under it silent clips of <paramref name="segundos"/>.</summary>
    public void Voces(IUnidadEscritura unidad, double segundos)
    {
        var u = (UnidadEscritura)unidad;
        if (u.NombreSonido is not null)
            Voz(u.Sonido, segundos);
        foreach (var sub in (u.UnidadesE ?? []).Concat((u as USilaba)?.USubSilabas ?? []))
            Voces(sub, segundos);
    }

    /// <summary>Saves a screenshot when NUVARO_SHOTS names a folder.</summary>
    public void Foto(string nombre)
    {
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            Juego.SaveScreenshot(Path.Combine(carpeta, nombre + ".png"));
    }

    public void Dispose() => Juego.Dispose();
}
