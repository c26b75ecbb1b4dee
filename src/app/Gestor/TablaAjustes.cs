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
    public IReadOnlyDictionary<Misiones, IReadOnlyDictionary<Etapas, JuegoRecargaSettings>> Recargas() =>
        PorMision(Recarga, fila => (IReadOnlyDictionary<Etapas, JuegoRecargaSettings>)PorPosicion(fila, i => (Etapas)(i + 1), c => new JuegoRecargaSettings(c.Repeticiones, c.Reducido)));

    public IReadOnlyDictionary<Misiones, IReadOnlyDictionary<Juegos, JuegoSettings>> Juegos() =>
        PorMision(Practica, fila => (IReadOnlyDictionary<Juegos, JuegoSettings>)PorPosicion(fila, i => (Juegos)(i + 1), c => new JuegoSettings(c.Jugadas, c.Monedas, EnergiaPorError)));

    public IReadOnlyDictionary<Misiones, JuegoFinalSettings> Finales() => PorMision(Recarga, _ => Final);

    static Dictionary<Misiones, T> PorMision<TFila, T>(TFila[] filas, Func<TFila, T> valor) =>
        PorPosicion(filas, i => (Misiones)(i + 1), valor);

    static Dictionary<TClave, T> PorPosicion<TCelda, TClave, T>(TCelda[] celdas, Func<int, TClave> clave, Func<TCelda, T> valor)
        where TClave : notnull =>
        celdas.Select((c, i) => (Clave: clave(i), Valor: valor(c))).ToDictionary(p => p.Clave, p => p.Valor);
}
