using System.Numerics;
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Cartas;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Multiplayer.Tests.Sala;

namespace Nuvaro.Multiplayer.Tests.Cartas;

/// <summary>
/// Devices of one room in one process, each its own game on the real session over loopback,
/// with the real card game scenes. The first hosts. Children play by dragging with the pointer.
/// </summary>
internal sealed class MesaCartas : IDisposable
{
    static readonly SceneCatalog Escenas = EscenasCartas.Registrar(new SceneCatalog()
        .Add("MPLobby", _ => new Node("MPLobby"))
        .Add("MenuZK", _ => new Node("MenuZK"))
        .Add("N2MenuZK", _ => new Node("N2MenuZK")));

    // The line every device logs as it takes one of the authority's replies.
    const string Respuesta = "EJecutar Accion -- ";

    readonly List<HeadlessGame> juegos = [];

    // The replies each device has taken, in order. The host takes each as it sends it; a client
    // takes them in the same order, later, and from its arrival in the game on.
    readonly Dictionary<HeadlessGame, List<string>> respuestas = [];
    readonly HeadlessGame anfitrion;

    // The wall time since the last frame, for the start-up's pace.
    readonly System.Diagnostics.Stopwatch ritmo = System.Diagnostics.Stopwatch.StartNew();

    /// <param name="hastaJugar">False stops on the first frame that every device shows the card screen, before its players are set up.</param>
    public MesaCartas(Misiones mision, Juegos juego, int jugadores, bool nuvaroV2 = false, bool truco = true, Etapas etapa = Etapas.Ninguno, bool hastaJugar = true)
    {
        Escena = (nuvaroV2 ? NombresEscena.PrefijoN2 : "") + EscenasCartas.Nombre(mision, juego);
        var alumnos = Enumerable.Range(1, jugadores).Select(i => "uid" + i).ToArray();
        Salas.Salas["sala1"] = new MPRoom { IdRoom = "sala1", Game = Escena, MPStudents = [.. alumnos.Select(a => new MPStudent("Niño " + a, "3", a, "Offline"))] };
        foreach (var alumno in alumnos)
        {
            var dispositivo = HeadlessGame.Start(Escenas, "MPLobby");
            var game = dispositivo.Game;
            var tomadas = respuestas[dispositivo] = [];
            game.Log.Written.Add(l =>
            {
                if (l.Text.StartsWith(Respuesta, StringComparison.Ordinal))
                    tomadas.Add(l.Text[Respuesta.Length..]);
            });
            MediosDelJuego.Embebidos.Instalar(game, audioDevice: false);
            // The main menu's music plays on through the lobby, as it does when a child comes from the menu.
            game.Services.Find<Engine.Audio.SoundPlayer>()!.PlayMusic((int)(nuvaroV2 ? IdMusica.Musica_Space : IdMusica.Musica_Happy));
            game.Services.Set(AjustesRedDePrueba.Dispositivo());
            game.Services.Set<INubeSala>(new NubeDePrueba(Salas, alumno, "Niño " + alumno, "3", "sala1"));
            var gestor = GestorJuego.Instance(game);
            gestor.NuvaroV2 = nuvaroV2;
            gestor.TrucoActivado = truco;
            var sala = MiNetworkRoomManager.Instance(game);
            (sala.RoomActual, sala.GameplayScene, sala.MisionActual, sala.EtapaActual) = (Salas.Leer("sala1"), Escena, mision, etapa);
            sala.lobbyControlador = new LobbyDePrueba();
            juegos.Add(dispositivo);
            dispositivo.Step();
            if (juegos.Count == 1)
                Assert.True(sala.StartHost());
            else
                sala.IniciarCliente("127.0.0.1:" + Sala(0).ListeningPort);
        }

        anfitrion = juegos[0];
        EnTiempoReal(() => juegos.All(j => MiNetworkRoomManager.Instance(j.Game).RoomSlots.Count == jugadores
            && MiNetworkRoomManager.Instance(j.Game).RoomSlots.Cast<MiNetworkRoomPlayer>().All(p => p.CargadoYListo)), "every student in every room");
        Sala(0).ServerChangeScene(Escena);
        foreach (var dispositivo in juegos)
            ((LobbyDePrueba)MiNetworkRoomManager.Instance(dispositivo.Game).lobbyControlador!).Vivo = false;
        if (!hastaJugar)
        {
            Hasta(() => Controladores.Count() == jugadores, "every device to show the card screen");
            return;
        }

        EnTiempoReal(() => Controladores.Count() == jugadores && Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando), "every screen playing");
        // Each hand is dealt by a reply of its own, which may reach a busy device after the match
        // has started: a card played before it would show on no other device.
        EnTiempoReal(() => Controladores.All(c => c.PanelesJugador.Append(c.PanelJugadorPrincipal)
            .All(p => p.MPPlayer is null || p.CajaLetras.Any(l => l is not null))), "every hand dealt on every device");
        Esperar();
    }

    public SalasDePrueba Salas { get; } = new();

    public string Escena { get; }

    public IReadOnlyList<HeadlessGame> Juegos => juegos;

    public IEnumerable<MPJuegoControlador> Controladores => juegos.Select(j => j.World.GetInChildren<MPJuegoControlador>()).OfType<MPJuegoControlador>();

    public MPJuegoControlador Controlador(int i) => juegos[i].World.GetInChildren<MPJuegoControlador>()!;

    public MiNetworkRoomManager Sala(int i) => MiNetworkRoomManager.Instance(juegos[i].Game);

    public MPGestorJuego Autoridad => MPGestorJuegoRed.Instancia(juegos[0].Game)!.Gestor!;

    /// <summary>Drags a card of a device's own hand onto the board: the right one, or one that is wrong.</summary>
    public void Jugar(bool correcta)
    {
        // Between a match's last hit and its end on every device the host has no target: wait instead.
        if (Autoridad.UnidadEDestinoActual is null)
        {
            Esperar();
            return;
        }

        var (dispositivo, indice) = Carta(correcta);
        var juego = juegos[dispositivo];
        var carta = Controlador(dispositivo).PanelJugadorPrincipal.Cartillas[indice];
        // In game 2 a device takes its next word a moment after the host: until then its composer has no slot open.
        Hasta(() => Destino(Controlador(dispositivo)) is not null, "device " + dispositivo + "'s composer to open a slot");
        var destino = Destino(Controlador(dispositivo))!.Value;
        var juzgadas = Juzgadas();
        juego.Drag(carta.WorldCentre, destino, steps: 12);
        // A client's drop still has to reach the host, which answers every drop, judged or put back.
        Hasta(() => Juzgadas() > juzgadas, "the host to answer device " + dispositivo + "'s drop");
        Esperar();
    }

    /// <summary>
    /// Sends the drop that a device's panel sends for a card of its hand let go on the board, the
    /// right one or one that is wrong, with no pointer: as from a screen behind the host's, which
    /// still shows its board open. Steps until the host has answered it.
    /// </summary>
    public void SoltarSinPuntero(bool correcta)
    {
        var (dispositivo, indice) = Carta(correcta);
        var panel = Controlador(dispositivo).PanelJugadorPrincipal;
        var juzgadas = Juzgadas();
        MPGestorJuegoRed.Instancia(juegos[dispositivo].Game)!.EnvioPeticion(TipoPeticionMPJuego.PeticionDrop,
            DatosMPJuego.Arreglo(panel.MPPlayer!.UserUID, panel.CajaLetras[indice]!.UnidadEscritura!.GetId()));
        Hasta(() => Juzgadas() > juzgadas, "the host to answer device " + dispositivo + "'s drop");
    }

    int Juzgadas() => respuestas[anfitrion].Count(r => r.StartsWith(nameof(TipoRespuestaMPJuego.RespuestaDropAcierto), StringComparison.Ordinal)
        || r.StartsWith(nameof(TipoRespuestaMPJuego.RespuestaDropFallo), StringComparison.Ordinal)
        || r.StartsWith(nameof(TipoRespuestaMPJuego.RespuestaDropNinguno), StringComparison.Ordinal));

    /// <summary>
    /// Every client still in the session has taken every reply the host sent since it arrived: its
    /// replies are the host's last ones. The links carry them a moment after the host sent them,
    /// on threads that a busy machine may keep waiting for any number of frames.
    /// </summary>
    bool AlDia()
    {
        if (!juegos.Contains(anfitrion) || !Sala(0).IsServerActive)
            return true;
        var enviadas = respuestas[anfitrion];
        return juegos.Where(j => j != anfitrion && MiNetworkRoomManager.Instance(j.Game).IsClientConnected).All(j =>
        {
            var tomadas = respuestas[j];
            return tomadas.Count <= enviadas.Count && tomadas.SequenceEqual(enviadas.Skip(enviadas.Count - tomadas.Count));
        });
    }

    /// <summary>
    /// Steps until every device has taken and played every reply the host sent and the board is
    /// open again, then past the drop lock-out.
    /// </summary>
    public void Esperar()
    {
        for (var vuelta = 0; vuelta < 2; vuelta++)
        {
            Pasar(10);
            Hasta(() => AlDia() && Controladores.All(c => !c.PanelPizarra.EventosBloqueados && !Receptor(c).Ocupado), "every device to play its replies");
        }

        Pasar((int)(ReglasJuego.TiempoLimiteDeshabilitadoDropAcierto * 60) + 10);
    }

    public void Hasta(Func<bool> condicion, string que, Func<string>? informe = null)
    {
        // A whole match is a few thousand frames on every device; a busy machine gets a minute and a half.
        var limite = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (!condicion())
        {
            if (DateTime.UtcNow > limite)
                throw new InvalidOperationException("Still waiting for " + que + ":\n" + (informe ?? Informe)());
            Paso(juegos);
        }
    }

    /// <summary>Steps one device only, the others standing still, until the condition holds.</summary>
    public void HastaSolo(int dispositivo, Func<bool> condicion, string que)
    {
        var limite = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (!condicion())
        {
            if (DateTime.UtcNow > limite)
                throw new InvalidOperationException("Still waiting for " + que + " on device " + dispositivo + ":\n" + Informe());
            Paso([juegos[dispositivo]]);
        }
    }

    /// <summary>Steps every device but one, which stands still, until the condition holds.</summary>
    public void HastaSin(int quieto, Func<bool> condicion, string que)
    {
        var limite = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (!condicion())
        {
            if (DateTime.UtcNow > limite)
                throw new InvalidOperationException("Still waiting for " + que + " with device " + quieto + " standing still:\n" + Informe());
            Paso(juegos.Where((_, i) => i != quieto));
        }
    }

    // One frame of the devices given. While a screen still in its session sets up its match, a
    // frame takes at least half of its game time in wall time, as in EnTiempoReal: the 17 s
    // that the start-up gives its replies must not run out before a busy machine has carried them.
    void Paso(IEnumerable<HeadlessGame> cuales)
    {
        if (Controladores.Any(c => c.EstadoDeTodoElJuego < EstadoJuego.TodosJugando && MiNetworkRoomManager.Instance(c.Game).Mode != NetworkMode.Offline)
            && HeadlessGame.FrameSeconds / 2 - ritmo.Elapsed.TotalSeconds is var falta and > 0)
            Thread.Sleep(TimeSpan.FromSeconds(falta));
        ritmo.Restart();
        foreach (var juego in cuales)
            juego.Step();
        Thread.Yield();
    }

    // The host gives a newcomer 8 s of its game time to say who it is, and each screen gives the
    // start of its match 17 s before it tells the child the connection failed, while the sockets
    // work in real time. The joining and the start therefore never run the game clocks more than
    // twice as fast as the wall clock, so a busy machine cannot time out a message on its way.
    void EnTiempoReal(Func<bool> condicion, string que)
    {
        var reloj = System.Diagnostics.Stopwatch.StartNew();
        var cuadros = 0;
        while (!condicion())
        {
            if (reloj.Elapsed > TimeSpan.FromSeconds(60))
                throw new InvalidOperationException("Still waiting for " + que + ":\n" + Informe());
            if (cuadros / 60.0 > 2 * reloj.Elapsed.TotalSeconds)
            {
                Thread.Sleep(1);
                continue;
            }

            foreach (var juego in juegos)
                juego.Step();
            cuadros++;
        }
    }

    // What each device knows of the room, and what its log warned about.
    string Informe() => string.Join("\n", juegos.Select((j, i) => i + ": " + Sala(i).Mode + " slots " + Sala(i).RoomSlots.Count
        + " listos " + Sala(i).RoomSlots.Cast<MiNetworkRoomPlayer>().Count(p => p.CargadoYListo) + " | "
        + string.Join(" / ", j.Game.Log.Recent.Where(l => l.Level >= LogLevel.Warning || Dice(l.Text, "Datos", "Se perdió", "Se fue", "On", "Entro", "Cantidad", "No se encontro")).Select(l => l.Text).TakeLast(12))));

    static bool Dice(string texto, params string[] trozos) => trozos.Any(t => texto.Contains(t, StringComparison.Ordinal));

    /// <summary>Taps the accept button of a dialog, or any named button, on one device.</summary>
    public void Tocar(int dispositivo, Node donde, string boton = "BotonAceptar") => juegos[dispositivo].Tap(donde.Find(boton)!);

    public string? EscenaDe(int dispositivo) => juegos[dispositivo].Game.CurrentScene;

    /// <summary>Ends a device's game at once, as a killed process ends; it is stepped no more.</summary>
    public void Matar(int dispositivo)
    {
        juegos[dispositivo].Dispose();
        juegos.RemoveAt(dispositivo);
    }

    public void Pasar(int cuadros)
    {
        for (var i = 0; i < cuadros; i++)
            Paso(juegos);
    }

    /// <summary>Runs some frames on every device but one, which stands still.</summary>
    public void PasarSin(int quieto, int cuadros)
    {
        for (var i = 0; i < cuadros; i++)
            Paso(juegos.Where((_, j) => j != quieto));
    }

    public static ReceptorRespuestas Receptor(MPJuegoControlador c) => c.Node.Require<ReceptorRespuestas>();

    // The composer's current slot in game 2; the main card in game 1.
    static Vector2? Destino(MPJuegoControlador c) => c.PanelPizarra is MPJ2PanelPizarra p2
        ? p2.CompositorPalabras.GoGrafiaIUSilabaEnUsoActual?.Node.WorldCentre
        : c.PanelPizarra.cartillaPrincipalVista.Node.WorldCentre;

    // A device and the slot of its hand that holds a card matching the host's target, or one that does not.
    (int Dispositivo, int Indice) Carta(bool correcta)
    {
        var destino = Autoridad.UnidadEDestinoActual!.Escritura;
        (int, int)? Buscar()
        {
            for (var i = 0; i < juegos.Count; i++)
            {
                var panel = Controlador(i).PanelJugadorPrincipal;
                for (var k = 0; k < panel.CajaLetras.Length; k++)
                {
                    if (panel.CajaLetras[k]?.UnidadEscritura is { } u && u.Escritura == destino == correcta)
                        return (i, k);
                }
            }

            return null;
        }

        // A hand's refill may still be on its way to a busy device.
        if (Buscar() is null)
        {
            var reloj = System.Diagnostics.Stopwatch.StartNew();
            while (Buscar() is null && reloj.Elapsed < TimeSpan.FromSeconds(20))
            {
                Pasar(1);
                Thread.Sleep(2);
            }
        }

        if (Buscar() is { } encontrada)
            return encontrada;

        var manos = juegos.Select((_, i) => string.Join(",", Controlador(i).PanelJugadorPrincipal.CajaLetras.Select(c => c?.UnidadEscritura?.Escritura ?? "-")));
        throw new InvalidOperationException((correcta ? "No hand holds " : "Every card is ") + destino + ": " + string.Join(" | ", manos) + "\n" + string.Join("\n", juegos[0].Game.Log.Recent.Select(l => l.ToString()).Where(l => !l.Contains("Indice", StringComparison.Ordinal)).TakeLast(60)));
    }

    public void Dispose()
    {
        foreach (var juego in juegos)
            juego.Dispose();
    }
}
