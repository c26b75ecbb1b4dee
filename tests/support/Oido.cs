using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Testing;

/// <summary>
/// Listens to a headless game: units given silent clips of a set length through
/// <see cref="Voces"/> are heard by name, in order, as the game runs on its virtual clock.
/// </summary>
public sealed class Oido(HeadlessGame juego)
{
    readonly HashSet<IdSonido> conVoz = [];
    HashSet<IdSonido> antes = [];

    SoundPlayer Sonidos => juego.Game.Services.Get<SoundPlayer>();

    /// <summary>Gives a sound a silent clip of <paramref name="segundos"/>.</summary>
    public void Voz(IdSonido id, double segundos)
    {
        conVoz.Add(id);
        Sonidos.SetClip((int)id, AudioClip.FromPcm(id.ToString(), new float[(int)Math.Round(segundos * AudioFormat.SampleRate)], 1, AudioFormat.SampleRate));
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

    public bool Suena(IdSonido id) => Sonidos.IsPlaying((int)id);

    /// <summary>Runs frames while <paramref name="mientras"/> holds and tells which given voices began, in order; one already sounding from an earlier listen is not heard again.</summary>
    public List<string> Escuchar(Func<bool> mientras, double limite = 60)
    {
        var oido = new List<string>();
        for (var cuadro = 0; mientras(); cuadro++)
        {
            if (cuadro >= limite / HeadlessGame.FrameSeconds)
                throw new TimeoutException($"still running after {limite} s");
            juego.Step();
            var ahora = conVoz.Where(Suena).ToHashSet();
            oido.AddRange(ahora.Except(antes).Select(id => id.ToString()).Order(StringComparer.Ordinal));
            antes = ahora;
        }
        return oido;
    }

    /// <summary>Runs <paramref name="segundos"/> of game time and tells which given voices began.</summary>
    public List<string> Durante(double segundos)
    {
        var fin = juego.Game.Clock.Time + segundos - 1e-6;
        return Escuchar(() => juego.Game.Clock.Time < fin);
    }
}
