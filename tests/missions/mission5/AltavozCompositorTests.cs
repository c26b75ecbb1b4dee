using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Tests.Common;
using SkiaSharp;
using static Nuvaro.Missions.Tests.Common.EnPantalla;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>The composer's speaker of missions 5 and 6 stands clear of the slots, the syllables, the exit and the voyage's rocket.</summary>
public sealed class AltavozCompositorTests
{
    // Where the voyage's game backdrops draw their rocket, in canvas units about the centre (y up).
    static readonly SKRect Cohete = SKRect.Create(80 - 640, 360 - 246, 166, 166);

    [Theory]
    [InlineData(Misiones.Mision5, false)]
    [InlineData(Misiones.Mision5, true)]
    [InlineData(Misiones.Mision6, true)]
    public void The_speaker_overlaps_nothing_a_child_looks_at(Misiones mision, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(mision, Etapas.Etapa2, Juegos.Juego5);
        var juego = mesa.Juego<JuegoComponerPalabra>();
        mesa.Hasta(() => juego.isJugando, 30, "the first round");
        mesa.Correr(1);

        var tablero = mesa.Partida.Juego.World.Find(TableroComponerVista.Nombre)!;
        var altavoz = Rect(tablero.Find(TableroComponerVista.NombreBoton)!);
        var otros = tablero.Descendants().Where(n => n.Name.StartsWith("Casilla", StringComparison.Ordinal) || n.Name.StartsWith("Tapa", StringComparison.Ordinal))
            .Append(mesa.Partida.Juego.World.Find("BotonSalir")!);
        Assert.All(otros, n => Assert.False(altavoz.IntersectsWith(Rect(n)), $"the speaker {altavoz} covers {n.Name} {Rect(n)}"));
        Assert.False(nuvaroV2 && altavoz.IntersectsWith(Cohete), $"the speaker {altavoz} sits on the rocket");
    }
}
