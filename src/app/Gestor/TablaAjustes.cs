using Nuvaro.Content;

namespace Nuvaro.App.Gestor;

/// <summary>
/// One set of tuning tables as they are written: a row per mission 1 to 7, a cell per stage of
/// the recharge games (repetitions, reduced) and per practice game 1 to 5 (right answers, coins).
/// Energy per wrong answer and the final games' cells are the same for every mission of a set.
/// </summary>
internal sealed record TablaAjustes(
    (int Repeticiones, int Reducido)[][] Recarga,
    (int Jugadas, int Monedas)[][] Practica,
    int EnergiaPorError,
    JuegoFinalSettings Final)
{
    public Dictionary<Misiones, Dictionary<Etapas, JuegoRecargaSettings>> Recargas() =>
        PorMision(Recarga, fila => fila.Select((c, i) => (Etapa: (Etapas)(i + 1), Celda: new JuegoRecargaSettings(c.Repeticiones, c.Reducido)))
            .ToDictionary(p => p.Etapa, p => p.Celda));

    public Dictionary<Misiones, Dictionary<Juegos, JuegoSettings>> Juegos() =>
        PorMision(Practica, fila => fila.Select((c, i) => (Juego: (Juegos)(i + 1), Celda: new JuegoSettings(c.Jugadas, c.Monedas, EnergiaPorError)))
            .ToDictionary(p => p.Juego, p => p.Celda));

    public Dictionary<Misiones, JuegoFinalSettings> Finales() => PorMision(Recarga, _ => Final);

    static Dictionary<Misiones, T> PorMision<TFila, T>(TFila[] filas, Func<TFila, T> celdas) =>
        filas.Select((fila, i) => (Mision: (Misiones)(i + 1), Valor: celdas(fila))).ToDictionary(p => p.Mision, p => p.Valor);
}
