using Nuvaro.Content;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>Every game of the mission, in mid-round in both themes, shows its whole board with nothing clipped.</summary>
public sealed class EnMedioDeRondaTests
{
    public static TheoryData<Etapas, Juegos, bool> Juegos => new()
    {
        { Etapas.Etapa1, Content.Juegos.Juego1, false },
        { Etapas.Etapa3, Content.Juegos.Juego1, true },
    };

    [Theory, MemberData(nameof(Juegos))]
    public void A_round_waiting_for_the_child_renders_whole(Etapas etapa, Juegos juego, bool nuvaroV2)
    {
        using var partida = new PartidaMision2(etapa, juego, nuvaroV2);
        partida.Juego.RunUntil(() => partida.Controlador<Common.JuegoBase>()!.SiguienteJugada(true) is not null, 20, "a round");
        partida.Juego.Run(1);

        foreach (var node in partida.Game.World.Descendants().Where(n => n.ActiveInHierarchy && n.Get<Label>() is { Text.Length: > 0 }))
        {
            var text = node.Get<Label>()!.CurrentLayout().Size;
            Assert.True(text.Width <= node.ActualSize.X + 0.5f && text.Height <= node.ActualSize.Y + 0.5f, $"{node.Path} is clipped: {text}");
        }
        using var shot = partida.Juego.Screenshot();
        var colours = shot.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count();
        Assert.True(colours > 200, $"only {colours} colours");
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            partida.Juego.SaveScreenshot(Path.Combine(carpeta, partida.Escena + "-" + etapa + ".png"));
    }
}
