using Nuvaro.Classroom.Actividades;
using Nuvaro.Classroom.Actividades.Mision2;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>
/// Every page's voices sound as its own bar shows, whatever the page before left: its mute and volume
/// set the sound player's shared volume, or, on mission 2, the blending's own sources. None of it is
/// remembered: the game on the same profile starts at the volume its own menu set.
/// </summary>
public class VolumenEntreMisionesTests
{
    /// <summary>What the page's voices sound at, as a share of the bar's volume: the bar's reading when all is right.</summary>
    static float Audible(HeadlessGame juego, ActividadZP actividad)
    {
        var grupo = juego.Game.Services.Get<Mixer>().GetVolume(SoundGroup.Effects);
        // The blending plays at half the bar's volume on its own sources, inside the shared volume.
        return actividad is ZPAM2A1Controlador m2 ? grupo * m2.Blending.AudioSilaba.Volume * 2 : grupo;
    }

    static float Lectura(ActividadZP actividad) =>
        actividad.barraMultimedia.BVolumen.Presionado ? 0 : actividad.barraMultimedia.GetVolumenMultimedia();

    // Muted on one page, the teacher opens the next mission from the side menu; there she mutes and unmutes.
    [Theory]
    [InlineData("ZPM3", 2)]
    [InlineData("ZPM4", 2)]
    [InlineData("ZPM7", 2)]
    [InlineData("ZPM2", 3)]
    [InlineData("ZPM2", 7)]
    [InlineData("ZPM7", 3)]
    public void A_mute_on_one_mission_leaves_the_next_sounding_as_its_own_bar_shows(string desde, int hacia)
    {
        using var juego = Aulas.Abrir(desde);
        var preferencias = juego.Game.Services.Get<Preferences>();
        var recordado = preferencias.GetFloat(SoundPlayer.EffectsVolumeKey, 1);
        var antes = juego.Actividad<ActividadZP>();
        juego.RunUntil(() => antes.VentanaJuego.isOn, 5, "the first page");
        juego.Tocar(antes.barraMultimedia.BVolumen.Node);
        Assert.Equal(0, Audible(juego, antes));

        juego.Tocar(juego.World.Find("BotonMenuPrincipal")!);
        juego.Run(0.6);
        juego.Tocar(juego.World.Find("Mision" + hacia)!);
        juego.RunUntil(() => juego.Game.CurrentScene != desde, 5, "mission " + hacia);
        juego.Run(0.5);
        Assert.EndsWith("M" + hacia, juego.Game.CurrentScene);
        var pagina = juego.Actividad<ActividadZP>();
        juego.RunUntil(() => pagina.VentanaJuego.isOn, 5, "the next page");

        Assert.False(pagina.barraMultimedia.BVolumen.Presionado);
        Assert.Equal(1, Audible(juego, pagina));
        pagina.barraMultimedia.SliderVolumen.Value = 60;
        Assert.Equal(Lectura(pagina), Audible(juego, pagina), 3);
        juego.Tocar(pagina.barraMultimedia.BVolumen.Node);
        Assert.Equal(0, Audible(juego, pagina));
        juego.Tocar(pagina.barraMultimedia.BVolumen.Node);
        Assert.Equal(0.6f, Audible(juego, pagina), 3);
        Assert.Equal(recordado, preferencias.GetFloat(SoundPlayer.EffectsVolumeKey, 1));
    }
}
