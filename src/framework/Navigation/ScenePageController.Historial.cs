using Nuvaro.Engine.Routines;

namespace Nuvaro.Framework.Navigation;

public sealed partial class ScenePageController
{
    readonly Stack<DatosEscenaPagina> historialPaginas = new();

    /// <summary>The history, newest first.</summary>
    public IReadOnlyCollection<DatosEscenaPagina> HistorialPaginas => historialPaginas;

    /// <summary>
    /// Goes back <paramref name="numeroPaginasIrAtras"/> entries, pushing neither the page it leaves
    /// nor the one it shows. A count above the history's goes to its oldest entry; a step that is
    /// refused (a page change or a load under way), or whose scene fails to load, leaves the
    /// history as it was.
    /// </summary>
    public void IrAtrasEscenaPaginaAnterior(int numeroPaginasIrAtras)
    {
        if (numeroPaginasIrAtras <= 0)
        {
            Game.Log.Error("Error al ir atras " + numeroPaginasIrAtras + " paginas");
            return;
        }

        if (historialPaginas.Count == 0)
        {
            Game.Log.Warning(Prefijo + "No hay páginas en el historial para ir atrás.");
            return;
        }

        // The entries leave before the move, since the page shown may clear the history as it opens;
        // a refused move puts them back, and so does a scene that then fails to load.
        var cuantas = Math.Min(numeroPaginasIrAtras, historialPaginas.Count);
        var quitadas = new Stack<DatosEscenaPagina>();
        for (var i = 0; i < cuantas; i++)
            quitadas.Push(historialPaginas.Pop());
        var destino = quitadas.Peek();
        if (!Ir(destino.Escena, destino.Pagina, quitadas))
        {
            Devolver(quitadas);
            return;
        }

        Registro("POP: " + destino.Escena + " : " + destino.Pagina);
    }

    void Devolver(Stack<DatosEscenaPagina> quitadas)
    {
        while (quitadas.Count > 0)
            historialPaginas.Push(quitadas.Pop());
    }

    /// <summary>Goes back to the entry <paramref name="numeroPaginasSigAInicial"/> places above the oldest one; 0 is the oldest.</summary>
    public void IrAtrasEscenaPaginaInicial(int numeroPaginasSigAInicial) =>
        IrAtrasEscenaPaginaAnterior(historialPaginas.Count - numeroPaginasSigAInicial);

    /// <summary>
    /// Waits while a page change is under way, then <paramref name="segEsperar"/> seconds, then goes
    /// as <see cref="IrEscenaPagina"/> does; a page change or a scene load taken meanwhile and still
    /// under way then is waited out, so that the move follows it instead of being refused.
    /// </summary>
    public void EsperarEIrEscenaPagina(string? escena, string? pagina, float segEsperar) =>
        StartRoutine(EsperarEIr(escena, pagina, segEsperar));

    /// <summary>Waits <paramref name="segEspera"/> seconds, then goes back; it does not wait for a page change to end.</summary>
    public void EsperarEIrAtrasEscenaPaginaAnterior(float segEspera, int numeroPaginasIrAtras) =>
        StartRoutine(EsperarEIrAtras(segEspera, numeroPaginasIrAtras));

    /// <summary>Empties the history, so that going back never leads behind the page shown now.</summary>
    public void ClearHistorialPaginas() => historialPaginas.Clear();

    IEnumerable<Wait> EsperarEIr(string? escena, string? pagina, float segundos)
    {
        yield return Wait.While(() => _bloquearCambioPagina);
        yield return Wait.Seconds(segundos);
        while (_bloquearCambioPagina || _sceneIsLoading)
            yield return Wait.Frame;
        IrEscenaPagina(escena, pagina);
    }

    IEnumerable<Wait> EsperarEIrAtras(float segundos, int paginas)
    {
        yield return Wait.Seconds(segundos);
        IrAtrasEscenaPaginaAnterior(paginas);
    }
}
