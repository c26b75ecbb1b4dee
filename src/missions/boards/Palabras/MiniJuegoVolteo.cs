using Nuvaro.Content;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The written answer over three cards lying on their backs (mini-game 2 of missions 3, 5 and 6
/// with word pictures, mini-game 6 of mission 6 with syllables): a tap says a card's unit, a
/// double tap turns it, and the card is judged once it has turned.
/// </summary>
public abstract class MiniJuegoVolteo(IdSonido voz) : MiniJuegoCartas(voz)
{
    protected override bool ConDobleToque => true;

    protected override void OnEnable()
    {
        Cartas.Tocada += OnClickCajaLetra;
        Cartas.Volteada += VolteadoRespuesta;
    }

    protected override void OnDisable()
    {
        Cartas.Tocada -= OnClickCajaLetra;
        Cartas.Volteada -= VolteadoRespuesta;
    }

    void OnClickCajaLetra(int indice)
    {
        Game.Log.Message("reproduciendo opcion");
        PararSonidos();
        Opciones[indice].ReproducirUnidadE(this);
    }

    void VolteadoRespuesta(int indice) => ElegirCarta(indice);
}
