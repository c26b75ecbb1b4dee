/*
 * Builds the two boards and the players' hands that the scene is assembled from. Each board method
 * lays out a main card, takes the pile, hearts and effects from PiezasTablero, and returns a
 * Tablero naming the drop target and, in game 2 only, the composer's tiles. Panel then reads that
 * Tablero: null tiles mean the local hand needs cards of its own, otherwise the composer's tiles
 * are the hand. A board must therefore exist before its panels are made.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

internal sealed partial class EscenaCartas
{
    /// <summary>
    /// Positions count from the centre with y growing upwards, so -262 puts the local hand below
    /// the board.
    /// </summary>
    static readonly Vector2 PosicionManoPrincipal = new(0, -262);

    // Game 2's own tiles are the composer's; the avatar stands left of them.
    static readonly Vector2 PosicionFichas = new(80, -262);
    /// <summary>
    /// Used only when the composer's tiles are the hand, because the player's node then holds just
    /// the avatar and the nickname.
    /// </summary>
    static readonly Vector2 PosicionAvatarFichas = new(-560, -262);

    Tablero TableroJuego1()
    {
        var principal = medidas.Principal(juego, mision);
        var cartilla = CartasVista.Cartilla(tema, "CartillaPrincipal", principal.Carta, principal.Letra, new Cartilla { VoltearSiEsDorso = false });
        cartilla.Position = new(0, -20);
        // Mission 7 gets a wide, low feedback box raised to y 95; in the other missions the box
        // has the main card's size and position and covers it exactly.
        var ancho = mision == Misiones.Mision7 ? new Vector2(820, 120) : principal.Carta;
        var retroalimentacion = tema.CajaLetra("CajaLetraPrincipal", ancho, new CajaLetra(), principal.Letra);
        retroalimentacion.Position = new(0, mision == Misiones.Mision7 ? 95 : -20);
        // The feedback box lies over the main card, even while transparent: a tap must reach the card.
        retroalimentacion.PassesPointer = true;
        // PiezasTablero reads the card's position, so the card must be placed before this call.
        var (piezas, nodos) = PiezasTablero(cartilla);
        var nodo = new Node("PanelPizarra") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { cartilla, retroalimentacion } };
        nodo.Children.AddRange(nodos);
        nodo.Add(new MPJ1PanelPizarra(piezas, retroalimentacion.Require<CajaLetra>()));
        return new Tablero(nodo, nodo.Require<MPJ1PanelPizarra>(), cartilla, null);
    }

    Tablero TableroJuego2()
    {
        var principal = medidas.Principal(juego, mision);
        var cartilla = CartasVista.Cartilla(tema, "CartillaPrincipal", principal.Carta, principal.Letra, new Cartilla { VoltearSiEsDorso = false });
        cartilla.Position = new(0, 40);
        var parlante = tema.SpeakerButton();
        // Half the card's width plus 80 keeps the speaker just off the card's right edge, whatever
        // size the mission gives the card.
        parlante.Position = new(principal.Carta.X / 2 + 80, 40);
        // The composer is sized from the candidates of Etapa4, not from the session's current
        // stage.
        var candidatos = CandidatosMPJuego.De(repositorio, mision, Etapas.Etapa4);
        // The composer needs a slot for each part of the longest unit. Mission 4 counts
        // sub-syllables, so candidates with 2, 3 and 2 parts give 3 slots, and a null list counts
        // as 0. Max throws on an empty sequence, so the mission must offer at least one USilaba.
        var casillas = mision == Misiones.Mision4
            ? candidatos.OfType<USilaba>().Max(s => s.USubSilabas?.Count ?? 0)
            : CompositoresTema.CasillasPara(candidatos);
        var compositor = tema.Compositor(casillas, MedidasCartas.CartasPorMano, fontSize: medidas.Letra * 0.8f, tamanoFicha: medidas.Carta);
        compositor.Position = new(0, -112);
        compositor.Add(new Ventana());
        compositor.Add(Transicion.Emergente.Ventana());
        var fichas = compositor.Find("Fichas")!;
        // The tiles are placed relative to the composer, so its offset is taken away first: (80,
        // -262) minus (0, -112) gives (80, -150), which lands at the intended spot on the board.
        fichas.Position = PosicionFichas - compositor.Position;
        var (piezas, nodos) = PiezasTablero(cartilla);
        var nodo = new Node("PanelPizarra") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { cartilla, parlante, compositor } };
        nodo.Children.AddRange(nodos);
        nodo.Add(new MPJ2PanelPizarra(piezas, compositor.Require<CompositorPalabrasControlador>(), parlante));
        return new Tablero(nodo, nodo.Require<MPJ2PanelPizarra>(), cartilla, fichas);
    }

    // The pile, the hearts and the effects, laid out around the main card.
    (PiezasPizarra Piezas, Node[] Nodos) PiezasTablero(Node cartilla)
    {
        // Pile, confetti and failure mark follow the main card's height, which is -20 in game 1
        // and 40 in game 2; the hearts hang from the top right corner instead.
        var principal = cartilla.Position;
        var pila = MPPanelPilaCartillas.Crear(tema);
        pila.Position = new(-450, principal.Y);
        var vidas = MPPanelVidas.Crear();
        vidas.Anchor = Anchor.TopRight;
        vidas.Position = new(-210, -48);
        var confeti = new Node("VFX_Confeti") { Position = principal, Size = new(460, 320), Components = { new SparklesLook() } };
        var fallo = new Node("VFX_Fallo") { Position = principal + new Vector2(0, 120), Size = new(110, 110), Components = { new RoundButtonLook(Palette.Red, Symbol.Cross) } };
        // The letter box is looked up among the card's children, so the card passed in must carry
        // one on its face, as CartasVista.Cartilla builds it.
        var piezas = new PiezasPizarra(pila.Require<MPPanelPilaCartillas>(), vidas.Require<MPPanelVidas>(), cartilla.Require<Cartilla>(), cartilla.GetInChildren<CajaLetra>()!, confeti, fallo);
        return (piezas, [pila, vidas, confeti, fallo]);
    }

    /// <summary>
    /// Makes one player's panel, the local one or a small one for another player. The index only
    /// serves to name the others' nodes; the caller places those, while the local panel gets its
    /// position here.
    /// </summary>
    MPPanelJugador Panel(Tablero tablero, bool principal, int indice)
    {
        var nombre = principal ? "PanelJugadorPrincipal" : "PanelJugador" + indice.ToString(CultureInfo.InvariantCulture);
        var avatar = new Node("ImgAvatar") { Anchor = Anchor.Left, Position = new(75, 10), Size = new(100, 100), Active = false, Components = { new Picture() } };
        var apodo = new Node("TextNickname") { Anchor = Anchor.Left, Position = new(75, -62), Size = new(130, 40), Components = { new Label("") { FontSize = 30, Color = tema.Palette.Ink, AutoFit = true, MinFontSize = 12 } } };
        // The extra 140 is the strip at the left for the avatar and nickname; Cartas shifts the
        // cards right by half of it.
        var ancho = medidas.AnchoMano + 140;
        var nodo = new Node(nombre) { Size = new(ancho, medidas.Carta.Y + 40), Children = { avatar, apodo } };
        var cartas = principal && tablero.Fichas is { } fichas ? FichasPrincipales(fichas) : Cartas(nodo, principal, tablero.Destino);
        if (principal)
        {
            nodo.Position = tablero.Fichas is null ? PosicionManoPrincipal : PosicionAvatarFichas;
            // The tiles stay under the composer, so this node shrinks to the avatar's strip
            // instead of spanning a whole hand.
            if (tablero.Fichas is not null)
                nodo.Size = new(160, nodo.Size.Y);
        }
        else
        {
            nodo.Components.Add(new Panel(tema.Palette.CardFace.WithAlpha(0xB0), 24));
            // Shrinks the panel to 0.4, or further so that it is at most 400 wide: a width of 900
            // becomes 360, and 1250 is scaled by 0.32 to 400. The panels stand 420 apart, so
            // neighbours do not overlap.
            nodo.Scale = new(Math.Min(0.4f, 400 / ancho));
        }

        var (avatarPicture, apodoLabel) = (avatar.Require<Picture>(), apodo.Require<Label>());
        // Only game 1's panel is given the main card as its answer card; in game 2 the answer is
        // composed on the board.
        MPPanelJugador panel = juego == Juegos.Juego1
            ? new MPJ1PanelJugador { ImgAvatar = avatarPicture, EsPrincipal = principal, Cartillas = cartas, TextNickname = apodoLabel, CarpetaAvatares = carpetaAvatares, CartillaRespuesta = tablero.Destino }
            : new MPJ2PanelJugador { ImgAvatar = avatarPicture, EsPrincipal = principal, Cartillas = cartas, TextNickname = apodoLabel, CarpetaAvatares = carpetaAvatares };
        nodo.Add(panel);
        return panel;
    }

    Node[] Cartas(Node panel, bool principal, Node destino)
    {
        var cartas = new Node[MedidasCartas.CartasPorMano];
        for (var k = 0; k < cartas.Length; k++)
        {
            var nombre = "Cartilla" + k.ToString(CultureInfo.InvariantCulture);
            cartas[k] = juego == Juegos.Juego1 ? CartasVista.Cartilla(tema, nombre, medidas.Carta, medidas.Letra) : Ficha(nombre);
            // Spreads the cards evenly around x 70, with gaps of 20. Three cards 100 wide would
            // stand at -50, 70 and 190.
            cartas[k].Position = new(70 + (k - (cartas.Length - 1) / 2f) * (medidas.Carta.X + 20), 0);
            // Only the local player's cards can be dragged, and the main card is their one target.
            // This branch serves game 1, since game 2's local hand comes from FichasPrincipales.
            if (principal)
                cartas[k].Add(new ObjectoDDConObjetivo { cajaObjetivos = [destino], ModificarTamanoEnDrag = false });
            panel.Add(cartas[k]);
        }

        return cartas;
    }

    /// <summary>
    /// A card of another player's hand in game 2. It has the same kind of letter box as the local
    /// tiles, but its drag events are off because it only shows what that player holds.
    /// </summary>
    Node Ficha(string nombre)
    {
        var carta = tema.TextCard("", medidas.Carta, medidas.Letra * 0.8f, nombre);
        carta.Add(new CajaLetra { TipoDeCajaLetra = CajaLetraTipo.LetraSola });
        carta.Add(new GrafiaDDConObjetivo { TextGrafiaIUSilaba = carta.Find("Texto")!.Get<Label>(), HabilitarEventos = false });
        return carta;
    }

    /// <summary>
    /// Turns the composer's own tiles into the local hand by adding the letter box that the panel's
    /// cards carry. The tiles keep their parent, and their child order becomes the hand's slot
    /// order. Call it once per board, as each call adds another box.
    /// </summary>
    static Node[] FichasPrincipales(Node fichas)
    {
        foreach (var ficha in fichas.Children)
            ficha.Add(new CajaLetra { TipoDeCajaLetra = CajaLetraTipo.LetraSola });
        return [.. fichas.Children];
    }
}
