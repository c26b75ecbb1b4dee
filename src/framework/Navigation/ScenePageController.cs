namespace Nuvaro.Framework.Navigation;

/// <summary>
/// The navigator: goes to a page of the current scene, or loads another scene and shows a page
/// there, and keeps a history of (scene, page) entries for going back. A page change asked for
/// while another is under way is dropped, not queued. Every screen navigates only through it.
/// </summary>
public sealed partial class ScenePageController : Singleton<ScenePageController>
{
    const string Prefijo = "[Scene Controller]: ";

    readonly Dictionary<string, Page> _pagesDictionary = new(StringComparer.Ordinal);
    readonly Action<Page> desbloquear;
    string? _paginaDeEntradaPorDefecto;
    string? _targetPage;
    bool estaYendoAtras;
    bool _bloquearCambioPagina;
    Page? paginaBloqueante;

    public ScenePageController() => desbloquear = DesbloquearCambioPagina;

    /// <summary>Lets the navigator write its own log lines.</summary>
    public bool debug { get; set; }

    /// <summary>The pages registered in the current scene, by name; menus walk it to put handlers on every page.</summary>
    public Dictionary<string, Page> PagesDictionary => _pagesDictionary;

    /// <summary>The page shown now; null until the first page is shown.</summary>
    public DatosEscenaPagina? EscenaPaginaActual { get; private set; }

    public string? CurrentSceneName => Game.CurrentScene;

    /// <summary>
    /// Goes to <paramref name="pagina"/> of <paramref name="escena"/>. A null scene, or the current
    /// one, is a page change here (nothing without a page); another scene is loaded and shows
    /// that page, or its default page when <paramref name="pagina"/> is null.
    /// </summary>
    public void IrEscenaPagina(string? escena, string? pagina) => Ir(escena, pagina, quitadas: null);

    public void RegistrarPagina(Page page, bool paginaPorDefecto)
    {
        var nombre = page.NombrePagina;
        if (!_pagesDictionary.TryAdd(nombre, page))
        {
            Aviso("You are trying to register a page [" + nombre + "] that has already been registered: <color=#f00>" + page.Node.Name + "</color>.");
            return;
        }

        if (paginaPorDefecto)
        {
            if (_paginaDeEntradaPorDefecto is not null)
                Aviso("De registraron mas de una pagina por defecto en esta escena:" + _paginaDeEntradaPorDefecto);
            else
                _paginaDeEntradaPorDefecto = nombre;
        }

        Registro("Registrado Nueva página [" + nombre + "].");
    }

    /// <summary>A page's first frame: it comes up when it is the target page, or the default one when there is no target.</summary>
    public void CargarEstaPagina(Page pagina)
    {
        if (string.IsNullOrEmpty(_targetPage) ? pagina.EsPaginaPorDefecto : pagina.NombrePagina == _targetPage)
            TurnPageOn(pagina.NombrePagina);
    }

    /// <summary>
    /// Hides <paramref name="off"/> and shows <paramref name="on"/> side by side; false, with the
    /// lock freed, when the switch is refused. With no page shown yet it only shows <paramref name="on"/>.
    /// </summary>
    public bool TurnPageOff(string? off, string on)
    {
        if (off is null)
        {
            TurnPageOn(on);
            return true;
        }

        if (!_pagesDictionary.TryGetValue(off, out var vieja) || off == on)
        {
            Aviso(vieja is null
                ? "Se esta tratando de Mostrar (TurnPageOn) una página que no fue registrada:" + off
                : "Se esta tratando de Mostrar una página que ya esta mostrada:" + off);
            LiberarBloqueo();
            return false;
        }

        if (vieja.Node.Active)
            vieja.Mostrar(false);
        TurnPageOn(on);
        return true;
    }

    /// <summary>Shows a page and makes it the current entry, pushing the one left unless this is a back step.</summary>
    public void TurnPageOn(string? page)
    {
        if (page is null)
            return;
        if (!_pagesDictionary.TryGetValue(page, out var pagina))
        {
            Aviso("Se esta tratando de Mostrar (TurnPageOn) una página que no fue registrada:" + page);
            return;
        }

        // The history and the current entry are settled before the page shows, since a page may
        // act on them as it comes up (a start page empties the history).
        if (!estaYendoAtras && EscenaPaginaActual is { SeGuardaEnHistorial: true } actual)
        {
            historialPaginas.Push(actual);
            Registro("PUSH: " + actual.Escena + " : " + actual.Pagina);
        }

        estaYendoAtras = false;
        EscenaPaginaActual = new DatosEscenaPagina(CurrentSceneName ?? "", page, pagina.SeGuardaEnHistorial);
        pagina.Mostrar(true);
    }

    /// <summary>Frees the page-change lock; a page change puts this on its target page's <see cref="Page.EventoPaginaCargada"/>.</summary>
    public void DesbloquearCambioPagina(Page pagina)
    {
        _bloquearCambioPagina = false;
        pagina.EventoPaginaCargada.Remove(desbloquear);
        if (paginaBloqueante == pagina)
            paginaBloqueante = null;
    }

    internal void OlvidarPagina(Page pagina)
    {
        if (_pagesDictionary.GetValueOrDefault(pagina.NombrePagina) == pagina)
            _pagesDictionary.Remove(pagina.NombrePagina);
    }

    // A back step names the entries it took off the history.
    bool Ir(string? escena, string? pagina, Stack<DatosEscenaPagina>? quitadas)
    {
        Game.Log.Message("Yendo a Escena: " + escena + " Pagina:" + pagina);
        if (escena is not null && escena != CurrentSceneName)
            return Solicitar(escena, null, false, null, pagina, quitadas);
        return CambiarPagina(pagina, atras: quitadas is not null);
    }

    bool CambiarPagina(string? pagina, bool atras)
    {
        if (pagina is null || _bloquearCambioPagina)
            return false;
        if (!_pagesDictionary.TryGetValue(pagina, out var destino))
        {
            Aviso("Se esta tratando de Mostrar (TurnPageOn) una página que no fue registrada:" + pagina);
            return false;
        }

        var marcaAnterior = estaYendoAtras;
        estaYendoAtras = atras;
        _bloquearCambioPagina = true;
        paginaBloqueante = destino;
        destino.EventoPaginaCargada.Add(desbloquear);
        if (TurnPageOff(EscenaPaginaActual?.Pagina, pagina))
            return true;
        estaYendoAtras = marcaAnterior;
        return false;
    }

    void LiberarBloqueo()
    {
        if (paginaBloqueante is { } pagina)
            DesbloquearCambioPagina(pagina);
        _bloquearCambioPagina = false;
    }

    void Aviso(string texto)
    {
        if (debug)
            Game.Log.Warning(Prefijo + texto);
    }

    void Registro(string texto)
    {
        if (debug)
            Game.Log.Message(Prefijo + texto);
    }
}
