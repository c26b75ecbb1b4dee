using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Widgets.Memory;

/// <summary>
/// The pairs board: two columns of flip cards dealt face down. The child turns a left card with a
/// double tap, then, after a pause, a right one; the board asks the game about the two indices
/// and freezes the right column. The game judges, turns a wrong pair back and reopens the left
/// column. A single tap only asks the game to say that card's word.
/// </summary>
public sealed partial class MemoriaComponente : Component
{
    public delegate bool VerifySelectOption(int IndiceInicio, int IndiceLlegada);

    public delegate void ReproducirCartilla(int IndiceInicio, LadoUbicacion lado);

    public enum TipoCartilla
    {
        Imagen,
        Texto,
    }

    /// <summary>The size that text columns start fitting from.</summary>
    public const float TamanoTextoMaximo = 350;

    /// <summary>The pause between the first card and the opening of the right column.</summary>
    public const float Pausa = 1;

    public required IReadOnlyList<Cartilla> CartillasIzquierda { get; init; }

    public required IReadOnlyList<Cartilla> CartillasDerecha { get; init; }

    public TipoCartilla TipoCartillasIzquierda { get; set; } = TipoCartilla.Texto;

    public TipoCartilla TipoCartillasDerecha { get; set; } = TipoCartilla.Imagen;

    /// <summary>The first card of the pair being played, if one has turned.</summary>
    public CartaMemoria? PrimeraTarjetaVolteada { get; private set; }

    public bool isJugandoPor1Pareja { get; private set; }

    public bool EventosHabilitados { get; private set; }

    public event VerifySelectOption? OnVerifyAnswer;

    public event ReproducirCartilla? OnClickCartilla;

    IEnumerable<Cartilla> Todas => CartillasIzquierda.Concat(CartillasDerecha);

    protected override void OnStart()
    {
        isJugandoPor1Pareja = false;
        foreach (var cartilla in Todas)
        {
            cartilla.OnSingleClick += Tocada;
            cartilla.OnDoubleClick += EmpiezaGiro;
            cartilla.Volteado += Volteada;
            cartilla.VoltearSiEsCara = false;
            cartilla.VoltearSiEsDorso = true;
            cartilla.CuantosClicksVoltear = 2;
        }
    }

    static CartaMemoria Carta(Cartilla cartilla) => cartilla.Cara.GetInChildren<CartaMemoria>()
        ?? throw new InvalidOperationException($"The face of '{cartilla.Node.Path}' has no CartaMemoria.");

    void Tocada(Cartilla cartilla)
    {
        var carta = Carta(cartilla);
        Game.Log.Message("Letra Onclick: " + carta.indice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        OnClickCartilla?.Invoke(carta.indice, carta.lado);
    }

    /// <summary>
    /// A card has begun to turn: no other may turn until it has, or a second left card would be
    /// taken for the right one.
    /// </summary>
    void EmpiezaGiro(Cartilla cartilla)
    {
        if (cartilla.IsCara || !cartilla.useAnimation)
            return;
        foreach (var otra in Todas)
            otra.DeshabilitarClick = true;
    }

    void Volteada(Cartilla cartilla)
    {
        var carta = Carta(cartilla);
        Game.Log.Message(carta.lado.ToString());
        foreach (var izquierda in CartillasIzquierda)
            izquierda.DeshabilitarClick = !izquierda.IsCara;
        StartRoutine(Pareja(carta));
    }

    IEnumerable<Wait> Pareja(CartaMemoria carta)
    {
        if (PrimeraTarjetaVolteada is null)
        {
            PrimeraTarjetaVolteada = carta;
            DetenerCartillasIzquierda();
            yield return Wait.Seconds(Pausa);
            ReiniciarLatirCartillasDerechaDorso();
            yield break;
        }
        if (OnVerifyAnswer is null)
            yield break;
        isJugandoPor1Pareja = false;
        var primera = PrimeraTarjetaVolteada;
        PrimeraTarjetaVolteada = null;
        DetenerCartillasDerecha();
        OnVerifyAnswer(primera.indice, carta.indice);
    }
}
