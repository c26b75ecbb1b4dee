namespace Nuvaro.Widgets.Lottery;

/// <summary>What a tap on a level button is, by its time.</summary>
public enum Toque
{
    /// <summary>A first tap: the level speaks its name.</summary>
    Primero,

    /// <summary>A second tap within the interval: the level is chosen.</summary>
    Doble,

    /// <summary>A further tap within the interval of a double tap.</summary>
    Ignorado,
}

/// <summary>
/// The double-tap rule of one button: a tap less than <see cref="Intervalo"/> seconds after the
/// last first tap is a double tap, and later ones in that window are ignored.
/// </summary>
public sealed class TemporizadorToques
{
    double lastClick = double.NegativeInfinity;
    bool bloquearDespuesDobleClick;

    public double Intervalo { get; init; } = 1.5;

    /// <param name="t">The tap's time, in fixed game time.</param>
    public Toque Tocar(double t)
    {
        if (t < lastClick + Intervalo)
        {
            if (bloquearDespuesDobleClick)
                return Toque.Ignorado;
            bloquearDespuesDobleClick = true;
            return Toque.Doble;
        }
        bloquearDespuesDobleClick = false;
        lastClick = t;
        return Toque.Primero;
    }
}
