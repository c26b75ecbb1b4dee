/*
 * Plays the closing animation of a mission and hands control back to the game manager when it
 * ends. On start it reads the mission, sets the volumes, asks for the voice clips by key and
 * starts a routine. The clips arrive through callbacks, while the routine steers the animator and
 * waits for its last state without waiting for the clips. Clips that were received are kept in a
 * list, which is released on destruction.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;

namespace Nuvaro.App.Mision;

/// <summary>
/// The second generation's end of a mission: it gives the animation's sounds the voices of the
/// mission just finished and its volumes, writes what was learnt, lets the animation play to
/// its state "Final" and goes back to the mission selection through the game manager.
/// </summary>
public sealed class N2AnimacionFinalControlador : Component
{
    public const string ParametroMision = "IrMision", EstadoFinal = "Final";

    public FuenteAudio Musica { get; set; } = null!;

    public FuenteAudio SonidoNave { get; set; } = null!;

    public FuenteAudio SonidoNave2 { get; set; } = null!;

    public FuenteAudio SonidoVictoria { get; set; } = null!;

    public FuenteAudio VozLograsteTrofeo { get; set; } = null!;

    public FuenteAudio VozAprendiste { get; set; } = null!;

    public FuenteAudio VozProximaMision { get; set; } = null!;

    public Animator AnimacionFinal { get; set; } = null!;

    public Label TextAprendiste { get; set; } = null!;

    public GestorJuego gestorJuego { get; private set; } = null!;

    public Misiones misionActual { get; private set; }

    /// <summary>
    /// Holds just the clips that Cargar accepted, so that each accepted load is matched by one
    /// release in OnDestroy.
    /// </summary>
    readonly List<Engine.Audio.AudioClip> recibidos = [];

    protected override void OnStart()
    {
        gestorJuego = GestorJuego.Instance(Game);
        // Must be read before the first Cargar, which looks at the mission to decide on logging,
        // and before the routine, which passes it to the animator.
        misionActual = gestorJuego.MisionActual;

        // Each source plays in its mixer group, which carries the player's music or sound volume.
        (Musica.Volumen, SonidoNave.Volumen) = (0.9f, 0.9f);
        (SonidoNave2.Volumen, SonidoVictoria.Volumen) = (1, 1);
        (VozLograsteTrofeo.Volumen, VozAprendiste.Volumen, VozProximaMision.Volumen) = (1.2f, 1.2f, 1.2f);

        Cargar(LogrosMision.VozProximaMision, VozProximaMision);
        Game.Log.Message("estableciendo Audios");
        // A mission without an entry keeps its text and its two own voices as they were; only the
        // next-mission voice, requested above, is loaded for it.
        if (LogrosMision.De((int)misionActual) is { } logros)
        {
            Cargar(logros.VozLograsteTrofeo, VozLograsteTrofeo);
            if (logros.VozAprendiste is { } aprendiste)
                Cargar(aprendiste, VozAprendiste);
            TextAprendiste.Text = logros.TextAprendiste;
        }
        StartRoutine(AwaitAnimation(), nameof(AwaitAnimation));
    }

    IEnumerable<Wait> AwaitAnimation()
    {
        yield return Wait.Seconds(0.5);
        // The animator receives the enum's number, so the values of Misiones must agree with the
        // conditions set on this parameter in the animation.
        AnimacionFinal.SetInteger(ParametroMision, (int)misionActual);
        // The state is awaited before its time, because an earlier state that had played through
        // could also report a time of 1 and end the mission too soon.
        yield return Wait.Until(() => AnimacionFinal.IsIn(EstadoFinal));
        // Normalized time counts passes through the state: 0.5 is halfway and 1 is one full pass,
        // so the manager is told only after the last state has played out.
        yield return Wait.Until(() => AnimacionFinal.NormalizedTime >= 1);
        Game.Log.Message("Termino la animacion");
        gestorJuego.FinalizoJuego(OpcionFinJuego.TerminoEtapa5VideoFinal);
    }

    protected override void OnDestroy()
    {
        foreach (var clip in recibidos)
            Game.Single<LoadSoundsManager>().ReleaseAddressableAudioClip(clip);
    }

    void Cargar(string clave, FuenteAudio fuente)
    {
        var avisar = misionActual is Misiones.Mision1 or Misiones.Mision2;
        Game.Single<LoadSoundsManager>().AddressableGetAudioClip(clave, clip =>
        {
            // The callback may run after this component has lost its node or the node was
            // destroyed; it then touches neither the list nor the source. A null clip leaves the
            // source as it was.
            if (clip is null || Node is null || Node.IsDestroyed)
                return;
            recibidos.Add(clip);
            fuente.Clip = clip;
            if (avisar)
                Game.Log.Message("Clip establecido: " + clip.Name);
        });
    }
}
