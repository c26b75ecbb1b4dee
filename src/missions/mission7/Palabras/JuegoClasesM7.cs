using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// What the two sorting games share: words dropped onto word-class boxes; a right drop shows the
/// word's picture and text in the box, pays, and says the word and then its noun type or class.
/// </summary>
public abstract class JuegoClasesM7(Etapas etapaFija) : JuegoTableroM7(Juegos.Juego3, etapaFija)
{
    public List<ICOUPalabra> palabrasOpciones { get; protected set; } = [];

    public List<TipoGramaticalPalabra> listaGramatica { get; protected set; } = [];

    /// <summary>The word now carried from start item <paramref name="inicio"/>.</summary>
    protected abstract ICOUPalabra Arrastrada(int inicio);

    /// <summary>After the celebration: what to make ready for the next word.</summary>
    protected virtual void DespuesDeAcertar(Elemento caja)
    {
    }

    protected override int PalabrasRonda => palabrasOpciones.Count;

    protected override bool EsPareja(int inicio, int llegada) => Arrastrada(inicio).TipoGramaticalPalabra == listaGramatica[llegada];

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        var w = Arrastrada(IndiceInicio);
        var caja = DragDropController.CajasLlegada[IndiceLlegada];
        var desde = AnclaDrop;
        return Juzgar(EsPareja(IndiceInicio, IndiceLlegada), premio => ProcesoAcertoPalabra(premio, w, caja, desde), w);
    }

    /// <summary>Empties a class box: no picture, no word under its name.</summary>
    protected void Vaciar(Elemento caja)
    {
        FiguraAlLado(caja, null);
        TextoSecundario(caja, null);
    }

    // The word and the box bound at the drop.
    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio, ICOUPalabra w, Elemento caja, Vector2 desde)
    {
        FiguraAlLado(caja, w);
        TextoSecundario(caja, w.Escritura);
        VozGana();
        yield return Wait.Seconds(0.5);
        Pagar(premio, desde);
        yield return Wait.Seconds(1.5);
        yield return StartRoutine(Decir(w));
        yield return StartRoutine(DecirSonido(ClasesPalabra.Voz(w)));
        DespuesDeAcertar(caja);
    }

    /// <summary>A press on a class box says the class; stage 2 cuts what is sounding first, stage 3 speaks over it.</summary>
    protected override void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
        if (tipo != Elemento.TipoElemento.Llegada || Indice >= listaGramatica.Count)
            return;
        if (etapa == Etapas.Etapa3)
            Game.Log.Message("reproducir tipo");
        else
            PararSonidos();
        Sonar(listaGramatica[Indice].Sonido);
    }
}
