using System.Numerics;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// How a row of cards plays: how many, dealt face down or face up, the taps that turn one (2: a
/// double tap turns a card from its back; 0: taps never turn it), and what the face shows.
/// </summary>
public sealed record AjustesCartas(int Cantidad, bool BocaAbajo, int CuantosClicksVoltear, bool ConTexto, bool ConFigura)
{
    public Vector2 Tamano { get; init; } = new(230, 220);

    /// <summary>Distance between the centres of two cards.</summary>
    public float Paso { get; init; } = 260;

    /// <summary>Height of the row's centre.</summary>
    public float Y { get; init; } = -110;

    /// <summary>Picture cards dealt face up, chosen by a double tap (a single tap says the word).</summary>
    public static AjustesCartas ElegirConDobleToque(int cantidad) => new(cantidad, BocaAbajo: false, CuantosClicksVoltear: 0, ConTexto: false, ConFigura: true);

    /// <summary>Picture cards dealt face down; a double tap turns one over as the answer.</summary>
    public static AjustesCartas Voltear(int cantidad) => new(cantidad, BocaAbajo: true, CuantosClicksVoltear: 2, ConTexto: false, ConFigura: true);
}
