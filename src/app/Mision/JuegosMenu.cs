/*
 * Tells which kind of game stands at a stop, by table lookup; the stage pages use the answer to
 * choose the stop's icon.
 */
using Nuvaro.Content;
using static Nuvaro.App.Mision.TipoJuegoMenu;

namespace Nuvaro.App.Mision;

/// <summary>What each game of a mission's stage pages is, by mission and game; mission 7's stage 4 reads sentences.</summary>
public static class JuegosMenu
{
    /// <summary>
    /// Rows are missions 1 to 7 and columns games 1 to 5, both shifted by one: mission 4, game 1 is
    /// PorMision[3][0], Pizarra.
    /// </summary>
    static readonly TipoJuegoMenu[][] PorMision =
    [
        [Cartas, Arrastrar, Burbuja, Cartas, Memoria],
        [Arrastrar, Burbuja, Escuchar, Componer, Memoria],
        [Escuchar, Escuchar, Cartas, Arrastrar, Componer],
        [Pizarra, Escuchar, Cartas, Componer, Componer],
        [Pizarra, Escuchar, Cartas, Arrastrar, Componer],
        [Pizarra, Cartas, Escuchar, Cartas, Componer],
        [Escuchar, Arrastrar, Arrastrar, Memoria, Loteria],
    ];

    static readonly TipoJuegoMenu[] OracionesM7 = [Oraciones, Oraciones, Arrastrar, Componer, Loteria];

    public static TipoJuegoMenu Tipo(Misiones mision, Etapas etapa, Juegos juego)
    {
        // Game 0 is the recharge in every stage and must leave here, since its column would be -1.
        if (juego == Juegos.Juego0)
            return Recarga;
        var j = (int)juego - 1;
        return mision == Misiones.Mision7 && etapa == Etapas.Etapa4 ? OracionesM7[j] : PorMision[(int)mision - 1][j];
    }
}
