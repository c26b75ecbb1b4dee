using Nuvaro.Engine.Controls;

namespace Nuvaro.Missions.Tests.Placement;

/// <summary>The exam's screens render whole in both themes, with no text cut short; NUVARO_SHOTS keeps them.</summary>
public class PantallasExamenTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void A_letter_question_a_group_caption_and_a_word_question_render_whole(bool nuvaroV2)
    {
        using var juego = new JuegoExamen(nuvaroV2);
        juego.Juego.RunUntil(() => juego.Controlador.Oscurecer.EstaMostrado, 10);
        Foto(juego, nuvaroV2, "grupo");
        juego.EsperarPregunta();
        juego.Escuchar();
        juego.Juego.Run(0.5);
        Foto(juego, nuvaroV2, "letra");
        for (var i = 0; i < 4; i++)
            juego.Responder(bien: true);
        juego.EsperarPregunta();
        Foto(juego, nuvaroV2, "palabra");
    }

    static void Foto(JuegoExamen juego, bool nuvaroV2, string nombre)
    {
        Assert.Equal(0, juego.Game.Log.ErrorCount);
        foreach (var nodo in juego.Game.World.Descendants().Where(n => n.ActiveInHierarchy && n.Get<Label>() is { Text.Length: > 0 }))
        {
            var texto = nodo.Get<Label>()!.CurrentLayout().Size;
            Assert.True(texto.Width <= nodo.ActualSize.X + 0.5f && texto.Height <= nodo.ActualSize.Y + 0.5f, $"{nodo.Path} is clipped: {texto}");
        }
        using var foto = juego.Juego.Screenshot();
        Assert.True(foto.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count() > 150, nombre + " is bare");
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            juego.Juego.SaveScreenshot(Path.Combine(carpeta, (nuvaroV2 ? "N2Examen-" : "Examen-") + nombre + ".png"));
    }
}
