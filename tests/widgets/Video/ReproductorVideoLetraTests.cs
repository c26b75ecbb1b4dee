/*
 * Drives the letter video panel in a headless game and checks which film it has loaded, whether
 * that film plays, how opaque the picture is and when the end is announced. xUnit builds a new
 * instance for each test case, so each gets its own game and panel, which Dispose ends. The clock
 * moves only in Run, Step and RunUntil, so requests made between two of them fall at the same
 * instant. An opacity of 0 means the curtain covers the picture, and 1 means it is fully shown.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Widgets.Tests.Video;

/// <summary>The panel plays, swaps and ends its films behind the curtain, on the virtual clock.</summary>
public sealed class ReproductorVideoLetraTests : IDisposable
{
    readonly HeadlessGame game = PeliculasDePrueba.Iniciar();
    readonly ReproductorVideoLetra panel;
    /// <summary>
    /// Holds clock times rather than a count, so that a test can check both how often and when the
    /// end was announced.
    /// </summary>
    readonly List<double> fines = [];

    public ReproductorVideoLetraTests()
    {
        panel = game.Panel();
        panel.FinReproduccion += () => fines.Add(game.Game.Clock.Time);
    }

    public void Dispose() => game.Dispose();

    float Opacidad => panel.rawImageCanvas.Alpha;

    /// <summary>
    /// Leaves a letter playing at full opacity, the starting state of several tests: 0.5 s covers
    /// both the loading and the fade in. The assertions make a broken setup fail here and not in
    /// the test's own checks.
    /// </summary>
    void Visible(string letra, int tipo = 0)
    {
        panel.PlayLetra(letra, tipo);
        game.Run(0.5);
        Assert.True(panel.videoPlayer.IsPlaying);
        Assert.Equal(1, Opacidad);
    }

    /// <summary>
    /// The cut picks both folder and prefix: 0 is "largo" without a prefix, 1 is "corto" with a 3,
    /// 2 is "corto" with a 1, and 3 has no path. The digit in "n3" belongs to the letter's key,
    /// hence "3n3".
    /// </summary>
    [Theory]
    [InlineData("a", 0, "LetrasVideos360/largo/a.mp4")]
    [InlineData("n3", 1, "LetrasVideos360/corto/3n3.mp4")]
    [InlineData("c4", 2, "LetrasVideos360/corto/1c4.mp4")]
    [InlineData("a", 3, null)]
    public void A_letter_cut_names_its_file(string letra, int tipo, string? ruta) =>
        Assert.Equal(ruta, ReproductorVideoLetra.RutaLetra(letra, tipo));

    [Fact]
    public void A_letter_fades_in_on_its_first_frame_and_then_plays()
    {
        Assert.Equal(0, Opacidad);
        panel.PlayLetra("a", 0);
        game.Step(2);
        Assert.Equal("LetrasVideos360/largo/a.mp4", panel.videoPlayer.Source);
        Assert.True(panel.IsReady);
        // The first frame is loaded but held at time 0, because playback waits for the fade in to
        // finish.
        Assert.False(panel.videoPlayer.IsPlaying);
        Assert.Equal(0, panel.videoPlayer.Time);
        game.Run(0.45);
        Assert.Equal(1, Opacidad);
        Assert.True(panel.videoPlayer.IsPlaying);
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            game.SaveScreenshot(Path.Combine(carpeta, "video-letra.png"));
    }

    [Fact]
    public void A_second_letter_asked_within_the_fade_is_the_only_one_loaded()
    {
        Visible("a");
        panel.PlayLetra("e", 0);
        // The second request comes while "a" is still fading out. Nothing is loaded until the
        // picture is covered, so the latest request replaces the one that was waiting.
        game.Run(0.2);
        panel.PlayLetra("i", 0);
        game.Run(0.2);
        Assert.Equal("LetrasVideos360/largo/a.mp4", panel.videoPlayer.Source);
        game.Run(1);
        Assert.Equal("LetrasVideos360/largo/i.mp4", panel.videoPlayer.Source);
        Assert.Equal("i", panel.letraEnReproduccion);
        Assert.True(panel.videoPlayer.IsPlaying);
    }

    [Fact]
    public void The_loaded_letter_replays_at_once_and_another_cut_swaps_without_a_fade_out()
    {
        Visible("a");
        game.Run(0.3);
        panel.PlayLetra("a", 0);
        // Checked before any step, so the replay must happen inside the call; the step after it
        // shows that no delayed work halts the clip.
        Assert.True(panel.videoPlayer.IsPlaying);
        game.Step(1);
        Assert.True(panel.videoPlayer.IsPlaying);
        Assert.Equal(1, Opacidad);

        // The same letter in another cut is a different file: it is loaded within two steps with
        // the opacity kept at 1, then held for the usual fade time before it plays.
        panel.PlayLetra("a", 1);
        game.Step(2);
        Assert.Equal("LetrasVideos360/corto/3a.mp4", panel.videoPlayer.Source);
        Assert.Equal(1, Opacidad);
        Assert.False(panel.videoPlayer.IsPlaying);
        game.Run(0.45);
        Assert.True(panel.videoPlayer.IsPlaying);
    }

    [Theory]
    [InlineData(true, 0.4, 0f)]
    [InlineData(false, 0.0, 1f)]
    public void At_the_end_the_curtain_falls_before_the_end_is_announced_unless_told_not_to(bool cortina, double retraso, float opacidad)
    {
        panel.MostrarCortinaFinal = cortina;
        panel.PlayVideo("Videos/Mision1VideoFinal.mp4");
        game.RunUntil(() => panel.videoPlayer.IsPlaying, 2);
        // RunUntil returns on the first step that finds the film playing, so the clock then marks
        // its start to within a step.
        var fin = game.Game.Clock.Time + PeliculasDePrueba.Duracion;
        game.Run(2);
        // The 0.04 s on either side absorbs the size of the steps: with the curtain, the single
        // announcement must come 0.36 to 0.44 s after the film's end.
        Assert.InRange(Assert.Single(fines), fin + retraso - 0.04, fin + retraso + 0.04);
        Assert.Equal(opacidad, Opacidad);
    }

    [Fact]
    public void A_loaded_path_plays_again_without_being_prepared_again()
    {
        panel.PlayVideo("Videos/Mision1VideoFinal.mp4");
        game.Run(2);
        panel.MostrarCortinaVideo(true);
        game.Run(0.5);
        panel.PlayVideo("Videos/Mision1VideoFinal.mp4");
        // No step has run since the request, so being ready here means the loaded film was reused.
        Assert.True(panel.IsReady);
        game.Run(0.45);
        Assert.True(panel.videoPlayer.IsPlaying);
        Assert.Equal(1, Opacidad);
    }

    [Theory]
    [InlineData("zz", 0)]
    [InlineData("a", 7)]
    public void A_clip_that_cannot_be_loaded_is_logged_and_lets_the_caller_go_on(string letra, int tipo)
    {
        panel.PlayLetra(letra, tipo);
        game.Run(0.5);
        Assert.True(panel.FalloCarga);
        // A failed load still announces an end, once, so a caller that waits for it is not left
        // hanging.
        Assert.Single(fines);
        Assert.True(game.Game.Log.ErrorCount > 0);
        Assert.Null(panel.letraEnReproduccion);

        panel.PlayLetra("a", 0);
        game.Run(0.5);
        Assert.False(panel.FalloCarga);
        Assert.True(panel.videoPlayer.IsPlaying);
    }

    [Fact]
    public void Stop_uncovers_the_video_at_its_start_and_abandons_a_clip_still_fading_in()
    {
        panel.PlayLetra("a", 0);
        game.Run(0.2);
        panel.Stop();
        // One second is well past the end of the fade, so a start still pending from the abandoned
        // clip would show up here.
        game.Run(1);
        Assert.False(panel.videoPlayer.IsPlaying);
        Assert.Equal(0, panel.videoPlayer.Time);
        Assert.Equal(1, Opacidad);

        panel.MostrarCortinaVideo(false);
        game.Run(0.5);
        Assert.Equal(1, Opacidad);
        Assert.Empty(fines);
    }

    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.3, false)]
    [InlineData(0.3, true)]
    public void A_pause_asked_as_a_clip_fades_in_holds_it_until_the_next_request(double tras, bool cargada)
    {
        // In this row the clip is already loaded and covered, so the request only has to fade it
        // in; the other rows load it first.
        if (cargada)
        {
            Visible("a");
            panel.MostrarCortinaVideo(true);
            game.Run(0.5);
        }
        panel.PlayLetra("a", 0);
        game.Run(tras);
        panel.Pausa();
        // The position is compared with itself a second later, so the check does not depend on
        // where the clip stood.
        var parado = panel.videoPlayer.Time;
        game.Run(1);
        Assert.False(panel.videoPlayer.IsPlaying);
        Assert.Equal(parado, panel.videoPlayer.Time);
        Assert.Equal(1, Opacidad);

        // The picture is already at full opacity, so the new request plays within two steps,
        // without another fade.
        panel.PlayLetra("a", 0);
        game.Step(2);
        Assert.True(panel.videoPlayer.IsPlaying);
    }

    // The end of a clip is announced 0.4 s after it, behind the curtain: what is asked meanwhile
    // is never taken for that clip, and the end is announced once, at once, or not at all after a stop.
    [Theory]
    [InlineData("stop", 0)]
    [InlineData("letra", 1)]
    [InlineData("ruta", 1)]
    public void A_request_while_an_ended_clips_curtain_falls_settles_its_end_first(string pedido, int avisos)
    {
        Visible("a");
        game.RunUntil(() => !panel.videoPlayer.IsPlaying, 5, "the end of the clip");
        // Three steps land inside the 0.4 s fall of the curtain: the clip has ended, but its end
        // is not yet announced.
        game.Step(3);
        Assert.Empty(fines);
        var ahora = game.Game.Clock.Time;
        switch (pedido)
        {
            case "stop": panel.Stop(); break;
            case "letra": panel.PlayLetra("e", 0); break;
            default: panel.PlayVideo("Videos/Mision1VideoFinal.mp4"); break;
        }
        Assert.Equal(avisos, fines.Count);
        // Equal times mean the end was raised inside the request itself. After a stop the list is
        // empty and this passes trivially.
        Assert.All(fines, t => Assert.Equal(ahora, t));
        // Long enough for the old curtain's delay to run out, yet short enough that the new clip
        // still plays and adds no end of its own.
        game.Run(1);
        Assert.Equal(avisos, fines.Count);
        Assert.Equal(pedido != "stop", panel.videoPlayer.IsPlaying);
    }
}
