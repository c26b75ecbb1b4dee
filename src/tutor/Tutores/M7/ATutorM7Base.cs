/*
 * Keeps the state of one mission 7 game and records what the learner does in it. InicializarJuego
 * picks the word source for the stage, refills the word or sentence list and zeroes the visit's
 * count, so it has to run before a game reports anything. The four AgregarEstadistica methods turn
 * a word or sentence into a learning unit, pass it to Ensenar or Practicar, and take the item out
 * of its list once it is taught or answered right. TerminoJuegoActual then stores the visit's
 * score or hands over to the base tutor.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 7's one tutor, shared by every game of the mission: word classes (nouns, verbs,
/// adjectives) and sentences. Teaching counts a round and takes the unit out of the game's
/// list, as does a right answer; the final game scores the visit and never moves the learner.
/// </summary>
public sealed partial class ATutorM7Base : ATutor, ITutorM7
{
    private readonly RepositorioUA.RepositorioM7 repositorioUAM7;
    private readonly VisitaFinal visita = new();
    private Dictionary<TipoGramaticalSustantivo.TipoGramatical, List<USustantivo>> DiccionarioTiposSustantivos = [];
    private bool incluirPalabrasEtapasAnteriores;
    private List<ICOUPalabra>? palabrasAAprender;
    private List<UOracion>? oracionesAAprender;
    private readonly List<TipoGramaticalSustantivo> listaTipoGramaticaSustantivoComunes =
        [TipoGramaticalSustantivo.SComunPersona, TipoGramaticalSustantivo.SComunAnimal, TipoGramaticalSustantivo.SComunLugar, TipoGramaticalSustantivo.SComunCosa];

    private readonly List<TipoGramaticalSustantivo> listaTipoGramaticaSustantivoPropios =
        [TipoGramaticalSustantivo.SPropioPersona, TipoGramaticalSustantivo.SPropioAnimal, TipoGramaticalSustantivo.SPropioLugar];

    /// <summary>
    /// Builds a new list on each call, so taking words out of the result leaves the repository's
    /// lists whole. Stage 4 sets no source and keeps the previous one, at first the whole catalogue
    /// from the constructor.
    /// </summary>
    private Func<List<ICOUPalabra>> fuentePalabras;

    public ATutorM7Base(ContextoTutor contexto, Alumno alumno)
        : base(contexto, alumno, Misiones.Mision7)
    {
        repositorioUAM7 = contexto.Repositorio.RepositorioUAM7;
        fuentePalabras = () => [.. repositorioUAM7.TodasPalabras];
    }

    public float PorcentajeSustantivosComunesRecarga { get; } = 0.6f;

    public float PorcentajeSustantivosPropiosRecarga { get; } = 0.4f;

    public int NPracticas => visita.NPracticas;

    public int NAciertos => visita.NAciertos;

    protected override Aprendizaje RegistroAprendizaje => alumno.GetAprendizajeM7();

    /// <summary>Rebuilds the lists the stage draws from; the other list stays as the previous game left it.</summary>
    public void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        Comenzar(etapa, juego, cantidadJugadas);
        visita.Reiniciar();
        // The patterns group before the &&: stage 2 or 3, and also game 3 or 4. Stage 2 with game
        // 1 gives false, and so does stage 1 with game 3.
        incluirPalabrasEtapasAnteriores = etapa is Etapas.Etapa2 or Etapas.Etapa3 && juego is Juegos.Juego3 or Juegos.Juego4;
        var porEtapa = repositorioUAM7.PalabrasPorEtapas;
        switch (etapa)
        {
            case Etapas.Etapa1:
                fuentePalabras = () => [.. porEtapa[Etapas.Etapa1]];
                // Every known type starts with an empty list, so the Add below finds its key and a
                // type without nouns reads as empty rather than missing.
                DiccionarioTiposSustantivos = TipoGramaticalSustantivo.DiccionarioTipos.Keys.ToDictionary(t => t, _ => new List<USustantivo>());
                foreach (var sustantivo in porEtapa[Etapas.Etapa1].OfType<USustantivo>())
                {
                    // A noun without a type, or with one that DiccionarioTipos lacks, throws here
                    // and stops the game from starting.
                    DiccionarioTiposSustantivos[sustantivo.TipoGramaticalSustantivo!.Tipo].Add(sustantivo);
                }

                break;
            case Etapas.Etapa2 or Etapas.Etapa3:
                // The local fixes this game's choice in the lambda, which would otherwise read the
                // field again on each call.
                var incluir = incluirPalabrasEtapasAnteriores;
                // The stage's own words come first, then earlier stages from the nearest back:
                // stage 3 gives 3, 2, 1 with the flag on and only 3 with it off. The casts need
                // enum values equal to the stage numbers.
                fuentePalabras = () => [.. porEtapa[etapa], .. incluir ? Enumerable.Range(1, (int)etapa - 1).Reverse().SelectMany(e => porEtapa[(Etapas)e]) : []];
                break;
            case Etapas.Etapa5:
                // A stage among 1 to 4 that has no word list adds nothing instead of throwing.
                fuentePalabras = () => [.. Enumerable.Range(1, 4).SelectMany(e => porEtapa.TryGetValue((Etapas)e, out var l) ? l : [])];
                break;
        }

        if (etapa != Etapas.Etapa4)
        {
            palabrasAAprender = etapa is >= Etapas.Etapa1 and <= Etapas.Etapa5 ? fuentePalabras() : palabrasAAprender;
        }

        if (etapa is Etapas.Etapa4 or Etapas.Etapa5)
        {
            oracionesAAprender = [.. repositorioUAM7.TodasOraciones];
        }
    }

    public void AgregarEstadisticaEnsenanza(ICOUPalabra palabra)
    {
        Ensenar(Unidad(palabra));
        Palabras.Remove(palabra);
    }

    public void AgregarEstadisticaPractica(ICOUPalabra word, bool acierto)
    {
        if (Practicar(Unidad(word), acierto))
        {
            Palabras.Remove(word);
        }
    }

    public void AgregarEstadisticaEnsenanzaOracion(UOracion oracion)
    {
        Ensenar(TiposUnidadesAprendizajeM7.Oracion);
        Oraciones.Remove(oracion);
    }

    public void AgregarEstadisticaPracticaOracion(UOracion oracion, bool acierto)
    {
        if (Practicar(TiposUnidadesAprendizajeM7.Oracion, acierto))
        {
            Oraciones.Remove(oracion);
        }
    }

    /// <summary>The final game stores its score and leaves the learner where it is; any other game advances as usual.</summary>
    public override void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego)
    {
        // With no answers there is no percentage to store, so even stage 5 goes on to the base.
        // With answers, 5 right out of 8 is 62.5 and is stored as 62.
        if (mision == Misiones.Mision7 && etapa == Etapas.Etapa5 && visita.NPracticas != 0)
        {
            visita.GuardarPuntaje(alumno.GetAprendizajeM7());
            return;
        }

        base.TerminoJuegoActual(mision, etapa, juego);
    }

    // A word's learning unit is named like its class; articles and words of no class have none.
    private TiposUnidadesAprendizajeM7? Unidad(ICOUPalabra palabra) =>
        Enum.TryParse<TiposUnidadesAprendizajeM7>(palabra.TipoGramaticalPalabra?.Tipo.ToString(), out var tipo) && Enum.IsDefined(tipo) && tipo != TiposUnidadesAprendizajeM7.Oracion
            ? tipo
            : null;

    /// <summary>
    /// A null unit skips only the learner's record; the round still counts and time is still
    /// reserved. The visit's count and the first-visit flag stay untouched.
    /// </summary>
    private void Ensenar(TiposUnidadesAprendizajeM7? tipo)
    {
        if (tipo is { } unidad)
        {
            alumno.GetAprendizajeM7().AgregarEstadisticaEnsenanza(unidad);
        }

        numJugada++;
        ReservarTiempo();
    }

    /// <summary>
    /// Records wrong answers too, and returns the result so that callers remove the item only after
    /// a right one; a missed item stays available.
    /// </summary>
    private bool Practicar(TiposUnidadesAprendizajeM7? tipo, bool acierto)
    {
        alumno.EsPrimeraVezJuego = false;
        if (tipo is { } unidad)
        {
            alumno.GetAprendizajeM7().AgregarEstadisticaPractica(unidad, acierto);
        }

        ContarJugada(acierto);
        visita.Contar(acierto);
        ReservarTiempo();
        return acierto;
    }
}
