using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Widgets.Cards;

public sealed partial class Cartilla
{
    /// <summary>The turn of the sides, in seconds, in the rotation operations.</summary>
    public const float Giro = 0.3f;

    /// <summary>Turns to the face (true) or the back; raises <see cref="Volteado"/> when done. A new turn cancels a pending one.</summary>
    public void Voltear(bool cara)
    {
        if (!useAnimation)
        {
            IsCara = cara;
            Volteado?.Invoke(this);
            return;
        }
        var state = cara ? "Cara" : "Dorso";
        animator.Play(state);
        StopRoutine("voltear");
        StartRoutine(Volteando(state, cara), "voltear");
    }

    /// <summary>Shows (true) or hides the face.</summary>
    public void MostrarCara(bool mostrarCara) => Mostrar(mostrarCara ? "MostrarCara" : "OcultarCara", mostrarCara, cara: true);

    /// <summary>Shows (true) or hides the back.</summary>
    public void MostrarDorso(bool mostrarDorso) => Mostrar(mostrarDorso ? "MostrarDorso" : "OcultarDorso", mostrarDorso, cara: false);

    void Mostrar(string state, bool mostrar, bool cara)
    {
        if (!useAnimation)
        {
            Mostrado = mostrar;
            IsCara = cara;
            return;
        }
        animator.Play(state);
        StopRoutine("mostrar");
        StartRoutine(Mostrando(state, mostrar, cara), "mostrar");
    }

    IEnumerable<Wait> Volteando(string state, bool cara)
    {
        yield return Jugado(state);
        IsCara = cara;
        Volteado?.Invoke(this);
        Latir();
    }

    IEnumerable<Wait> Mostrando(string state, bool mostrar, bool cara)
    {
        yield return Jugado(state);
        Mostrado = mostrar;
        IsCara = cara;
        if (mostrar)
            Latir();
    }

    Wait Jugado(string state) => Wait.Until(() => animator.IsIn(state) && animator.NormalizedTime >= 1);

    void Latir()
    {
        if (!IsCara && movLatirDorso)
            animator.Play("LateDorso");
        else if (IsCara && MovLatirCara)
            animator.Play("LateCara");
    }
}
