using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The sentence games of stage 4: the stage is fixed, the round's sentence picture lies on a card
/// that turns on a tap, and a wrong answer is penalised and retried while attempts are left; the
/// next one loses the round at no cost.
/// </summary>
public abstract class JuegoOracionM7(Juegos juego) : JuegoPracticaM7(juego, Etapas.Etapa4)
{
    /// <summary>Wrong answers the round (game 4: the game) still allows with a penalty and a retry.</summary>
    public int numeroIntentos { get; protected set; }

    /// <summary>The attempts rule: penalised and retried while attempts are left, else the round is lost.</summary>
    protected void Fallar(Vector2 desde, UOracion oracion, bool conVozPierde = false)
    {
        if (numeroIntentos <= 0)
        {
            Decidir(false);
            return;
        }
        Penalizar(quitarEnergia, desde);
        if (conVozPierde)
            VozPierde();
        aTutor.AgregarEstadisticaPracticaOracion(oracion, false);
        numeroIntentos--;
    }

    /// <summary>A right answer: recorded at once, the round won; it closes once the reward has ended.</summary>
    protected void Ganar(UOracion oracion, Func<PremioRespuesta, IEnumerable<Engine.Routines.Wait>> celebracion) => Acertar(oracion, celebracion, ganaRonda: true);

    /// <summary>The sentence's picture on the card's face, the card showing its back.</summary>
    protected void InicializarCartilla(Cartilla carta, UOracion oracion)
    {
        CargarFigura(carta.Cara.GetInChildren<Picture>(), ClasesPalabra.Figura(oracion));
        carta.MostrarDorso(true);
    }
}
