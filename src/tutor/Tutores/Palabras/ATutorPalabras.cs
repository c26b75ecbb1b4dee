using System.Globalization;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// The word tutor of missions 3 and 5: the same games on each mission's words. What a game
/// hands out is its <see cref="JuegoPalabras"/>; the mission bases say where the statistics go
/// and after how many right answers a consonant leaves the final game.
/// </summary>
public abstract class ATutorPalabras : ATutor
{
    private readonly JuegoPalabras juego;

    private protected ATutorPalabras(ContextoTutor contexto, Alumno alumno, Misiones mision, RepositorioUA.RepositorioM3 vista, JuegoPalabras juego)
        : base(contexto, alumno, mision)
    {
        Vista = vista;
        this.juego = juego;
        juego.Tutor = this;
    }

    public override bool HayMasMiniJuegos => juego.HayMas;

    public IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> PalabrasPorEtapas => Vista.PalabrasPorEtapas;

    internal RepositorioUA.RepositorioM3 Vista { get; }

    internal RepositorioUA Repositorio => repositorioUA;

    internal Random Generador => randomizer;

    internal Etapas Etapa => etapaActual;

    internal Misiones Mision => misionActual;

    internal int Jugadas => numJugada;

    /// <summary>Right answers on one consonant after which its words leave the final game.</summary>
    internal abstract int AciertosPorConsonanteFinal { get; }

    internal Aprendizaje Registro => RegistroAprendizaje;

    public void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Comenzar(etapa, juego, cantidadJugadas);
        this.juego.Inicializar(juego, cantidadJugadas, esPrimeraVez);
    }

    public (UPalabra? Respuesta, UPalabra[]? Opciones) GenerarDatosMiniJuego() => juego.Palabras();

    public (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba() => juego.Silabas();

    /// <summary>The game has shown and voiced the word: a teaching of its base consonant; the first-visit flag stays.</summary>
    public void AgregarEstadisticaEnsenanza(UPalabra palabra)
    {
        Ensenar(palabra.ULetraBase!);
        ReservarTiempo();
    }

    public override void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego)
    {
        base.TerminoJuegoActual(mision, etapa, juego);
        this.juego.Terminar();
    }

    internal void Log(string linea) => contexto.Log(linea);

    internal void Reservar() => ReservarTiempo();

    internal void FijarJugadas(int cantidad) => CantidadJugadas = cantidad;

    internal void LogRonda() => contexto.Log(string.Create(CultureInfo.InvariantCulture, $"##{numJugada}${CantidadJugadas}"));

    /// <summary>A practice of the word's base consonant that clears the first-visit flag and counts a right answer.</summary>
    internal void Practicar(UPalabra palabra, bool acierto)
    {
        alumno.EsPrimeraVezJuego = false;
        RegistrarPractica(palabra.ULetraBase!, acierto);
        ContarJugada(acierto);
        ReservarTiempo();
    }

    protected void PracticarEnJuego(UPalabra palabra, bool acierto) => juego.Practicar(palabra, acierto);

    protected abstract void Ensenar(ULetra letra);

    protected abstract void RegistrarPractica(ULetra letra, bool acierto);
}
