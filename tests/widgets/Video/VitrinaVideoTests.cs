/*
 * Runs the video panel on a full game page, once per theme, and takes showcase pictures at telling
 * moments. Each test builds the page with Pagina, finds the panel by its node name and follows it
 * through its player, its opacity and its end event. The films are the real ones, so the waits are
 * sized to their lengths.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Widgets.Tests.Video;

/// <summary>
/// The video panel in each theme with the game's own films: a letter's video started by a tap on
/// its card, seen while its first frame fades in and while it plays, and a mission's closing film.
/// </summary>
public sealed class VitrinaVideoTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void A_tap_plays_the_letter_s_video_behind_the_curtain(bool nuvaroV2)
    {
        var theme = Theme.For(nuvaroV2);
        // The button's action captures this variable before the panel exists. It is read only when
        // the card is tapped, so it has to be assigned before the tap.
        ReproductorVideoLetra? panel = null;
        using var game = ThemeGames.With(() => Pagina(theme, () => panel!.PlayLetra("a", 0)));
        panel = game.World.Find("ReproductorVideoLetra")!.Get<ReproductorVideoLetra>()!;
        var fines = 0;
        panel.FinReproduccion += () => fines++;

        game.Run(0.5);
        ThemeGames.Showcase(game, "video-cubierto", nuvaroV2);
        game.Tap(game.World.Find("Letra")!);
        game.Run(0.2);
        Assert.Equal("LetrasVideos360/largo/a.mp4", panel.videoPlayer.Source);
        Assert.False(panel.videoPlayer.IsPlaying);
        // The range is wide because the test needs only a picture partly shown, not an exact point
        // of the fade.
        Assert.InRange(panel.rawImageCanvas.Alpha, 0.1f, 0.9f);
        ThemeGames.Showcase(game, "video-aparece", nuvaroV2);
        game.Run(2);
        Assert.True(panel.videoPlayer.IsPlaying);
        Assert.Equal(1, panel.rawImageCanvas.Alpha);
        ThemeGames.Showcase(game, "video-letra", nuvaroV2);
        // The long letter film lasts 5.3 s and some 2 s have passed, so 10 s leaves ample room for
        // the rest and the curtain.
        game.RunUntil(() => fines > 0, 10);
        Assert.Equal(0, panel.rawImageCanvas.Alpha);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_closing_film_keeps_its_last_frame_when_told_to(bool nuvaroV2)
    {
        var theme = Theme.For(nuvaroV2);
        using var game = ThemeGames.With(() => Pagina(theme, () => { }));
        var panel = game.World.Find("ReproductorVideoLetra")!.Get<ReproductorVideoLetra>()!;
        panel.MostrarCortinaFinal = false;
        panel.PlayVideo(nuvaroV2 ? "Videos/N2Mision1VideoFinal.mp4" : "Videos/Mision1VideoFinal.mp4");
        game.RunUntil(() => panel.IsReady, 5);
        // Once the fade is over, this lands shortly after the chest opens, 5 s into the closing
        // film.
        game.Run(6);
        ThemeGames.Showcase(game, "video-final", nuvaroV2);
        // Subscribing this late misses nothing: the film lasts 22 s and only about 6 have run, so
        // the 30 s limit covers the rest.
        var fines = 0;
        panel.FinReproduccion += () => fines++;
        game.RunUntil(() => fines > 0, 30);
        Assert.Equal(1, panel.rawImageCanvas.Alpha);
    }

    /// <summary>
    /// Lays out the letter card and the panel side by side. The button added to the card is what
    /// makes a tap on "Letra" run the given action.
    /// </summary>
    static Node Pagina(Theme theme, Action alTocar)
    {
        var video = VideoLetraVista.Crear(theme, new(640, 360));
        video.Position = new(150, 20);
        var letra = theme.CajaLetra("Letra", new(200, 200), new CajaLetra(), Theme.LetterSize);
        letra.Find("Texto")!.Get<Label>()!.Text = "a";
        letra.Position = new(-400, 20);
        letra.Add(new Button(alTocar));
        return new Node("PageJuego")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children = { theme.Backdrop(Misiones.Mision1), theme.ExitButton(), letra, video },
        };
    }
}
