using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Widgets.Prompts;

/// <summary>
/// The tutor of the games: shown at once to speak an instruction, or armed as an idle prompt
/// that opens by itself after <see cref="tiempoEsperaTutora"/> seconds without the child acting.
/// The game arms (<see cref="IniciarEsperaTutora"/>) and disarms (<see cref="PararEsperaTutora"/>) the wait.
/// Build it with <see cref="TutoraVista.Crear"/>.
/// </summary>
public sealed class TutoraJuegos : Component
{
    public const string EstadoHablando = "MostrarTutora";

    public Ventana VentanaTutora { get; set; } = null!;

    public Button BSalirTutora { get; set; } = null!;

    public Animator TutoraAnimator { get; set; } = null!;

    public float tiempoEsperaTutora { get; set; } = 30;

    public double finTiempoEsperaTutora { get; private set; }

    public bool esperarTutora { get; private set; } = true;

    public IdSonido sonido { get; private set; }

    // Fixed time: the fixed steps run so far, as the idle deadline is counted on them.
    double TiempoFijo => Game.Clock.FixedSteps * (double)FrameTime.FixedStep;

    public void IniciarEsperaTutora()
    {
        esperarTutora = true;
        finTiempoEsperaTutora = TiempoFijo + tiempoEsperaTutora;
    }

    public void PararEsperaTutora() => esperarTutora = false;

    /// <summary>The idle prompt, for the game to run on itself for as long as it waits on the child.</summary>
    public IEnumerable<Wait> IniciarRutinaMostrarTutora(IdSonido _sonido)
    {
        PararEsperaTutora();
        sonido = _sonido;
        while (true)
        {
            if (esperarTutora && TiempoFijo > finTiempoEsperaTutora)
            {
                PararEsperaTutora();
                foreach (var paso in MostrarTutora(sonido))
                    yield return paso;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Opens the tutor, speaks <paramref name="sonido"/> and ends when the child has closed it, armed again.</summary>
    public IEnumerable<Wait> MostrarTutora(IdSonido sonido)
    {
        PararEsperaTutora();
        VentanaTutora.Mostrar(true);
        // A tap on the tick while the window still opens turns it back: the window then never
        // counts as shown, and waiting for it would hold the game for ever.
        yield return Wait.Until(() => VentanaTutora.isOn || !VentanaTutora.Node.Active);
        if (VentanaTutora.isOn)
        {
            Game.Services.Find<SoundPlayer>()?.StopAll();
            Game.Single<LoadSoundsManager>().AddressablesPlay(this, (int)sonido);
            TutoraAnimator.Play(EstadoHablando);
            yield return Wait.Until(() => !VentanaTutora.isOn);
        }
        IniciarEsperaTutora();
    }

    /// <summary>The close button's handler: silences the tutor and closes the window.</summary>
    public void SalirTutora()
    {
        Game.Services.Find<SoundPlayer>()?.StopAll();
        VentanaTutora.Mostrar(false);
    }

    protected override void OnEnable() => BSalirTutora.Clicked.Add(AlPulsarSalir);

    protected override void OnDisable() => BSalirTutora.Clicked.Remove(AlPulsarSalir);

    void AlPulsarSalir(Button _) => SalirTutora();
}
