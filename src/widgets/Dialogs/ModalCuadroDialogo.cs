using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Widgets.Dialogs;

/// <summary>
/// A game's dialog: opens its window, announces that it is shown, closes after its time or when a
/// button is pressed or it is told to, and announces that it has closed. The game that owns it
/// decides the voice and what each button does. Each showing takes one button press at most,
/// and a show asked for while one is under way is ignored.
/// </summary>
public sealed class ModalCuadroDialogo : Component
{
    bool cableado;
    bool mostrando;
    bool aceptaBoton;

    /// <summary>The cancel or "no" button, when the dialog has one.</summary>
    public Button? BCancelar { get; set; }

    /// <summary>The accept or "yes" button, when the dialog has one.</summary>
    public Button? BAceptar { get; set; }

    /// <summary>The animated window holding the dialog's art, text and buttons.</summary>
    public Ventana VentanaModal { get; set; } = null!;

    public event EventoOnClickAceptar? OnClickAceptar;

    public event EventoOnClickCancelar? OnClickCancelar;

    /// <summary>Raised once the window is fully shown: the owner stops other sounds and plays the dialog's voice here.</summary>
    public event EventoAlMostrar? AlMostrar;

    public event EventoAlOcultar? AlOcultar;

    /// <summary>Set to close the running showing at its next check.</summary>
    public bool banderaSalir { get; private set; }

    /// <summary>True from the end of the opening animation to the end of the closing one.</summary>
    public bool EstaMostrado => VentanaModal.isOn;

    /// <summary>Shows the dialog on its own routines; <paramref name="tiempoMostrar"/> of 0 or less waits for a button or <see cref="Ocultar"/>.</summary>
    public void Mostrar(float tiempoMostrar) => StartRoutine(MostrarCorutina(tiempoMostrar), nameof(MostrarCorutina));

    /// <summary>The showing, for the caller to run and wait on: it ends after the window has closed and <see cref="AlOcultar"/> was raised.</summary>
    public IEnumerable<Wait> MostrarCorutina(float tiempoMostrar)
    {
        if (mostrando)
        {
            Game.Log.Warning($"[{Node.Name}] ya se está mostrando: se ignora el nuevo pedido");
            yield break;
        }
        mostrando = true;
        try
        {
            banderaSalir = false;
            VentanaModal.Mostrar(true);
            yield return Wait.Until(() => VentanaModal.isOn);
            aceptaBoton = true;
            AlMostrar?.Invoke();
            if (tiempoMostrar > 0)
            {
                yield return Wait.Seconds(tiempoMostrar);
                banderaSalir = true;
            }
            yield return Wait.Until(() => banderaSalir);
            aceptaBoton = false;
            VentanaModal.Mostrar(false);
            yield return Wait.Until(() => !VentanaModal.isOn);
            AlOcultar?.Invoke();
        }
        finally
        {
            mostrando = false;
            aceptaBoton = false;
        }
    }

    /// <summary>Closes a running showing at its next check; raises no button event.</summary>
    public void Ocultar() => banderaSalir = true;

    protected override void OnEnable()
    {
        if (cableado)
            return;
        cableado = true;
        BCancelar?.Clicked.Add(_ => Pulsado(() => OnClickCancelar?.Invoke()));
        BAceptar?.Clicked.Add(_ => Pulsado(() => OnClickAceptar?.Invoke()));
    }

    // The event is raised inside the press, before the window starts to close; later presses of
    // the same showing, and presses while it opens or closes, are ignored.
    void Pulsado(Action evento)
    {
        if (!aceptaBoton)
            return;
        aceptaBoton = false;
        evento();
        banderaSalir = true;
    }
}
