using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Utilities;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Words onto their pictures (game 4 of missions 3 and 5): four pictures and the same four words,
/// shuffled, to drag onto them. A right drop says the word and shows its name under the picture;
/// a wrong drop costs energy, three times at most, and the fourth loses the board for nothing. A
/// board is won when every word has found its picture. The tutor counts right drops, so the game
/// can end on a lost board, and then the position does not move.
/// </summary>
public abstract class JuegoArrastrePalabras(Misiones mision, Juegos juego) : JuegoPracticaPalabras(mision, juego)
{
    /// <summary>Wrong drops a board allows before the next one loses it.</summary>
    public const int IntentosPorTablero = 3;

    public TableroArrastre Tablero { get; private set; } = null!;

    /// <summary>The round's words: the pictures in the tutor's order.</summary>
    public UPalabra[] palabrasOpciones { get; private set; } = [];

    /// <summary>The same words on the word boxes, shuffled.</summary>
    public UPalabra[] palabrasPrincipales { get; private set; } = [];

    public int numeroIntentos { get; private set; } = IntentosPorTablero;

    /// <summary>The picture of the latest drop that landed on one: where the coins fly from.</summary>
    public int? ultimaOpcionSeleccionada { get; private set; }

    // Right drops judged whose word is still being said, in the order they were made: each owes its reward.
    readonly List<Acierto> porPagar = [];

    // One right drop: its own entry, so that whoever pays it books its word, and only once.
    sealed class Acierto(UPalabra palabra)
    {
        public UPalabra Palabra { get; } = palabra;
    }

    public override Puntuacion Puntuacion => Puntuacion.PorJugada;

    /// <summary>A right drop pays once its word has been said, and the last one wins the board then (mission 5); else both at once.</summary>
    protected virtual bool PagarTrasLaPalabra => true;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J4_Presentacion;

    protected override UnidadEscritura? Respuesta => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroArrastre>()!;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Soltada += DropCaja;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Soltada -= DropCaja;
    }

    protected override void InicializarCajas()
    {
        palabrasOpciones = Tutor.Palabras().Opciones;
        var orden = Enumerable.Range(0, palabrasOpciones.Length).ToArray();
        Aleatorio.desordenarAleatorio(orden, new Random(Game.Random.Next(int.MaxValue)));
        palabrasPrincipales = [.. orden.Select(i => palabrasOpciones[i])];
        Tablero.Llenar(palabrasOpciones, palabrasPrincipales, Figura);
        numeroIntentos = IntentosPorTablero;
        ultimaOpcionSeleccionada = null;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        yield return StartRoutine(Tablero.Mostrar(true));
    }

    /// <summary>The board stays up between boards: the next one's windows open again over it.</summary>
    protected override IEnumerable<Wait> OcultarTablero()
    {
        yield break;
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Tablero.Figuras[ultimaOpcionSeleccionada ?? 0].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(correcta);

    /// <summary>The board is won once its last word is placed, while that word is still said and before it pays.</summary>
    protected override bool RondaGanada => base.RondaGanada || (ultimaOpcionSeleccionada is not null && Tablero.Completo);

    /// <summary>A way out pays a right drop whose word is still being said: its coins and its word's statistic.</summary>
    protected override void SaldarPremio()
    {
        var acierto = porPagar[0];
        porPagar.RemoveAt(0);
        SaldarMonedas(agregarMonedas);
        Tutor.Practica(acierto.Palabra, true);
    }

    /// <summary>The pauses, then the dialog; the win voice plays at once, since a board has no single answer.</summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Seconds(0.5);
        yield return Wait.Seconds(acierto ? 1.5 : 1);
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
    }

    void DropCaja(int palabra, int? figura)
    {
        if (figura is not { } destino || !isJugando || !EventosHabilitados || Finalizado)
            return;
        ultimaOpcionSeleccionada = destino;
        var objetivo = palabrasOpciones[destino];
        if (palabrasPrincipales[palabra] == objetivo)
        {
            Tablero.Emparejar(palabra, destino);
            if (PagarTrasLaPalabra)
            {
                var acierto = new Acierto(objetivo);
                porPagar.Add(acierto);
                AnunciarPremio();
                StartRoutine(ProcesoAcertoPalabra(acierto));
                return;
            }
            // The word's clip starts on a later frame, so the cue's stop of all sounds does not cut it.
            objetivo.ReproducirPalabra(this);
            Acertar(objetivo, pararSonidos: true);
        }
        else if (numeroIntentos > 0)
        {
            Penalizar(quitarEnergia, Tablero.Figuras[destino].Node.WorldCentre);
            Tutor.Practica(objetivo, false);
            numeroIntentos--;
        }
        else
        {
            Responder(false);
        }
    }

    /// <summary>
    /// A right drop pays after its word, unless a way out has paid it; the last word placed wins the
    /// board. A way out that left the game up (the return after a long absence) has paid the drop
    /// already: the board it completes is then still won, with nothing paid again. Whether this drop
    /// is still owed is its own entry's, not the count of rewards owed: a drop made after that way
    /// out owes one too, and it is that drop's word that pays it.
    /// </summary>
    IEnumerable<Wait> ProcesoAcertoPalabra(Acierto acierto)
    {
        var palabra = acierto.Palabra;
        palabra.ReproducirPalabra(this);
        yield return Wait.Frame;
        yield return Wait.While(() => palabra.EstaReproduciendoSonido);
        if (!porPagar.Contains(acierto) || !TomarPremio())
        {
            if (!Finalizado && Tablero.Completo)
                Responder(true);
            yield break;
        }
        porPagar.Remove(acierto);
        // Several words may be sounding at once: the cue plays over them.
        Acertar(palabra, pararSonidos: false);
    }

    void Acertar(UPalabra palabra, bool pararSonidos)
    {
        Premiar(agregarMonedas, Ancla(true), pararSonidos);
        Tutor.Practica(palabra, true);
        if (Tablero.Completo)
            Responder(true);
    }
}
