using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// A card with a face and a back that turns by its animation states and takes no taps; a scene
/// may use it to show a card. The animator, set by the scene, has the states "MostrarCara",
/// "OcultarCara", "MostrarDorso", "OcultarDorso", "LateCara" and "LateDorso" and the bool "parar".
/// </summary>
public sealed class CartillaSinEventos : Component
{
    public Node Cara { get; set; } = null!;

    public Node Dorso { get; set; } = null!;

    public bool useAnimation { get; set; } = true;

    public bool MovLatirCara { get; set; }

    public bool MovLatirDorso { get; set; }

    public Animator? animator { get; set; }

    public bool IsCara { get; set; }

    public bool Mostrado { get; set; }

    protected override void OnCreate() => OcultarTodo();

    /// <summary>Turns each side a further quarter turn away and counts the card as not shown.</summary>
    public void OcultarTodo()
    {
        Cara.RotationY += 90;
        Dorso.RotationY += 90;
        Mostrado = false;
    }

    /// <summary>Turns the face towards the child when <paramref name="cara"/>, else the back, each by a relative turn.</summary>
    public void EstablecerCara(bool cara)
    {
        IsCara = cara;
        Cara.RotationY += cara ? 0 : 90;
        Dorso.RotationY += cara ? 90 : 0;
    }

    public void MostrarCara(bool mostrarCara) => Animar(mostrarCara ? "MostrarCara" : "OcultarCara", mostrarCara, cara: true);

    public void MostrarDorso(bool mostrarDorso) => Animar(mostrarDorso ? "MostrarDorso" : "OcultarDorso", mostrarDorso, cara: false);

    /// <summary>Starts or stops the back's idle beat; a back in front starts it again from its beginning.</summary>
    public void MovimientoLatirDorso(bool activar)
    {
        MovLatirDorso = activar;
        animator?.SetBool("parar", !activar);
        if (!IsCara && activar)
            animator?.Play("LateDorso");
    }

    void Animar(string estado, bool mostrar, bool cara)
    {
        if (!useAnimation || animator is null)
        {
            (Mostrado, IsCara) = (mostrar, cara);
            return;
        }
        animator.Play(estado);
        StopRoutine(nameof(AwaitAnimationMostrar));
        StartRoutine(AwaitAnimationMostrar(animator, estado), nameof(AwaitAnimationMostrar));
    }

    IEnumerable<Wait> AwaitAnimationMostrar(Animator animador, string estado)
    {
        yield return Wait.Until(() => animador.IsIn(estado));
        yield return Wait.Until(() => animador.NormalizedTime >= 1);
        switch (estado)
        {
            case "MostrarCara":
                (Mostrado, IsCara) = (true, true);
                if (MovLatirCara)
                    animador.Play("LateCara");
                break;
            case "OcultarCara":
                (Mostrado, IsCara) = (false, true);
                break;
            case "OcultarDorso":
                (Mostrado, IsCara) = (false, false);
                break;
            default:
                (Mostrado, IsCara) = (true, false);
                if (MovLatirDorso)
                    animador.Play("LateDorso");
                break;
        }
    }
}
