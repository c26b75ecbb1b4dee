using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// A row of word cards: dealt face up to be chosen, or face down to be turned. It reports taps,
/// double taps and the end of a turn that a tap began, and never judges. Its cards take taps only
/// once the deal has ended and while the game has not locked them, so a card still being dealt,
/// whose side is not yet known, can neither answer nor lock the board.
/// </summary>
public sealed class TableroCartas(AjustesCartas ajustes) : Component
{
    Cartilla? girando;
    bool bloqueado = true;

    public AjustesCartas Ajustes { get; } = ajustes;

    public Cartilla[] Cartillas { get; private set; } = [];

    public CajaLetra[] Cajas { get; private set; } = [];

    /// <summary>The words on the cards, card i showing word i.</summary>
    public IReadOnlyList<UPalabra> Palabras { get; private set; } = [];

    /// <summary>Every card has been dealt and shows the side it was dealt with.</summary>
    public bool Repartido { get; private set; }

    /// <summary>A single tap on card i.</summary>
    public event Action<int>? Tocada;

    /// <summary>A double tap on card i (a face-down card has begun to turn when <see cref="Girando"/> is set).</summary>
    public event Action<int>? DobleTocada;

    /// <summary>A turn begun by a tap: the board stays locked until it has ended.</summary>
    public event Action<int>? EmpezoVolteo;

    /// <summary>A turn begun by a tap has ended; the card shows its face.</summary>
    public event Action<int>? Volteada;

    public bool Girando => girando is not null;

    protected override void OnCreate()
    {
        Cartillas = [.. Node.Children.Select(c => c.Get<Cartilla>()).OfType<Cartilla>()];
        Cajas = [.. Cartillas.Select(c => c.Node.Find(TableroCartasVista.NombreCaja)!.Require<CajaLetra>())];
        foreach (var carta in Cartillas)
        {
            (carta.CuantosClicksVoltear, carta.VoltearSiEsDorso, carta.VoltearSiEsCara) = (Ajustes.CuantosClicksVoltear, true, false);
            carta.DeshabilitarClick = true;
            carta.OnSingleClick += c => Tocada?.Invoke(Indice(c));
            carta.OnDoubleClick += AlDobleToque;
            carta.Volteado += AlTerminarVolteo;
        }
    }

    /// <summary>Puts word i on card i: its text, and its picture by the key given.</summary>
    public void Llenar(IReadOnlyList<UPalabra> palabras, Func<UPalabra, string> clave)
    {
        Palabras = palabras;
        for (var i = 0; i < Cajas.Length && i < palabras.Count; i++)
        {
            Cajas[i].UPalabra = palabras[i];
            Cajas[i].indexArray = i;
            Cajas[i].Resaltar(false);
            Figura(i).Cargar(Ajustes.ConFigura ? clave(palabras[i]) : null);
        }
    }

    public FiguraPalabra Figura(int indice) => Cajas[indice].Node.Find(TableroCartasVista.NombreFigura)!.Require<FiguraPalabra>();

    /// <summary>Deals every card with its back (or its face) in front; ends when the last is down.</summary>
    public IEnumerable<Wait> Repartir()
    {
        Repartido = false;
        girando = null;
        Aplicar();
        foreach (var carta in Cartillas)
        {
            if (Ajustes.BocaAbajo)
                carta.MostrarDorso(true);
            else
                carta.MostrarCara(true);
        }
        yield return Wait.Until(() => Cartillas.All(c => c.Mostrado && c.IsCara != Ajustes.BocaAbajo));
        Repartido = true;
        Aplicar();
    }

    /// <summary>Takes every card away, whichever side it shows; ends when all are gone.</summary>
    public IEnumerable<Wait> Retirar()
    {
        Repartido = false;
        girando = null;
        Aplicar();
        foreach (var carta in Cartillas)
        {
            if (carta.IsCara)
                carta.MostrarCara(false);
            else
                carta.MostrarDorso(false);
        }
        yield return Wait.Until(() => Cartillas.All(c => !c.Mostrado));
    }

    /// <summary>Locks (or frees) the cards' taps; a free board still takes none before its deal has ended or while a card turns.</summary>
    public void Bloquear(bool bloquear)
    {
        bloqueado = bloquear;
        Aplicar();
    }

    /// <summary>Turns every card but <paramref name="salvo"/> to its back (the others after a right choice).</summary>
    public void VoltearOtrasAlDorso(int salvo)
    {
        for (var i = 0; i < Cartillas.Length; i++)
        {
            if (i != salvo && Cartillas[i].IsCara)
                Cartillas[i].Voltear(false);
        }
    }

    /// <summary>The child's move on card i: a tap, or a double tap.</summary>
    public Jugada Jugada(int indice, bool doble) => Common.Jugada.Tocar(Cartillas[indice].Node, doble);

    int Indice(Cartilla carta) => Array.IndexOf(Cartillas, carta);

    void Aplicar()
    {
        foreach (var carta in Cartillas)
            carta.DeshabilitarClick = bloqueado || !Repartido || girando is not null;
    }

    void AlDobleToque(Cartilla carta)
    {
        // Only a card dealt face down and still on its back turns: the tap that turns it locks the board until the turn ends.
        if (Ajustes.CuantosClicksVoltear == 2 && Repartido && !carta.IsCara && carta.Mostrado)
        {
            girando = carta;
            Aplicar();
            EmpezoVolteo?.Invoke(Indice(carta));
        }
        DobleTocada?.Invoke(Indice(carta));
    }

    void AlTerminarVolteo(Cartilla carta)
    {
        if (carta != girando)
            return;
        girando = null;
        Aplicar();
        Volteada?.Invoke(Indice(carta));
    }
}
