/*
 * Composes sample screens from theme pieces with fixed contents, frozen at a telling moment: a map
 * partly done, an answer just given, a tile in mid-drag, a dialog open. ThemeScenes registers the
 * public builders, each of which returns the root node of a new tree. Dialog starts from
 * RightAnswer's tree, so a change there shows in both. States that play would bring about are set
 * directly on the looks.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes.Gallery;

/// <summary>Still screens made only of theme pieces, to set beside the look they aim at.</summary>
internal static class StillScreens
{
    /// <summary>
    /// The order matters: the positions are handed to the trail in this sequence, and a stop's
    /// index gives its node name, Mision1 to Mision7.
    /// </summary>
    static readonly (string Key, string Label, StopState State, Vector2 At)[] Stops =
    [
        ("Media/Letras/LetrasSoloImagen/a_fig", "a e i", StopState.Done, new(-500, -150)),
        ("Media/Figuras/FigurasM3/MONO", "ma", StopState.Done, new(-360, 60)),
        ("Media/Figuras/FigurasM3/CASA", "mamá", StopState.Current, new(-200, -160)),
        ("Media/Figuras/FigurasM3/LUNA", "pan", StopState.Locked, new(-30, 60)),
        ("Media/Figuras/FigurasM5/MALETA", "maleta", StopState.Locked, new(140, -150)),
        ("Media/Figuras/FigurasM5/VOLCANES", "bla", StopState.Locked, new(300, 60)),
        ("Media/Figuras/FigurasM3/LORO", "Yo leo", StopState.Locked, new(480, -150)),
    ];

    /// <summary>
    /// The trail and the stops take their positions from the same table, so moving an entry moves
    /// the road and its stop together.
    /// </summary>
    public static Node MissionMap(Theme theme)
    {
        var map = new Node("PageMenuSelecMision")
        {
            theme.Backdrop(Misiones.Ninguno, Place.Menu),
            theme.BackButton(),
            WithPosition(theme.Title("Elige tu misión"), new(0, 270)),
            theme.Trail([.. Stops.Select(s => s.At)]),
        };
        for (var i = 0; i < Stops.Length; i++)
            map.Add(WithPosition(theme.TrailStop("Mision" + (i + 1), Stops[i].State, Stops[i].Key, Stops[i].Label), Stops[i].At));
        return map;
    }

    /// <summary>
    /// Each word serves as both picture file name and node name, so a new one needs a picture under
    /// FigurasM3.
    /// </summary>
    static readonly string[] Options = ["MONO", "SILLA", "PERA", "LUNA", "LORO"];

    public static Node RightAnswer(Theme theme)
    {
        // Five cards of 170 with four gaps of 26 take 954 of the row's 1000 units; a sixth card
        // would not fit.
        var cards = new Node("Opciones") { Size = new(1000, 190), Position = new(0, -130), Components = { new Row(gap: 26) } };
        foreach (var word in Options)
        {
            var card = theme.PictureCard("Media/Figuras/FigurasM3/" + word, new(170, 178), word);
            // PERA is the third of five, and the sparkles below share the row's own position, (0,
            // -130). Moving PERA within Options would light another place in the row while the
            // sparkles stayed put.
            card.Get<CardFace>()!.Highlighted = word == "PERA";
            cards.Add(card);
        }
        return new Node("PageJuego")
        {
            theme.Backdrop(Misiones.Mision3),
            theme.ExitButton(),
            theme.ScoreBox(24, 0.7f, "Media/ZK/Menu/Avatares/AV_3"),
            WithPosition(theme.TextCard("pera", new(340, 150), Theme.WordSize * 1.5f, "Palabra"), new(0, 110)),
            cards,
            WithPosition(new Node("Destellos") { Size = new(260, 260), Components = { new SparklesLook() } }, new(0, -130)),
        };
    }

    public static Node Drag(Theme theme)
    {
        var lifted = WithPosition(theme.TextCard("le", new(150, 140), Theme.LetterSize, "Arrastrada"), new(-40, -90));
        lifted.Rotation = 6;
        lifted.Scale = new(1.08f);
        var face = lifted.Get<CardFace>()!;
        // The colour is set before Highlighted because only the latter's setter invalidates the
        // card, so the redraw it asks for already has the yellow ring.
        face.Ring = Palette.Yellow;
        face.Highlighted = true;
        var under = theme.DropTarget(0, new(150, 140));
        // No pointer is dragging anything here, so the target is told directly that a tile is over
        // it.
        under.Get<DropTargetLook>()!.Lit = true;
        return new Node("PageJuego")
        {
            theme.Backdrop(Misiones.Mision2),
            theme.ExitButton(),
            theme.ScoreBox(118, 0.45f, "Media/Nuvaro2/Avatares/AV_5"),
            WithPosition(Pulsing(theme.SpeakerButton()), new(-440, 60)),
            WithPosition(theme.TextCard("ma", new(150, 140), Theme.LetterSize, "Silaba1"), new(-230, 70)),
            WithPosition(under, new(-50, 70)),
            WithPosition(theme.DropTarget(1, new(150, 140)), new(130, 70)),
            WithPosition(theme.TextCard("ta", new(150, 140), Theme.LetterSize, "Silaba2"), new(-300, -190)),
            WithPosition(theme.TextCard("so", new(150, 140), Theme.LetterSize, "Silaba3"), new(220, -190)),
            lifted,
        };
    }

    public static Node Dialog(Theme theme)
    {
        // The veil goes in after the whole answer screen and before the card, so that it covers
        // the first and leaves the second clear.
        var screen = RightAnswer(theme);
        screen.Add(theme.Veil());
        screen.Add(WithPosition(DialogCard(theme, "¿Quieres recargar tu energía?"), new(0, -20)));
        return screen;
    }

    /// <summary>A dialog's card: the guide at its corner, a picture of what it is about, the question and the two answers.</summary>
    static Node DialogCard(Theme theme, string question)
    {
        // Positions are relative to the card, whose half size is 280 by 180. At y = -170 the
        // buttons' centres lie 10 units inside the lower edge, so they straddle it, and the guide
        // at (-270, 170) overhangs the upper left corner in the same way.
        var card = theme.Card("Dialogo", new(560, 360),
            WithPosition(new Node("Energia") { Size = new(60, 96), Components = { new BoltLook() } }, new(0, 90)),
            WithPosition(new Node("Pregunta") { Size = new(460, 110), Components = { new Label(question) { FontSize = 40, Color = theme.Palette.Ink } } }, new(0, -20)),
            WithPosition(theme.RefuseButton(), new(-80, -170)),
            WithPosition(theme.AcceptButton(), new(80, -170)));
        card.Add(WithPosition(theme.Guide(170), new(-270, 170)));
        return card;
    }

    static Node Pulsing(Node node)
    {
        // Pulse takes the node's scale as its resting size when enabled, so a different scale
        // should be set before this call.
        node.Add(new Pulse());
        return node;
    }

    /// <summary>
    /// Returns the same node, which lets a piece be placed inside an initializer. The anchor is
    /// left as the theme set it; GalleryScene's At sets both.
    /// </summary>
    internal static Node WithPosition(Node node, Vector2 at)
    {
        node.Position = at;
        return node;
    }
}
