/*
 * Sends the local child's drags as requests and plays the replies that come back, for the child's
 * own hand and for the other players' hands. A drop changes nothing in the hand by itself:
 * EnviarCarta passes it on, and Jugada later runs the hit or miss for a card index. Another
 * player's card first flies to CartillaRespuesta, whereas the own card has already been dragged
 * there. Both paths end in the board's AnimarAcierto or AnimarFallo.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Drag;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>Game 1's hand: flip cards that the local child drags onto the board's spot.</summary>
public sealed class MPJ1PanelJugador : MPPanelJugador
{
    /// <summary>The spot on the board to which another player's card flies.</summary>
    public required Node CartillaRespuesta { get; init; }

    public override void MostrarCartillas(bool mostrar)
    {
        foreach (var carta in Cartillas)
            carta.Get<Cartilla>()?.MostrarCara(mostrar);
    }

    protected override void TomarCarta(int indice, UnidadEscritura unidad) => CajaLetras[indice]!.UnidadEscritura = unidad;

    protected override void OnEnable()
    {
        // Other players' hands take no input on this device, so EsPrincipal has to be set by the
        // time the panel is enabled.
        if (!EsPrincipal)
            return;
        foreach (var arrastre in Arrastres())
        {
            arrastre.OnDropCaja += OnDropObjeto;
            arrastre.OnPointerDown += OnPointerDown;
            arrastre.OnStartDragCaja += OnStartDrag;
        }
    }

    protected override void OnDisable()
    {
        // Needs no EsPrincipal check, since removing a handler that was never added does nothing.
        foreach (var arrastre in Arrastres())
        {
            arrastre.OnDropCaja -= OnDropObjeto;
            arrastre.OnPointerDown -= OnPointerDown;
            arrastre.OnStartDragCaja -= OnStartDrag;
        }
    }

    /// <summary>Mission 1's first generation says the letter of a pressed card.</summary>
    public void OnPointerDown(Node origen)
    {
        var indice = Array.IndexOf(Cartillas, origen);
        // IndexOf gives -1 for a node outside the hand, and the upper bound covers a box array
        // shorter than the card array.
        if (Mision == Misiones.Mision1 && !this.NuvaroV2() && indice >= 0 && indice < CajaLetras.Length)
            CajaLetras[indice]?.UnidadEscritura?.ReproducirUnidadE(this);
    }

    public void OnStartDrag(Node origen) => EnviarCarta(TipoPeticionMPJuego.PeticionEmpiezaDrag, origen);

    /// <summary>
    /// A null target means the card was let go off the spot; that still sends a request, of the
    /// type PeticionAlSoltar picks.
    /// </summary>
    public void OnDropObjeto(Node origen, Node? llegada) => EnviarCarta(PeticionAlSoltar(llegada is not null), origen);

    protected override IEnumerable<Wait> Jugada(TipoRespuestaMPJuego tipo, int indice, UnidadEscritura? ueOpcion, UnidadEscritura? uePrincipalSiguiente)
    {
        // Any other reply type falls through both branches and the routine ends without waiting.
        if (tipo == TipoRespuestaMPJuego.RespuestaDropAciertoTodo)
        {
            PanelPizarra.EventosBloqueados = true;
            yield return StartRoutine(EsPrincipal ? AciertoPropio(indice, ueOpcion, uePrincipalSiguiente) : CartillaAcierto(indice, ueOpcion, uePrincipalSiguiente));
        }
        else if (tipo == TipoRespuestaMPJuego.RespuestaDropFallo)
        {
            // The lock is set here for another player's miss; for the child's own miss this method
            // leaves the flag as it is.
            if (!EsPrincipal)
                PanelPizarra.EventosBloqueados = true;
            yield return StartRoutine(EsPrincipal ? PanelPizarra.AnimarFallo(CajaLetras[indice]!.UnidadEscritura!) : CartillaFallo(indice));
        }
    }

    public IEnumerable<Wait> CartillaAcierto(int indice, UnidadEscritura? ueOpcion, UnidadEscritura? uePrincipalSiguiente)
    {
        // The flight comes before the box changes, so the card travels with the unit that was
        // played and takes the dealt one afterwards. A null ueOpcion leaves the old unit in place.
        yield return StartRoutine(Volar(indice, CartillaRespuesta.WorldCentre, 2.5f, 0.8));
        if (ueOpcion is not null)
            CajaLetras[indice]!.UnidadEscritura = ueOpcion;
        yield return StartRoutine(PanelPizarra.AnimarAcierto(uePrincipalSiguiente));
    }

    public IEnumerable<Wait> CartillaFallo(int indice)
    {
        yield return StartRoutine(Volar(indice, CartillaRespuesta.WorldCentre, 2.5f, 0.7));
        // No new unit is dealt on a miss, so the box still holds the wrong unit that the board has
        // to show.
        yield return StartRoutine(PanelPizarra.AnimarFallo(CajaLetras[indice]!.UnidadEscritura!));
    }

    IEnumerable<Wait> AciertoPropio(int indice, UnidadEscritura? ueOpcion, UnidadEscritura? uePrincipalSiguiente)
    {
        if (ueOpcion is not null)
            CajaLetras[indice]!.UnidadEscritura = ueOpcion;
        yield return StartRoutine(PanelPizarra.AnimarAcierto(uePrincipalSiguiente));
    }

    /// <summary>
    /// OfType drops the nulls from cards that have no drag component.
    /// </summary>
    IEnumerable<ObjectoDDConObjetivo> Arrastres() => Cartillas.Select(c => c.Get<ObjectoDDConObjetivo>()).OfType<ObjectoDDConObjetivo>();
}
