using Nuvaro.Content;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Build the word heard (mission 5's and mission 6's game 5) on the composer game: the play button
/// says the word and turns the cards over the syllable tiles; a lost round costs the learner its
/// energy once, with no further cue, since each wrong syllable already showed its loss.
/// </summary>
public abstract class JuegoComponerPalabra(Misiones mision, Juegos juego) : JuegoComponer(mision, juego)
{
    public TutorPalabras Tutor { get; private set; } = null!;

    public UPalabra? palabraPrincipal { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J5_Presentacion;

    protected override UnidadEscritura? Respuesta => palabraPrincipal;

    protected override string Figura(UPalabra palabra) => Tutor.Figura(palabra);

    protected override ITutorRonda CrearTutorRonda(int cantidadDeJugadas) => Tutor = TutorPalabras.DeJuego(Gestor, mision, etapa, juego, cantidadDeJugadas);

    protected override (UnidadEscritura Respuesta, USilaba[] Opciones) DatosRonda()
    {
        var (palabra, silabas) = Tutor.Silabas();
        palabraPrincipal = palabra;
        return (palabra, silabas);
    }
}
