/*
 * Counts tiempo down by each frame's delta while isActivo holds, refreshes the label, and raises
 * TerminoContador at zero.
 */
using System.Globalization;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Widgets.Lottery;

/// <summary>The count-down of a called word, in whole seconds, on game time.</summary>
public sealed class Timer : Component
{
    public delegate void EventoLlegaCero();

    public Label? TiempoText { get; init; }

    public float tiempo { get; private set; }

    public bool isActivo { get; private set; }

    /// <summary>Raised once, in the frame the count-down reaches 0.</summary>
    public event EventoLlegaCero? TerminoContador;

    public void InicializarContador(float contador)
    {
        tiempo = contador;
        isActivo = true;
        Mostrar();
    }

    public void DetenerTiempo() => isActivo = false;

    protected override void OnUpdate(FrameTime time)
    {
        if (!isActivo)
            return;
        tiempo -= time.Delta;
        Mostrar();
        if (tiempo > 0)
            return;
        // Cleared before the event, so a handler may call InicializarContador to start the next
        // count without it being undone here.
        isActivo = false;
        TerminoContador?.Invoke();
    }

    void Mostrar()
    {
        // MathF.Round takes halves to even, so 0.5 left already shows 0; Max hides the overshoot
        // below zero.
        if (TiempoText is { } texto)
            texto.Text = MathF.Round(Math.Max(0, tiempo)).ToString(CultureInfo.InvariantCulture);
    }
}
