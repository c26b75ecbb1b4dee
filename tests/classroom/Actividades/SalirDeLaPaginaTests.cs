using Nuvaro.Classroom.Actividades.Mision2;
using Nuvaro.Classroom.Tests.Actividades.Mision7;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>The teacher leaves a page by the side menu while a voice of it sounds or is held by a pause: none of it reaches the next page.</summary>
public class SalirDeLaPaginaTests
{
    static void IrAMision(HeadlessGame juego, int mision)
    {
        var desde = juego.Game.CurrentScene;
        juego.Tocar(juego.World.Find("BotonMenuPrincipal")!);
        juego.Run(0.6);
        juego.Tocar(juego.World.Find("Mision" + mision)!);
        juego.RunUntil(() => juego.Game.CurrentScene != desde, 5, "mission " + mision);
    }

    /// <summary>A voice of the page is heard: playing, and its group not held.</summary>
    static bool Oido(HeadlessGame juego, IEnumerable<IdSonido> ids) =>
        ids.Any(id => juego.Game.Services.Get<SoundPlayer>().IsPlaying((int)id)) && !juego.Game.Services.Get<Mixer>().IsPaused(SoundGroup.Effects);

    // A continuous pass goes on while the side menu is open; the teacher picks mission 1 as its second word begins.
    [Fact]
    public void A_word_of_mission_3_sounding_as_the_teacher_opens_mission_1_stops()
    {
        using var p = new PaginaPalabras();
        foreach (var w in p.Repositorio.RepositorioUAM3.TodasPalabras)
            p.Oido.Voces(w, 1.0);
        p.SoloPalabra();
        p.Tocar(p.Barra.BRepContinua.Node);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Run(0.5);
        p.Tocar(p.Nodo("BotonMenuPrincipal"));
        var segunda = p.Actividad.Fila.PalabrasDe(0)[1];
        p.Juego.RunUntil(() => p.Oido.Suena(segunda.Sonido), 5, "the second word");
        p.Tocar(p.Nodo("Mision1"));
        p.Juego.RunUntil(() => p.Juego.Game.CurrentScene == "ZPM1", 5, "mission 1");
        p.Juego.Run(0.2);
        Assert.False(p.Oido.Suena(segunda.Sonido), "mission 3's word goes on sounding on mission 1's page");
    }

    // Mission 7 holds a word or a sentence by pausing every voice; leaving must not lift that hold onto the next page.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_voice_of_mission_7_held_by_a_pause_does_not_sound_on_the_next_page(int etapa, int hacia)
    {
        using var p = new PaginaM7();
        IdSonido[] voces;
        if (etapa == 1)
        {
            voces = Enum.GetValues<IdSonido>().Where(id => id.ToString().StartsWith("Voz_M7E1_", StringComparison.Ordinal)).ToArray();
            foreach (var id in voces)
                p.Oido.Voz(id, 4);
        }
        else
        {
            p.Etapa(etapa);
            p.Juego.Run(1.5);
            var oracion = (UOracion)p.Actividad.todasIUnidades[0];
            voces = [oracion.Sonido];
            p.Oido.Voz(oracion.Sonido, 6);
        }
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.RunUntil(() => Oido(p.Juego, voces), 30, "the first voice");
        p.Juego.Run(0.5);
        p.Tocar(p.Barra.BPlayPausa.Node);
        p.Juego.Run(1);
        Assert.True(p.Barra.EstaPausado);
        Assert.True(voces.Any(id => p.Juego.Game.Services.Get<SoundPlayer>().IsPlaying((int)id)), "held by the pause");
        Assert.False(Oido(p.Juego, voces));

        IrAMision(p.Juego, hacia);
        p.Juego.Run(0.5);
        Assert.False(Oido(p.Juego, voces), "the held voice of mission 7 resumes on mission " + hacia + "'s page");
    }

    // The blending's voices are its own sources, which a pause freezes where they are: they must not stay in the mixer for the rest of the run.
    [Fact]
    public void A_blending_of_mission_2_paused_as_the_teacher_opens_mission_3_ends()
    {
        using var juego = Aulas.Abrir("ZPM2");
        var m2 = juego.Actividad<ZPAM2A1Controlador>();
        juego.RunUntil(() => m2.VentanaJuego.isOn, 5, "the page");
        juego.Run(1);
        var fuentes = new[] { m2.Blending.AudioLetra1, m2.Blending.AudioLetra2, m2.Blending.AudioSilaba };
        juego.Tocar(m2.barraMultimedia.BPlayPausa.Node);
        juego.RunUntil(() => fuentes.Any(f => f.IsPlaying), 8, "a voice of the blending");
        juego.Tocar(m2.barraMultimedia.BPlayPausa.Node);
        juego.Run(1);
        Assert.True(m2.barraMultimedia.EstaPausado);
        Assert.True(fuentes.Any(f => f.IsPlaying), "held by the pause");
        IrAMision(juego, 3);
        juego.Run(5);
        Assert.False(fuentes.Any(f => f.IsPlaying), "the blending's frozen voice outlives mission 2's page");
    }
}
