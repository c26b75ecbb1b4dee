using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Time;
using Nuvaro.Multiplayer.Autoridad;

namespace Nuvaro.Multiplayer.Tests.Autoridad;

/// <summary>
/// An authority on the table, with its players' hands kept as the devices keep them: each reply
/// is applied to the hand it names. The clock moves on three seconds before each drop, past the
/// lock-out, unless a test says otherwise.
/// </summary>
internal sealed class MesaAutoridad
{
    public MesaAutoridad(Juegos juego, Misiones mision, Etapas etapa = Etapas.Ninguno, int jugadores = 2, int cartas = 4, bool truco = false, int semilla = 1)
    {
        Log = new GameLog(new GameClock(() => DateTimeOffset.UnixEpoch));
        Jugadores = [.. Enumerable.Range(1, jugadores).Select(i => "uid" + i)];
        var entorno = new EntornoAutoridad(Repositorio, new Random(semilla), () => Reloj, Log, () => Jugadores);
        Gestor = juego == Juegos.Juego1 ? new MPGestorJuego1(entorno) : new MPGestorJuego2(entorno);
        Gestor.IniciarServidor(mision, etapa, cartas, jugadores, truco);
        foreach (var uid in Jugadores)
            Aplicar(Pedir(uid, TipoPeticionMPJuego.PeticionOpcionesIniciales, DatosMPJuego.Arreglo(uid)));
    }

    /// <summary>A catalogue of its own: building a view adds to the shared tables, so tests running side by side do not share one.</summary>
    public RepositorioUA Repositorio { get; } = new();

    public MPGestorJuego Gestor { get; }

    public GameLog Log { get; }

    public List<string> Jugadores { get; }

    public double Reloj { get; set; } = 100;

    public Dictionary<string, List<string>> Manos { get; } = [];

    public IEnumerable<string> Avisos => Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public IReadOnlyList<RespuestaMPJuego> Pedir(string uid, TipoPeticionMPJuego tipo, string dato, bool anfitrion = false) =>
        Gestor.ProcesarPeticion(new Remitente(uid, anfitrion || uid == Jugadores[0]), tipo, dato);

    /// <summary>Drops a card of the player's hand on the board.</summary>
    public IReadOnlyList<RespuestaMPJuego> Soltar(string uid, string carta, double espera = 3)
    {
        Reloj += espera;
        var respuestas = Pedir(uid, TipoPeticionMPJuego.PeticionDrop, DatosMPJuego.Arreglo(uid, carta));
        Aplicar(respuestas);
        return respuestas;
    }

    /// <summary>The player and card that match the target; fails when no hand holds it.</summary>
    public (string Uid, string Carta) Acierto()
    {
        var destino = Gestor.UnidadEDestinoActual!.Escritura;
        foreach (var (uid, mano) in Manos.Where(m => Jugadores.Contains(m.Key)))
        {
            var carta = mano.FirstOrDefault(id => Repositorio.GetUnidadEscritura(id)!.Escritura == destino);
            if (carta is not null)
                return (uid, carta);
        }

        throw new InvalidOperationException($"No hand holds \"{destino}\": {string.Join(" | ", Manos.Values.Select(m => string.Join(",", m)))}");
    }

    public RespuestaMPJuego JugarAcierto()
    {
        var (uid, carta) = Acierto();
        return Soltar(uid, carta).Single();
    }

    public IReadOnlyList<RespuestaMPJuego> Salir(string uid)
    {
        Jugadores.Remove(uid);
        var respuestas = Pedir(Jugadores[0], TipoPeticionMPJuego.PeticionOpcionesReinicio, uid, anfitrion: true);
        Aplicar(respuestas);
        return respuestas;
    }

    void Aplicar(IEnumerable<RespuestaMPJuego> respuestas)
    {
        foreach (var r in respuestas)
        {
            if (r.TipoRespuestaMPJuego == TipoRespuestaMPJuego.RespuestaOpcionesIniciales)
            {
                var datos = DatosMPJuego.Leer(r.DatoAccion);
                var ids = DatosMPJuego.Leer(datos.Texto(1));
                Manos[datos.Texto(0)] = [.. Enumerable.Range(0, ids.Count).Select(ids.Texto)];
            }
            else if (r.TipoRespuestaMPJuego is TipoRespuestaMPJuego.RespuestaDropAcierto or TipoRespuestaMPJuego.RespuestaDropAciertoTodo)
            {
                var datos = DatosMPJuego.Leer(r.DatoAccion);
                var mano = Manos[datos.Texto(0)];
                var i = mano.IndexOf(datos.Texto(1));
                if (datos.Texto(2).Length > 0)
                    mano[i] = datos.Texto(2);
            }
        }
    }
}
