using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Tests.Shell;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>An activity scene of the classroom edition, opened straight, with its page and window up.</summary>
internal static class Aulas
{
    /// <summary>The scene, entered as from a menu: the shell's manager is up before it, asking for the TEKS button or not.</summary>
    public static HeadlessGame Abrir(string escena, Action<Engine.Running.Game>? medios = null, bool teks = false)
    {
        var escenas = EscenasAula.Registrar(new SceneCatalog()).Add("Previa", _ => new Node("Previa") { new Node(nameof(GestorZP)) { new GestorZP { mostrarTEKS = teks } } });
        var juego = Mesa.Iniciar(escenas, "Previa", g =>
        {
            g.Services.Set<IServicioAula>(new ServicioAulaFalso());
            g.Services.Set(new AjustesAula("https://portal.test"));
            medios?.Invoke(g);
        });
        var carga = juego.Game.LoadScene(escena);
        juego.Run(1.5);
        Assert.True(carga.Succeeded, $"{escena}: {carga.Failure}");
        return juego;
    }

    /// <summary>A tap through the real input path, and the frame that answers it.</summary>
    public static void Tocar(this HeadlessGame juego, Node nodo)
    {
        juego.Tap(nodo);
        juego.Step();
    }

    public static T Actividad<T>(this HeadlessGame juego) where T : class =>
        juego.World.Descendants().Select(n => n.Get<T>()).OfType<T>().Single();
}
