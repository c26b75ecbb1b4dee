using System.Globalization;
using System.Runtime.CompilerServices;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Placement;

namespace Nuvaro.Playtest;

/// <summary>
/// Plays a mission as a child does: from the mission's menu it opens the learner's current
/// position, plays what comes up (recharges included) until the menu is back, and goes on
/// until the mission is done. It reports each scene, and fails on a scene that makes no progress.
/// </summary>
public sealed class Recorrido(Partida partida, Jugador jugador, TextWriter salida)
{
    /// <summary>Virtual seconds with no progress after which a scene counts as stuck.</summary>
    public const double LimiteSinProgreso = 240;

    /// <summary>Random input made between the player's moves (the monkey), as a chance per look.</summary>
    public double ProbabilidadAzar { get; init; }

    /// <summary>Where to save one picture of each game in mid-round, or null.</summary>
    public string? CarpetaCapturas { get; init; }

    /// <summary>The window those pictures are drawn for (the canvas's own when null).</summary>
    public SkiaSharp.SKSizeI? TamanoCapturas { get; init; }

    /// <summary>Moves a game has had in a scene before its picture is kept: past the opening, into the round.</summary>
    public const int JugadasAntesDeCaptura = 2;

    public List<string> Faltantes { get; } = [];

    public List<string> Atascos { get; } = [];

    public int EscenasJugadas { get; private set; }

    readonly HashSet<string> capturadas = [];
    int jugadasEnEscena;
    double fin = double.MaxValue;
    readonly Random azar = new(7);

    /// <summary>Seed of the random input; the same seed gives the same taps.</summary>
    public int SemillaAzar { init => azar = new(value); }

    /// <summary>Virtual seconds the monkey stays on the menus before it opens the learner's position again.</summary>
    public const double TiempoEnMenus = 30;

    /// <summary>
    /// Plays mission <paramref name="mision"/> to its end, from stage <paramref name="desde"/> on, for at
    /// most <paramref name="presupuesto"/> virtual seconds; false when a game is missing or a scene is stuck.
    /// </summary>
    public bool JugarMision(Misiones mision, double presupuesto = double.MaxValue, Etapas desde = Etapas.Etapa1)
    {
        var alumno = partida.Alumno;
        if (alumno.MisionActual != (int)mision || alumno.EtapaActual < (int)desde)
            alumno.SetJuegoActual((int)mision, (int)desde, 1);   // as a teacher's assignment would
        jugador.AntesDeJugar = Capturar;
        partida.AbrirMenuMision(mision);
        fin = presupuesto == double.MaxValue ? double.MaxValue : partida.Game.Clock.Time + presupuesto;
        while (alumno.MisionActual == (int)mision && partida.Game.Clock.Time < fin)
        {
            var (etapa, juego) = ((Etapas)alumno.EtapaActual, (Juegos)alumno.JuegoActual);
            var escena = etapa == Etapas.Etapa5 ? NombresEscena.JuegoFinal(mision) : NombresEscena.Juego(mision, etapa, juego);
            if (!partida.Escenas.Contains(NombresEscena.ConGeneracion(escena!, partida.NuvaroV2)))
            {
                var nombre = NombresEscena.ConGeneracion(escena!, partida.NuvaroV2);
                Faltantes.Add(nombre);
                salida.WriteLine($"  {nombre}: not in this build");
                if (etapa < Etapas.Etapa5)
                    JugarRecarga(mision, etapa);
                return false;
            }
            partida.AbrirPosicion(mision, etapa, juego);
            if (!JugarHastaElMenu())
                return false;
            // The course's last map stores its score and leaves the learner where it is: done once it has a score.
            if (etapa == Etapas.Etapa5 && mision == Misiones.Mision7 && alumno.FueCreadoAprendizajeM7() && alumno.GetAprendizajeM7().PruebaFinal > 0)
                return true;
        }
        return alumno.MisionActual != (int)mision;
    }

    /// <summary>
    /// Starts in <paramref name="escena"/> and plays there at random, between the child's moves,
    /// wherever it leads, for <paramref name="segundos"/> virtual seconds: back on the menus for a
    /// while, it opens the learner's position again. False when a scene is stuck, or when the game
    /// it ends in can no longer be finished.
    /// </summary>
    public bool Explorar(string escena, double segundos)
    {
        var reloj = partida.Game.Clock;
        partida.Abrir(escena);
        if (partida.Escena != escena)
            salida.WriteLine($"  {escena} opened {partida.Actual}");
        fin = reloj.Time + segundos;
        (string Huella, double Desde) progreso = (Huella(), reloj.Time);
        var enJuego = reloj.Time;
        while (reloj.Time < fin)
        {
            if (azar.NextDouble() < ProbabilidadAzar)
                Azar();
            else
                jugador.Paso();
            if (!EnMenu())
                enJuego = reloj.Time;
            else if (reloj.Time - enJuego > TiempoEnMenus && partida.Alumno is { MisionActual: >= 1 and <= 7 } a)
            {
                partida.AbrirMenuMision((Misiones)a.MisionActual);
                partida.AbrirPosicion((Misiones)a.MisionActual, (Etapas)a.EtapaActual, (Juegos)a.JuegoActual);
                enJuego = reloj.Time;
            }
            if (SinProgreso(ref progreso, reloj.Time - progreso.Desde))
                return false;
        }
        return SePuedeTerminar();
    }

    // After the random play, the game it ended in must still let the child finish it or leave:
    // the child plays on, with no random taps, until the scene moves on; it fails once nothing
    // has moved on for as long as counts as stuck.
    bool SePuedeTerminar()
    {
        if (EnMenu() || jugador.JuegoActual() is null)
            return true;
        var escena = partida.Actual;
        var desde = partida.Game.Clock.Time;
        (string Huella, double Desde) progreso = (Huella(), desde);
        while (partida.Actual == escena && !EnMenu())
        {
            jugador.Paso();
            if (SinProgreso(ref progreso, partida.Game.Clock.Time - desde))
            {
                salida.WriteLine($"  {escena} cannot be finished or left after the random play");
                return false;
            }
        }
        return true;
    }

    /// <summary>Opens one position from its mission's menu and plays what comes up until a menu is back; false when stuck.</summary>
    public bool JugarPosicion(Misiones mision, Etapas etapa, Juegos juego)
    {
        fin = double.MaxValue;
        partida.AbrirMenuMision(mision);
        partida.AbrirPosicion(mision, etapa, juego);
        return JugarHastaElMenu();
    }

    /// <summary>Opens a stage's recharge from its page and plays it.</summary>
    public bool JugarRecarga(Misiones mision, Etapas etapa)
    {
        var escena = NombresEscena.ConGeneracion(NombresEscena.Juego(mision, etapa, Juegos.Juego0)!, partida.NuvaroV2);
        if (!partida.Escenas.Contains(escena))
            return false;
        partida.Pulsar(mision, etapa, Juegos.Ninguno);
        partida.Pulsar(mision, etapa, Juegos.Juego0);
        return JugarHastaElMenu();
    }

    // Plays whatever the scene shows until a menu is back; a scene is stuck when nothing moves on.
    bool JugarHastaElMenu()
    {
        var reloj = partida.Game.Clock;
        (string Huella, double Desde) progreso = (Huella(), reloj.Time);
        var escena = partida.Escena;
        var entrada = reloj.Time;
        var jugadas = 0;
        while (!EnMenu() && reloj.Time < fin)
        {
            if (partida.Escena != escena)
            {
                Informar(escena, reloj.Time - entrada, jugadas);
                (escena, entrada, jugadas) = (partida.Escena, reloj.Time, 0);
            }
            jugadasEnEscena = jugadas;
            if (ProbabilidadAzar > 0 && azar.NextDouble() < ProbabilidadAzar)
                Azar();
            else if (jugador.Paso())
                jugadas++;
            CapturarRecarga();
            if (SinProgreso(ref progreso, reloj.Time - entrada))
                return false;
        }
        Informar(escena, reloj.Time - entrada, jugadas);
        return true;
    }

    // Notes what moved on since the last look; true, and reported, when nothing has for too long.
    bool SinProgreso(ref (string Huella, double Desde) progreso, double enEscena)
    {
        var ahora = partida.Game.Clock.Time;
        var huella = Huella();
        if (huella != progreso.Huella)
            progreso = (huella, ahora);
        else if (ahora - progreso.Desde > LimiteSinProgreso)
        {
            Atascos.Add($"{partida.Actual} after {enEscena:0} s");
            salida.WriteLine($"  STUCK: {partida.Actual}, nothing moved on for {LimiteSinProgreso:0} s");
            return true;
        }
        return false;
    }

    bool EnMenu() => partida.Escena is { } e && e.Contains(NombresEscena.MenuZK, StringComparison.Ordinal);

    // What changes as a game goes on: the page, the learner's coins, energy, use time and position.
    // The placement test moves nothing of the learner's between its questions: the question
    // on screen is its progress.
    string Huella()
    {
        var a = partida.Alumno;
        var pregunta = partida.Juego.World.Descendants().SelectMany(n => n.Components).OfType<ExamenControlador>().FirstOrDefault()?.pregunta;
        return string.Create(CultureInfo.InvariantCulture,
            $"{partida.Actual}|{a.Monedas}|{a.Energia}|{a.LastDayTimeUse:0.###}|{a.MisionActual}.{a.EtapaActual}.{a.JuegoActual}|{(pregunta is null ? 0 : RuntimeHelpers.GetHashCode(pregunta))}");
    }

    void Informar(string? escena, double segundos, int jugadas)
    {
        if (escena is null || escena.Contains(NombresEscena.MenuZK, StringComparison.Ordinal))
            return;
        EscenasJugadas++;
        var a = partida.Alumno;
        salida.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {escena}: {segundos:0} s, {jugadas} moves; coins {a.Monedas}, energy {a.Energia}, position {a.MisionActual}.{a.EtapaActual}.{a.JuegoActual}"));
    }

    // A tap or a drag anywhere on the canvas, as a child who plays at random. A recharge is
    // restarted at random only once: a pass outlasts the time between chance hits on its
    // restart button, so random play would otherwise never get past it.
    void Azar()
    {
        var juego = partida.Juego;
        System.Numerics.Vector2 Punto() => new(azar.Next(-620, 620), azar.Next(-340, 340));
        var (desde, hasta) = (Punto(), Punto());
        var arrastre = azar.Next(3) == 0;
        if (RecargaYaReiniciada() is not { } volver || !volver.Contains(desde))
        {
            if (arrastre)
                juego.Drag(desde, hasta, steps: 8);
            else
                juego.Tap(desde);
        }
        juego.Step(azar.Next(1, 30));
    }

    Engine.Scene.Node? RecargaYaReiniciada() =>
        partida.Juego.World.Descendants().SelectMany(n => n.Components).OfType<Missions.Common.JuegoRecargaPorUnidades>()
            .FirstOrDefault(r => r.Pasadas > 1)?.BVolver?.Node;

    // A recharge takes one tap and then shows its units by itself: its picture is taken again
    // once its window is in with the first of them (a word, or mission 2's balloons), so it
    // shows what the child sees.
    void CapturarRecarga()
    {
        if (CarpetaCapturas is null || partida.Escena is not { } escena || !escena.EndsWith("Juego0", StringComparison.Ordinal) || capturadas.Contains(escena))
            return;
        var recarga = partida.Juego.World.Descendants().SelectMany(n => n.Components).OfType<Missions.Common.JuegoRecarga>().FirstOrDefault();
        if (recarga is not { isJugando: true, VentanaJuego.isOn: true })
            return;
        Capturas.Guardar(partida, partida.NuvaroV2, CarpetaCapturas, TamanoCapturas);
        capturadas.Add(escena);
    }

    // Runs while the game waits on a move: the picture is taken again at each wait until the
    // round is under way, so a game of one or two moves still keeps its last open round.
    void Capturar()
    {
        if (CarpetaCapturas is null || partida.Escena is not { } escena || capturadas.Contains(escena))
            return;
        Capturas.Guardar(partida, partida.NuvaroV2, CarpetaCapturas, TamanoCapturas);
        if (jugadasEnEscena >= JugadasAntesDeCaptura)
            capturadas.Add(escena);
    }
}
