using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 4's two choice games: the round's sentence picture on a card that reads the sentence
/// when tapped, and four boxes of written sentences of which one is right. A game gives the
/// round's texts, how its boxes take a choice and which box is right.
/// </summary>
public abstract class JuegoElegirOracionM7(Juegos juego, int intentos, float tamanoMaximo) : JuegoOracionM7(juego)
{
    public UOracion oracionRespuesta { get; protected set; } = null!;

    public Node[] OracionesCajas { get; private set; } = [];

    /// <summary>The card with the sentence's picture.</summary>
    protected Cartilla Carta { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        OracionesCajas = OpcionesOracion.Cajas(Node);
        Carta = Node.Find(OpcionesOracion.NombreCarta)!.Require<Cartilla>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Carta.OnSingleClick += ReproducirOracion;
        ConectarOpciones(conectar: true);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Carta.OnSingleClick -= ReproducirOracion;
        ConectarOpciones(conectar: false);
    }

    /// <summary>Draws the round: sets <see cref="oracionRespuesta"/> and gives the boxes' texts in box order.</summary>
    protected abstract IReadOnlyList<string> GenerarRonda();

    protected abstract void ConectarOpciones(bool conectar);

    protected abstract bool EsCorrecta(int posicion);

    /// <summary>The card's tap: the round's sentence is read.</summary>
    protected abstract void ReproducirOracion(Cartilla carta);

    /// <summary>What the child touches to choose box <paramref name="posicion"/>, or null where it takes no choice now.</summary>
    protected abstract Node? Eleccion(int posicion);

    protected override void InicializarCajas()
    {
        var textos = GenerarRonda();
        for (var i = 0; i < OracionesCajas.Length; i++)
            OpcionesOracion.Texto(OracionesCajas[i]).Text = textos[i];
        OpcionesOracion.MostrarOcultarCajas(OracionesCajas, true);
        OpcionesOracion.ObtenerSizeAutomatico(OracionesCajas, tamanoMaximo);
        InicializarCartilla(Carta, oracionRespuesta);
        numeroIntentos = intentos;
    }

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var caja in OracionesCajas)
            caja.Interactable = !bloquear;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!RondaAbierta || OracionesCajas.Any(c => !c.Require<Ventana>().isOn))
            return null;
        var posicion = Enumerable.Range(0, OracionesCajas.Length).FirstOrDefault(i => Eleccion(i) is not null && EsCorrecta(i) == correcta, -1);
        return posicion < 0 ? null : Jugada.Tocar(Eleccion(posicion)!);
    }
}
