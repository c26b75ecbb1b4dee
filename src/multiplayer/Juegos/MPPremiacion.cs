/*
 * Builds the award page and fills it in steps. InicializarPremiacion stores the limits, removes
 * the rows of an earlier match and hides the exit button; MostrarPremiacion or AgregarJugador then
 * adds rows, and MostarBotonSalir brings the button back after a delay. Each row exists both as a
 * node under contenedor and as a component in listaJugadores, and the two must stay in step. Crear
 * wires the node tree, and a press on the button comes out as the Salir event.
 */
using System.Globalization;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// The award page's rows: one medal shared by every player, chosen by the time the match took,
/// and the exit button once the celebration has played.
/// </summary>
public sealed class MPPremiacion : Component
{
    /// <summary>
    /// Competitivo takes its picture from the order in which rows are added, while each Cooperativo
    /// value has one fixed picture and Ninguno has none.
    /// </summary>
    public enum TipoMedalla
    {
        Ninguno = 0,
        Competitivo = 1,
        Cooperativo1 = 2,
        Cooperativo2 = 3,
        Cooperativo3 = 4,
        Cooperativo4 = 5,
    }

    /// <summary>Picture keys of the medals: gold, silver and bronze trophies and, past bronze, a happy face.</summary>
    public const string Oro = "Peliculas/trofeo", Plata = "Media/ZK/Menu/Tienda/brillantes/estrella", Bronce = "Media/ZK/Menu/Tienda/oscuros/estrella", Feliz = "Media/Figuras/FigurasM3/FELIZ";

    public required Node contenedor { get; init; }

    public required Node BotonSalir { get; init; }

    /// <summary>Makes one row.</summary>
    public required Func<Node> JugadorModelo { get; init; }

    public List<JugadorPremiacion> listaJugadores { get; } = [];

    /// <summary>The exit button was pressed.</summary>
    public event Action? Salir;

    public float TiempoMedalla1 { get; private set; } = 320;

    public float TiempoMedalla2 { get; private set; } = 420;

    public float TiempoMedalla3 { get; private set; } = 520;

    public float TiempoTotal { get; private set; } = 600;

    public void InicializarPremiacion(float tiempoMedalla1, float tiempoMedalla2, float tiempoMedalla3, float tiempoTotal)
    {
        (TiempoMedalla1, TiempoMedalla2, TiempoMedalla3, TiempoTotal) = (tiempoMedalla1, tiempoMedalla2, tiempoMedalla3, tiempoTotal);
        // Both steps are needed: Destroy removes the row nodes, and emptying the list brings its
        // count back to 0, from which Competitivo hands out places.
        foreach (var fila in listaJugadores)
            fila.Node.Destroy();
        listaJugadores.Clear();
        BotonSalir.Active = false;
    }

    /// <summary>One row per player, in order, all with the medal the time earned; the limits are strict.</summary>
    public void MostrarPremiacion(float tiempoJuegoActual, IEnumerable<(string AvatarId, string Nombre)> jugadores)
    {
        // Tested from the first limit on, so the limits must rise. With 320, 420 and 520, a time
        // of 319.9 gives Cooperativo1, exactly 320 gives Cooperativo2, and 520 or more gives
        // Cooperativo4.
        var medalla = tiempoJuegoActual < TiempoMedalla1 ? TipoMedalla.Cooperativo1
            : tiempoJuegoActual < TiempoMedalla2 ? TipoMedalla.Cooperativo2
            : tiempoJuegoActual < TiempoMedalla3 ? TipoMedalla.Cooperativo3
            : TipoMedalla.Cooperativo4;
        foreach (var (avatarId, nombre) in jugadores)
            AgregarJugador(avatarId, nombre, "-1", medalla);
    }

    public void AgregarJugador(string avatarId, string nombre, string puntaje, TipoMedalla tipoMedalla)
    {
        // The picture is chosen before the new row joins listaJugadores, because Competitivo reads
        // the count as the number of players already placed.
        var sprite = tipoMedalla switch
        {
            TipoMedalla.Cooperativo1 => Oro,
            TipoMedalla.Cooperativo2 => Plata,
            TipoMedalla.Cooperativo3 => Bronce,
            TipoMedalla.Cooperativo4 => Feliz,
            TipoMedalla.Competitivo => Competitivo(),
            _ => null,
        };
        var fila = JugadorModelo();
        contenedor.Add(fila);
        var jugador = fila.Require<JugadorPremiacion>();
        jugador.EstablecerDatos(avatarId, nombre, puntaje, sprite);
        listaJugadores.Add(jugador);
    }

    public void MostarBotonSalir(float tiempoMostrar) => StartRoutine(Mostrar(tiempoMostrar));

    public static Node Crear(Theme tema, string carpetaAvatares)
    {
        var contenedor = new Node("Contenedor") { Anchor = Anchor.Fill, Size = new(0, -200), Position = new(0, 20), Components = { new Row(16) { Vertical = true } } };
        // The button's handler needs the component and the component needs the button, so the
        // variable is declared first. The lambda reads it only when pressed, by which time it is
        // set.
        MPPremiacion premiacion = null!;
        var salir = tema.AcceptButton(() => premiacion.Salir?.Invoke());
        salir.Anchor = Anchor.Bottom;
        salir.Position = new(0, 80);
        premiacion = new MPPremiacion { contenedor = contenedor, BotonSalir = salir, JugadorModelo = () => JugadorPremiacion.Crear(tema, carpetaAvatares) };
        return new Node("MPPremiacion")
        {
            Anchor = Anchor.Fill,
            Size = default,
            Children = { contenedor, salir },
            Components = { premiacion },
        };
    }

    /// <summary>
    /// The first row added finds a count of 0 and gets Oro, the second Plata, the third Bronce, and
    /// from the fourth on the picture is null. Competitive players must therefore be added in
    /// finishing order.
    /// </summary>
    string? Competitivo()
    {
        Game.Log.Message("Jugadores premiados: " + listaJugadores.Count.ToString(CultureInfo.InvariantCulture));
        return listaJugadores.Count switch
        {
            0 => Oro,
            1 => Plata,
            2 => Bronce,
            _ => null,
        };
    }

    IEnumerable<Wait> Mostrar(float segundos)
    {
        yield return Wait.Seconds(segundos);
        BotonSalir.Active = true;
    }
}
