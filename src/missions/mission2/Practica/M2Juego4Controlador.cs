/*
 * Runs the rounds of the syllable-building game. InicializarCajas deals a syllable and its
 * letters, MostrarTablero lays the cards face down, and the speaker's ReproducirSonido turns them
 * up for dragging. The drop handlers compare a card's text with that of the half beneath it, and
 * Retroalimentacion plays the reward and clears the table. letrasOpciones, the cards and
 * indexArray share one numbering, so a box leads straight back to its letter's sound.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Drag;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mission 2, game 4: four letter cards lie face down until the speaker says the syllable; the
/// child drags its consonant and its vowel onto the two halves, which then join. A wrong drop
/// costs energy and the child tries again.
/// </summary>
public sealed partial class M2Juego4Controlador() : JuegoPracticaM2(Juegos.Juego4)
{
    public Cartilla[] cajaOpciones { get; private set; } = [];

    /// <summary>
    /// Null until OnCreate finds the node, so nothing may touch it earlier.
    /// </summary>
    public Blending CajaBlending { get; private set; } = null!;

    public ULetra[] letrasOpciones { get; private set; } = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J3_Presentacion_Formar_silabas;

    CajaDDConObjetivo[] Arrastres { get; set; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        cajaOpciones = [.. Enumerable.Range(0, M2Juego4Escena.Letras).Select(i => Node.Find("Carta" + i)!.Require<Cartilla>())];
        CajaBlending = Node.Find("Blending")!.Require<Blending>();
        // The drags are built from the halves and the cards, so both must have been found by now.
        Arrastres = PiezasMision2.ArrastresHacia(CajaBlending, cajaOpciones);
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var arrastre in Arrastres)
        {
            arrastre.OnDropCajaBlending += DropCaja;
            arrastre.OnPointerDownBlending += OnPointerDownLetras;
        }
        foreach (var carta in cajaOpciones)
            carta.DeshabilitarClick = false;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var arrastre in Arrastres)
        {
            arrastre.OnDropCajaBlending -= DropCaja;
            arrastre.OnPointerDownBlending -= OnPointerDownLetras;
        }
    }

    /// <summary>
    /// Deals one round. Card i gets letter i and keeps i in indexArray, which the press and drop
    /// handlers use to find the sound. The tutor must supply a syllable of at least two letters and
    /// one option for each card, or the indexing throws.
    /// </summary>
    protected override void InicializarCajas()
    {
        var (silaba, letras) = aTutor.GenerarDatosMiniJuegoSilabaLetras();
        silabaPrincipal = silaba!;
        letrasOpciones = letras!;
        // Letter 0 belongs to the left half and letter 1 to the right; JugadaDelTablero reads
        // these texts back to choose a card.
        CajaBlending.TextoIzquierda = silabaPrincipal.ULetras[0].Escritura;
        CajaBlending.TextoDerecha = silabaPrincipal.ULetras[1].Escritura;
        EscribirGanadora(silabaPrincipal);
        for (var i = 0; i < cajaOpciones.Length; i++)
        {
            var caja = PiezasMision2.CajaDe(cajaOpciones[i]);
            caja.Silaba = letrasOpciones[i].Escritura;
            caja.indexArray = i;
        }
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        Game.Log.Message("Mostrando Dorso");
        foreach (var carta in cajaOpciones)
        {
            Game.Log.Message("Mostrando Dorso cartilla");
            carta.MostrarDorsoGirando(true);
        }
        // Retroalimentacion switches this node off at the end of a round, so it has to come back
        // on here.
        CajaBlending.Node.Active = true;
        // All the cards are told to turn in the same loop, so the first one stands for the rest.
        yield return Wait.Until(() => cajaOpciones[0].Mostrado);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        CerrarTodaVentana();
        yield break;
    }

    protected override void BloquearTablero(bool bloquear)
    {
        // Only the drags are held; the speaker is not touched here.
        foreach (var arrastre in Arrastres)
            arrastre.HabilitarEventos = !bloquear;
    }

    protected override Vector2 Ancla(bool acierto) => CajaBlending.Node.WorldCentre;

    /// <summary>
    /// Works out the next move from what is on the table, or null while there is none to make. With
    /// halves "m" and "a" and nothing placed, a correct move drags the "m" card to the left half,
    /// and the next one drags "a" to the right. A wrong move takes the first card that is not "m"
    /// to the left half.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        // The letters lie face down until the speaker turns them; a press while they were dealt turned none.
        var enJuego = cajaOpciones.Where(c => c.Mostrado).ToList();
        // The count is checked first because All is true for an empty list. A rotation of 0 means
        // the back is at rest, not in mid-turn.
        if (enJuego.Count > 0 && enJuego.All(c => !c.IsCara && c.Dorso.RotationY == 0))
            return Node.Find(M2Juego4Escena.NombreAltavoz) is { } altavoz ? Jugada.Tocar(altavoz) : null;
        var enMesa = enJuego.Where(c => c.IsCara && c.Cara.RotationY == 0).ToList();
        // Some card is still turning or still face down, so no drag is offered yet.
        if (enMesa.Count < enJuego.Count)
            return null;
        // A half becomes active when its letter is placed, so an inactive left half is the one to
        // fill first.
        var izquierda = !CajaBlending.Izquierda.Active;
        var mitad = izquierda || !correcta ? CajaBlending.Izquierda : CajaBlending.Derecha;
        var buscada = izquierda || !correcta ? CajaBlending.TextoIzquierda : CajaBlending.TextoDerecha;
        // Comparing the match with correcta serves both cases: true picks a card that matches,
        // false one that does not.
        var carta = enMesa.FirstOrDefault(c => (PiezasMision2.CajaDe(c).Silaba == buscada) == correcta);
        return carta is null ? null : Jugada.Arrastrar(PiezasMision2.CajaDe(carta).Node, mitad);
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        PararSonidos();
        silabaPrincipal.ReproducirLetrasYSilaba(this);
        // Leaves time for the letters and the syllable to be heard before the reward.
        yield return Wait.Seconds(2.5);
        PremiarRonda(Ancla(true));
        yield return Wait.Seconds(2.5);
        CerrarTodaVentana();
        CajaBlending.Ocultar(null);
        silabaPrincipal.ReproducirSilaba(this);
        yield return StartRoutine(Dialogo(ModalGana, 3));
        yield return Wait.Seconds(0.5);
        CajaBlending.Node.Active = false;
    }

    /// <summary>
    /// Overridden with an empty body, so nothing happens at this point in this game.
    /// </summary>
    protected override void ModalPierdeVozAlMostrar()
    {
    }

    /// <summary>The speaker: says the syllable and turns every letter still on the table face up.</summary>
    public void ReproducirSonido()
    {
        // No syllable has been dealt yet, so a tap on the speaker does nothing.
        if (silabaPrincipal is null)
            return;
        silabaPrincipal.ReproducirSilaba(this);
        foreach (var carta in cajaOpciones.Where(c => c.Mostrado && !c.IsCara))
            carta.VoltearGirando(true);
    }

    /// <summary>Takes the board away: highlights off, both halves hidden, every face still shown hidden.</summary>
    public void CerrarTodaVentana()
    {
        foreach (var carta in cajaOpciones)
        {
            PiezasMision2.CajaDe(carta).Resaltar(false);
            if (carta.Mostrado)
                carta.MostrarCaraGirando(false);
        }
        CajaBlending.Ocultar(null);
    }

}
