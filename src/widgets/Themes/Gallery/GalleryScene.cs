/*
 * Builds one screen from the pieces a Theme makes, so that short and long content and different
 * states can be compared side by side. Build asks the theme it is given for each piece, places it
 * by hand and hangs it on one root node. ThemeScenes registers it once for each generation, so a
 * position changed here moves in both.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using static Nuvaro.Widgets.Themes.Gallery.StillScreens;

namespace Nuvaro.Widgets.Themes.Gallery;

/// <summary>Every piece of a theme on one screen, each with its shortest and its longest content.</summary>
internal static class GalleryScene
{
    public static Node Build(Theme theme)
    {
        // The score boxes show two extremes: 0 at 0.1 without a picture, and 12345 at 1 with an
        // avatar of the theme's own generation. The second is anchored to the top right corner, so
        // its negative offsets lead inwards.
        var gallery = new Node("Galeria")
        {
            theme.Backdrop(Misiones.Mision1),
            theme.ScoreBox(0, 0.1f, null),
            At(theme.ScoreBox(12345, 1, theme.NuvaroV2 ? "Media/Nuvaro2/Avatares/AV_15" : "Media/ZK/Menu/Avatares/AV_15"), new(-24 - 210, -162), Anchor.TopRight),
        };
        Node[] buttons =
            [theme.ExitButton(), theme.BackButton(), theme.SpeakerButton(), theme.AcceptButton(), theme.RefuseButton(), theme.PlayButton(),
             theme.RoundButton("Reiniciar", Palette.Orange, Symbol.Restart)];
        // Seven buttons 110 units apart run from x = -560 to x = 100.
        for (var i = 0; i < buttons.Length; i++)
            gallery.Add(At(buttons[i], new(-560 + i * 110, 280), Anchor.Centre));
        gallery.Add(WithPosition(theme.TextCard("a", new(120, 140), Theme.LetterSize, "Letra"), new(-560, 100)));
        gallery.Add(WithPosition(theme.TextCard("güin", new(240, 140), Theme.LetterSize, "Silaba"), new(-355, 100)));
        gallery.Add(WithPosition(theme.TextCard("sol", new(200, 110), Theme.WordSize, "PalabraCorta"), new(-105, 100)));
        gallery.Add(WithPosition(theme.TextCard("computadora", new(420, 110), Theme.WordSize, "PalabraLarga"), new(230, 100)));
        gallery.Add(WithPosition(theme.TextCard("Mi maestra escribe en la pizarra blanca.", new(580, 140), Theme.SentenceSize, "Oracion"), new(-345, -50)));
        gallery.Add(WithPosition(theme.TextCard("Sustantivo propio de persona", new(620, 100), Theme.SentenceSize, "Clase"), new(320, -50)));
        gallery.Add(WithPosition(theme.PictureCard("Media/Figuras/FigurasM3/PERA", new(150, 158), "Figura"), new(-540, -240)));
        var lit = theme.DropTarget(1, new(140, 130));
        // Lit by hand, since no tile is dragged here; the other target stays unlit for comparison.
        lit.Get<DropTargetLook>()!.Lit = true;
        gallery.Add(WithPosition(theme.DropTarget(0, new(140, 130)), new(-370, -240)));
        gallery.Add(WithPosition(lit, new(-215, -240)));
        gallery.Add(WithPosition(theme.Guide(170), new(-50, -240)));
        StopState[] states = [StopState.Done, StopState.Current, StopState.Locked];
        // The stops stand at x = 140, 310 and 480, and only the middle, current one gets the
        // longer label.
        for (var i = 0; i < states.Length; i++)
            gallery.Add(WithPosition(theme.TrailStop("Parada" + i, states[i], "Media/Figuras/FigurasM3/CASA", i == 1 ? "Yo leo" : "ma"), new(140 + i * 170, -228)));
        return gallery;
    }

    static Node At(Node node, Vector2 at, Anchor anchor)
    {
        node.Anchor = anchor;
        node.Position = at;
        return node;
    }
}
