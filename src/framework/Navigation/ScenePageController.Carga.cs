using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;

namespace Nuvaro.Framework.Navigation;

public sealed partial class ScenePageController
{
    string _targetScene = "";
    string? _loadingPage;
    SceneLoadDelegate? _sceneLoadDelegate;
    bool _sceneIsLoading;
    Stack<DatosEscenaPagina>? _quitadasDeLaCarga;

    /// <summary>
    /// Asks for a scene, to show <paramref name="pageTargetScene"/> there (its default page when
    /// null), after showing <paramref name="loadingPage"/> here when one is given. Refused while
    /// another scene is loading, and for the current scene unless <paramref name="reload"/>.
    /// </summary>
    public void LoadScenePage(string scene, SceneLoadDelegate? sceneLoadDelegate, bool reload, string? loadingPage, string? pageTargetScene) =>
        Solicitar(scene, sceneLoadDelegate, reload, loadingPage, pageTargetScene, quitadas: null);

    protected override void OnEnable()
    {
        Game.SceneLoaded.Add(AlCargarEscena);
    }

    protected override void OnDisable()
    {
        Game.SceneLoaded.Remove(AlCargarEscena);
    }

    bool Solicitar(string scene, SceneLoadDelegate? alCargar, bool reload, string? loadingPage, string? pageTargetScene, Stack<DatosEscenaPagina>? quitadas)
    {
        if (scene == CurrentSceneName && !reload)
        {
            Aviso("You are trying to load a scene [" + scene + "] which is already active.");
            return false;
        }

        if (_sceneIsLoading)
        {
            Aviso("Unable to load scene [" + scene + "]. Another scene [" + _targetScene + "] is already loading.");
            return false;
        }

        // Only an accepted request names the page to show: a refused one must not redirect the load under way.
        _targetPage = pageTargetScene;
        _sceneIsLoading = true;
        _targetScene = scene;
        _loadingPage = loadingPage;
        _sceneLoadDelegate = alCargar;
        _paginaDeEntradaPorDefecto = null;
        estaYendoAtras = quitadas is not null;
        _quitadasDeLaCarga = quitadas;
        StartRoutine(Cargar(scene), "LoadScene");
        return true;
    }

    IEnumerable<Wait> Cargar(string escena)
    {
        Game.Log.Message("Entro a LoadScene");
        if (_loadingPage is { } espera && _pagesDictionary.TryGetValue(espera, out var pagina))
        {
            TurnPageOn(espera);
            yield return Wait.Until(() => pagina.IsOn || pagina.Node.IsDestroyed);
        }

        var paginas = _pagesDictionary.Values.ToArray();
        _pagesDictionary.Clear();
        Game.Log.Message(Game.Scenes.Contains(escena) ? "SceneManager Escena cargada .. " + escena : "Entro a else de LoadScene");
        var carga = Game.LoadScene(escena);
        yield return carga;
        if (!carga.Succeeded)
            Fallo(carga, paginas);
    }

    void AlCargarEscena(string escena)
    {
        // The pages that held the lock are gone with the old scene.
        LiberarBloqueo();
        if (escena != _targetScene)
            return;
        try
        {
            _sceneLoadDelegate?.Invoke(escena);
        }
        catch (Exception error)
        {
            Game.Log.Warning(Prefijo + "Unable to respond with sceneLoadDelegate after scene [" + escena + "] loaded. " + error.Message);
        }

        _sceneIsLoading = false;
        _quitadasDeLaCarga = null;
    }

    // The scene did not change: its pages, the lock, the loading flag and the history go back to how they were.
    void Fallo(SceneLoad carga, Page[] paginas)
    {
        Game.Log.Warning(Prefijo + "Unable to load scene [" + carga.Name + "]: " + carga.Failure + ". Staying in [" + CurrentSceneName + "].");
        foreach (var pagina in paginas.Where(p => !p.Node.IsDestroyed))
            _pagesDictionary.TryAdd(pagina.NombrePagina, pagina);
        _sceneIsLoading = false;
        estaYendoAtras = false;
        if (_quitadasDeLaCarga is { } quitadas)
            Devolver(quitadas);
        _quitadasDeLaCarga = null;
        LiberarBloqueo();
    }
}
