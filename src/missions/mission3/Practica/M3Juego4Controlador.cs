using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3, game 4: four pictures and the four words in another order; the child drags each
/// word onto its picture. Every drop is scored at once; a round allows three paid mistakes and
/// the fourth wrong drop loses it for free. The tutor counts right drops, so the game can end on
/// a lost round, and then the position does not move.
/// </summary>
public sealed class M3Juego4Controlador() : JuegoPracticaM3(Juegos.Juego4)
{
    public const int IntentosPorRonda = 3;

    UPalabra palabraJugada = null!;

    public TableroArrastre Tablero { get; private set; } = null!;

    public UPalabra[] palabrasOpciones { get; private set; } = [];

    public UPalabra[] palabrasPrincipales { get; private set; } = [];

    public int numeroIntentos { get; private set; }

    public int ultimaOpcionSeleccionada { get; private set; }

    public override Puntuacion Puntuacion => Puntuacion.PorJugada;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J4_Presentacion;

    protected override UnidadEscritura? UnidadGanadora => null;

    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego4Controlador(), theme =>
        [TableroArrastreVista.Crear(theme)], conGanadora: false);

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
        palabrasOpciones = aTutor.GenerarDatosMiniJuego().Opciones!;
        int[] orden = [.. Enumerable.Range(0, palabrasOpciones.Length)];
        new Random(Game.Random.Next(int.MaxValue)).Shuffle(orden);
        palabrasPrincipales = [.. orden.Select(i => palabrasOpciones[i])];
        Tablero.Llenar(palabrasOpciones, palabrasPrincipales, Clave);
        numeroIntentos = IntentosPorRonda;
    }

    protected override IEnumerable<Wait> MostrarTablero() => Tablero.Mostrar(true);

    protected override IEnumerable<Wait> OcultarTablero()
    {
        yield break;
    }

    protected override void RegistrarEstadistica(bool acierto) => aTutor.AgregarEstadisticaPractica(palabraJugada, acierto, 1);

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Tablero.Figuras[ultimaOpcionSeleccionada].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(correcta);

    /// <summary>Every drop was scored as it came: only the pause and the dialog remain.</summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Seconds(0.5 + (acierto ? 1.5 : 1));
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
    }

    void DropCaja(int palabra, int? destino)
    {
        if (destino is not { } figura || !isJugando)
            return;
        ultimaOpcionSeleccionada = figura;
        var arrastrada = palabrasPrincipales[palabra];
        if (arrastrada == palabrasOpciones[figura])
        {
            Tablero.Emparejar(palabra, figura);
            arrastrada.ReproducirPalabra(this);
            palabraJugada = arrastrada;
            Jugar(true, Ancla(true));
            if (Tablero.Completo)
                Responder(true);
            return;
        }
        // The fourth wrong drop loses the round without a further cost.
        if (numeroIntentos < 1)
        {
            Responder(false);
            return;
        }
        palabraJugada = palabrasOpciones[figura];
        if (Jugar(false, Ancla(false)))
            numeroIntentos--;
    }
}
