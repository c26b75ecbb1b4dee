using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;

namespace Nuvaro.Testing;

/// <summary>
/// Looks at a screen as a child would see it: warnings or errors logged, text cut short or too
/// faint on what it is drawn on (<see cref="Contraste"/>), a bare screen. NUVARO_SHOTS names a folder that keeps each shot. A test asserts the list is empty.
/// </summary>
public static class Pantallas
{
    public static IReadOnlyList<string> Problemas(HeadlessGame juego, string nombre)
    {
        var problemas = new List<string>();
        var log = juego.Game.Log;
        problemas.AddRange(log.Recent.Where(l => l.Level >= Engine.Running.LogLevel.Warning).Select(l => nombre + ": " + l.Text));
        foreach (var nodo in juego.World.Descendants().Where(n => n.ActiveInHierarchy && n.Get<Label>() is { Text.Length: > 0 }))
        {
            var texto = nodo.Get<Label>()!.CurrentLayout().Size;
            if (texto.Width > nodo.ActualSize.X + 0.5f || texto.Height > nodo.ActualSize.Y + 0.5f)
                problemas.Add($"{nombre}: {nodo.Path} is clipped: {texto}");
        }
        problemas.AddRange(Contraste.Problemas(juego, nombre));
        using var foto = juego.Screenshot();
        if (foto.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count() <= 150)
            problemas.Add(nombre + " is bare");
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            juego.SaveScreenshot(Path.Combine(carpeta, nombre + ".png"));
        return problemas;
    }
}
