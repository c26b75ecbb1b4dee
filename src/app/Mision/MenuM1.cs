/*
 * Drives a mission's menu scene from two events of other objects. On start it hooks one handler to
 * the loaded event of the pages the page controller knows, takes the game manager, asks for the
 * mission's sounds and starts music if none plays. After that each page load is sorted by the
 * page's name: a numbered mission page leads to its log and perhaps a voice, and another name is
 * looked up among the stage voices. The manager's change event refills the score box until the
 * component is destroyed.
 */
using System.Text.RegularExpressions;
using Nuvaro.App.Gestor;
using Nuvaro.App.Menus;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Sound;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.App.Mision;

/// <summary>
/// The controller of every mission's menu scene: it loads the mission's unit voices, fills the
/// score box, voices the mission and stage pages, and writes the mission's daily detailed log
/// each time the mission page opens.
/// </summary>
public sealed partial class MenuM1 : Component
{
    public ScenePageController scenePageController { get; private set; } = null!;

    public AgenteTutor agenteTutor { get; private set; } = null!;

    public GestorJuego gestorJuego { get; private set; } = null!;

    public CuadroPuntajeControlador? cuadroPuntaje { get; set; }

    protected override void OnStart()
    {
        scenePageController = ScenePageController.Instance(Game);
        foreach (var pagina in scenePageController.PagesDictionary.Values)
            pagina.EventoPaginaCargada.Add(ReproducirSonidoDePagina);
        // The page handler and MostrarAlumno both read this field, so it must be set before a page
        // reports its load and before the score box is filled below.
        gestorJuego = GestorJuego.Instance(Game);
        agenteTutor = gestorJuego.AgenteTutor;
        Game.Single<LoadSoundsManager>().CargarMisionNuevo(gestorJuego.MisionActual, Game.Services.GetOrAdd(() => new RepositorioUA()));
        MostrarAlumno();
        gestorJuego.EventoCambioMisionStudentPorMaestro += MostrarAlumno;
        // Music that is already playing goes on unbroken; the generation's own track is chosen
        // only when there is silence.
        if (!Sonidos.IsMusicPlaying)
            Sonidos.PlayMusic((int)(gestorJuego.NuvaroV2 ? IdMusica.Musica_Space : IdMusica.Musica_Happy));
        Game.Log.Message(gestorJuego.MisionActual.ToString());
    }

    /// <summary>
    /// Without a game or a recorded manager the null-conditional chain skips the removal instead of
    /// failing while the scene is torn down.
    /// </summary>
    protected override void OnDestroy() => Node.Game?.RecordedSingle<GestorJuego>()?.EventoCambioMisionStudentPorMaestro -= MostrarAlumno;

    // Also when another learner record is put in play while a second-generation map stays up.
    void MostrarAlumno()
    {
        // With no learner in play the score box keeps what it showed.
        if (gestorJuego.AlumnoEnJuego is { } alumno)
            cuadroPuntaje?.EstablecerDatosIniciales(alumno.Monedas, alumno.Energia, alumno.AvatarID ?? "-1");
    }

    public void ReproducirSonidoDePagina(Page pagina)
    {
        var nombre = pagina.NombrePagina;
        if (PaginaMision().Match(nombre) is { Success: true } mision)
        {
            var m = int.Parse(mision.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            // Missions 1 to 4 let the current sounds go on here, while 5 and up are silenced.
            // "PageMenuMision5" thus stops the sounds and is still logged, but "PageMenuMision8"
            // stops them and leaves at the next check, with no voice and no log.
            if (m is < 1 or > 4)
                Sonidos.StopAll();
            if (m is < 1 or > 7)
                return;
            if (gestorJuego.NuvaroV2)
            {
                // This repeats the stop for missions 1 to 4, which the check above let through, so
                // that the voice does not overlap another sound.
                Sonidos.StopAll();
                Reproducir(TablasMenu.VocesMision[(Misiones)m]);
            }
            gestorJuego.PersistirRegistrosDetalladosUser((Misiones)m);
            return;
        }

        Sonidos.StopAll();
        // A name missing from the table only gets the silence above. With no learner in play the
        // energy comparison is null against a number, which is false, so the stage's own voice
        // plays.
        if (TablasMenu.VocesEtapa.TryGetValue(nombre, out var voz))
            Reproducir(gestorJuego.AlumnoEnJuego?.Energia < gestorJuego.EnergiaMinimaParaJugar ? IdSonido.Voz_J_Necesitas_recargar_energia : voz);
    }

    public void UpdateMusicVolume(float volumen) => Sonidos.MusicVolume = volumen;

    public void UpdateSoundVolume(float volumen) => Sonidos.EffectsVolume = volumen;

    /// <summary>A test sound after the sound slider is let go.</summary>
    public void ProbarSonido() => Sonidos.Play((int)(gestorJuego.NuvaroV2 ? IdSonido.SFX_N2Seleccion : IdSonido.SFX_Seleccion));

    SoundPlayer Sonidos => Game.Services.Get<SoundPlayer>();

    void Reproducir(IdSonido voz) => Game.Single<LoadSoundsManager>().AddressablesPlay(this, voz);

    [GeneratedRegex("^PageMenuMision([0-9]+)$")]
    private static partial Regex PaginaMision();
}
