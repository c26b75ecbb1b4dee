/*
 * Turns presses and drags of tiles into requests, and plays the replies on the tiles, the composer
 * and the board. Jugada separates a right part, a part that completes the unit, and a miss, and
 * treats the child's own hand differently from the others, whose tiles fly first. LlenarCasilla is
 * the shared step for right parts: it plays the old part, refills the tile and marks the composer.
 * PanelPizarra must be set before replies are played, as its setter also supplies the composer.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Widgets.Composer;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// Game 2's hand: tiles, each carrying one part. A right part fills the composer's current
/// slot on every device; another player's tile first flies there.
/// </summary>
public sealed class MPJ2PanelJugador : MPPanelJugador
{
    MPPanelPizarra panelPizarra = null!;
    CompositorPalabrasControlador compositorPalabras = null!;

    /// <summary>Setting the board also takes its composer.</summary>
    public override MPPanelPizarra PanelPizarra
    {
        get => panelPizarra;
        set
        {
            panelPizarra = value;
            // The cast requires game 2's board; any other board type throws here.
            compositorPalabras = ((MPJ2PanelPizarra)value).CompositorPalabras;
        }
    }

    public override void MostrarCartillas(bool mostrar)
    {
        foreach (var carta in Cartillas)
            carta.Active = mostrar;
    }

    protected override void OnStart()
    {
        // Set before the base start-up, so that code already sees the room's mission.
        Mision = MiNetworkRoomManager.Instance(Game).MisionActual;
        base.OnStart();
    }

    /// <summary>
    /// Writes the unit to both the letter box and the draggable tile. They must stay in step:
    /// LlenarCasilla and the misses read the box, while a press plays what the tile holds.
    /// </summary>
    protected override void TomarCarta(int indice, UnidadEscritura unidad)
    {
        Game.Log.Message("CajaLetra opion: " + indice + " - " + unidad.Escritura);
        var caja = CajaLetras[indice]!;
        caja.Node.Active = true;
        caja.UnidadEscritura = unidad;
        Ficha(indice)?.EscribirUnidadE(unidad);
    }

    protected override void OnEnable()
    {
        // Handlers are attached for the local child's hand alone, so EsPrincipal must be known
        // when the panel is enabled.
        if (!EsPrincipal)
            return;
        foreach (var ficha in Fichas())
        {
            ficha.OnDropCaja += OnDropObjeto;
            ficha.OnPointerDown += OnPointerDown;
            ficha.OnStartDrag += OnStartDrag;
        }
    }

    protected override void OnDisable()
    {
        foreach (var ficha in Fichas())
        {
            ficha.OnDropCaja -= OnDropObjeto;
            ficha.OnPointerDown -= OnPointerDown;
            ficha.OnStartDrag -= OnStartDrag;
        }
    }

    /// <summary>In mission 1 a pressed tile says its part.</summary>
    public void OnPointerDown(GrafiaDDConObjetivo origen)
    {
        if (Mision == Misiones.Mision1)
            origen.UnidadEEscrito?.ReproducirUnidadE(this);
    }

    public void OnStartDrag(GrafiaDDConObjetivo origen) => EnviarCarta(TipoPeticionMPJuego.PeticionEmpiezaDrag, origen.Node);

    /// <summary>
    /// A null slot means the tile was released elsewhere; the request is still sent, with the type
    /// chosen from that.
    /// </summary>
    public void OnDropObjeto(GrafiaDDConObjetivo origen, GoGrafiaIUSilaba? llegada) => EnviarCarta(PeticionAlSoltar(llegada is not null), origen.Node);

    protected override IEnumerable<Wait> Jugada(TipoRespuestaMPJuego tipo, int indice, UnidadEscritura? ueOpcion, UnidadEscritura? uePrincipalSiguiente)
    {
        switch (tipo)
        {
            case TipoRespuestaMPJuego.RespuestaDropAcierto when EsPrincipal:
                // The part does not complete the unit, so the own hand just fills the slot: no
                // lock, no wait and no board animation.
                LlenarCasilla(indice, ueOpcion);
                break;
            // Reached for other players only, because the guarded case above takes the own hand.
            case TipoRespuestaMPJuego.RespuestaDropAcierto:
                // The null next unit makes the board's AnimarAcierto return at once, leaving the
                // flight, the filled slot and the part's sound.
                yield return StartRoutine(CartillaAcierto(indice, ueOpcion, null));
                break;
            case TipoRespuestaMPJuego.RespuestaDropAciertoTodo:
                // Locked before the slot fills, so input stays blocked while the part sounds and
                // the board celebrates.
                PanelPizarra.EventosBloqueados = true;
                if (EsPrincipal)
                {
                    var anterior = LlenarCasilla(indice, ueOpcion);
                    // Waits on the part that was played, which LlenarCasilla returns; the box may
                    // already hold its replacement, which is not sounding. Without the wait, the
                    // board's own sounds could start over it.
                    yield return Wait.While(() => anterior.EstaReproduciendoSonido);
                    yield return StartRoutine(PanelPizarra.AnimarAcierto(uePrincipalSiguiente));
                }
                else
                {
                    yield return StartRoutine(CartillaAcierto(indice, ueOpcion, uePrincipalSiguiente));
                }

                break;
            case TipoRespuestaMPJuego.RespuestaDropFallo:
                Game.Log.Message("Recibio fallo " + (EsPrincipal ? "True" : "False"));
                if (!EsPrincipal)
                    PanelPizarra.EventosBloqueados = true;
                // The own tile was already dragged by the child, so its miss goes straight to the
                // board; another player's tile flies first.
                yield return StartRoutine(EsPrincipal ? PanelPizarra.AnimarFallo(CajaLetras[indice]!.UnidadEscritura!) : CartillaFallo(indice));
                break;
        }
    }

    public IEnumerable<Wait> CartillaAcierto(int indice, UnidadEscritura? ueOpcion, UnidadEscritura? uePrincipalSiguiente)
    {
        // The slot fills after the flight, so the tile keeps its old part on the way and the
        // target slot is still the current one when the flight begins.
        yield return StartRoutine(VolarACasilla(indice, 0.8));
        var anterior = LlenarCasilla(indice, ueOpcion);
        yield return Wait.While(() => anterior.EstaReproduciendoSonido);
        yield return StartRoutine(PanelPizarra.AnimarAcierto(uePrincipalSiguiente));
    }

    public IEnumerable<Wait> CartillaFallo(int indice)
    {
        yield return StartRoutine(VolarACasilla(indice, 0.7));
        // The box was not refilled, so it still gives the wrong part to the board.
        yield return StartRoutine(PanelPizarra.AnimarFallo(CajaLetras[indice]!.UnidadEscritura!));
    }

    IEnumerable<Wait> VolarACasilla(int indice, double espera)
    {
        // Aims at the slot in use, or at the middle of the composer when there is none.
        var destino = compositorPalabras.GoGrafiaIUSilabaEnUsoActual?.Node.WorldCentre ?? compositorPalabras.Node.WorldCentre;
        return Volar(indice, destino, Mision == Misiones.Mision7 ? 1 : 2.5f, espera);
    }

    // The tile says its part, takes the part dealt in its place, and the composer's current slot fills.
    UnidadEscritura LlenarCasilla(int indice, UnidadEscritura? ueOpcion)
    {
        // Saved before TomarCarta overwrites the box. For example, if tile 2 holds "ma" and "pe"
        // is dealt, "ma" plays and is returned while box and tile now hold "pe"; with a null
        // ueOpcion the tile keeps "ma".
        var anterior = CajaLetras[indice]!.UnidadEscritura!;
        anterior.ReproducirUnidadE(this);
        var ficha = Ficha(indice);
        if (ueOpcion is not null)
            TomarCarta(indice, ueOpcion);
        // The composer receives the tile after any refill, so the tile may already carry the new
        // part at this call.
        if (ficha is not null)
            compositorPalabras.EstablecerAciertoGDDConObjectivo(ficha);
        return anterior;
    }

    /// <summary>
    /// Null when the card has no draggable tile component; callers then skip the tile and the
    /// composer, but the box is still updated.
    /// </summary>
    GrafiaDDConObjetivo? Ficha(int indice) => Cartillas[indice].Get<GrafiaDDConObjetivo>();

    IEnumerable<GrafiaDDConObjetivo> Fichas() => Cartillas.Select(c => c.Get<GrafiaDDConObjetivo>()).OfType<GrafiaDDConObjetivo>();
}
