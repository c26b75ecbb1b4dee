using System.Numerics;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Widgets.Layout;

// Showing and hiding a node: one activation of a node at a time, climbing the tree as needed.
public sealed partial class LayoutDinamico
{
    // The state the activations still queued will leave, while any are; a request is weighed
    // against it, so show, hide, show asked within one fade still ends shown.
    bool? pendiente;
    int enCola;

    /// <summary>
    /// Shows or hides the node, after any activation of it still running; nothing when it is
    /// already in that state, or the activations queued will leave it so. Returns after the
    /// first step, so a node being shown (or a leaf being hidden) already reads the new
    /// <see cref="Activado"/>.
    /// </summary>
    public void Activar(bool activar)
    {
        if (activar == (pendiente ?? Activado))
            return;
        pendiente = activar;
        enCola++;
        StartRoutine(Cola(activar), "Activar");
    }

    IEnumerable<Wait> Cola(bool activar)
    {
        try
        {
            while (EstaActivando)
                yield return Wait.Frame;
            EstaActivando = true;
            try
            {
                foreach (var paso in Pasos(activar))
                    yield return paso;
            }
            finally
            {
                EstaActivando = false;
            }
        }
        finally
        {
            if (--enCola == 0)
                pendiente = null;
        }
    }

    /// <summary>The steps of an activation; an ancestor runs them too when the change climbs the tree.</summary>
    IEnumerable<Wait> Pasos(bool activar)
    {
        if (activar)
        {
            if (!Activado)
            {
                Activado = true;
                if (LayoutDinamicoPadre is { } padre)
                {
                    foreach (var paso in padre.Pasos(true))
                        yield return paso;
                }
            }
            if (!EsHoja)
            {
                ReajustarHijos();
                yield break;
            }
            foreach (var paso in Mostrar(true))
                yield return paso;
            yield break;
        }

        if (!Activado)
            yield break;
        if (!EsHoja && NumHijosActivados > 0)
        {
            ReajustarHijos();
            yield break;
        }
        Activado = false;
        if (EsHoja)
        {
            foreach (var paso in Mostrar(false))
                yield return paso;
        }
        else
        {
            ReajustarHijos();
        }
        if (LayoutDinamicoPadre is { } arriba)
        {
            Game.Log.Message("Solo 1 vez reajustar Padre");
            foreach (var paso in arriba.Pasos(false))
                yield return paso;
        }
    }

    /// <summary>A leaf fades in or out through its animator's state and waits for its end.</summary>
    IEnumerable<Wait> Mostrar(bool on)
    {
        if (on)
            MostrarObjeto();
        var estado = on ? "On" : "Off";
        if (VentanaAnimator is { } animador)
        {
            animador.Enabled = true;
            animador.Play(estado);
            yield return Wait.Until(() => animador.IsIn(estado) && animador.NormalizedTime >= 1);
            animador.Enabled = false;
        }
        else
        {
            EstablacerMostrado(on);
        }
        if (!on)
            OcultarObjeto();
    }

    void MostrarObjeto()
    {
        if (ObjetoADeshabilitar is not { } objeto)
            return;
        if (formaADeshabilitar == FormaADeshabilitarObjectoLayoutDinamico.ActiveSelf)
            objeto.Active = true;
        else if (formaADeshabilitar == FormaADeshabilitarObjectoLayoutDinamico.Scale0)
            objeto.Scale = new Vector2(EscalaOriginalObjeto.X, EscalaOriginalObjeto.Y);
    }

    void OcultarObjeto()
    {
        if (ObjetoADeshabilitar is not { } objeto)
            return;
        if (formaADeshabilitar == FormaADeshabilitarObjectoLayoutDinamico.ActiveSelf)
        {
            objeto.Active = false;
        }
        else if (formaADeshabilitar == FormaADeshabilitarObjectoLayoutDinamico.Scale0)
        {
            EscalaOriginalObjeto = new Vector3(objeto.Scale, 1);
            objeto.Scale = new Vector2(0, objeto.Scale.Y);
        }
    }
}
