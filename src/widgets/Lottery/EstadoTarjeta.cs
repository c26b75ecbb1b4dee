namespace Nuvaro.Widgets.Lottery;

/// <summary>What the review makes of a lottery picture.</summary>
public enum EstadoTarjeta
{
    /// <summary>An empty place: skipped in the review.</summary>
    Nulo,

    /// <summary>Not found, or tapped while another word was called.</summary>
    Error,

    Acierto,
}
